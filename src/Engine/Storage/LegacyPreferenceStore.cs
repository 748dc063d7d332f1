using System.Globalization;
using System.Text.Json;

namespace Nurie.Engine.Storage;

/// <summary>
/// The read-only store of values that older versions of the app kept under flat keys: each key holds an
/// int, a float or a string. Empty unless built from a file of older values.
/// </summary>
/// <remarks>
/// The file is one JSON object, key to value: a number without fraction or exponent that fits an int is an
/// int ("3"), any other number a float ("3.0", "1e2"), a JSON string a string. As with the store it stands
/// in for, a getter whose key holds another type returns the default.
/// </remarks>
public sealed class LegacyPreferenceStore
{
    readonly Dictionary<string, object> _values;

    LegacyPreferenceStore(Dictionary<string, object> values) => _values = values;

    /// <summary>A store with no keys: every getter returns its default.</summary>
    public static LegacyPreferenceStore Empty { get; } = new(new Dictionary<string, object>(StringComparer.Ordinal));

    /// <summary>The number of keys held.</summary>
    public int Count => _values.Count;

    /// <summary>Reads the older values from <paramref name="filePath"/>; a missing file gives the empty store.</summary>
    /// <exception cref="InvalidDataException">The file is not a JSON object of ints, floats and strings.</exception>
    public static LegacyPreferenceStore FromFile(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        if (!File.Exists(filePath))
            return Empty;
        try
        {
            return FromJson(File.ReadAllText(filePath));
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"Legacy preference file \"{filePath}\": {e.Message}", e);
        }
    }

    /// <summary>Reads the older values from the text of a JSON object.</summary>
    /// <exception cref="InvalidDataException">The text is not a JSON object of ints, floats and strings.</exception>
    public static LegacyPreferenceStore FromJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("the text is not a JSON object");
            foreach (var property in document.RootElement.EnumerateObject())
                values[property.Name] = ValueOf(property);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the text is not valid JSON: " + e.Message, e);
        }
        return new LegacyPreferenceStore(values);
    }

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int i ? i : defaultValue;

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value is float f ? f : defaultValue;

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string s ? s : defaultValue;

    static object ValueOf(JsonProperty property)
    {
        var element = property.Value;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return element.GetString()!;
            case JsonValueKind.Number:
                var raw = element.GetRawText();
                if (raw.AsSpan().IndexOfAny('.', 'e', 'E') < 0 && element.TryGetInt32(out var i))
                    return i;
                return float.Parse(raw, NumberStyles.Float, CultureInfo.InvariantCulture);
            default:
                throw new InvalidDataException(
                    $"the key \"{property.Name}\" holds a {element.ValueKind}; only ints, floats and strings are allowed");
        }
    }
}
