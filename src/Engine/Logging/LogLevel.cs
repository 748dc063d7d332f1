namespace Nurie.Engine.Logging;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>A plain note.</summary>
    Info,

    /// <summary>Something unexpected that the program got past.</summary>
    Warning,

    /// <summary>A failure.</summary>
    Error,
}
