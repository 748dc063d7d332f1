/*
 * Runs the game headless against the generated content to check when the new-pictures dialog
 * opens, what it lists and how long found pictures are kept. Two tests first play a start on the
 * ordinary server, which leaves copies of the lists in a data folder, and then start again on a
 * server whose clock is moved to the release day, so that the last gallery of each list is new.
 * Found pictures stay in a save file until the title shows them. The third test builds the dialog
 * by hand with forty pictures and follows its scroll position through the pop-in.
 */
using System.Globalization;
using System.Text.Json;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Dialogs;
using Nurie.Game.Title;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Tests.Catalog;

/// <summary>
/// The new-pictures dialog on the title, after a start whose server clock releases the last gallery of every list,
/// against the real content on loopback.
/// </summary>
public sealed class NewPicturesDialogTests
{
    const string DialogPath = CanvasDialogUpdateNurieList.ObjectName;
    const string ClosePath = DialogPath + "/Canvas/AnimeRootGo/btnClose";

    static TestContent Content => TestContent.Shared;

    static long ReleaseDayOffset => GalleryLoadTests.OffsetTo(GalleryLoadTests.FutureDay.AddHours(12));

    /// <summary>The lines the dialog must show for the last gallery of each list, read from the served lists.</summary>
    static string[] ExpectedLines()
    {
        // Counts and picture lines are gathered apart, because the text gives the counts of all
        // kinds before the first heading.
        var lines = new List<string>();
        var counts = new List<string>();
        (string Type, string Label, string Heading)[] kinds =
        [
            ("normal", "通常ギャラリー", "-- 通常 塗り絵 --"),
            ("special", "スペシャルギャラリー", "-- スペシャル 塗り絵 --"),
            ("premium", "プレミアムギャラリー", "-- プレミアム 塗り絵 --"),
            ("campaign", "キャンペーンギャラリー", "-- キャンペーン 塗り絵 --"),
        ];
        foreach (var (type, label, heading) in kinds)
        {
            var list = JsonSerializer.Deserialize<JsonElement>(File.ReadAllText(Path.Combine(Content.AppFolder, "release", "selectStage", "json", type + "_gallery.txt")));
            // The copies of the first start already hold the earlier galleries, so only the
            // pictures of the last one can be new.
            var last = list.GetProperty("GalleryList").EnumerateArray().Last();
            var pictures = last.GetProperty("NurieInfoList").EnumerateArray().ToArray();
            counts.Add(label + pictures.Length.ToString(CultureInfo.InvariantCulture) + "枚 追加!");
            lines.Add(heading);
            foreach (var p in pictures)
            {
                int num = p.GetProperty("NurieNum").GetInt32();
                // The shown number is the picture number less the base of its kind: 20011 becomes
                // Pr.11 and 50011 becomes Ca.11. In the special list the type of the gallery, not
                // of the picture, picks the label.
                string shown = type switch
                {
                    "normal" => "・No." + num,
                    "special" => (last.GetProperty("GalleryType").GetString() == "special" ? "・Sp." : "・コラボ.") + (num - 10000),
                    "premium" => "・Pr." + (num - 20000),
                    _ => "・Ca." + (num - 50000),
                };
                lines.Add(shown + " " + p.GetProperty("NurieName").GetString());
            }
        }
        return [.. counts, .. lines];
    }

    /// <summary>
    /// Leaves the copies that the next start compares with. The game is disposed on return, before
    /// the next one opens the same folder.
    /// </summary>
    static void FirstStart(string dataFolder)
    {
        using var first = HeadlessGame.Start(Content.BaseUrl, dataFolder: dataFolder);
        first.UntilCatalogLoaded();
        // Gives a late dialog a second to appear; checked at once, its absence would prove little.
        first.RunFor(1);
        Assert.False(first.Exists(DialogPath));
    }

    static string ShownText(HeadlessGame game) =>
        game.Invoke(() => GameObject.Find(DialogPath)!.GetComponent<CanvasDialogUpdateNurieList>()!.ListText!.Value);

    /// <summary>
    /// Opens the folder anew and looks at what is on disk, so a running game has to flush its saves
    /// before the answer is current.
    /// </summary>
    static bool IsKept(string dataFolder) => DataManager.CreateFiles(dataFolder).Store.Exists(DataManager.NewNurieInfoListFile);

