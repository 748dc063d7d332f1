using Nurie.Engine.UI;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Title.Campaign;

/// <summary>The notice stage select opens on entering the campaign gallery; each of its close buttons removes it.</summary>
public sealed class CanvasDialogOpenCampaign : TarvelleDialog
{
    internal IReadOnlyList<Button> BtnCloseArr { get; set; } = [];

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        foreach (var button in BtnCloseArr) button.OnClick.AddListener(() => Destroy(GameObject));
    }
}
