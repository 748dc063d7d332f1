using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Nurie.ContentStudio.Tree;

/// <summary>The one JSON shape of every file the studio writes: compact, UTF-8, Japanese left readable.</summary>
public static class StudioJson
{
    /// <summary>Options for every studio file; property names stay as the records declare them.</summary>
    public static JsonSerializerOptions Options { get; } = new()
    {
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        WriteIndented = false,
    };

    /// <summary>The UTF-8 bytes of <paramref name="value"/>, without a byte order mark.</summary>
    public static byte[] Serialize<T>(T value) => JsonSerializer.SerializeToUtf8Bytes(value, Options);
}