    [Fact]
    public async Task NewPicturesAreShownOnceOnTheTitleGroupedByKindAndNotAtTheNextStart()
    {
        using var data = new TempFolder();
        FirstStart(data.Path);
        await using var releaseDay = await Content.StartServerAsync(ReleaseDayOffset);
        using (var second = HeadlessGame.Start(releaseDay.BaseUrl, dataFolder: data.Path))
        {
            second.RunUntil(() => GameObject.Find(DialogPath) is not null);
            Assert.True(second.Invoke(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true }), "the dialog opened before the title was up");
            // Campaign pictures are listed only within the campaign term; outside it the expected
            // lines would hold a kind that the dialog leaves out.
            Assert.True(second.Invoke(() => StatusManager.IsCampaignTerm));
            string text = ShownText(second);
            // Empty lines are dropped because ExpectedLines does not model the spacing between
            // kinds; the next check compares the start of the text with its line feeds.
            Assert.Equal(ExpectedLines(), text.Split('\n').Where(l => l.Length > 0));
            Assert.StartsWith("通常ギャラリー10枚 追加!\nスペシャルギャラリー10枚 追加!\nプレミアムギャラリー10枚 追加!\nキャンペーンギャラリー10枚 追加!\n-- 通常 塗り絵 --\n", text, StringComparison.Ordinal);
            second.FlushSaves();
            // Showing the pictures is enough to drop the kept list: the dialog is still open at
            // this point.
            Assert.False(IsKept(data.Path));

            // Lets the pop-in run to its end, with a tenth of a second to spare, before the button
            // is clicked.
            second.RunFor(TarvelleDialog.PopInDelaySeconds + TarvelleDialog.PopInSeconds + 0.1);
            second.Click(ClosePath);
            second.RunUntil(() => GameObject.Find(DialogPath) is null);
            // Remembered so that the wait below cannot end on the manager of the title being left,
            // which is already initialised.
            var old = second.Invoke(() => GameObject.FindObjectOfType<TitleManager>());
            second.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
            second.RunUntil(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true } manager && manager != old);
            second.RunFor(1);
            Assert.False(second.Exists(DialogPath));
        }
        using var third = HeadlessGame.Start(releaseDay.BaseUrl, dataFolder: data.Path);
        third.UntilCatalogLoaded();
        third.RunFor(1);
        Assert.False(third.Exists(DialogPath));
        // The second start saved copies that include the last galleries, so the same lists from
        // the same server now hold nothing new.
        Assert.Empty(third.Invoke(() => GalleryManagerV2.Instance!.GalleryLoadManager!.NewNurieInfoList));
    }

    [Fact]
    public async Task NewPicturesFoundWhileTheTitleIsNotUpAreKeptUntilTheTitleShowsThem()
    {
        using var data = new TempFolder();
        FirstStart(data.Path);
        await using var releaseDay = await Content.StartServerAsync(ReleaseDayOffset);
        using var game = HeadlessGame.Start(releaseDay.BaseUrl, dataFolder: data.Path);
        // Off the title before it is up: the lists end on stage select, where the dialog has no place.
        game.RunUntil(() => game.Scene == nameof(SceneName.TitleV2));
        // The scenario depends on this: the scene has changed to the title, but its manager is not
        // ready, so no dialog can have been due yet.
        Assert.False(game.Invoke(() => GameObject.FindObjectOfType<TitleManager>()!.IsInit));
        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.SelectStageRe2));
        // Waits for the gallery manager as well as the scene, so that the lists have been compared
        // before the dialog's absence is checked.
        game.RunUntil(() => game.Scene == nameof(SceneName.SelectStageRe2) && GalleryManagerV2.IsInit);
        game.RunFor(1);
        Assert.False(game.Exists(DialogPath));
        game.FlushSaves();
        // Nobody has seen the pictures yet, so they must be on disk and would outlast the game
        // being closed here.
        Assert.True(IsKept(data.Path));

        // The title comes up after the lists: it still shows them.
        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        game.RunUntil(() => GameObject.Find(DialogPath) is not null);
        Assert.Equal(ExpectedLines(), ShownText(game).Split('\n').Where(l => l.Length > 0));
        game.FlushSaves();
        Assert.False(IsKept(data.Path));
    }

    /// <summary>
    /// Checks that the end of the pop-in, and not the scale reaching 1, is what sends the list to
    /// its top.
    /// </summary>
    [Fact]
    public void TheLongListScrollsToItsTopWhenThePopInEndsEvenWhenItIsCutShort()
    {
        using var game = HeadlessGame.Start(Content.BaseUrl);
        game.UntilTitle();
        var pictures = Enumerable.Range(1, 40).Select(n => new NurieInfoClass { StageType = "normal", NurieNum = n, NurieName = "え" + n }).ToList();
        var dialog = game.Invoke(() =>
        {
            var go = EngineResources.Instantiate(CanvasDialogUpdateNurieList.ResourcePath);
            go.Name = CanvasDialogUpdateNurieList.ObjectName;
            go.SetActive(true);
            var d = go.GetComponent<CanvasDialogUpdateNurieList>()!;
            d.Init(pictures);
            // Position 0 is the bottom and 1 the top. Starting at the bottom means that a later 1
            // can only come from the dialog itself.
            d.ScrollRect!.VerticalNormalizedPosition = 0f;
            return d;
        });
        game.Invoke(() =>
        {
            // The text and its parent both take the preferred height of the text. That height has
            // to exceed the viewport, or the scroll position would say nothing.
            float height = dialog.ListText!.PreferredHeight;
            Assert.Equal(height, dialog.ListText.RectTransform.SizeDelta.Y);
            Assert.Equal(height, dialog.RtTextParent!.SizeDelta.Y);
            Assert.True(height > dialog.ScrollRect!.Viewport!.Rect.Height, "the list does not need scrolling");
        });

        // 0.2 seconds into the pop-in the list has not moved yet.
        game.RunFor(TarvelleDialog.PopInDelaySeconds + 0.2);
        Assert.Equal(0f, game.Invoke(() => dialog.ScrollRect!.VerticalNormalizedPosition), 3);
        // Cut short below its full size: the scale never reaches 1.
        game.Invoke(() =>
        {
            dialog.AnimeRootGo!.Transform.KillTweens();
            Assert.NotEqual(1f, dialog.AnimeRootGo.Transform.LocalScale.X);
        });
        // No tween is left to run, so a move to the top within these two frames comes from the
        // dialog noticing that its animation has ended.
        game.Step(2);
        Assert.Equal(1f, game.Invoke(() => dialog.ScrollRect!.VerticalNormalizedPosition), 3);
    }
}
