using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.StageSelect;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Title;

/// <summary>
/// The stage-select hub's old review dialog. Its yes opens the store page, its no only closes; both save
/// "isNurieReviewEnd". Nothing shows it: the hub opens the review prompt through it instead.
/// </summary>
public sealed class DialogReview : Component, IDialogReview
{
    private DataManager? _dataManager;

    internal GameObject? BtnYes { get; set; }
    internal GameObject? BtnNo { get; set; }

    /// <inheritdoc/>
    public void Init()
    {
        _dataManager = GameObject.Find("DataManager")?.GetComponent<DataManager>();
        GameObject.SetActive(false);
        BtnYes?.AddComponent<Button>().OnClick.AddListener(() =>
        {
            if (!PhonePlatform.Current.UrlOpener.Open(GameSettings.Current.StorePageUrl)) Log.Warning("the store page could not be opened");
            _dataManager?.SetIsReviewEndFunc(1);
            GameObject.SetActive(false);
        });
        BtnNo?.AddComponent<Button>().OnClick.AddListener(() =>
        {
            GameObject.SetActive(false);
            _dataManager?.SetIsReviewEndFunc(1);
        });
    }

    /// <inheritdoc/>
    public void OfferReviewFunc()
    {
        if (ShowReviewManager.Instance?.CanShowDialogReview() != true) return;
        EngineResources.Instantiate(CanvasDialogReview.ResourcePath).SetActive(true);
    }
}
