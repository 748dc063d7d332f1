using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Data;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;
using Nurie.Game.Title;

namespace Nurie.Game.Tests.Rewards;

/// <summary>
/// The whole game headless on the title with a fresh save, against the real content served by a content server of
/// its own whose clock the test moves from day to day; the bonus sheet is pressed with pointer events.
/// </summary>
public sealed class BonusStage : IDisposable
{
    public const string Dialog = DailyBonusManager.DialogName;
    public const string Sheet = Dialog + "/" + DailyBonusManager.SheetAreaName + "/" + DailyBonusManager.SheetName;
    public const string NewSheet = Dialog + "/" + DailyBonusManager.SheetAreaName + "/" + DailyBonusManager.NewSheetName;

    /// <summary>Noon in Japan (03:00 UTC) of the first day the tests play.</summary>
    public static readonly DateTime FirstDayUtc = new(2027, 3, 1, 3, 0, 0, DateTimeKind.Utc);

    BonusStage(LoopbackContentServer server, HeadlessGame game)
    {
        Server = server;
        Game = game;
    }

    public LoopbackContentServer Server { get; }

    public HeadlessGame Game { get; }

    /// <summary>The real content's bonus table.</summary>
    public static DailyBonusClass Table { get; } = ReadTable();

    public DataManager Data => Game.Invoke(() => DataManager.Instance!);

    public DailyBonusManager Manager => Game.Invoke(() => DailyBonusManager.Instance!);

    public bool IsSheetOpen => Game.Exists(Dialog);

    public int Ink => Game.Invoke(() => Data.GetTotalInkNumFunc());

    public int SheetIndex => Game.Invoke(() => Data.GetDailyBonusSheetNumFunc());

    public int Stamps(int sheet) => Game.Invoke(() => Data.GetDailyBonusStampNumFunc(sheet));

    public DateTime LastStampDate => Game.Invoke(() => Data.GetLastPlayAppDateFunc());

    /// <summary>Starts a game whose server reads <paramref name="serverUtc"/> (the first day when null) and waits for the title.</summary>
    public static BonusStage Start(DateTime? serverUtc = null, string deviceLanguage = "Japanese", Func<GameSettings, GameSettings>? settings = null)
    {
        var server = TestContent.Shared.StartServerAsync(OffsetTo(serverUtc ?? FirstDayUtc)).GetAwaiter().GetResult();
        try
        {
            var basic = HeadlessGame.SettingsFor(server.BaseUrl, deviceLanguage: deviceLanguage);
            var game = HeadlessGame.Install(settings?.Invoke(basic) ?? basic, dailyBonus: true);
            game.Boot();
            var stage = new BonusStage(server, game);
            game.UntilTitle();
            return stage;
        }
        catch
        {
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            throw;
        }
    }

    /// <summary>Moves the server's clock so that it reads <paramref name="utc"/> now.</summary>
    public void SetClock(DateTime utc) => Server.TimeOffsetSeconds = OffsetTo(utc);

    /// <summary>Moves the clock to noon in Japan <paramref name="days"/> after the first day.</summary>
    public void SetDay(int days) => SetClock(FirstDayUtc.AddDays(days));

    /// <summary>Changes to the title again (a scene load: the check runs) and waits until that check has ended.</summary>
    public void ReloadTitle()
    {
        var old = Game.Invoke(() => GameObject.FindObjectOfType<TitleManager>());
        Game.Invoke(() => StatusManager.Instance!.ChangeScene(SceneName.TitleV2));
        Game.RunUntil(() => GameObject.FindObjectOfType<TitleManager>() is { IsInit: true } manager && manager != old);
        UntilCheckEnds();
    }

    public void UntilCheckEnds() => Game.RunUntil(() => !DailyBonusManager.Instance!.IsChecking);

    /// <summary>Waits until the sheet is open and filled.</summary>
    public void UntilSheet() => Game.RunUntil(() => GameObject.Find(Dialog) is not null && !DailyBonusManager.Instance!.IsChecking);

    /// <summary>The sheet number the open sheet shows.</summary>
    public string SheetNumber(string sheet = Sheet) => Game.Invoke(() => GameObject.Find(sheet + "/sheetNum/Text")!.GetComponent<Text>()!.Value);

    /// <summary>How many boxes of the open sheet show their stamp figure.</summary>
    public int Figures(string sheet = Sheet) =>
        Game.Invoke(() => Enumerable.Range(1, 7).Count(n => GameObject.Find(sheet + "/iconBoxRoot/stampKuma" + n) is not null));

    /// <summary>Presses the sheet's close once it has come to rest, and closes the one-time ink explanation when it opens.</summary>
    public void CloseSheet(string sheet = Sheet)
    {
        Game.RunFor(1);
        Game.Click(sheet + "/btnRoot/btnClose");
        Game.RunUntil(() => GameObject.Find(Dialog) is null);
        CloseInkExplanationIfOpen();
    }

    /// <summary>Closes the one-time ink explanation that the first ink reward's close opens on the title.</summary>
    public void CloseInkExplanationIfOpen()
    {
        Game.RunFor(1.2);
        if (!Game.Exists(CanvasDialogInkExplain.ObjectName)) return;
        Game.Click(CanvasDialogInkExplain.ObjectName + "/Canvas/AnimeRootGo/btnClose");
        Game.RunUntil(() => GameObject.Find(CanvasDialogInkExplain.ObjectName) is null);
    }

    public const string VideoButton = Dialog + "/" + DailyBonusManager.SheetAreaName + "/btnAdMovie";

    public bool IsVideoOffered => Game.Invoke(() => GameObject.Find(VideoButton)!.GetComponent<DailyBonusBtnAdMovie>()!.IsOffered);

    public int VideoViews => Game.Invoke(() => Data.GetCntViewDayAdMovieFunc());

    /// <summary>Waits for the ink notice of a watched video to pop in and presses its OK.</summary>
    public void CloseInkNotice()
    {
        const string notice = "CanvasDialogGetInkFromAdMovieSp";
        Game.RunUntil(() => GameObject.Find(notice) is not null);
        Game.RunFor(1.1);
        Game.Click(notice + "/Canvas/AnimeRootGo/btnClose");
        Game.RunUntil(() => GameObject.Find(notice) is null);
        CloseInkExplanationIfOpen();
    }

    /// <summary>The ink the stamps of <paramref name="sheet"/> from <paramref name="from"/> to <paramref name="to"/> give.</summary>
    public static int InkOf(int sheet, int from, int to) =>
        Table.SheetList![sheet].DailyItemList!.Skip(from).Take(to - from + 1).Where(i => i.RewordType == "ink").Sum(i => Math.Max(i.RewordNum, 0));

    /// <summary>The special pictures the stamps of <paramref name="sheet"/> open.</summary>
    public static int[] PicturesOf(int sheet) =>
        [.. Table.SheetList![sheet].DailyItemList!.Where(i => i.RewordType == "spNurie").Select(i => i.RewordNum)];

    public void Dispose()
    {
        Game.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    // Rounded up: the server reads whole seconds, never a second before the one asked for.
    static long OffsetTo(DateTime utc) => (long)Math.Ceiling((utc - DateTime.UtcNow).TotalSeconds);

    static DailyBonusClass ReadTable()
    {
        var text = File.ReadAllText(Path.Combine(TestContent.Shared.AppFolder, "release", "dailyBonus", "json", "dailyBonus.txt"));
        return JsonRecords.TryDeserialize<DailyBonusClass>(text, out var table, out var error)
            ? table
            : throw new InvalidOperationException(error);
    }
}
