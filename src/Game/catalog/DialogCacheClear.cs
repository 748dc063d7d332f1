using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Catalog;

/// <summary>A scene dialog that clears the downloaded content only: yes clears it and shows the notice, no hides the dialog.</summary>
public sealed class DialogCacheClear : Component
{
    internal Button? BtnYes { get; set; }

    internal Button? BtnNo { get; set; }

    /// <summary>The notice shown after clearing; set on the layout.</summary>
    internal GameObject? DialogCacheClearAfter { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        DialogCacheClearAfter?.SetActive(false);
        BtnYes?.OnClick.AddListener(() => StartRoutine(OnClickYesFunc));
        BtnNo?.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    private async Task OnClickYesFunc(CancellationToken ct)
    {
        if (GameObject.Find(CanvasDialogCacheClear.DownloadManagerName) is { } downloads) Destroy(downloads);
        await ContentBundleCache.ClearAsync(ct);
        DialogCacheClearAfter?.SetActive(true);
        GameObject.SetActive(false);
    }
}
