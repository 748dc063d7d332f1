/*
 * Checks who receives a tap where a dialog, a lower canvas and a picture with raw touch handling
 * overlap. The constructor builds the three layers and steps the host once so that they are laid
 * out before the first tap. Buttons add their names to a shared click list, while PictureTouch
 * records the taps left to the picture and counts those the UI took. The tests send pointer input
 * to fixed screen points and compare these records.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Input;
using Nurie.Engine.Rendering;
using Nurie.Engine.UI;
using Image = Nurie.Engine.UI.Image;

namespace Nurie.Engine.Tests.UI;

/// <summary>
/// A picture drawn by the main camera with its own raw touch handling, a lower canvas with a button, and a
/// dialog canvas above both (its panel over the left half of the screen, an OK button on it).
/// Screen 576 x 1024, canvases scaled 0.9.
/// </summary>
public sealed class PointerDispatchTests : IDisposable
{
    /// <summary>
    /// Screen points count up from the bottom left. The panel covers x 0 to 288, so x 144 is on it
    /// and x 432 beside it; y 300 is within the lower button's height and y 900 above it.
    /// </summary>
    private static readonly Vector2 OnDialogButton = new(144, 512);
    private static readonly Vector2 OnPanelOverLowerButton = new(144, 300);
    private static readonly Vector2 OnLowerButtonOnly = new(432, 300);
    private static readonly Vector2 OnPictureOnly = new(432, 900);

    private readonly HeadlessHost _host = new(screenWidth: 576, screenHeight: 1024);
    private readonly List<string> _clicks = [];
    private readonly PictureTouch _picture;
    private readonly Button _lower;
    private readonly Button _ok;
    private readonly Image _panel;

    public PointerDispatchTests()
    {
        var main = UiBuilder.Camera("Main Camera", new Vector3(0, 0, -10), 5f);
        _picture = main.GameObject.AddComponent<PictureTouch>();

        var lowerCanvas = UiBuilder.CameraCanvas("CanvasGame", main, planeDistance: 1f, match: 0f);
        // At scale 0.9 the button is 576 x 270 px with its centre at y 512 - 270 = 242, so it
        // spans the full width from y 107 to 377 and reaches under the panel.
        _lower = UiBuilder.Button(lowerCanvas.GameObject, "btnLower", new Vector2(640, 300), new Vector2(0, -300), _clicks);

        var dialogCamera = UiBuilder.Camera("dialogCamera", new Vector3(0, 0, -10), 5f, depth: 5f);
        // Clearing only depth leaves the main camera's picture visible around and through the
        // half-transparent panel.
        dialogCamera.ClearFlags = CameraClearFlags.Depth;
        // A plane distance of 50 against the lower canvas's 1 does not put the dialog behind,
        // because camera depth is compared before plane distance.
        var dialog = UiBuilder.CameraCanvas("CanvasDialog", dialogCamera, planeDistance: 50f, match: 0f);
        _panel = UiBuilder.Image(dialog.GameObject, "panel", new Vector2(320, 1138), new Vector2(-160, 0), new Color(0, 0, 0, 0.5f));
        _ok = UiBuilder.Button(_panel.GameObject, "btnOK", new Vector2(200, 100), Vector2.Zero, _clicks);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void DialogTakesTheTapAndThePictureSeesNone()
    {
        UiBuilder.Tap(_host, OnDialogButton);
        UiBuilder.Tap(_host, OnPanelOverLowerButton);

        // The second tap hits the bare panel, which has no click handler. It is swallowed there
        // and must not fall through to the lower button.
        Assert.Equal(["btnOK"], _clicks);
        Assert.Empty(_picture.Taps);
        Assert.Equal(2, _picture.TakenByUi);

        UiBuilder.Tap(_host, OnPictureOnly);
        Assert.Equal([OnPictureOnly], _picture.Taps);
    }

    /// <summary>
    /// Each value but Nothing is one way to stop the panel from taking the tap; Nothing is the
    /// control case in which it still does.
    /// </summary>
    public enum LetThrough { Nothing, GroupDoesNotBlock, PanelInactive, PanelImageDisabled, PanelNotRaycastTarget, MaskedOut }

    [Theory]
    [InlineData(LetThrough.Nothing, null)]
    [InlineData(LetThrough.GroupDoesNotBlock, "btnLower")]
    [InlineData(LetThrough.PanelInactive, "btnLower")]
    [InlineData(LetThrough.PanelImageDisabled, "btnLower")]
    [InlineData(LetThrough.PanelNotRaycastTarget, "btnLower")]
    [InlineData(LetThrough.MaskedOut, "btnLower")]
    public void WhatLetsATapThroughTheDialog(LetThrough how, string? clicked)
    {
        switch (how)
        {
            // The setting covers the group's object and its descendants, so the panel and its
            // button both stop taking hits.
            case LetThrough.GroupDoesNotBlock: _panel.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case LetThrough.PanelInactive: _panel.GameObject.SetActive(false); break;
            // Disabling the image leaves the panel's object and its children active, unlike the
            // case above, so the OK button is switched off separately.
            case LetThrough.PanelImageDisabled: _panel.Enabled = false; _ok.GameObject.SetActive(false); break;
            case LetThrough.PanelNotRaycastTarget: _panel.RaycastTarget = false; break;
            case LetThrough.MaskedOut:
                // The panel moves under a small mask at the top: the part over the lower button is clipped away.
                var mask = UiBuilder.Image(_panel.GameObject.Parent!, "mask", new Vector2(640, 100), new Vector2(0, 500), Color.Clear);
                // The mask is an image itself and would otherwise be a target for hits.
                mask.RaycastTarget = false;
                mask.GameObject.AddComponent<RectMask2D>();
                // Keeping the world position leaves the panel over the tapped point. The mask
                // covers only about y 917 to 1007, so the clipping alone lets the tap at y 300
                // through.
                _panel.GameObject.SetParent(mask.GameObject, worldPositionStays: true);
                break;
        }
        UiBuilder.Tap(_host, OnPanelOverLowerButton);
        Assert.Equal(clicked is null ? [] : new[] { clicked }, _clicks);
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOnTheSameButton()
    {
        // Press and release each get a step of their own, so they are handled in separate frames
        // with the pointer moved in between.
        _host.Pointer.Press(OnLowerButtonOnly.X, OnLowerButtonOnly.Y);
        _host.Step();
        _host.Pointer.Release(OnPictureOnly.X, OnPictureOnly.Y);
        _host.Step();
        Assert.Empty(_clicks);
        // The press began on the UI, so its release is the UI's too.
        Assert.Empty(_picture.Taps);

        UiBuilder.Tap(_host, OnLowerButtonOnly);
        Assert.Equal(["btnLower"], _clicks);
    }

    [Fact]
    public void ListenersAndInteractableDecideWhatAClickDoes()
    {
        int extra = 0;
        // A named function is needed because removal looks for an equal delegate; a second lambda
        // with the same body would not match the first.
        void Count() => extra++;
        _lower.OnClick.AddListener(Count);
        UiBuilder.Tap(_host, OnLowerButtonOnly);
        _lower.OnClick.RemoveListener(Count);
        UiBuilder.Tap(_host, OnLowerButtonOnly);
        Assert.Equal(1, extra);
        // Both taps reach the button's own listener, while the counter only saw the first.
        Assert.Equal(["btnLower", "btnLower"], _clicks);

        _lower.Interactable = false;
        UiBuilder.Tap(_host, OnLowerButtonOnly);
        // The button's own flag is restored before the group is added, so the next tap tests the
        // group's setting alone.
        _lower.Interactable = true;
        _lower.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        UiBuilder.Tap(_host, OnLowerButtonOnly);
        Assert.Equal(2, _clicks.Count);
        // Disabled, the button still takes the tap away from the picture.
        Assert.Empty(_picture.Taps);

        // This also removes the listener that records the button's name, which brings the count to
        // 0.
        _lower.OnClick.RemoveAllListeners();
        Assert.Equal(0, _lower.OnClick.ListenerCount);
    }

    [Fact]
    public void PressedButtonShowsThePressedTint()
    {
        var image = _lower.GetComponent<Image>()!;
        _host.Pointer.Press(OnLowerButtonOnly.X, OnLowerButtonOnly.Y);
        _host.Step();
        Assert.Equal(ColorBlock.Default.PressedColor, image.SelectableTint);
        _host.Pointer.Release(OnLowerButtonOnly.X, OnLowerButtonOnly.Y);
        _host.Step();
        Assert.Equal(Color.White, image.SelectableTint);

        // The button's own flag stays on here; the disabled tint must come from the group, and it
        // is read after another step.
        _lower.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        _host.Step();
        Assert.Equal(ColorBlock.Default.DisabledColor, image.SelectableTint);
    }

    /// <summary>The picture's own touch handling: raw pointer taps, ignoring those the UI took.</summary>
    private sealed class PictureTouch : Component
    {
        public List<Vector2> Taps { get; } = [];
        public int TakenByUi { get; private set; }

        protected override void Update()
        {
            // Only the frame of the release counts, so a tap is recorded once however long the
            // press lasted.
            if (!Pointer.WentUp) return;
            // Whether the UI took the pointer must already be settled when this runs, and must
            // still hold in the release frame of a press that began on the UI.
            if (EventSystem.Current.PointerTakenByUi) TakenByUi++;
            else Taps.Add(Pointer.Position);
        }
    }
}
