namespace Nurie.Game.Catalog;

/// <summary>One parsed content table, or the failure the player is shown for it.</summary>
public sealed class ContentTableResult<T> where T : class
{
    ContentTableResult(T? value, string? failureText, string? detail)
    {
        Value = value;
        FailureText = failureText;
        Detail = detail;
    }

    /// <summary>True when <see cref="Value"/> holds the table.</summary>
    public bool IsSuccess => FailureText is null;

    /// <summary>The parsed table; null on failure.</summary>
    public T? Value { get; }

    /// <summary>The common dialog's text for this table's failure; null on success.</summary>
    public string? FailureText { get; }

    /// <summary>What exactly is wrong, for the log; null on success.</summary>
    public string? Detail { get; }

    internal static ContentTableResult<T> Success(T value) => new(value, null, null);

    internal static ContentTableResult<T> Failure(string failureText, string detail) => new(null, failureText, detail);
}
