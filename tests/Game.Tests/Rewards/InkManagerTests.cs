/*
 * Checks the ink counters against the one saved total they share in DataManager. Each test sets
 * the total, adds counters to the running title, waits for them to fill in, and then compares what
 * the labels show with what the account holds. The two can differ: spending refreshes just the
 * counter it was called on, and a change made through DataManager reaches the labels only after
 * UpdateAllInkNumFunc.
 */
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Foundation;
using Nurie.Game.Rewards;

namespace Nurie.Game.Tests.Rewards;

public sealed class InkManagerTests : IDisposable
{
    readonly HeadlessGame _game = HeadlessGame.Start();

    public InkManagerTests() => _game.UntilTitle();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "000")]
    [InlineData(7, "007")]
    [InlineData(42, "042")]
    [InlineData(1234, "1234")]
    [InlineData(99999, "99999")]
    public void TheTotalIsShownWithAtLeastThreeDigits(int inkNum, string shown) =>
        Assert.Equal(shown, InkManager.FormatInkNum(inkNum));

    /// <summary>
    /// The shown total is held between 0 and 99999: 100000 appears as "99999" and -5 as "000".
    /// </summary>
    [Theory]
    [InlineData(7, "007")]
    [InlineData(100000, "99999")]
    [InlineData(-5, "000")]
    public void ACounterShowsTheSavedTotalOnceSetUp(int saved, string shown)
    {
        // Writes the number under its key in the save, bypassing SetTotalInkNumFunc, so that
        // out-of-range totals are there for the counter to read.
        _game.Invoke(() => DataManager.Instance!.Files.SaveES2IntFunc("totalInkNum", saved));
        var (counter, text) = AddCounter("inkManager");

        _game.RunUntil(() => text.Value == shown);

        Remove(counter);
    }

    [Fact]
    public void AddingRefreshesEveryCounterAndSpendingOnlyItsOwn()
    {
        SetTotal(10);
        var (first, firstText) = AddCounter("inkManager");
        var (second, secondText) = AddCounter("inkManagerHeader");
        _game.RunUntil(() => firstText.Value == "010" && secondText.Value == "010");

        _game.Invoke(() => first.AddInkFunc(5));
        Assert.Equal(("015", "015"), _game.Invoke(() => (firstText.Value, secondText.Value)));

        // 10 + 5 = 15 shows on both. Spending 3 leaves 12 in the account, but the first label
        // keeps "015" while its GetInkNumFunc already returns 12.
        _game.Invoke(() => second.ConsumeInkFunc(3));
        Assert.Equal(("015", "012"), _game.Invoke(() => (firstText.Value, secondText.Value)));
        Assert.Equal(12, _game.Invoke(() => first.GetInkNumFunc()));

        // Spending 100 from 12 stops at 0 instead of going negative.
        _game.Invoke(() => first.ConsumeInkFunc(100));
        Assert.Equal(0, _game.Invoke(() => DataManager.Instance!.GetTotalInkNumFunc()));
        Assert.Equal("000", _game.Invoke(() => firstText.Value));

        _game.Invoke(() => DataManager.Instance!.AddTotalInkNumFunc(8));
        _game.Invoke(InkManager.UpdateAllInkNumFunc);
        Assert.Equal(("008", "008"), _game.Invoke(() => (firstText.Value, secondText.Value)));

        Remove(first);
        Remove(second);
    }

    [Fact]
    public void ACounterWithoutItsTextIgnoresRefreshesButStillChangesTheAccount()
    {
        SetTotal(4);
        // No text child is created here, so the refresh after adding has no label to write to; the
        // account still goes from 4 to 6.
        var counter = _game.Invoke(() => new GameObject("inkManager", isUi: true).AddComponent<InkManager>());
        _game.RunFor(0.1);

        _game.Invoke(() => counter.AddInkFunc(2));

        Assert.Equal(6, _game.Invoke(() => counter.GetInkNumFunc()));
        Remove(counter);
    }

    void SetTotal(int inkNum) => _game.Invoke(() => DataManager.Instance!.SetTotalInkNumFunc(inkNum));

    (InkManager Counter, Text Text) AddCounter(string name) => _game.Invoke(() =>
    {
        var go = new GameObject(name, isUi: true);
        var textGo = new GameObject(InkManager.InkTextName, isUi: true);
        textGo.SetParent(go);
        var text = textGo.AddComponent<Text>();
        // InkManager is added last, so its text child, found under InkTextName, is already in
        // place when the counter sets itself up.
        return (go.AddComponent<InkManager>(), text);
    });

    void Remove(InkManager counter)
    {
        _game.Invoke(() => EngineObject.Destroy(counter.GameObject));
        // Lets the destruction finish, so the removed counter takes no part in what follows.
        _game.RunFor(0.05);
    }
}
