/*
 * Starts the game against a server that answers one path wrongly, and checks that the start still
 * comes to an end. Each row of Faults gives the path, the fault, the request from which it
 * applies, and the Outcome: lists, bonus table and dialogs. A failed time request stops the start
 * with nothing loaded, whereas a failed list or bonus table costs only itself. One further test
 * counts the requests of a healthy run.
 */
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Tests.Faults;

namespace Nurie.Game.Tests.Catalog;

/// <summary>The gallery load and the daily-bonus table against a server on loopback that misbehaves on purpose.</summary>
public sealed class GalleryLoadFaultTests
{
    const string TimePath = "/appli/api/release/time.php";
    const string NormalList = "/nurie/release/selectStage/json/normal_gallery.txt";
    const string SpecialList = "/nurie/release/selectStage/json/special_gallery.txt";
    const string BonusTable = "/nurie/release/dailyBonus/json/dailyBonus.txt";
    const string Unreadable = GalleryLoadTexts.PictureDataUnreadable;
    const string Network = StatusManager.CommunicationErrorMessage;

    // A stall lasts the whole request limit; a short one keeps these tests fast.
    const float StallLimitSeconds = 3f;

    static readonly string[] AllTypes = [.. StageTypeNames.LoadOrder];
    /// <summary>
    /// Normal is first in LoadOrder, so skipping one entry leaves it out.
    /// </summary>
    static readonly string[] WithoutNormal = [.. StageTypeNames.LoadOrder.Skip(1)];
    static readonly string[] WithoutSpecial = [.. StageTypeNames.LoadOrder.Where(t => t != StageTypeNames.Special)];

    /// <summary>What a fault leaves: the lists loaded (null: the model never loads), the table, and the dialogs ("!" marks error mode).</summary>
    public sealed record Outcome(string[]? Lists, bool? HasTable, params string[] Dialogs);

    /// <summary>
    /// Time faults begin at the second request, because a run asks for the time twice and the first
    /// answer has to be good. For lists and the table, a lost connection, a stall or a 500 passes
    /// without a dialog, while a 404 or unreadable text shows one. A time that is not a number
    /// shows a dialog too, yet everything still loads.
    /// </summary>
    public static TheoryData<string, string, Fault, int, Outcome> Faults => new()
    {
        { "normal list: server gone", NormalList, Fault.Reset, 1, new(WithoutNormal, true) },
        { "normal list: stall", NormalList, Fault.Stall, 1, new(WithoutNormal, true) },
        { "normal list: not JSON", NormalList, Fault.Body("<html>maintenance</html>"), 1, new(WithoutNormal, true, Unreadable) },
        { "normal list: 404", NormalList, Fault.Status(404), 1, new(WithoutNormal, true, "!Error normal_gallery.txt ファイルがありません。") },
        { "normal list: 500", NormalList, Fault.Status(500), 1, new(WithoutNormal, true) },
        { "special list says it is normal", SpecialList, Fault.Body("""{"StageType":"normal","GalleryList":[]}"""), 1, new(WithoutSpecial, true, Unreadable) },
        { "time: server gone", TimePath, Fault.Reset, 2, new(null, null, "!" + Network) },
        { "time: stall", TimePath, Fault.Stall, 2, new(null, null, "!" + Network) },
        { "time: 404", TimePath, Fault.Status(404), 2, new(null, null, "!" + Network) },
        { "time: not a number", TimePath, Fault.Body("soon"), 2, new(AllTypes, true, Unreadable) },
        { "bonus table: server gone", BonusTable, Fault.Reset, 1, new(AllTypes, false) },
        { "bonus table: stall", BonusTable, Fault.Stall, 1, new(AllTypes, false) },
        { "bonus table: 404", BonusTable, Fault.Status(404), 1, new(AllTypes, false, "!Error dailyBonus.txt ファイルがありません。") },
        { "bonus table: 500", BonusTable, Fault.Status(500), 1, new(AllTypes, false) },
        { "bonus table: not JSON", BonusTable, Fault.Body("[1,2"), 1, new(AllTypes, false, DailyBonusTexts.TableUnreadable) },
    };

