using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Catalog;

/// <summary>The new-pictures dialog: the pictures added since the previous start, by kind of gallery, in a scrolling text.</summary>
public sealed class CanvasDialogUpdateNurieList : TarvelleDialog
{
    /// <summary>The resource of the dialog's layout.</summary>
    public const string ResourcePath = "Prefabs/CanvasDialogUpdateNurieList";

    /// <summary>The name of the dialog's instance; at most one active object has it.</summary>
    public const string ObjectName = "CanvasDialogUpdateNurieList";

    /// <summary>The close button; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <summary>The scrolled content that holds the text; set on the layout.</summary>
    internal RectTransform? RtTextParent { get; set; }

    /// <summary>The scroll view; set on the layout.</summary>
    internal ScrollRect? ScrollRect { get; set; }

    /// <summary>The list of added pictures; set on the layout.</summary>
    internal Text? ListText { get; set; }

    /// <summary>Fills the text from <paramref name="nurieInfoClassList"/> and then sizes and scrolls the text area.</summary>
    public void Init(List<NurieInfoClass> nurieInfoClassList)
    {
        ArgumentNullException.ThrowIfNull(nurieInfoClassList);
        if (ListText is not null) ListText.Value = NewNurieListText.Build(nurieInfoClassList, StatusManager.IsCampaignTerm);
        StartRoutine(UpdateLogAreaSize);
    }

    /// <summary>Sizes the text and its parent to the text's height, waits for the pop-in to end and scrolls to the top.</summary>
    public async Task UpdateLogAreaSize(CancellationToken ct)
    {
        if (ListText is not null)
        {
            var textRect = ListText.RectTransform;
            float height = ListText.PreferredHeight;
            textRect.SizeDelta = textRect.SizeDelta with { Y = height };
            if (RtTextParent is not null) RtTextParent.SizeDelta = RtTextParent.SizeDelta with { Y = height };
        }
        // Until the pop-in ends rather than until the scale is exactly 1, which an ease may never hit.
        await Frames.Until(() => !IsPopInPlaying, ct);
        if (ScrollRect is not null) ScrollRect.VerticalNormalizedPosition = 1f;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        BtnClose?.OnClick.AddListener(() => Destroy(GameObject));
    }
}
