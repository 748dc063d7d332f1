using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Tweens;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.StageSelect;

/// <summary>
/// One button of the gallery bar: its gallery's label and all-clear ribbon; the selected one rises and carries the
/// marker. A tap shows its gallery.
/// </summary>
public sealed class BtnGalleryV2 : Component
{
    /// <summary>Local height of the selected button, in canvas units.</summary>
    public const float SelectedY = 100f;

    /// <summary>Seconds a button takes to rise or fall.</summary>
    public const float MoveSeconds = 1.25f;

    private StageType _stageType;
    private int _galleryNum;
    private UiImage? _imageBtn;
    private StageSelectManager? _stageSelectManager;
    private SelectStageManagerV2? _selectStageManagerV2;
    private SelectStageBottomBtnManagerV2? _selectStageBottomBtnManagerV2;
    private bool _isAllClear;

    /// <summary>The gallery's <see cref="GalleryClass.GalleryNum"/>.</summary>
    public int GalleryNum => _galleryNum;

    /// <summary>The stage type the bar was built for.</summary>
    public StageType StageType => _stageType;

    /// <summary>True when every picture of the gallery was cleared when the bar was built.</summary>
    public bool IsAllClear => _isAllClear;

    /// <summary>The label; may be absent; set by the layout.</summary>
    public Text? TextGalleryNum { get; set; }

    /// <summary>The all-clear ribbon; set by the layout.</summary>
    public UiImage? ImageAllClearRibbon { get; set; }

    /// <summary>Where the marker sits on this button; set by the layout.</summary>
    public Transform? TrTarget { get; set; }

    /// <summary>Binds the button to <paramref name="galleryClass"/>; it stays without its image until <see cref="ShowImage"/>.</summary>
    public void Init(StageType stageType, GalleryClass galleryClass, bool isAllClear)
    {
        ArgumentNullException.ThrowIfNull(galleryClass);
        _stageSelectManager = FindObjectOfType<StageSelectManager>();
        _selectStageManagerV2 = FindObjectOfType<SelectStageManagerV2>();
        _selectStageBottomBtnManagerV2 = FindObjectOfType<SelectStageBottomBtnManagerV2>();
        _stageType = stageType;
        _galleryNum = galleryClass.GalleryNum;
        _isAllClear = isAllClear;
        if (TextGalleryNum is not null) TextGalleryNum.Value = GalleryBarRules.LabelFor(galleryClass);
        _imageBtn = GameObject.GetComponent<UiImage>();
        if (_imageBtn is not null) _imageBtn.Enabled = true;
        ImageAllClearRibbon?.GameObject.SetActive(false);
        HideImage();
    }

    /// <summary>Switches the button's image off.</summary>
    public void HideImage()
    {
        if (_imageBtn is not null) _imageBtn.Enabled = false;
    }

    /// <summary>Switches the button's image on, with the ribbon when the gallery is all clear.</summary>
    public void ShowImage()
    {
        if (_imageBtn is not null) _imageBtn.Enabled = true;
        ImageAllClearRibbon?.GameObject.SetActive(_isAllClear);
    }

    /// <summary>Raises the button of <paramref name="galleryNum"/>, which then takes the marker, and lowers every other.</summary>
    public void SelectPos(int galleryNum)
    {
        foreach (var button in FindObjectsOfType<BtnGalleryV2>())
        {
            var transform = button.Transform;
            transform.KillTweens();
            if (button.GalleryNum == galleryNum)
            {
                transform.LocalMoveYTo(SelectedY, MoveSeconds).SetLink(button.GameObject).OnComplete(() =>
                {
                    if (button.TrTarget is { } target) button._selectStageBottomBtnManagerV2?.SetSelectCharaPos(transform, target);
                });
            }
            else
            {
                transform.LocalMoveYTo(0f, MoveSeconds).SetLink(button.GameObject);
            }
        }
    }

    /// <summary>The tap: raises this button, clicks, and has the controller show its gallery (not awaited).</summary>
    public void OnClick()
    {
        Log.Info("StageType , GalleryType : " + _stageType + " , " + _galleryNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SelectPos(_galleryNum);
        SoundManager.Instance?.PlayClickSEFunc(GameObject);
        _stageSelectManager?.ChangeGameLevelFunc(_galleryNum);
        _selectStageManagerV2?.ChangeGallery(_stageType, _galleryNum).Forget();
    }

    /// <inheritdoc/>
    protected override void Start() => GameObject.GetOrAddComponent<Button>().OnClick.AddListener(OnClick);
}
