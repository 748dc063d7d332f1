using System.Globalization;
using System.Text.Json;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// The remote configuration as JSON text: one object whose keys are the configuration's keys and whose values are
/// strings, numbers or booleans. The served file and the activated set are written this way.
/// </summary>
public static class RemoteConfigJson
{
    /// <summary>The values of <paramref name="json"/> as texts; false, with the reason, when it is not such an object.</summary>
    public static bool TryParse(string? json, out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "the configuration is empty";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the configuration is not a JSON object";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                string? text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (text is not null) values[property.Name] = text;
            }
            return true;
        }
        catch (JsonException e)
        {
            error = "the configuration is not JSON: " + e.Message;
            return false;
        }
    }

    /// <summary>The values as one JSON object of strings.</summary>
    public static string Serialize(IReadOnlyDictionary<string, string> values) =>
        JsonSerializer.Serialize(values.OrderBy(v => v.Key, StringComparer.Ordinal).ToDictionary(v => v.Key, v => v.Value, StringComparer.Ordinal));

    /// <summary>The text of a whole number, as the configuration holds it.</summary>
    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
