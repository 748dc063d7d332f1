using Nurie.Engine.Storage;

namespace Nurie.TestSupport;

/// <summary>The ways a save file is found damaged on a player's disk, and what reads back from one.</summary>
public static class SaveFileDamage
{
    /// <summary>Every kind of damage, by name.</summary>
    public static IReadOnlyList<string> Kinds { get; } = ["empty", "cut by one byte", "one bit flipped", "a folder in its place", "a value of another kind"];

    /// <summary>The file that holds the last good generation of the save file at <paramref name="path"/>.</summary>
    public static string PreviousGenerationOf(string path) => path + SaveStore.PreviousSuffix;

    /// <summary>True when <paramref name="path"/> is a file of the save store (its temporary and previous files aside).</summary>
    public static bool IsSaveFile(string path)
    {
        if (path.EndsWith(SaveStore.TempSuffix, StringComparison.Ordinal) || path.EndsWith(SaveStore.PreviousSuffix, StringComparison.Ordinal))
            return false;
        try
        {
            SaveFileFormat.Decode(File.ReadAllBytes(path));
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>Damages the file at <paramref name="path"/> in the way <paramref name="kind"/> names.</summary>
    public static void Apply(string path, string kind)
    {
        var bytes = File.ReadAllBytes(path);
        switch (kind)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "cut by one byte":
                File.WriteAllBytes(path, bytes[..^1]);
                break;
            case "one bit flipped":
                bytes[bytes.Length / 2] ^= 0x08;
                File.WriteAllBytes(path, bytes);
                break;
            case "a folder in its place":
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "a value of another kind":
                File.WriteAllBytes(path, SaveFileFormat.Encode(OfAnotherKind(SaveFileFormat.Decode(bytes))));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such damage");
        }
    }

    /// <summary>
    /// True when every value of the file that <paramref name="original"/> held reads back from <paramref name="store"/>
    /// under <paramref name="key"/> with the same type and value.
    /// </summary>
    public static bool ReadsBackAs(SaveStore store, string key, byte[] original)
    {
        ArgumentNullException.ThrowIfNull(store);
        var contents = SaveFileFormat.Decode(original);
        try
        {
            if (contents.Untagged is { } value)
                return SameValue(value, Load(store, key, null, value.GetType()));
            return contents.Tagged.All(t => SameValue(t.Value, Load(store, key, t.Key, t.Value.GetType())));
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is SaveStoreException)
        {
            return false;
        }
    }

    static object Load(SaveStore store, string key, string? tag, Type type)
    {
        var method = tag is null
            ? typeof(SaveStore).GetMethod(nameof(SaveStore.Load), 1, [typeof(string)])!
            : typeof(SaveStore).GetMethod(nameof(SaveStore.Load), 1, [typeof(string), typeof(string)])!;
        object[] args = tag is null ? [key] : [key, tag];
        return method.MakeGenericMethod(type).Invoke(store, args)!;
    }

    static bool SameValue(object a, object b) => (a, b) switch
    {
        (int[] x, int[] y) => x.SequenceEqual(y),
        (SaveColor[] x, SaveColor[] y) => x.SequenceEqual(y),
        _ => a.Equals(b),
    };

    static SaveFileContents OfAnotherKind(SaveFileContents contents)
    {
        if (contents.Untagged is { } value)
            return SaveFileContents.WithUntagged(Other(value));
        var other = new SaveFileContents();
        foreach (var (tag, tagged) in contents.Tagged)
            other.SetTagged(tag, Other(tagged));
        return other;
    }

    // A value the key's owner never writes: a text for a number, a number for anything else.
    static object Other(object value) => value is int or float or bool ? "1" : 1;
}
