using Nurie.Engine.Logging;

namespace Nurie.TestSupport;

/// <summary>A log sink that keeps every line written to it, for tests that read what the process logged.</summary>
public sealed class LogLines : ILogSink
{
    private readonly List<string> _lines = [];

    /// <summary>Every line so far, oldest first.</summary>
    public string[] Lines
    {
        get { lock (_lines) return [.. _lines]; }
    }

    /// <inheritdoc/>
    public void Write(LogLevel level, string line)
    {
        lock (_lines) _lines.Add(line);
    }
}
