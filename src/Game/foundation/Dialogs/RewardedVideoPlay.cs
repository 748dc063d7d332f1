using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Foundation.Dialogs;

/// <summary>One video for the overlay to play.</summary>
/// <param name="LengthSeconds">How long the video lasts, in real seconds; 0 ends it in the next frame.</param>
/// <param name="CanSkip">The overlay offers "Skip".</param>
/// <param name="Outcome">How the network's script says the video ends: <see cref="AdShowOutcome.Complete"/> leaves it to the player.</param>
public sealed record RewardedVideoPlay(float LengthSeconds, bool CanSkip, AdShowOutcome Outcome);
