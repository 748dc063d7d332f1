using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Nurie.Desktop.Tests.Support;

/// <summary>
/// Real input for a window on a private X server, sent by xdotool through the server's test extension, so it
/// reaches the game by the window's own input path. Each press is held for <see cref="HoldSeconds"/>, and as long
/// again passes before the next: the window reads its mouse button and keys once per frame, and sees neither a press
/// released within one frame nor a release and the next press that come in the same frame.
/// </summary>
public sealed class XdoTool(string display)
{
    /// <summary>How long a button or key stays down, in seconds: several frames, also on a busy machine.</summary>
    public const double HoldSeconds = 0.15;

    private const int CommandTimeOutMilliseconds = 10_000;

    /// <summary>The xdotool program on PATH, or null.</summary>
    public static string? FindProgram() =>
        Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xdotool")).FirstOrDefault(File.Exists);

    /// <summary>The id of the visible window named exactly <paramref name="name"/>, or null while there is none.</summary>
    public string? FindWindow(string name)
    {
        var (code, output) = Run("search", "--onlyvisible", "--name", "^" + name + "$");
        return code == 0 ? output.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() : null;
    }

    /// <summary>
    /// Presses and releases the left button at <paramref name="point"/> of <paramref name="window"/>, given as the game
    /// counts screen points: pixels from the lower left of a window <paramref name="windowHeight"/> pixels high.
    /// </summary>
    public void Tap(string window, Vector2 point, int windowHeight)
    {
        string x = Num(MathF.Round(point.X)), y = Num(windowHeight - MathF.Round(point.Y));
        Check(Run("mousemove", "--window", window, x, y, "mousedown", "1", "sleep", Num(HoldSeconds), "mouseup", "1", "sleep", Num(HoldSeconds)));
    }

    /// <summary>Turns the wheel <paramref name="notches"/> notches at <paramref name="point"/> (as <see cref="Tap"/> counts it): away from the player when positive.</summary>
    public void Wheel(string window, Vector2 point, int notches, int windowHeight)
    {
        string x = Num(MathF.Round(point.X)), y = Num(windowHeight - MathF.Round(point.Y));
        Check(Run("mousemove", "--window", window, x, y, "sleep", Num(HoldSeconds),
            "click", "--repeat", Num(Math.Abs(notches)), "--delay", "120", notches > 0 ? "4" : "5", "sleep", Num(HoldSeconds)));
    }

    /// <summary>Presses and releases <paramref name="key"/> (an X key name such as "F12") in the window that has the focus.</summary>
    public void Key(string key) => Check(Run("keydown", key, "sleep", Num(HoldSeconds), "keyup", key, "sleep", Num(HoldSeconds)));

    private (int Code, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(CommandTimeOutMilliseconds))
        {
            process.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args) + " did not end");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static void Check((int Code, string Output) result)
    {
        if (result.Code != 0) throw new InvalidOperationException("xdotool failed: " + result.Output);
    }

    private static string Num(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
