using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;

namespace Nurie.Game.Coloring;

/// <summary>
/// The tool area under the picture: offers the colour-edit button once the picture's colour edit is unlocked,
/// and switches the scene between play and colour-edit mode.
/// </summary>
public sealed class ToolManager : Component
{
    /// <summary>The local scale the picture takes under <see cref="TrNurieRootTargetEditColor"/> in the mode.</summary>
    public const float EditColorPictureScale = 320f;

    private NurieColorManagerV2? _nurieColorManagerV2;
    private Transform? _defNurieRootParent;

    /// <summary>True while colour-edit mode is shown.</summary>
    public bool IsColorEditMode { get; private set; }

    /// <summary>The colour-edit button of the tool area; set by the layout.</summary>
    public Button? BtnChangeColorMode { get; set; }

    /// <summary>The palette, hidden in the mode; set by the layout.</summary>
    public GameObject? ColorPutRootGO { get; set; }

    /// <summary>The mode's own layout, shown only in the mode; set by the layout.</summary>
    public GameObject? ColorEditRootGO { get; set; }

    /// <summary>The root of the picture's region objects; set by the layout.</summary>
    public Transform? NuriePartsRoot { get; set; }

    /// <summary>Where the picture is shown in the mode; set by the layout.</summary>
    public Transform? TrNurieRootTargetEditColor { get; set; }

    /// <summary>The tool area's root, whose debug children are hidden outside debug mode; set by the layout.</summary>
    public GameObject? ToolRootGO { get; set; }

    /// <summary>The scene's controller; set by the layout.</summary>
    public NurieManager? NurieManager { get; set; }

    /// <summary>The mode itself; set by the layout.</summary>
    public ColorEditModeManager? ColorEditModeManager { get; set; }

    /// <summary>
    /// Offers the colour-edit button while the picture is unlocked and not cleared. The very first offer of any
    /// picture saves its palette in use as its edited colours, without marking them as chosen.
    /// </summary>
    public void SetBtnColorFun()
    {
        var data = DataManager.Instance!;
        int n = NurieManager?.NurieNum ?? 1;
        bool isOffered = data.GetUnLockColorEditNurieNum(n) && data.GetIsStageClearFunc(n) == 0;
        BtnChangeColorMode?.GameObject.SetActive(isOffered);
        if (!isOffered) return;
        if (data.GetIsFirstSavedDefColorInEditColorFunc()) return;
        (_nurieColorManagerV2 ??= FindObjectOfType<NurieColorManagerV2>())?.SaveEditedColors();
        data.SetIsFirstSavedDefColorInEditColorFunc(true);
    }

    /// <summary>Enters colour-edit mode, or leaves it when it is shown.</summary>
    public void ChangeColorModeFunc()
    {
        var display = FindObjectOfType<NurieDisplayAreaManager>();
        if (!IsColorEditMode)
        {
            IsColorEditMode = true;
            NurieManager?.ResetContentScaleAndPosFunc();
            if (NurieManager is { } manager)
            {
                manager.IsCountPlayTime = false;
                manager.UpdateTopButtonsFunc();
            }
            ColorEditModeManager?.Init();
            ColorPutRootGO?.SetActive(false);
            display?.SetTouchCameraEnabled(false);
            ColorEditRootGO?.SetActive(true);
            // The picture stops following the camera while it sits in the mode's own place.
            display?.SetFollowCamera(false);
            if (NuriePartsRoot is { } root && TrNurieRootTargetEditColor is { } target)
            {
                root.SetParent(target, worldPositionStays: false);
                root.LocalScale = new Vector3(EditColorPictureScale);
                root.LocalPosition = Vector3.Zero;
            }
            return;
        }
        IsColorEditMode = false;
        NurieManager?.ResetContentScaleAndPosFunc();
        if (NurieManager is { } playing)
        {
            playing.IsCountPlayTime = true;
            playing.UpdateTopButtonsFunc();
        }
        ColorPutRootGO?.SetActive(true);
        display?.SetTouchCameraEnabled(true);
        ColorEditRootGO?.SetActive(false);
        (_nurieColorManagerV2 ??= FindObjectOfType<NurieColorManagerV2>())?.UpdateColorFromColorEditMode();
        if (NuriePartsRoot is { } partsRoot && _defNurieRootParent is { } parent)
        {
            parent.GameObject.SetActive(false);
            partsRoot.SetParent(parent, worldPositionStays: false);
            partsRoot.LocalScale = Vector3.One;
            partsRoot.Position = Vector3.Zero;
            var local = partsRoot.LocalPosition;
            partsRoot.LocalPosition = local with { Z = 0f };
            parent.GameObject.SetActive(true);
        }
        display?.SetFollowCamera(true);
    }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(SetUp);

    private async Task SetUp(CancellationToken ct)
    {
        await Frames.Until(() => StatusManager.IsInit, ct);
        _nurieColorManagerV2 ??= FindObjectOfType<NurieColorManagerV2>();
        _defNurieRootParent = NuriePartsRoot?.Parent;
        ColorPutRootGO?.SetActive(true);
        FindObjectOfType<NurieDisplayAreaManager>()?.SetTouchCameraEnabled(true);
        ColorEditRootGO?.SetActive(false);
        if (!StatusManager.IsDebug && ToolRootGO is { } toolRoot)
            foreach (var child in toolRoot.Children)
                if (child.Name.Contains("debug", StringComparison.OrdinalIgnoreCase)) child.SetActive(false);
        BtnChangeColorMode?.OnClick.AddListener(ChangeColorModeFunc);
    }
}
