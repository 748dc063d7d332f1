/*
 * Keeps the mutable values behind StatusManager's static properties in one object, created through
 * its WorldLocal factory with the starting values given here.
 */
using Nurie.Engine.Storage;

namespace Nurie.Game.Foundation;

/// <summary>The statics of <see cref="StatusManager"/> for one running game.</summary>
internal sealed class StatusState
{
    public readonly ManagerSlot<StatusManager> Slot = new();
    public readonly CampaignState Campaign = new();
    public bool IsDebug;
    public string LanguageStr = "Japanese";
    public bool IsCampaignGallery;
    public bool IsCollaboGallery;
    /// <summary>
    /// Read once at creation, so it stands still rather than ticking until something assigns it.
    /// </summary>
    public DateTime NowTime = Platform.PhonePlatform.Current.Clock.Now;
    public bool IsShowDialogColorEditAnnounce;
    public float TmpStageClearTime;
    public float TmpStageClearBestTime;

    /// <summary>
    /// Channels are scaled from 0–255 to 0–1, so 195 becomes about 0.765.
    /// </summary>
    public static readonly SaveColor PremiumColor = new(195f / 255f, 192f / 255f, 63f / 255f, 1f);
}
