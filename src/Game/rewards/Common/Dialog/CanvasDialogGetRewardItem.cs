using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;

namespace Nurie.Game.Rewards.Common.Dialog;

/// <summary>
/// The item-received dialog: how many items were received, with a reward effect that shows a moment after the
/// dialog starts and after each <see cref="InitFunc"/>. Its close refreshes every ink counter.
/// </summary>
public sealed class CanvasDialogGetRewardItem : TarvelleDialog
{
    /// <summary>The resource of the dialog's layout.</summary>
    public const string ResourcePath = "Common/Dialog/CanvasDialogGetRewardItem";

    /// <summary>How long the reward effect stays hidden after it starts, in seconds of scaled time.</summary>
    public const float EffectDelaySeconds = 1.5f;

    private string _itemName = "";
    private int _itemNum;
    private SoundManager? _soundManager;

    /// <summary>The close button; set on the layout.</summary>
    internal Button? BtnClose { get; set; }

    /// <summary>The reward effect, a child of the dialog's animated root; set on the layout.</summary>
    internal GameObject? ParticleGo { get; set; }

    /// <summary>The text of what was received; set on the layout.</summary>
    internal Text? TextResult { get; set; }

    /// <summary>The camera the dialog draws with; the camera rendering at the moment when the layout sets none.</summary>
    internal Camera? MyCamera { get; set; }

    /// <summary>The item's name, kept but shown nowhere.</summary>
    public string ItemName => _itemName;

    /// <summary>How many items the dialog shows.</summary>
    public int ItemNum => _itemNum;

    /// <summary>Shows that <paramref name="itemNum"/> items were received and plays the reward effect again; <paramref name="typeStr"/> is not used.</summary>
    public void InitFunc(string typeStr, int itemNum)
    {
        _itemNum = itemNum;
        _itemName = InkDialogTexts.RewardItemName;
        if (TextResult is not null) TextResult.Value = InkDialogTexts.RewardResultText(itemNum);
        PlayRewardEffect();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (MyCamera is not null) BaseCamera = MyCamera;
        _soundManager = FindObjectOfType<SoundManager>();
        BtnClose?.OnClick.AddListener(Close);
        PlayRewardEffect();
        SetCanvasAcceptValFunc(GetComponent<Canvas>(), MyCamera);
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (ParticleGo?.Parent is not { } animeRoot) return;
        var transform = animeRoot.Transform;
        transform.KillTweens();
        transform.LocalScale = System.Numerics.Vector3.Zero;
        transform.ScaleTo(1f, PopInSeconds).SetDelay(PopInDelaySeconds).SetEase(Ease.OutBack).SetLink(animeRoot);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (ParticleGo is { IsDestroyed: false } particle) particle.SetActive(false);
    }

    // The scale tween only times the effect: the effect's object already has scale 1.
    private void PlayRewardEffect()
    {
        if (ParticleGo is not { IsDestroyed: false } particle) return;
        particle.SetActive(false);
        particle.Transform.KillTweens();
        particle.Transform.ScaleTo(1f, EffectDelaySeconds).OnComplete(() => particle.SetActive(true)).SetLink(particle);
    }

    private void Close()
    {
        _soundManager?.PlayClickSEFunc(GameObject);
        InkManager.UpdateAllInkNumFunc();
        Destroy(DialogCanvas is { } canvas ? canvas.GameObject : GameObject);
    }
}
