/*
 * Checks the process-wide log, its file sink and the sources that feed it. The log turns a message
 * into a line with time and level, then hands the line to each added sink, while a sink written to
 * directly stores the text as given. The log and its on/off switch are shared with tests running
 * at the same time, so tests that go through it mark their text with a fresh GUID and read only
 * matching lines. A sink has to be removed again before the test ends, and file contents are read
 * after the file sink is disposed.
 */
using System.Globalization;
using Nurie.Engine.Logging;
using Raylib_cs;

namespace Nurie.Engine.Tests.Logging;

public sealed class LogTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so each gets a folder of its
    /// own. Only the path is made here; the folder appears when a test or a sink creates it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "nurie-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The switch is static, so a test that failed while the log was off would otherwise
        // silence the tests after it.
        Log.Enabled = true;
        // Cases that only format text never create the folder, and deleting a missing one would
        // throw.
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
            // This culture uses a non-Gregorian calendar by default, so a time formatted with the
            // current culture would show a year other than 2026.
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
        // Neither the test folder nor its "logs" subfolder exists yet, so the sink has to create
        // both.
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
                // Removed before the sink is disposed, because other tests may log at any moment
                // and their lines must not reach a closed file.
                Log.RemoveSink(sink);
            }
        }
        var lines = File.ReadAllLines(path).Where(l => l.Contains(mark, StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, lines.Length);
        // The start of the line is the current time, which cannot be predicted, so only the end is
        // compared.
        Assert.EndsWith($"INFO {mark} one", lines[0], StringComparison.Ordinal);
        Assert.EndsWith($"WARN {mark} two", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void AFileSinkPastItsLimitStartsAFreshFileAndKeepsOneOldOne()
    {
        var path = Path.Combine(_folder, "nurie.log");
        string[] lines = Enumerable.Range(0, 30).Select(i => $"line {i:00} of the log").ToArray(); // 19 bytes with the newline
        using (var sink = new FileLogSink(path, maxBytes: 100))
            foreach (var line in lines) sink.Write(LogLevel.Info, line);

        Assert.True(new FileInfo(path).Length <= 100, "the log grew past its limit");
        // Older files must be gone, not renamed to ".2" and so on. The sort is needed because the
        // directory listing has no promised order.
        Assert.Equal(new[] { path, path + ".1" }, Directory.GetFiles(_folder).Order(StringComparer.Ordinal));
        // Nothing is lost across the rotation that matters: the two files hold the newest lines, in order.
        var kept = File.ReadAllLines(path + ".1").Concat(File.ReadAllLines(path)).ToArray();
        Assert.Equal(lines[^kept.Length..], kept);
        Assert.True(kept.Length >= 100 / 18, $"only {kept.Length} lines were kept");
    }

    [Fact]
    public void AFileSinkCountsWhatTheFileHeldAndGivesAnOverlongLineAFileOfItsOwn()
    {
        var path = Path.Combine(_folder, "nurie.log");
        Directory.CreateDirectory(_folder);
        // The file starts with 91 bytes. "short line" needs 11 more, which makes 102, so the old
        // content moves to ".1" only if the sink counts what was there before it opened.
        File.WriteAllText(path, new string('x', 90) + "\n");
        string overlong = new('y', 150);
        using (var sink = new FileLogSink(path, maxBytes: 100))
        {
            sink.Write(LogLevel.Info, "short line");
            // At 151 bytes this fits in no file under the limit. It is still written whole to a
            // fresh file, and "short line" takes the place of the x's in ".1".
            sink.Write(LogLevel.Info, overlong);
            // The file is already over its limit, so this line pushes the overlong one into ".1".
            sink.Write(LogLevel.Info, "after it");
        }
        Assert.Equal(["after it"], File.ReadAllLines(path));
        Assert.Equal([overlong], File.ReadAllLines(path + ".1"));
    }

    /// <summary>
    /// The trailing newline is dropped, and Fatal becomes Error, the highest engine level used
    /// here.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Info, "IMAGE: loaded\n", LogLevel.Info, "raylib: IMAGE: loaded")]
    [InlineData(TraceLogLevel.Warning, "FILEIO: failed", LogLevel.Warning, "raylib: FILEIO: failed")]
    [InlineData(TraceLogLevel.Error, "GL: no context", LogLevel.Error, "raylib: GL: no context")]
    [InlineData(TraceLogLevel.Fatal, "out of memory", LogLevel.Error, "raylib: out of memory")]
    public void RaylibMessagesBecomeEngineLogLines(TraceLogLevel raylib, string message, LogLevel level, string line) =>
        Assert.Equal((level, line), Nurie.Engine.Graphics.RaylibBackend.RaylibNative.ToLogLine((int)raylib, message));

    [Fact]
    public void RaylibsOwnWarningsReachTheEngineLogFormatted()
    {
        // Any engine image call hands Raylib's messages to the log; a missing file makes Raylib warn with its path.
        _ = Nurie.Engine.Graphics.Image.Decode(new Nurie.Engine.Graphics.Image(1, 1).EncodePng());
        var missing = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".png");
        var sink = new LinesSink();
        Log.AddSink(sink);
        try
        {
            var image = Raylib.LoadImage(missing);
            Raylib.UnloadImage(image);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        var line = Assert.Single(sink.Lines, l => l.Contains(missing, StringComparison.Ordinal));
        // The pattern wants a bracketed path where Raylib's message has a placeholder, so an
        // unformatted message would not match.
        Assert.Matches(@" WARN raylib: FILEIO: \[.*\] Failed to open file$", line);
    }

    // In this class: its other tests switch the process-wide log off for a moment, and never at the same time as this.
    [Fact]
    public void WithoutADebuggerADebugPauseIsALogWarningAndTheProgramGoesOn()
    {
        Assert.SkipWhen(System.Diagnostics.Debugger.IsAttached, "a debugger is attached: the pause would break into it");
        var mark = Guid.NewGuid().ToString("N");
        var sink = new LinesSink();
        Log.AddSink(sink);
        try
        {
            DebugPause.Request("solver gave up " + mark);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        var line = Assert.Single(sink.Lines, l => l.Contains(mark, StringComparison.Ordinal));
        Assert.Contains(" WARN debug pause", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Keeps lines in memory in the order they arrive. The level can be ignored because the
    /// finished line already names it.
    /// </summary>
    private sealed class LinesSink : ILogSink
    {
        public List<string> Lines { get; } = [];

        public void Write(LogLevel level, string line) => Lines.Add(line);
    }
}
