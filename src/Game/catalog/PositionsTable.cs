using System.Globalization;
using System.Numerics;

namespace Nurie.Game.Catalog;

/// <summary>The positions text of a picture: "label:x,y" entries joined by "/", one per region.</summary>
public static class PositionsTable
{
    /// <summary>
    /// One lower-left corner per region, in pixels from the frame's lower-left corner, y up; index i is region
    /// i + 1 whatever its label. Fails with <see cref="ContentFailureTexts.Positions"/> for an entry without ":"
    /// or without exactly two finite invariant-culture numbers after it (so an empty text or a trailing "/" fails).
    /// </summary>
    public static ContentTableResult<Vector2[]> Parse(string? text)
    {
        if (text is null)
            return Fail("there is no text");
        var entries = text.Split('/');
        var positions = new Vector2[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = entries[i];
            var colon = entry.IndexOf(':');
            if (colon < 0)
                return Fail($"entry {i + 1} has no ':'");
            var numbers = entry[(colon + 1)..].Split(',');
            if (numbers.Length != 2 || !TryReadNumber(numbers[0], out var x) || !TryReadNumber(numbers[1], out var y))
                return Fail($"entry {i + 1} is not two numbers after ':'");
            positions[i] = new Vector2(x, y);
        }
        return ContentTableResult<Vector2[]>.Success(positions);
    }

    static bool TryReadNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    static ContentTableResult<Vector2[]> Fail(string detail) =>
        ContentTableResult<Vector2[]>.Failure(ContentFailureTexts.Positions, "positions text: " + detail);
}
