/*
 * Runs a two-page popup whose pages are switched by activation and grown from scale 0 by
 * CampaignPopIn. Enabling rewinds to page one, and the next button hides that page and grows the
 * second. Start binds the canvas to the main camera, finds the two managers by object name and
 * connects the buttons. Both managers may be missing, so the install path tolerates null for each.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title.Campaign;

/// <summary>
/// The collaboration's introduction in two pages: close, next page, and the install button that launches the
/// partner app (here its redirect page).
/// </summary>
public sealed class DialogIntroCampaign : Component
{
    /// <summary>How long the second page waits at scale 0 before it grows, in seconds of scaled time.</summary>
    public const float NextPageDelaySeconds = 0.15f;

    private DataManager? _dataManager;
    private CampaignIntroManager? _campaignIntroManager;

    internal Canvas? DialogCanvas { get; set; }
    internal GameObject? AnimeRoot { get; set; }
    internal GameObject? AnimeRoot2 { get; set; }
    internal Button? BtnClose { get; set; }
    internal Button? BtnNext { get; set; }
    internal Button? BtnInstall { get; set; }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // The threshold is 2 because this instance counts too: a newcomer removes itself and the
        // dialog already open stays.
        if (CountLiveComponents<DialogIntroCampaign>() >= 2) DestroyImmediate(GameObject);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        CampaignPopIn.BindToMainCamera(DialogCanvas);
        GameObject.SetAsLastSibling();
        _dataManager = GameObject.Find("DataManager")?.GetComponent<DataManager>();
        _campaignIntroManager = GameObject.Find("CampaignIntroManager")?.GetComponent<CampaignIntroManager>();
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
        BtnNext?.OnClick.AddListener(OnClickNextFunc);
        BtnInstall?.OnClick.AddListener(OnClickInstallFunc);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (AnimeRoot is { } page1)
        {
            // The next button leaves this page inactive, so without this a dialog enabled again
            // would have no first page.
            page1.SetActive(true);
            CampaignPopIn.Play(page1);
        }
        if (AnimeRoot2 is { } page2)
        {
            page2.Transform.LocalScale = Vector3.Zero;
            page2.SetActive(false);
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        if (AnimeRoot is { IsDestroyed: false } page1)
        {
            page1.Transform.KillTweens();
            page1.Transform.LocalScale = Vector3.Zero;
        }
        if (AnimeRoot2 is { IsDestroyed: false } page2) page2.Transform.LocalScale = Vector3.Zero;
    }

    private void OnClickNextFunc()
    {
        AnimeRoot?.SetActive(false);
        if (AnimeRoot2 is not { } page2) return;
        page2.SetActive(true);
        // The shorter delay brings the page to full size 0.15 + 0.75 = 0.9 seconds after the
        // click.
        CampaignPopIn.Play(page2, NextPageDelaySeconds);
    }

    private void OnClickInstallFunc()
    {
        Destroy(GameObject);
        // Set before the launch, whose result is ignored, so the press is recorded even when no
        // page opens. A host that is not a plain name yields a null URL, which the launcher
        // refuses with a warning.
        _dataManager?.SetCampaignPushBtnInstallWendlarkFunc(true);
        var settings = GameSettings.Current;
        PartnerLauncher.LaunchWithUrl(settings.PartnerPackageId, PartnerLauncher.RedirectPageUrl(settings.PartnerRedirectHost),
            _campaignIntroManager?.UrlSchemeAndroid ?? settings.PartnerUrlSchemeAndroid);
    }
}
