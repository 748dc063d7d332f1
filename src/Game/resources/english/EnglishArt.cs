using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using static Nurie.Game.Resources.ArtColors;

namespace Nurie.Game.Resources.English;

/// <summary>
/// The English images that language companions load by path in place of a layout's Japanese ones:
/// captions drawn as text, buttons as a face with their word on it. Sizes are the sprites' own, as the
/// companions size each image to its sprite.
/// </summary>
public static class EnglishArt
{
    private static readonly (string Path, Func<Sprite> Make)[] Entries =
    [
        // Title
        ("english/title/btn/btnStart", () => Button("Start", TitleV2.TitleV2Layout.StartButtonSize, Pink, 40)),
        ("english/title/btn/btnStart2", () => Button("Special", TitleV2.TitleV2Layout.StartButtonSize, Gold, 40)),
        ("english/title/btn/btnStartPremium", () => Button("Premium", TitleV2.TitleV2Layout.StartButtonSize, Blue, 40)),
        // Title: the small buttons share one size and the title screen's colours, so the row keeps its place.
        ("english/title/btn/btnTutorial", () => Button("How to play", TitleV2.TitleV2Layout.SmallButtonSize, Mint, 26)),
        ("english/title/btn/btnRecommend", () => Button("Recommended", TitleV2.TitleV2Layout.SmallButtonSize, Lavender, 26)),
        ("english/title/btn/btnCacheClear", () => Button("Clear cache", TitleV2.TitleV2Layout.SmallButtonSize, Grey, 26)),
        ("english/title/titleBG", () => UiArt.TextImage("Nurie\nColoring", 84, TitleInk, "titleBG", padding: 12)),
        // Stage select
        ("english/stageSelect/txtChallenge", () => Caption("Challenge!", 36, Pink)),
        // Stage select: the tiles' hint that the clear image will be made again
        ("english/stageSelect/btnRecovery", () => Button("Remake image", 300, 80, Grey, 30)),
        ("english/stageSelect/btnRecoveryPremium", () => Button("Remake image", 300, 80, Gold, 30)),
        // Clear-time dialog
        ("english/dialog/clear/txtThisTime", () => Caption("This time", 34, Ink)),
        ("english/dialog/clear/txtBestTime", () => Caption("Best time", 34, Ink)),
        ("english/dialog/clear/txtMoreChallenge", () => Caption("Try for a better time!", 34, Pink)),
        ("english/dialog/clear/txtNewRecord", () => Caption("New record!", 44, Gold)),
        ("english/dialog/clear/btn/btnClose", () => Button("Close", 240, 80, Pink)),
        // Ink dialogs
        ("english/dialog/btnYes", () => Button("Yes", 200, 80, Pink)),
        ("english/dialog/btnNo", () => Button("No", 200, 80, Grey)),
        ("english/dialog/btnTutorial", () => Button("Tutorial", 200, 80, Pink)),
        // Sound settings and the review dialog
        ("english/dialog/txtSoundSetting", () => Caption("Sound settings", 40, Ink)),
        ("english/dialog/review/txtReview", () => Caption("Enjoying the game?\nPlease rate it on the store!", 30, Ink)),
        ("english/dialog/review/btn/btnYes", () => Button("Rate", 200, 80, Pink)),
        ("english/dialog/review/btn/btnNo", () => Button("Later", 200, 80, Grey)),
        ("english/dialog/inkShortage/explain1", () => Caption("You have no rainbow ink.\nWatch a video to get some.", 30, Ink)),
        // Colour-edit unlock and its announcement
        ("english/dialog/unlockColorEdit/explain1", () => Caption("Use 1 rainbow ink to choose\nthis picture's 4 colors freely?", 28, Ink)),
        ("english/dialog/colorEditAnnounce/titleText", () => Caption("Color edit", 40, Pink)),
        ("english/dialog/colorEditAnnounce/explain1", () => Caption("With rainbow ink, a cleared picture\ncan be colored in 4 colors", 28, Ink)),
        ("english/dialog/colorEditAnnounce/explain2", () => Caption("of your own choice!", 28, Ink)),
        // Game scene: the bottom buttons keep the layout's size, so the bar keeps its spacing.
        ("english/game/btn/btnUndo", () => Button("Undo", GameRe2.GameRe2Layout.BottomButtonSize, ButtonBlue, 30)),
        ("english/game/btn/btnResetPostion", () => Button("Fit", GameRe2.GameRe2Layout.BottomButtonSize, ButtonBlue, 30)),
        ("english/game/btn/btnHint", () => Button("Hint", GameRe2.GameRe2Layout.BottomButtonSize, ButtonBlue, 30)),
        ("english/game/btn/btnBackHint", () => Button("Back", GameRe2.GameRe2Layout.DialogButtonSize, ButtonBlue)),
        ("english/game/txtGameClear", () => Caption("CLEAR!", 60, Color32.White)),
        ("english/game/dialog/imgPinchExplain", () => Caption("Zoom in and out with the mouse wheel,\ndrag to move the picture.", 28, Ink)),
        // Game scene: the reset offer and the settings dialog
        ("english/dialog/gameNurieReset/txtNowGameClearTime1", () => Caption("Your best time", 30, Ink)),
        ("english/dialog/gameNurieReset/txtNowGameClearTime2", () => Caption("Browse the finished picture,\nor reset it and color it again.", 26, Ink)),
        ("english/dialog/gameNurieReset/txtExplain", () => Caption("A reset makes the picture blank,\nto color it again from the start.", 26, Ink)),
        ("english/dialog/gameNurieReset/btn/btnBrowse", () => Button("Browse", GameRe2.GameRe2Layout.DialogButtonSize, Blue)),
        ("english/dialog/gameNurieReset/btn/btnReset", () => Button("Reset", GameRe2.GameRe2Layout.DialogButtonSize, Pink)),
    ];

    /// <summary>Registers every English image under its resource path (made on first load).</summary>
    public static void Register()
    {
        foreach (var (path, make) in Entries) UiArt.Register(path, make);
    }

    /// <summary>The resource paths this registers.</summary>
    public static IEnumerable<string> Paths => Entries.Select(e => e.Path);

    private static Sprite Caption(string text, int fontSize, Color32 color) => UiArt.TextImage(text, fontSize, color, NameOf(text));

    private static Sprite Button(string text, System.Numerics.Vector2 size, Color32 fill, int fontSize = 34) =>
        Button(text, (int)size.X, (int)size.Y, fill, fontSize);

    private static Sprite Button(string text, int width, int height, Color32 fill, int fontSize = 34) =>
        UiArt.TextButton(width, height, height / 2f, fill, text, fontSize, Color32.White, NameOf(text));

    private static string NameOf(string text) => "english " + text.Replace('\n', ' ');
}
