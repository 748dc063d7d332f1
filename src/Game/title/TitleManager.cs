using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>
/// The title screen's controller: waits for the start-up chain behind the loading overlay, chooses the
/// normal or the campaign (birthday) animation, starts the title music and then sets <see cref="IsInit"/>; once
/// the gallery lists are loaded too it opens the new-pictures dialog when there are new pictures.
/// </summary>
public sealed class TitleManager : Component, ITitleAnimation, IScreenReady
{
    private SoundManager? _soundManager;
    private DataManager? _dataManager;

    /// <summary>The title screen is set up; set once per visit.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The loading overlay, shown until the set-up ends; set on the layout.</summary>
    internal GameObject? NowLoadingGO { get; set; }

    /// <summary>The normal title animation; set on the layout.</summary>
    internal GameObject? NormalAnime { get; set; }

    /// <summary>The birthday animation of a campaign term; set on the layout.</summary>
    internal GameObject? HappyBirthDayAnime { get; set; }

    /// <summary>The title canvas; set on the layout.</summary>
    internal Canvas? TitleCanvas { get; set; }

    /// <summary>The camera the title canvas is bound to; set on the layout.</summary>
    internal Camera? TitleCamera { get; set; }

    /// <summary>The campaign-gallery button; set on the layout.</summary>
    internal BtnCampaignGallery? BtnCampaignGallery { get; set; }

    /// <summary>The data manager found when the set-up ended.</summary>
    internal DataManager? FoundDataManager => _dataManager;

    /// <summary>
    /// Hides both animations, then during a campaign term shows the campaign button and the birthday animation,
    /// otherwise hides the campaign button and shows the normal animation.
    /// </summary>
    public void SetAnimation()
    {
        NormalAnime?.SetActive(false);
        HappyBirthDayAnime?.SetActive(false);
        bool campaign = StatusManager.IsCampaignTerm;
        BtnCampaignGallery?.GameObject.SetActive(campaign);
        (campaign ? HappyBirthDayAnime : NormalAnime)?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        NormalAnime?.SetActive(false);
        HappyBirthDayAnime?.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (StatusManager.Instance is { } status)
        {
            status.OldSceneName = SceneName.TitleV2;
            status.CurrentSceneName = SceneName.TitleV2;
        }
        FitCanvas();
        StartRoutine(InitFunc);
    }

    private async Task InitFunc(CancellationToken ct)
    {
        IsInit = false;
        NowLoadingGO?.SetActive(true);
        await Frames.Until(() => StatusManager.IsInit, ct);
        SetAnimation();
        await Frames.Next(ct);

        FitCanvas();
        _dataManager = FindObjectOfType<DataManager>();
        _soundManager = FindObjectOfType<SoundManager>();
        _soundManager?.ChangeBGMFunc();
        NowLoadingGO?.SetActive(false);
        IsInit = true;

        // The new pictures wait for the title to be up, and for the lists, whichever comes last.
        await Frames.Until(() => GalleryManagerV2.IsInit, ct);
        NewNurieNotice.OpenKeptFunc();
    }

    private void FitCanvas()
    {
        if (TitleCanvas is not null) StatusManager.SetCanvasAcceptValFunc(TitleCanvas, TitleCamera);
    }
}
