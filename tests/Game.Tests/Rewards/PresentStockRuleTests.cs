/*
 * Checks the present stock's refill rule as plain calculation, with fixed times instead of a
 * running game: stock, last refill time, current time and period go in, and a new stock with its
 * refill time, or null, comes out.
 */
using Nurie.Game.Rewards.Rules;

namespace Nurie.Game.Tests.Rewards;

public sealed class PresentStockRuleTests
{
    static readonly DateTime LastRefill = new(2026, 12, 30, 9, 0, 0);

    /// <summary>
    /// Whole periods are added to the stock and the sum is capped at 2: 1199 s gives 0 + 1 = 1, a
    /// stock of -1 rises to 0, and 5 drops to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 599.9, null)]
    [InlineData(0, 600, 1)]
    [InlineData(0, 1199, 1)]
    [InlineData(0, 1200, 2)]
    [InlineData(1, 600, 2)]
    [InlineData(2, 600, 2)]
    [InlineData(0, 1e11, 2)]
    [InlineData(1, -3600, null)]
    [InlineData(-1, 600, 0)]
    [InlineData(5, 600, 2)]
    public void OneOfferIsRegainedPerWholePeriodUpToTwo(int stock, double elapsedSeconds, int? refilled)
    {
        var now = LastRefill.AddSeconds(elapsedSeconds);
        var refill = PresentStockRule.Refill(stock, LastRefill, now, PresentStockRule.RefillPeriodSeconds);
        // Null means no refill, as when time runs backwards.
        Assert.Equal(refilled, refill?.Stock);
        // A refill moves the refill time on to the server time, also when the stock stays full.
        if (refill is { } r) Assert.Equal(now, r.RefillTime);
    }

    [Fact]
    public void AFirstInstallGetsTheFullStockAndTheServerTimeAsItsRefillTime()
    {
        var now = LastRefill;
        Assert.Equal(new PresentRefill(2, now), PresentStockRule.Refill(0, DateTime.MinValue, now, PresentStockRule.RefillPeriodSeconds));
        Assert.Equal(new PresentRefill(2, now), PresentStockRule.Refill(0, DateTime.MinValue, now, PresentStockRule.DebugRefillPeriodSeconds));
    }

    [Theory]
    [InlineData(false, 600f)]
    [InlineData(true, 20f)]
    public void DebugModeRefillsEveryTwentySeconds(bool isDebug, float period)
    {
        Assert.Equal(period, PresentStockRule.PeriodSeconds(isDebug));
        // Half a second short, 19.5 s of 20 for instance, must yield nothing.
        Assert.Null(PresentStockRule.Refill(0, LastRefill, LastRefill.AddSeconds(period - 0.5), period));
        Assert.Equal(1, PresentStockRule.Refill(0, LastRefill, LastRefill.AddSeconds(period), period)?.Stock);
    }
}
