using System.Globalization;
using Nurie.Engine.Logging;

namespace Nurie.Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "nurie-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        Log.Enabled = true;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(LogLevel.Info, "2026-01-31T23:59:58.007Z INFO hello")]
    [InlineData(LogLevel.Warning, "2026-01-31T23:59:58.007Z WARN hello")]
    [InlineData(LogLevel.Error, "2026-01-31T23:59:58.007Z ERROR hello")]
    public void LinesCarryTheUtcTimeAndLevelWhateverTheCulture(LogLevel level, string expected)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
            var time = new DateTime(2026, 1, 31, 23, 59, 58, 7, DateTimeKind.Utc);
            Assert.Equal(expected, Log.Format(time, level, "hello"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void AFileSinkAppendsEveryLineAndTheSwitchSilencesAllLevels()
    {
        var path = Path.Combine(_folder, "logs", "nurie.log");
        // The log is process-wide and other tests write to it meanwhile, so only this test's lines are read.
        var mark = Guid.NewGuid().ToString("N");
        using (var sink = new FileLogSink(path))
        {
            Log.AddSink(sink);
            try
            {
                Log.Info(mark + " one");
                Log.Enabled = false;
                Log.Error(mark + " hidden");
                Log.Enabled = true;
                Log.Warning(mark + " two");
            }
            finally
            {
                Log.RemoveSink(sink);
            }
        }
        var lines = File.ReadAllLines(path).Where(l => l.Contains(mark, StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.EndsWith($"INFO {mark} one", lines[0], StringComparison.Ordinal);
        Assert.EndsWith($"WARN {mark} two", lines[1], StringComparison.Ordinal);
    }
}
