using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Catalog;

/// <summary>The data repair's confirmation: yes repairs and then shows the notice, the close button cancels.</summary>
public sealed class CanvasDialogCacheClear : TarvelleDialog
{
    /// <summary>The resource of the confirmation's layout.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogCacheClear";

    /// <summary>The name of the confirmation's instance.</summary>
    public const string ObjectName = "CanvasDialogCacheClear";

    /// <summary>The object that a content download manager would live on; the repair removes it first.</summary>
    public const string DownloadManagerName = "Download Manager";

    private bool _isRepairing;

    /// <summary>Runs the repair; set on the layout.</summary>
    internal Button? BtnYes { get; set; }

    /// <summary>Cancels; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <summary>The repair run by the yes button, once it has ended; null before.</summary>
    internal Task<DataRepairResult>? Repair { get; private set; }

    /// <summary>Repairs the data, then opens the notice and closes the confirmation. A second press while it runs does nothing.</summary>
    public void OnClickYesFunc()
    {
        if (_isRepairing || DataManager.Instance is not { } data) return;
        _isRepairing = true;
        if (BtnYes is not null) BtnYes.Interactable = false;
        if (BtnClose is not null) BtnClose.Interactable = false;
        if (GameObject.Find(DownloadManagerName) is { } downloads) Destroy(downloads);
        Repair = RepairFunc(data);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnYes?.OnClick.AddListener(OnClickYesFunc);
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }

    private async Task<DataRepairResult> RepairFunc(DataManager data)
    {
        var result = await DataRepair.RunAsync(data, NurieContentCatalogs.Current);
        var notice = EngineResources.Instantiate(CanvasDialogCacheClearAfter.ResourcePath);
        notice.Name = CanvasDialogCacheClearAfter.ObjectName;
        notice.SetActive(true);
        if (!IsDestroyed) Destroy(GameObject);
        return result;
    }
}
