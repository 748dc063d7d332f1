using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Coloring.Rules;

namespace Nurie.Game.Coloring;

/// <summary>
/// Hint mode: the outlines of the unpainted regions blink, only the regions in a same-colour contact stay
/// visible, and two counters say how many of each there are. The picture takes no taps meanwhile.
/// </summary>
public sealed class NurieHintManagerV2 : Component
{
    /// <summary>An outline is hidden this long, then shown this long, for as long as the hint shows.</summary>
    public const float OutlineBlinkHalfPeriodSeconds = 0.5f;

    private readonly List<Routine> _sqList = [];
    private NurieManagerV2? _nurieManagerV2;
    private NuriePartsManagerV2? _nuriePartsManagerV2;

    /// <summary>The hint's own objects, shown only while it shows; set by the layout.</summary>
    public List<GameObject> GoHintViewArr { get; } = [];

    /// <summary>The hint's close button, when the layout has one.</summary>
    public Button? BtnClose { get; set; }

    /// <summary>The counter of unpainted regions; set by the layout.</summary>
    public Text? TextRemainColors { get; set; }

    /// <summary>The counter of regions in a same-colour contact; set by the layout.</summary>
    public Text? TextContactBlocks { get; set; }

    /// <summary>The outline animations running now.</summary>
    public int RunningOutlineCount => _sqList.Count(r => r.IsRunning);

    /// <summary>Shows hint mode, counted afresh; shown again, it replaces its own animations.</summary>
    public void ShowHint()
    {
        var v2 = _nurieManagerV2;
        var parts = _nuriePartsManagerV2;
        if (v2 is null || parts is null) return;
        // A paint's blink left running would bring the regions hidden below back to view.
        parts.ResetBlink();
        v2.IsShowHint = true;
        foreach (var go in GoHintViewArr) go.SetActive(true);
        StopOutlines();
        var colorNums = parts.ColorNums;
        var unpainted = HintCounts.Unpainted(colorNums);
        foreach (int index in unpainted)
        {
            if (parts.LinePartsImageArr.ElementAtOrDefault(index) is not { } outline) continue;
            outline.GameObject.SetActive(true);
            _sqList.Add(StartRoutine(ct => BlinkOutlineFunc(outline, ct)));
        }
        if (TextRemainColors is { } remain) remain.Value = HintCounts.RemainColorsText(unpainted.Count);
        var contacts = HintCounts.SameColorContacts(colorNums, parts.ContactBlockPartsNumArr);
        for (int k = 0; k < parts.BlockPartsImageArr.Length; k++)
            if (parts.BlockPartsImageArr[k] is { } image) image.Color = image.Color.WithAlpha(contacts.Contains(k) ? 1f : 0f);
        if (TextContactBlocks is { } contact) contact.Value = HintCounts.ContactBlocksText(contacts.Count);
        FindObjectOfType<NurieManager>()?.UpdateTopButtonsFunc();
    }

    /// <summary>Hides hint mode: every region visible again and every outline hidden.</summary>
    public void HideHint()
    {
        if (_nurieManagerV2 is { } v2) v2.IsShowHint = false;
        StopOutlines();
        foreach (var go in GoHintViewArr) go.SetActive(false);
        if (_nuriePartsManagerV2 is { } parts)
        {
            foreach (var image in parts.BlockPartsImageArr)
                if (image is not null) image.Color = image.Color.WithAlpha(1f);
            foreach (var outline in parts.LinePartsImageArr) outline?.GameObject.SetActive(false);
        }
        FindObjectOfType<NurieManager>()?.UpdateTopButtonsFunc();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        foreach (var go in GoHintViewArr) go.SetActive(false);
        _nurieManagerV2 = FindObjectOfType<NurieManagerV2>();
        _nuriePartsManagerV2 = FindObjectOfType<NuriePartsManagerV2>();
        BtnClose?.OnClick.AddListener(HideHint);
    }

    private void StopOutlines()
    {
        foreach (var routine in _sqList) StopRoutine(routine);
        _sqList.Clear();
    }

    private static async Task BlinkOutlineFunc(Image outline, CancellationToken ct)
    {
        while (true)
        {
            outline.Color = outline.Color.WithAlpha(0f);
            await Frames.Delay(OutlineBlinkHalfPeriodSeconds, ct);
            outline.Color = outline.Color.WithAlpha(1f);
            await Frames.Delay(OutlineBlinkHalfPeriodSeconds, ct);
        }
    }
}
