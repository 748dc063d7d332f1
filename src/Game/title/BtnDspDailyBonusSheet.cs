using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Title;

/// <summary>
/// The title's daily-bonus button: fades and slides in, shows the current bonus sheet when tapped, and is
/// shown only while a sheet is left to stamp.
/// </summary>
public sealed class BtnDspDailyBonusSheet : Component
{
    /// <summary>Where the button starts, in local coordinates.</summary>
    public static readonly Vector3 StartLocalPosition = new(-100, -10, 0);

    /// <summary>Where the button comes to rest, in local x.</summary>
    public const float RestLocalX = -210f;

    /// <summary>How long the fade-in lasts, in seconds.</summary>
    public const float FadeSeconds = 1.5f;

    /// <summary>How long the slide lasts, in seconds.</summary>
    public const float SlideSeconds = 1f;

    /// <summary>How long the button waits before it fades and slides, in seconds.</summary>
    public const float AppearDelaySeconds = 2.5f;

    private const int SettleFrames = 3;

    private SoundManager? _soundManager;
    private Routine? _visibility;

    /// <summary>True when a saved sheet index of <paramref name="sheetNum"/> still has a sheet to stamp among <paramref name="maxSheetNum"/>.</summary>
    public static bool IsShownFunc(int sheetNum, int maxSheetNum) => sheetNum <= maxSheetNum - 1;

    /// <summary>Shows the current bonus sheet and plays the click.</summary>
    public void OnClickFunc()
    {
        FindObjectOfType<DailyBonusManager>()?.DspDailyBonusSheetFunc();
        _soundManager?.PlayClickSEFunc(GameObject);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        _soundManager = FindObjectOfType<SoundManager>();
        GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickFunc);
        Transform.LocalPosition = StartLocalPosition;
        var sequence = Tween.Sequence();
        if (GameObject.GetComponent<UiImage>() is { } image)
        {
            image.Color = new Color(1f, 1f, 1f, 0f);
            sequence.Append(image.FadeTo(1f, FadeSeconds));
        }
        sequence.Join(Transform.LocalMoveXTo(RestLocalX, SlideSeconds).SetEase(Ease.OutQuad));
        sequence.SetDelay(AppearDelaySeconds).SetLink(GameObject);
        _visibility = StartRoutine(SetVisibilityFunc);
    }

    /// <inheritdoc/>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused || StatusManager.Instance is not { } status) return;
        if (!status.CurrentSceneName.ToString().Contains("Title", StringComparison.Ordinal)) return;
        StopRoutine(_visibility);
        _visibility = StartRoutine(SetVisibilityFunc);
    }

    private async Task SetVisibilityFunc(CancellationToken ct)
    {
        for (int i = 0; i < SettleFrames; i++) await Frames.EndOfFrame(ct);
        await Frames.Until(() => StatusManager.IsInit, ct);
        DailyBonusManager? manager = null;
        await Frames.Until(() => (manager = FindObjectOfType<DailyBonusManager>()) is { MaxSheetNum: not 0 }, ct);
        int sheetNum = DataManager.Instance?.GetDailyBonusSheetNumFunc() ?? 0;
        GameObject.SetActive(IsShownFunc(sheetNum, manager!.MaxSheetNum));
    }
}
