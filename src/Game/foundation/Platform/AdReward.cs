namespace Nurie.Game.Foundation.Platform;

/// <summary>The reward a network reports for a watched video; the game grants its own reward, whatever this says.</summary>
/// <param name="Amount">The amount the network names.</param>
/// <param name="Type">The kind the network names.</param>
public readonly record struct AdReward(double Amount, string Type);
