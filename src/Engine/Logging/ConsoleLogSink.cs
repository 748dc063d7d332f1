namespace Nurie.Engine.Logging;

/// <summary>Writes log lines to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    /// <inheritdoc/>
    public void Write(LogLevel level, string line) => Console.Out.WriteLine(line);
}
