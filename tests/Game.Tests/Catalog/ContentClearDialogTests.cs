/*
 * Runs a headless game, builds the cache-clearing dialogs in it by hand and presses their buttons
 * through OnClick. A small file placed in the content cache serves as the probe: whether it still
 * exists shows if a clear took place. One test follows the dialog that asks first, the other the
 * load-error dialog that clears unasked and then leads to a scene change. Dialogs and buttons are
 * created and pressed inside game.Invoke, with frames run in between.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;

namespace Nurie.Game.Tests.Catalog;

/// <summary>The scene dialogs that clear the downloaded content only, on objects made here in a running game.</summary>
public sealed class ContentClearDialogTests
{
    static string PutCachedFile(HeadlessGame game)
    {
        // This has to be the folder the dialogs clear, or the file would survive every clear.
        // Creating a folder that already exists does nothing, so the game may have made it
        // earlier.
        var content = Path.Combine(game.DataPath, "cache", "content");
        Directory.CreateDirectory(content);
        var file = Path.Combine(content, "cached.bin");
        File.WriteAllText(file, "x");
        return file;
    }

    /// <summary>
    /// The configure callback goes into AddComponent instead of being applied to the returned
    /// component, so the references are assigned as part of adding it.
    /// </summary>
    static T Dialog<T>(string name, Action<T> configure) where T : Component, new()
    {
        var go = new GameObject(name, isUi: true);
        return go.AddComponent(configure);
    }

    static Button NewButton(string name) => new GameObject(name, isUi: true).AddComponent<Button>();

    [Fact]
    public void YesClearsTheContentAndShowsTheNoticeNoAndCloseOnlyHide()
    {
        using var game = HeadlessGame.Start(TestContent.Shared.BaseUrl);
        game.UntilTitle();
        var cached = PutCachedFile(game);
        var (dialog, after, yes, no, close) = game.Invoke(() =>
        {
            // An object with the download manager's name is made only so that the test can see it
            // disappear after Yes.
            _ = new GameObject(CanvasDialogCacheClear.DownloadManagerName);
            var afterClose = NewButton("btnClose");
            var a = Dialog<DialogCacheClearAfter>("DialogCacheClearAfter", d => d.BtnClose = afterClose);
            var (y, n) = (NewButton("btnYes"), NewButton("btnNo"));
            var d = Dialog<DialogCacheClear>("DialogCacheClear", d => { d.BtnYes = y; d.BtnNo = n; d.DialogCacheClearAfter = a.GameObject; });
            return (d.GameObject, a.GameObject, y, n, afterClose);
        });
        game.Step();
        // Nothing in the test hides the notice, so it must have hidden itself by the end of the
        // first frame.
        Assert.False(game.Invoke(() => after.ActiveSelf));

        game.Invoke(no.OnClick.Invoke);
        Assert.False(game.Invoke(() => dialog.ActiveSelf));
        Assert.True(File.Exists(cached));

        // No has hidden the dialog, so it is shown again before Yes can be tried on the same
        // objects.
        game.Invoke(() => dialog.SetActive(true));
        game.Invoke(yes.OnClick.Invoke);
        // The notice may take several frames to appear, so the test waits for it and looks at the
        // file only afterwards.
        game.RunUntil(() => after.ActiveSelf);
        Assert.False(game.Invoke(() => dialog.ActiveSelf));
        Assert.False(File.Exists(cached));
        Assert.False(game.Exists(CanvasDialogCacheClear.DownloadManagerName));

        game.Invoke(close.OnClick.Invoke);
        // Closing must hide the notice but keep the object: the result is false only if it is
        // neither active nor destroyed.
        Assert.False(game.Invoke(() => after.ActiveSelf || after.IsDestroyed));
    }

    [Theory]
    [InlineData("Japanese", "読み込みエラー", "削除しました")]
    [InlineData("English", DialogAssetLoadError.ExplainEnglish, DialogCasheClearSuccess.ExplainEnglish)]
    public void TheLoadErrorClearsTheContentAtOnceAndItsNoticeLeadsToStageSelect(string language, string errorText, string successText)
    {
        using var game = HeadlessGame.Start(TestContent.Shared.BaseUrl);
        game.UntilCatalogLoaded();
        game.UntilTitle();
        var cached = PutCachedFile(game);
        var (error, success, ok, successOk) = game.Invoke(() =>
        {
            // The language is set before the dialogs are made. Both texts start out in Japanese,
            // so the Japanese row expects them unchanged and the English row expects them
            // replaced.
            StatusManager.LanguageStr = language;
            var successOk = NewButton("btnOK");
            var successText = new GameObject("textExplain", isUi: true).AddComponent<Text>(t => t.Value = "削除しました");
            var s = Dialog<DialogCasheClearSuccess>("DialogCasheClearSuccess", d => { d.BtnOK = successOk; d.TextExplain = successText; });
            var ok = NewButton("btnOK");
            var text = new GameObject("textExplain", isUi: true).AddComponent<Text>(t => t.Value = "読み込みエラー");
            var e = Dialog<DialogAssetLoadError>("DialogAssetLoadError", d => { d.BtnOK = ok; d.TextExplain = text; d.DialogCacheClearSuccess = s.GameObject; });
            return (e, s, ok, successOk);
        });
        game.Step();
        // Clearing may still be null, which the pattern treats as not finished. A failed task also
        // counts as completed, so the file check that follows is what proves the clear.
        game.RunUntil(() => error.Clearing is { IsCompleted: true });
        Assert.False(File.Exists(cached));
        // The clear is done without any click, yet the success notice has to wait for OK.
        Assert.False(game.Invoke(() => success.GameObject.ActiveSelf));
        Assert.Equal(errorText, game.Invoke(() => error.TextExplain!.Value));

        game.Invoke(ok.OnClick.Invoke);
        game.Step();
        Assert.False(game.Invoke(() => error.GameObject.ActiveSelf));
        Assert.True(game.Invoke(() => success.GameObject.ActiveSelf));
        Assert.Equal(successText, game.Invoke(() => success.TextExplain!.Value));
        game.Invoke(successOk.OnClick.Invoke);
        game.RunUntil(() => game.Scene == nameof(SceneName.SelectStageRe2));
    }
}
