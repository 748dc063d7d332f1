using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Nurie.Engine.Data;

/// <summary>
/// Maps plain records to and from JSON: every public field and property, keyed by its name exactly
/// (case-sensitive); ints are JSON numbers, bools true/false, lists arrays. A key missing from the text
/// leaves its member at the value the record's constructor gave it (0, false, null text, null list);
/// keys the record does not have are ignored.
/// </summary>
public static class JsonRecords
{
    static readonly JsonSerializerOptions Options = CreateOptions();

    /// <summary>The JSON text of <paramref name="record"/>, every public member included (nulls as null).</summary>
    public static string Serialize<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Reads a <typeparamref name="T"/> from <paramref name="json"/>.</summary>
    /// <exception cref="JsonRecordException">The text is not valid JSON for <typeparamref name="T"/>, or is the literal null.</exception>
    public static T Deserialize<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" (line {line + 1}, byte {e.BytePositionInLine + 1})" : "";
            throw new JsonRecordException(typeof(T), e.Message + where, e);
        }
        catch (NotSupportedException e)
        {
            throw new JsonRecordException(typeof(T), e.Message, e);
        }
        return record ?? throw new JsonRecordException(typeof(T), "the text is null");
    }

    /// <summary>Reads a <typeparamref name="T"/> from <paramref name="json"/>; on failure returns false and the reason.</summary>
    public static bool TryDeserialize<T>(string? json, [NotNullWhen(true)] out T? record, [NotNullWhen(false)] out string? error)
    {
        if (json is null)
        {
            record = default;
            error = $"Cannot read a {typeof(T).Name} from JSON: there is no text";
            return false;
        }
        try
        {
            record = Deserialize<T>(json)!;
            error = null;
            return true;
        }
        catch (JsonRecordException e)
        {
            record = default;
            error = e.Message;
            return false;
        }
    }

    static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            NumberHandling = JsonNumberHandling.Strict,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            // Japanese picture names stay readable in local copies; HTML-sensitive characters are still escaped.
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
