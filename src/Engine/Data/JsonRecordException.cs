namespace Nurie.Engine.Data;

/// <summary>Thrown when a text cannot be mapped onto a record: invalid JSON, a value of the wrong JSON type, or null.</summary>
public sealed class JsonRecordException : FormatException
{
    internal JsonRecordException(Type recordType, string message, Exception? inner = null)
        : base($"Cannot read a {recordType.Name} from JSON: {message}", inner) => RecordType = recordType;

    /// <summary>The record type that was asked for.</summary>
    public Type RecordType { get; }
}
