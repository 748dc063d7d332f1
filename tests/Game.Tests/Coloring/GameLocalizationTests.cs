/*
 * Checks which images the game scene shows in each language. The stage opens once per case; the
 * test records the sprites found at that first opening, leaves for stage select, sets the language
 * and enters the scene again. It then compares each image either with its English resource or with
 * the recorded sprite. Images are looked up by the tail of their object path, and engine objects
 * are read inside Game.Invoke.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Game.Foundation;
using Nurie.Game.Coloring;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Tests.Coloring;

public sealed class GameLocalizationTests : IDisposable
{
    readonly GameStage _stage = GameStage.Open(GameStage.SmallPictureNotFirst);

    public void Dispose() => _stage.Dispose();

    // Each image of the game scene that has an English face, by its object's path, with that face's resource.
    static readonly (string Path, string English)[] Faces =
    [
        ("BottomBtnRoot/btnUndo", GameLocalization.BtnUndoResource),
        ("BottomBtnRoot/btnResetView", GameLocalization.BtnResetPositionResource),
        ("BottomBtnRoot/btnHint", GameLocalization.BtnHintResource),
        ("hintFooter/btnBackHint", GameHintModeLocalizatoin.BtnBackHintResource),
        ("DialogPinch/panel/imgPinchExplain", DialogPinchLocalization.ImgPinchResource),
        ("imageClearBanner/txtGameClear", GameClearLocalization.TxtGameClearResource),
        ("DialogResetInStageClear/panel/txtNowGameClearTime1", DialogGameNurieResetLocalization.TxtNowGameClearTime1Resource),
        ("DialogResetInStageClear/panel/txtNowGameClearTime2", DialogGameNurieResetLocalization.TxtNowGameClearTime2Resource),
        ("DialogResetInStageClear/panel/txtExplain", DialogGameNurieResetLocalization.TxtExplainResource),
        ("DialogResetInStageClear/panel/btnBrowse", DialogGameNurieResetLocalization.BtnBrowseResource),
        ("DialogResetInStageClear/panel/btnReset", DialogGameNurieResetLocalization.BtnResetResource),
        ("DialogSetting/panel/txtExplain", DialogGameNurieResetLocalization.TxtExplainResource),
        ("DialogSetting/panel/btnReset", DialogGameNurieResetLocalization.BtnResetResource),
    ];

    [Theory]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void TheGameScreenShowsTheEnglishFacesOutsideJapanese(string language)
    {
        // Read before the test sets a language, so this first opening serves as the Japanese
        // baseline. Later it is compared by sprite name, which does not need the reloaded scene to
        // hand back the same sprite objects.
        var japanese = _stage.Game.Invoke(() => Faces.Select(f => Image(f.Path).Sprite).ToArray());
        // The language changes while stage select is open, so it is already set when the game
        // scene is entered again.
        _stage.Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        _stage.Game.RunUntil(() => _stage.Scene == nameof(SceneName.SelectStageRe2));
        _stage.Game.Invoke(() => StatusManager.LanguageStr = language);
        _stage.EnterGameScene();

        var shown = _stage.Game.Invoke(() => Faces.Select(f => (Image(f.Path).Sprite, Image(f.Path).RectTransform!.SizeDelta)).ToArray());
        for (int i = 0; i < Faces.Length; i++)
        {
            var english = _stage.Game.Invoke(() => Nurie.Engine.Core.Resources.Load<Sprite>(Faces[i].English)!);
            if (language == "English")
            {
                // Same instance, not merely an equal one. The size check beside it catches a face
                // that was swapped while its rectangle kept the old size.
                Assert.Same(english, shown[i].Sprite);
                Assert.Equal(english.NativeSize, shown[i].SizeDelta);
            }
            else Assert.Equal(japanese[i]!.Name, shown[i].Sprite!.Name);
        }
    }

    // Hidden objects too: the dialogs and hint mode are shown only when asked for.
    static UiImage Image(string path)
    {
        var segments = path.Split('/');
        // Single throws on no match and on two, so each path must be long enough to be unique:
        // "btnReset" alone would fit both DialogResetInStageClear and DialogSetting.
        return GameObject.FindObjectsOfType<UiImage>(includeInactive: true).Single(i => EndsWith(i.GameObject, segments));
    }

    static bool EndsWith(GameObject? go, string[] segments)
    {
        // Compares from the last segment upwards: for "BottomBtnRoot/btnUndo" the object must be
        // btnUndo and its parent BottomBtnRoot. Ancestors above the first segment are ignored, and
        // running out of parents early is a mismatch.
        for (int k = segments.Length - 1; k >= 0; k--, go = go.Parent)
            if (go is null || go.Name != segments[k]) return false;
        return true;
    }
}
