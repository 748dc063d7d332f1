/*
 * Two hand-written tables, one from type to kind and one from kind to type, must stay exact
 * inverses, so a new kind needs a line in both.
 */
namespace Nurie.Engine.Storage;

/// <summary>Maps the value types the store accepts to their kinds and back.</summary>
internal static class SaveValueKinds
{
    /// <summary>
    /// Compares types by identity, so near matches such as int? or an enum over int fall through to
    /// the exception.
    /// </summary>
    public static SaveValueKind Of(Type type) =>
        type == typeof(int) ? SaveValueKind.Int
        : type == typeof(float) ? SaveValueKind.Float
        : type == typeof(string) ? SaveValueKind.String
        : type == typeof(bool) ? SaveValueKind.Bool
        : type == typeof(SaveColor) ? SaveValueKind.Color
        : type == typeof(int[]) ? SaveValueKind.IntArray
        : type == typeof(SaveColor[]) ? SaveValueKind.ColorArray
        : throw new NotSupportedException(
            $"The save store cannot hold a {type.Name}; use int, float, string, bool, SaveColor, int[] or SaveColor[].");

    /// <summary>
    /// A cast from byte to the enum is unchecked, so numbers outside 1 to 7, such as 0 or 8, can
    /// arrive here and throw.
    /// </summary>
    public static Type TypeOf(SaveValueKind kind) => kind switch
    {
        SaveValueKind.Int => typeof(int),
        SaveValueKind.Float => typeof(float),
        SaveValueKind.String => typeof(string),
        SaveValueKind.Bool => typeof(bool),
        SaveValueKind.Color => typeof(SaveColor),
        SaveValueKind.IntArray => typeof(int[]),
        SaveValueKind.ColorArray => typeof(SaveColor[]),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
