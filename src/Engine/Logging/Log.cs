using System.Globalization;

namespace Nurie.Engine.Logging;

/// <summary>
/// The process's log: one switch for all of it and a list of sinks (standard output by default).
/// Thread-safe; every line carries the UTC time and its level.
/// </summary>
public static class Log
{
    private static readonly Lock s_lock = new();
    private static readonly List<ILogSink> s_sinks = [new ConsoleLogSink()];
    private static volatile bool s_enabled = true;

    /// <summary>When false, nothing is written at any level.</summary>
    public static bool Enabled
    {
        get => s_enabled;
        set => s_enabled = value;
    }

    /// <summary>Writes a plain note.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at <paramref name="level"/> to every sink, unless the log is switched off.</summary>
    public static void Write(LogLevel level, string message)
    {
        if (!s_enabled) return;
        var line = Format(DateTime.UtcNow, level, message);
        lock (s_lock)
        {
            foreach (var sink in s_sinks)
            {
                try { sink.Write(level, line); }
                catch (IOException) { }
                catch (ObjectDisposedException) { }
            }
        }
    }

    /// <summary>Adds a sink; lines written from now on reach it too.</summary>
    public static void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (s_lock) s_sinks.Add(sink);
    }

    /// <summary>Removes a sink; true when it was there.</summary>
    public static bool RemoveSink(ILogSink sink)
    {
        lock (s_lock) return s_sinks.Remove(sink);
    }

    /// <summary>Removes every sink of type <typeparamref name="T"/> (for example the console, for a quiet run).</summary>
    public static void RemoveSinks<T>() where T : ILogSink
    {
        lock (s_lock) s_sinks.RemoveAll(s => s is T);
    }

    /// <summary>The line format: "2026-01-31T12:00:00.000Z INFO message".</summary>
    public static string Format(DateTime utc, LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
        return utc.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + " " + tag + " " + message;
    }
}
