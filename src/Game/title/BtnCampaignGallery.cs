using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.StageSelect;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>
/// The campaign-gallery button: during a campaign term it grows in and opens the campaign gallery through the
/// start button on its object; outside one it hides itself.
/// </summary>
public sealed class BtnCampaignGallery : Component
{
    /// <summary>The scale the button grows to and keeps.</summary>
    public const float GrownScale = 1.1f;

    /// <summary>How long the growth (and each way of the loop after it) lasts, in seconds.</summary>
    public const float GrowSeconds = 0.7f;

    private Button? _btn;
    private UiImage? _image;
    private BtnGoToSelectStageV2? _btnGoToSelectStageV2;

    /// <summary>The button element of the object, taken when the button starts.</summary>
    internal Button? Btn => _btn;

    /// <inheritdoc/>
    protected override void Start()
    {
        _btn = GameObject.GetComponent<Button>();
        _image = GameObject.GetComponent<UiImage>();
        _btnGoToSelectStageV2 = GameObject.GetComponent<BtnGoToSelectStageV2>();
        SetOpen(false);
        Transform.LocalScale = Vector3.Zero;
        Transform.KillTweens();
        StartRoutine(InitFunc);
    }

    private async Task InitFunc(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        if (!StatusManager.IsCampaignTerm)
        {
            GameObject.SetActive(false);
            return;
        }
        SetOpen(true);
        Transform.LocalScale = Vector3.Zero;
        Transform.KillTweens();
        // The loop's end value is the growth's own, so the button rests at its grown size.
        Transform.ScaleTo(GrownScale, GrowSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            if (GameObject.IsDestroyed) return;
            Transform.ScaleTo(GrownScale, GrowSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        });
    }

    // Without its image the button takes no tap.
    private void SetOpen(bool open)
    {
        if (_image is not null) _image.Enabled = open;
        if (_btnGoToSelectStageV2 is not null) _btnGoToSelectStageV2.Enabled = open;
    }
}