    [Fact]
    public void TheListsAreLoadedOncePerRunWhateverTheScenesDo()
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        using var game = HeadlessGame.Start(server.BaseUrl);
        game.UntilCatalogLoaded();
        // Held to prove later that the model keeps this very object and does not build the lists
        // again.
        var first = game.Invoke(() => GalleryManagerV2.Instance!.StageClassList);

        game.OpenPicture(1);
        game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        game.UntilTitle();
        // Gives a request caused by the return to the title time to reach the server before the
        // counting.
        game.RunFor(0.3);

        // Two time requests and one for each file, over the whole run with its visits to a picture
        // and back to the title.
        Assert.Equal((2, 1, 1), (server.RequestsFor(TimePath), server.RequestsFor(NormalList), server.RequestsFor(BonusTable)));
        game.Invoke(() => Assert.Same(first, GalleryManagerV2.Instance!.StageClassList));
        Assert.True(game.Invoke(() => GalleryManagerV2.IsInit));
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void EachFaultEndsInItsOutcomeNeverInAHang(string label, string path, Fault fault, int fromRequest, Outcome expected)
    {
        using var server = new FaultyContentServer(TestContent.Shared.Root);
        server.Set(path, fault, fromRequest);
        var settings = HeadlessGame.SettingsFor(server.BaseUrl);
        if (fault == Fault.Stall) settings = settings with { TextRequestLimitSeconds = StallLimitSeconds };
        using var game = HeadlessGame.Install(settings);
        game.Boot();
        var presenter = game.Invoke(() => (RecordingCommonDialogPresenter)CommonDialogs.Presenter);
        // A start ends in one of two ways: the bonus manager is initialised, even if its table
        // failed, or the network message is shown because the time request failed.
        bool Ended() => DailyBonusManagerV2.Instance is { IsInit: true } || presenter.Shown.Any(d => d.Message == Network);

        // Waits first for the request that meets the fault, then for the end. The second condition
        // frees this wait if the start ends sooner.
        game.RunUntil(() => server.RequestsFor(path) >= fromRequest || Ended());
        game.RunUntil(Ended);
        // A few more steps bring out a late dialog or error. The dialogs are compared as a whole
        // list, so one too many fails the test.
        for (var i = 0; i < 8; i++) game.Host.Step();

        Assert.Equal(expected.Dialogs, game.Dialogs.Select(d => (d.IsError ? "!" : "") + d.Message));
        game.Invoke(() =>
        {
            Assert.Equal(expected.Lists is not null, GalleryManagerV2.IsInit);
            if (expected.Lists is { } lists)
            {
                Assert.Equal(lists, GalleryManagerV2.Instance!.StageClassList.Select(s => s.StageType));
                // The start selects the normal stage type, so without that list no stage is
                // selected.
                Assert.Equal(lists.Contains(StageTypeNames.Normal), GalleryManagerV2.Instance.SelectStageClass is not null);
                // A copy is saved just for the lists that loaded; a failed one leaves an empty
                // text.
                foreach (var type in StageTypeNames.LoadOrder)
                    Assert.Equal(lists.Contains(type), DataManager.Instance!.GetLocalGalleryInfo(type).Length > 0);
            }
            var bonus = DailyBonusManagerV2.Instance!;
            // HasTable has three states: null means the manager was never initialised, false that
            // it was but without a table, true that it has one.
            Assert.Equal(expected.HasTable is not null, bonus.IsInit);
            Assert.Equal(expected.HasTable == true, bonus.DailyBonusClass is not null);
        });
        Assert.True(game.Host.Errors.Count == 0, label + ": " + string.Join("; ", game.Host.Errors));
    }
}
