namespace Nurie.Engine.Logging;

/// <summary>A place log lines are written to.</summary>
public interface ILogSink
{
    /// <summary>Writes one formatted line; called under the log's lock, from any thread.</summary>
    void Write(LogLevel level, string line);
}
