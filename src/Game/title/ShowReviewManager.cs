using Nurie.Engine.Core;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Title;

/// <summary>
/// Decides when the review prompt may be shown and starts the store's in-app review. Per app version the prompt
/// is allowed once 5 pictures are cleared, 5 more for each recorded prompt, and not after a yes; the whole record
/// starts afresh 366 days after the first question. Kept across scene loads; a copy removes itself at once.
/// </summary>
public sealed class ShowReviewManager : Component
{
    /// <summary>Cleared pictures before the first prompt, and more for each later one.</summary>
    public const int ClearedPerPrompt = 5;

    /// <summary>The cleared count stops here.</summary>
    public const int MaxClearedCount = 100;

    /// <summary>Days from the first question to the reset of the record.</summary>
    public const int ResetDays = 366;

    private static readonly WorldLocal<ManagerSlot<ShowReviewManager>> s_slot = new(() => new ManagerSlot<ShowReviewManager>());

    private ReviewFiles? _files;

    /// <summary>The surviving instance.</summary>
    public static ShowReviewManager? Instance => s_slot.Value.Instance;

    /// <summary>The review prompt's save files.</summary>
    public ReviewFiles Files => _files ??= new ReviewFiles(Path.Combine(Application.PersistentDataPath, "review"), GameSettings.Current.AppVersion);

    /// <summary>The cleared pictures of every gallery of the lists, counted up to <see cref="MaxClearedCount"/>; 0 without lists.</summary>
    public static int ClearedCount()
    {
        if (GalleryManagerV2.Instance is not { } galleries || DataManager.Instance is not { } data) return 0;
        int count = 0;
        foreach (var stage in galleries.StageClassList)
        foreach (var gallery in stage.GalleryList ?? [])
        {
            if (gallery?.NurieInfoList is not { } pictures) continue;
            foreach (var picture in pictures)
            {
                if (picture is null || SavedReads.OrDefault(() => data.GetIsStageClearFunc(picture.NurieNum), 0, "GetIsStageClearFunc") != 1) continue;
                if (++count >= MaxClearedCount) return count;
            }
        }
        return count;
    }

    /// <summary>Whether the prompt may be shown now; the first call starts the yearly period.</summary>
    public bool CanShowDialogReview()
    {
        var files = Files;
        var now = PhonePlatform.Current.Clock.Now;
        if (files.ShowFirstReviewDate == DateTime.MinValue)
        {
            files.ShowFirstReviewDate = now;
            files.ShowReviewCnt = 0;
        }
        if ((now - files.ShowFirstReviewDate).TotalDays >= ResetDays)
        {
            files.ShowReviewCnt = 0;
            files.ShowFirstReviewDate = DateTime.MinValue;
            files.ShowLastReviewDate = DateTime.MinValue;
            files.IsPushReviewYesByAppVer = false;
        }
        if (files.IsPushReviewYesByAppVer) return false;
        return ClearedCount() >= files.ShowReviewCnt * ClearedPerPrompt + ClearedPerPrompt;
    }

    /// <summary>Records a prompt and the yes, then starts the store's review flow.</summary>
    public void ShowReviewAPI()
    {
        var files = Files;
        files.ShowLastReviewDate = PhonePlatform.Current.Clock.Now;
        files.ShowReviewCnt += 1;
        files.IsPushReviewYesByAppVer = true;
        StopAllRoutines();
        StartRoutine(ct => StoreReviewFlow.RunAsync(PhonePlatform.Current.StoreReview, ct));
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
