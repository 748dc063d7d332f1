namespace Nurie.Game.Tests.Faults;

/// <summary>How <see cref="FaultyContentServer"/> misbehaves on one path.</summary>
public abstract record Fault
{
    /// <summary>Closes the connection without an answer, as a server that went down.</summary>
    public static Fault Reset { get; } = new ResetFault();

    /// <summary>Never answers until the server is disposed.</summary>
    public static Fault Stall { get; } = new StallFault();

    /// <summary>Answers with <paramref name="code"/> and a short body.</summary>
    public static Fault Status(int code) => new StatusFault(code);

    /// <summary>Answers 200 with <paramref name="text"/> in place of the file.</summary>
    public static Fault Body(string text) => new BodyFault(text);

    internal sealed record ResetFault : Fault;

    internal sealed record StallFault : Fault;

    internal sealed record StatusFault(int Code) : Fault;

    internal sealed record BodyFault(string Text) : Fault;
}
