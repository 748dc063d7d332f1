namespace Nurie.Game.Title.Campaign;

/// <summary>The notice of the second partner's gallery; it behaves as the first one's, and nothing in the game opens it.</summary>
public sealed class DialogUnlockZantockGallery : DialogUnlockPartnerGallery;
