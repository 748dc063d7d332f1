/*
 * Drives the colour edit mode through a headless game: a picture is unlocked in the save data, its
 * scene is opened, and swatches, picker and buttons are operated as a player would. Each test then
 * compares the live palette, the painted regions and the saved colours. Picks reach the palette on
 * the picker's release, and only deciding marks the picture as edited, while cancel and reset go
 * back to earlier colours. Game objects are read through Invoke, and the helpers at the top wrap
 * that.
 */
using System.Numerics;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;
using UiColor = Nurie.Engine.UI.Color;

namespace Nurie.Game.Tests.Coloring;

/// <summary>
/// xUnit builds a new instance for each test case, so each one gets its own game from the
/// constructor and closes it in Dispose.
/// </summary>
public sealed class ColorEditModeTests : IDisposable
{
    const string EditButton = "BtnColorRoot/btnColorEdit";
    const string Mode = "ToolCanvas/root/ColorEditRoot";

    /// <summary>
    /// The index is the colour number. White comes first because it is the pick whose stored form
    /// differs from what was picked.
    /// </summary>
    static readonly NurieColor[] Picked =
    [
        NurieColor.White,
        new(0.9f, 0.2f, 0.1f),
        new(0.1f, 0.3f, 0.8f),
        new(0.2f, 0.7f, 0.3f),
    ];

    static readonly bool[] LastOnly = [false, false, false, true];

    readonly GameStage _stage;

    public ColorEditModeTests() => _stage = OpenUnlocked(GameStage.SmallPicture);

    public void Dispose() => _stage.Dispose();

    // The game, with the picture's colour edit unlocked before its scene opens.
    static GameStage OpenUnlocked(ManifestPicture picture, Action<DataManager>? before = null)
    {
        // The order matters: the catalog must be loaded before the save data is touched, and the
        // unlock must be written before the scene opens, because the edit button is offered
        // according to it.
        var game = HeadlessGame.Start(TestContent.Shared.BaseUrl);
        game.UntilCatalogLoaded();
        game.Invoke(() =>
        {
            DataManager.Instance!.SetUnLockColorEditNurieNum(picture.NurieNum, 1);
            before?.Invoke(DataManager.Instance!);
        });
        game.EnterGameScene(picture);
        return GameStage.Attach(game, picture);
    }

    /// <summary>
    /// Looked up anew on each read, so it follows the current scene. Tests also read it inside
    /// another Invoke, so nested calls have to work.
    /// </summary>
    ToolManager Tools => _stage.Game.Invoke(() => GameObject.FindObjectOfType<ToolManager>()!);

    ColorEditModeManager EditMode => _stage.Game.Invoke(() => GameObject.FindObjectOfType<ColorEditModeManager>()!);

    ColorPicker Picker => _stage.Game.Invoke(() => GameObject.FindObjectOfType<ColorPicker>()!);

    /// <summary>
    /// Copied inside Invoke, so a palette kept from before an edit is not changed by the edit and
    /// can be compared later.
    /// </summary>
    NurieColor[] Palette => _stage.Game.Invoke(() => _stage.Colors.CurrentColorArr.ToArray());

    /// <summary>
    /// The picture's own colours, unaffected by edits, which reset must bring back.
    /// </summary>
    NurieColor[] Original => _stage.Game.Invoke(() => _stage.Colors.OrgColorArr.Select(c => c.ToNurieColor()).ToArray());

    void Enter()
    {
        _stage.Click(EditButton);
        Assert.True(_stage.Game.Invoke(() => Tools.IsColorEditMode));
    }

    // Picks a colour for swatch i as a player does: the swatch's button, then the picker and its release.
    void Pick(int i, NurieColor color)
    {
        // Button names count from 1 while colour numbers count from 0, so i = 0 clicks
        // btnEditColor1.
        _stage.Click(Mode + "/btnEditColor" + (i + 1));
        _stage.Game.Invoke(() =>
        {
            // Setting the colour only previews it; the release is what hands it to the palette.
            // Without the second call the pick would have no effect there.
            Picker.CurrentColor = color.ToUiColor();
            Picker.RaiseRelease();
        });
    }

    static void AssertSameColors(NurieColor[] expected, NurieColor[] actual)
    {
        // Checked first so that the loop cannot run past the end of the shorter array.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(expected[i].IsSameColor(actual[i]) || Close(expected[i], actual[i]), $"colour {i}: {expected[i]} but {actual[i]}");
    }

