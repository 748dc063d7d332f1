namespace Nurie.Game.Title.Campaign;

/// <summary>The notice that the partner app's link unlocked its gallery.</summary>
public sealed class DialogUnlockWendlarkGallery : DialogUnlockPartnerGallery;
