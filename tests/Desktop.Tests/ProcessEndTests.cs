/*
 * Runs nurie.dll in child processes under dotnet and judges it from outside, by exit code, output
 * and time. Start builds the command line and a cleaned environment without starting anything, so
 * a test can still set variables before the run. RunToEnd then waits for a process that ends by
 * itself, while AssertEndsOnSignal waits for the content server's address in the output, sends a
 * signal and checks that game and server are gone. The processes read the content tree in
 * s_content and get their data folders under _folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Nurie.Desktop.Tests.Support;

namespace Nurie.Desktop.Tests;

/// <summary>The executable as a process: how it ends on a signal and on options it cannot run with, and its headless pace.</summary>
public sealed class ProcessEndTests(ITestOutputHelper output) : IDisposable
{
    // The shared test content: deleting a content tree of its own as the process ends held the test process
    // past the runner's limit for ending.
    private static readonly Lazy<string> s_content = new(() => TestContent.Shared.Root);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every row of a theory gets a
    /// folder of its own and no case sees another's saves.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("nurie-process-").FullName;

    private static string NurieDll => Path.Combine(AppContext.BaseDirectory, "nurie.dll");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The data-folder rows name a path under the test's folder by a leading "~/".
    public static TheoryData<string, string[], string[], string> BadOptions => new()
    {
        { "data folder on a file", ["--data-dir", "~/a-file"], [], "is a file, not a folder" },
        { "data folder under a file", ["--data-dir", "~/a-file/data"], [], "cannot be made" },
        { "data folder on /dev/null", ["--data-dir", "/dev/null"], [], "is a file, not a folder" },
        { "data folder on a file, from the environment", [], ["NURIE_DATA_DIR=~/a-file"], "is a file, not a folder" },
        // Read-only even for root, which a mode cannot make a folder.
        { "data folder that cannot be written", ["--data-dir", "/proc/sys"], [], "cannot be written" },
        { "the log a folder", ["--data-dir", "~/log-is-a-folder"], [], "is a folder" },
        { "the window without a display", ["--data-dir", "~/data", "--no-headless"], ["DISPLAY="], "set DISPLAY" },
        { "the window on a display that is not there", ["--data-dir", "~/data", "--no-headless"], ["DISPLAY=:9731"], "cannot be opened" },
        { "a clock before 1970", ["--data-dir", "~/data", "--time-offset-seconds", "-99999999999"], [], "before 1970" },
        { "a clock past 9999", ["--data-dir", "~/data", "--time-offset-seconds", "999999999999"], [], "past the year 9999" },
        { "a content URL with a path", ["--data-dir", "~/data", "--content-url", "http://127.0.0.1:8080/nurie/"], [], "scheme, host and port only" },
        { "a content URL with a query", ["--data-dir", "~/data", "--content-url", "http://127.0.0.1:8080?a=1"], [], "scheme, host and port only" },
        { "--fast with the window", ["--data-dir", "~/data", "--fast", "--no-headless"], [], "headless only" },
    };

    /// <summary>
    /// A row holds the case's name, the arguments, the environment as NAME=value and a part of the
    /// expected reason.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadOptions))]
    public void AnOptionTheGameCannotRunWithEndsWithItsReasonAndExitCodeTwo(string what, string[] args, string[] environment, string message)
    {
        // The obstacles the "~/" rows point at: a file where a data folder is asked for, and a
        // folder named like the log.
        File.WriteAllText(Path.Combine(_folder, "a-file"), "");
        Directory.CreateDirectory(Path.Combine(_folder, "log-is-a-folder", "nurie.log"));
        // "--no-headless" is a mark for this test only and is not passed on: it keeps "--headless"
        // from being added. The "--fast" row thus runs with its data folder, "--fast" and
        // "--frames 1", while a row without the mark also gets "--headless".
        bool window = args.Contains("--no-headless");
        var start = Start([.. args.Where(a => a != "--no-headless").Select(Here), .. window ? Array.Empty<string>() : ["--headless"],
            "--frames", "1", "--content-dir", s_content.Value]);
        foreach (var variable in environment)
        {
            // Splits at the first "=" only, so a value may hold more of them; "DISPLAY=" gives the
            // name DISPLAY and an empty value.
            var (name, value) = (variable[..variable.IndexOf('=', StringComparison.Ordinal)], variable[(variable.IndexOf('=', StringComparison.Ordinal) + 1)..]);
            start.Environment[name] = Here(value);
        }

        var (exitCode, stdout, stderr) = RunToEnd(start, TimeSpan.FromSeconds(60));

        output.WriteLine(stderr);
        Assert.Equal(2, exitCode);
        Assert.Contains(message, stderr, StringComparison.Ordinal);
        Assert.StartsWith("nurie: ", stderr, StringComparison.Ordinal);
        // .NET indents the frames of a stack trace like this. A crash could print the expected
        // reason too, so these two checks tell a reported refusal from an exception that escaped.
        Assert.DoesNotContain("   at ", stderr + stdout, StringComparison.Ordinal);
        Assert.DoesNotContain("Unhandled exception", stderr + stdout, StringComparison.Ordinal);
        // The name only labels the row in the test list; the discard counts as a use of the
        // parameter.
        _ = what;
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignalEndsTheHeadlessGameWithinASecondAndStopsItsServer(string signal)
    {
        // Without "--frames" the game has no last frame to end on, so the signal has to end it.
        var start = Start(["--headless", "--data-dir", Path.Combine(_folder, "data"), "--content-dir", s_content.Value]);
        AssertEndsOnSignal(start, signal);
    }

    [Fact]
    public void SigtermEndsTheGameInTheWindowWithinASecond()
    {
        using var xvfb = SmokeRun.StartXvfbOrSkip(output);
        var start = Start(["--data-dir", Path.Combine(_folder, "data"), "--content-dir", s_content.Value]);
        // Replaces a DISPLAY inherited from the test run, so the window opens on this test's Xvfb.
        start.Environment["DISPLAY"] = xvfb.Display;
        AssertEndsOnSignal(start, "TERM");
    }

    [Fact]
    public void HeadlessFramesTakeTheirRealTimeUnlessFast()
    {
        // At 60 frames a second this is 3 s.
        const int Frames = 180;
        var paced = Stopwatch.StartNew();
        var (pacedExit, _, _) = RunToEnd(Start(["--headless", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(_folder, "data"), "--content-dir", s_content.Value]), TimeSpan.FromSeconds(60));
        paced.Stop();
        // Six times as many frames unpaced would take 18 s at the pace.
        var fast = Stopwatch.StartNew();
        var (fastExit, _, _) = RunToEnd(Start(["--headless", "--fast", "--frames", (Frames * 6).ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(_folder, "data"), "--content-dir", s_content.Value]), TimeSpan.FromSeconds(60));
        fast.Stop();
        output.WriteLine($"{Frames} paced frames: {paced.Elapsed.TotalSeconds:F2} s; {Frames * 6} fast frames: {fast.Elapsed.TotalSeconds:F2} s");

        // Checked before the times, because a run that failed early would pass as a fast one.
        Assert.Equal((0, 0), (pacedExit, fastExit));
        // Both times include the start of the process. That can only lengthen the paced run beyond
        // its 3 s, and the fast run has to fit it in below 18 s.
        Assert.True(paced.Elapsed.TotalSeconds >= Frames / 60.0, $"{Frames} headless frames took {paced.Elapsed.TotalSeconds:F2} s");
        Assert.True(fast.Elapsed < TimeSpan.FromSeconds(Frames * 6 / 60.0), $"{Frames * 6} fast frames took {fast.Elapsed.TotalSeconds:F2} s");
    }

    private void AssertEndsOnSignal(ProcessStartInfo start, string signal)
    {
        using var process = Process.Start(start)!;
        var log = new StringBuilder();
        // The output events arrive on other threads, so the lines reach the test through a
        // blocking collection. Both streams are read all along, since a full pipe would block the
        // game. The null that marks a stream's end is left out.
        var lines = new System.Collections.Concurrent.BlockingCollection<string>();
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lines.Add(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            string? server = null;
            var deadline = DateTime.UtcNow.AddSeconds(60);
            // Ends when the address is found, when the deadline has passed, or when no line comes
            // for 60 s; the last two leave server null.
            while (server is null && DateTime.UtcNow < deadline && lines.TryTake(out var line, TimeSpan.FromSeconds(60)))
            {
                log.AppendLine(line);
                if (line.Contains("content server embedded at ", StringComparison.Ordinal))
                    server = line[(line.IndexOf("http://", StringComparison.Ordinal))..].Split(',')[0];
            }
            Assert.NotNull(server);
            using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
            // The server has to answer now, or the failed request at the end would prove nothing.
            Assert.True(client.GetAsync(server + "/appli/api/release/time.php").GetAwaiter().GetResult().IsSuccessStatusCode);
            // Let the game get going: the title and its downloads.
            Thread.Sleep(2000);

            var sent = Stopwatch.StartNew();
            // Send returns once the kill command has ended, so the 1 s below starts after the
            // signal is out. The stopwatch also counts that command and may show a little more
            // than 1000 ms for a run that passes.
            Send(signal, process.Id);
            bool ended = process.WaitForExit(TimeSpan.FromSeconds(1));
            sent.Stop();
            output.WriteLine($"SIG{signal}: ended {ended} after {sent.Elapsed.TotalMilliseconds:F0} ms");
            Assert.True(ended, $"the game still ran 1 s after SIG{signal}");
            // Unlike the wait with a time limit, this one also waits for the output events, so the
            // last lines are in the collection before it is emptied below.
            process.WaitForExit();
            // A process that the signal itself kills is reported as 128 plus the signal's number,
            // 143 for TERM; 0 means the game caught it and closed down.
            Assert.Equal(0, process.ExitCode);
            // A refused connection raises this exception. A server that accepts but stays silent
            // would run into the client's time limit, which raises a different one and fails the
            // test.
            Assert.ThrowsAny<HttpRequestException>(() => client.GetAsync(server + "/appli/api/release/time.php").GetAwaiter().GetResult());
        }
        finally
        {
            // Reached after a failed assertion as well, so no game outlives its test. The lines
            // that came after the address are still queued and join the log here.
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            while (lines.TryTake(out var line)) log.AppendLine(line);
            output.WriteLine(log.ToString());
        }
    }

    /// <summary>
    /// Process.Kill sends SIGKILL on Unix, which no process can handle, so the kill command
    /// delivers the named signal: "TERM" and process 42 become "kill -TERM 42".
    /// </summary>
    private static void Send(string signal, int pid)
    {
        var kill = new ProcessStartInfo("kill") { UseShellExecute = false };
        kill.ArgumentList.Add("-" + signal);
        kill.ArgumentList.Add(pid.ToString(CultureInfo.InvariantCulture));
        using var process = Process.Start(kill)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// No shell expands "~" here, so "~/a-file" becomes the file in the test's folder; other
    /// values, such as "--data-dir" or "/dev/null", pass unchanged.
    /// </summary>
    private string Here(string value) => value.StartsWith("~/", StringComparison.Ordinal) ? Path.Combine(_folder, value[2..]) : value;

    private static ProcessStartInfo Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(NurieDll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // Settings inherited from the test run would change what a case tests. They go before the
        // caller adds its own, so a row's NURIE_DATA_DIR stays.
        foreach (var variable in new[] { "NURIE_HEADLESS", "NURIE_DATA_DIR", "NURIE_CONTENT_URL", "NURIE_TIME_OFFSET_SECONDS", "NURIE_DEBUG" })
            start.Environment.Remove(variable);
        return start;
    }

    private static (int ExitCode, string Stdout, string Stderr) RunToEnd(ProcessStartInfo start, TimeSpan timeOut)
    {
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a game that filled an unread pipe would block and
        // never end.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeOut))
        {
            // Killing the whole tree closes the pipes, so the two reads finish and the failure can
            // show what was printed.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"nurie did not end within {timeOut.TotalSeconds} s.\n{stdout.Result}{stderr.Result}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