    // The picker works in hue, saturation and value, which round a colour's last bits.
    static bool Close(NurieColor a, NurieColor b) =>
        MathF.Abs(a.R - b.R) < 1e-4f && MathF.Abs(a.G - b.G) < 1e-4f && MathF.Abs(a.B - b.B) < 1e-4f && a.A == b.A;

    [Fact]
    public void AnUnlockedPictureInPlayOffersTheButtonAndItsFirstOfferSavesThePaletteUnchosen()
    {
        int n = _stage.NurieNum;
        Assert.True(_stage.Game.Exists(EditButton));
        var data = _stage.Data;
        Assert.True(_stage.Game.Invoke(() => data.GetIsFirstSavedDefColorInEditColorFunc()));
        Assert.False(_stage.Game.Invoke(() => data.GetIsEditColorFunc(n)));
        // The offer alone writes four colours, already in their stored form, yet the picture must
        // not count as edited. Playing with edited colours therefore has to depend on the flag and
        // not on saved colours being present.
        var saved = _stage.Game.Invoke(() => Enumerable.Range(0, 4).Select(i => NurieColor.FromSaveColor(data.GetColorEditModeColorStr(n, i))).ToArray());
        AssertSameColors(Original.Take(4).Select(EditedPalette.StoredForm).ToArray(), saved);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, true, true)]
    public void TheButtonIsOfferedOnlyWhileUnlockedAndNotCleared(bool isUnlocked, bool isCleared, bool isResetAfter)
    {
        // The fixture's own stage is not used here, since it is always unlocked; a second game is
        // opened with the row's state.
        using var stage = OpenPlain(isUnlocked, isCleared);
        if (isResetAfter)
        {
            Assert.False(stage.Game.Exists(EditButton));
            stage.Click("DialogResetInStageClear/panel/btnReset");
            // The timer counting again is the sign that the reset has finished and the picture is
            // back in play; checking earlier could miss the button.
            stage.Game.RunUntil(() => stage.Game.Invoke(() => stage.Manager.IsCountPlayTime));
        }
        // For the row (false, true, true) the picture starts cleared without a button, and the
        // reset alone must bring it back.
        bool expected = isResetAfter || (isUnlocked && !isCleared);
        Assert.Equal(expected, stage.Game.Exists(EditButton));
    }

    static GameStage OpenPlain(bool isUnlocked, bool isCleared)
    {
        var picture = GameStage.SmallPictureNotFirst;
        var game = HeadlessGame.Start(TestContent.Shared.BaseUrl);
        game.UntilCatalogLoaded();
        game.Invoke(() =>
        {
            var data = DataManager.Instance!;
            // A cleared picture is unlocked too, so that a missing button can only come from the
            // clear. Otherwise the reset row would stay without a button for lack of the unlock.
            data.SetUnLockColorEditNurieNum(picture.NurieNum, isUnlocked || isCleared ? 1 : 0);
            data.SetIsStageClearFunc(picture.NurieNum, isCleared ? 1 : 0);
        });
        game.EnterGameScene(picture);
        return GameStage.Attach(game, picture);
    }

    [Fact]
    public void EnteringMovesThePictureHidesTheTopButtonsAndStopsTheTimerAndLeavingRestoresThem()
    {
        var root = _stage.Game.Find("NurieRoot");
        Enter();
        // Gives the mode half a second of game time to take effect before its state is read.
        _stage.RunGameSeconds(0.5);
        var inMode = _stage.Game.Invoke(() => (root.Parent!.Name, root.Transform.LocalScale, _stage.Manager.IsCountPlayTime,
            _stage.Game.Exists("ToolCanvas/root/btnBack"), _stage.Game.Exists("ToolCanvas/root/btnSetting"), _stage.Game.Exists("BtnColorRoot")));
        Assert.Equal(("trNurieRootTargetEditColor", new Vector3(ToolManager.EditColorPictureScale), false, false, false, false), inMode);

        var left = _stage.Game.Invoke(() =>
        {
            // Leaving and reading share one Invoke, so position, scale, parent and timer must be
            // restored at once, without waiting for a frame.
            Tools.ChangeColorModeFunc();
            var world = root.Transform.Position;
            return (root.Parent!.Name, root.Transform.LocalScale, new Vector3(world.X, world.Y, root.Transform.LocalPosition.Z), _stage.Manager.IsCountPlayTime);
        });
        // World (0, 0, 0), then its local depth back to 0 in its own canvas.
        Assert.Equal(("NurieClipArea", Vector3.One, Vector3.Zero, true), left);
        // Unlike the picture, the buttons are only checked after two frames.
        _stage.Game.Host.Step(2);
        Assert.True(_stage.Game.Exists("ToolCanvas/root/btnBack"));
        Assert.True(_stage.Game.Exists("ToolCanvas/root/btnSetting"));
        Assert.False(_stage.Game.Exists(Mode));
    }

    [Fact]
    public void FourPickedColoursIncludingWhiteAreSavedAsNearWhiteAndPlayedFromThenOn()
    {
        int n = _stage.NurieNum;
        Enter();
        for (int i = 0; i < Picked.Length; i++) Pick(i, Picked[i]);
        _stage.Click(Mode + "/btnDecideColor");

        var data = _stage.Data;
        Assert.False(_stage.Game.Invoke(() => Tools.IsColorEditMode));
        Assert.True(_stage.Game.Invoke(() => data.GetIsEditColorFunc(n)));
        // White is not stored as picked, so the expected colours pass through the same conversion
        // as the saved ones.
        var stored = Picked.Select(EditedPalette.StoredForm).ToArray();
        var saved = _stage.Game.Invoke(() => Enumerable.Range(0, 4).Select(i => NurieColor.FromSaveColor(data.GetColorEditModeColorStr(n, i))).ToArray());
        AssertSameColors(stored, saved);
        // The palette, its buttons and the selection play on with what was stored, not with pure white.
        AssertSameColors(stored, Palette.Take(4).ToArray());
        AssertSameColors(stored, _stage.Game.Invoke(() => _stage.Colors.BtnColorV2Arr.Select(b => b.MyColor).ToArray()));
        Assert.True(_stage.Game.Invoke(() => _stage.Colors.SelectColor.IsSameColor(PaintColors.NearWhite)));

        // Going to stage selection and back makes the scene open anew, which shows that the edited
        // colours outlast the scene they were chosen in.
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        _stage.EnterGameScene();
        AssertSameColors(stored, Palette.Take(4).ToArray());
        _stage.SelectPalette(1);
        _stage.Tap(0);
        // The region records colour number 1 while its image shows the edited colour, so progress
        // is kept by number and not by colour.
        Assert.Equal(1, _stage.ColorNums()[0]);
        Assert.True(_stage.Game.Invoke(() => _stage.Parts.BlockPartsImageArr[0]!.Color.ToNurieColor().IsSameColor(stored[1])) || Close(stored[1], _stage.Game.Invoke(() => _stage.Parts.BlockPartsImageArr[0]!.Color.ToNurieColor())));
    }

    [Fact]
    public void CancelAfterSeveralChangesReturnsExactlyThePaletteAtEntryAndSavesNothing()
    {
        int n = _stage.NurieNum;
        var atEntry = Palette;
        Enter();
        Pick(0, Picked[1]);
        Pick(2, Picked[3]);
        // A reset between the picks must not become the state that cancel returns to; cancel goes
        // back to the palette at entry.
        _stage.Click(Mode + "/btnResetColor");
        Pick(1, Picked[0]);
        _stage.Click(Mode + "/btnCancelColor");

        Assert.False(_stage.Game.Invoke(() => Tools.IsColorEditMode));
        // Compared exactly, without the tolerance for picker rounding: cancel must put back the
        // kept colours rather than recompute them.
        Assert.Equal(atEntry, Palette);
        Assert.Equal(atEntry, _stage.Game.Invoke(() => _stage.Colors.BtnColorV2Arr.Select(b => b.MyColor).ToArray()));
        Assert.False(_stage.Game.Invoke(() => _stage.Data.GetIsEditColorFunc(n)));
    }

    [Fact]
    public void ResetReturnsThePicturesOwnColoursAndKeepsTheModeOpen()
    {
        Enter();
        Pick(0, Picked[1]);
        Pick(3, Picked[2]);
        _stage.Click(Mode + "/btnResetColor");

        Assert.True(_stage.Game.Invoke(() => Tools.IsColorEditMode));
        Assert.Equal(Original, Palette);
        var swatches = _stage.Game.Invoke(() => EditMode.BtnEditColorGOArr.Select(b => b.FindChild("color")!.GetComponent<Nurie.Engine.UI.Image>()!.Color.ToNurieColor()).ToArray());
        AssertSameColors(Original.Take(4).ToArray(), swatches);
        // Swatch 3 was picked last and stays chosen through the reset, so the picker must now show
        // that swatch's original colour.
        AssertSameColors([Original[3]], [_stage.Game.Invoke(() => Picker.CurrentColor.ToNurieColor())]);
    }

    [Fact]
    public void OnlyTheReleaseThatEndsAPickRecolours()
    {
        // Region 0 is painted with colour 0 before entering, so that there is a region whose
        // recolouring can be seen. The mode opens with that colour's swatch chosen, which is why
        // no swatch is clicked below.
        _stage.SelectPalette(0);
        _stage.Tap(0);
        var atEntry = Palette;
        Enter();
        _stage.Game.Invoke(() => Picker.CurrentColor = Picked[2].ToUiColor());
        // The swatch's bound image follows the picker live, but the palette waits for the pick's release...
        _stage.Click(Mode + "/btnChangeBgColor");
        // These clicks bring pointer releases of their own, but not the picker's, so the palette
        // must stay as it was.
        _stage.Click(Mode + "/btnChangeBgColor");
        Assert.Equal(atEntry[0], Palette[0]);

        // ...which recolours the regions of that colour number at once.
        _stage.Game.Invoke(() => Picker.RaiseRelease());
        AssertSameColors([Picked[2]], [Palette[0]]);
        AssertSameColors([Picked[2]], [_stage.Game.Invoke(() => _stage.Parts.BlockPartsImageArr[0]!.Color.ToNurieColor())]);
    }

    [Fact]
    public void ARealDragOnThePickerRecoloursOnItsRelease()
    {
        Enter();
        var square = _stage.Game.Find(Mode + "/colorPicker/saturationValue");
        var centre = _stage.Game.Invoke(() => ScreenPoints.Centre(square));
        _stage.Press(centre);
        _stage.Game.Host.Pointer.Move(centre.X + 200, centre.Y + 200);
        _stage.Game.Host.Step();
        // The pointer has moved but is still held, so the palette must not have changed yet.
        Assert.Equal(Original[0], Palette[0]);
        _stage.Release(centre + new Vector2(200, 200));
        // Dragged past the square's top right corner: the hue itself, fully bright.
        AssertSameColors([_stage.Game.Invoke(() => ColorPicker.FromHsv(Picker.Hue / 360f, 1f, 1f).ToNurieColor())], [Palette[0]]);
    }

    [Fact]
    public void ARegionTapInTheModePaintsNothing()
    {
        Enter();
        var before = _stage.ColorNums();
        _stage.RunGameSeconds(0.2);
        // Taken after the mode has run for a moment, because entering moves and shrinks the
        // picture, and a point from before could miss the region and prove nothing.
        var point = _stage.Game.Invoke(() => GameScenes.RegionTapPoint(0));
        _stage.Tap(point);
        _stage.Tap(point);
        Assert.Equal(before, _stage.ColorNums());
        Assert.False(_stage.Game.Invoke(() => _stage.Manager.IsGameClear));
    }

    [Fact]
    public void ADecideThatWouldMakeTwoColoursEqualIsRefusedWithANotice()
    {
        int n = _stage.NurieNum;
        Enter();
        Pick(0, NurieColor.White);
        // The two picks differ on screen, but white is stored as near-white, so both would be
        // saved as the same colour. The comparison has to be made on stored forms.
        Pick(1, PaintColors.NearWhite);
        _stage.Click(Mode + "/btnDecideColor");

        Assert.True(_stage.Game.Invoke(() => Tools.IsColorEditMode));
        Assert.True(_stage.Game.Exists(Mode + "/noticeEqualColors"));
        Assert.False(_stage.Game.Invoke(() => _stage.Data.GetIsEditColorFunc(n)));
        // Half a second beyond the notice's duration leaves room for frame timing.
        _stage.RunGameSeconds(ColorEditModeManager.NoticeSeconds + 0.5);
        Assert.False(_stage.Game.Exists(Mode + "/noticeEqualColors"));
    }

    [Fact]
    public void ChoosingSwatchesAgainBindsEachOnceWithOnlyTheChosenOneOn()
    {
        Enter();
        // The second round chooses swatches that are already bound: the count must stay at 4
        // instead of growing to 8. The last click is on swatch 3, which LastOnly expects.
        for (int round = 0; round < 2; round++)
            for (int i = 0; i < 4; i++) _stage.Click(Mode + "/btnEditColor" + (i + 1));
        var bindings = _stage.Game.Invoke(() => (Picker.BoundCount,
            EditMode.BtnEditColorGOArr.Select(b => Picker.IsBindingOn(b.FindChild("color")!.GetComponent<Nurie.Engine.UI.Image>()!)).ToArray(),
            EditMode.BtnEditColorGOArr.Select(b => b.FindChild("selectBox")!.ActiveSelf).ToArray()));
        Assert.Equal(4, bindings.BoundCount);
        Assert.Equal(LastOnly, bindings.Item2);
        Assert.Equal(LastOnly, bindings.Item3);
    }
}
