namespace Nurie.Engine.Storage;

/// <summary>What one save file holds: either one untagged value or any number of tagged values.</summary>
internal sealed class SaveFileContents
{
    public object? Untagged { get; private set; }

    public Dictionary<string, object> Tagged { get; } = new(StringComparer.Ordinal);

    public static SaveFileContents WithUntagged(object value) => new() { Untagged = value };

    /// <summary>A copy that can be changed without changing this one; the values themselves are shared.</summary>
    public SaveFileContents Copy()
    {
        var copy = new SaveFileContents { Untagged = Untagged };
        foreach (var (tag, value) in Tagged)
            copy.Tagged.Add(tag, value);
        return copy;
    }

    /// <summary>Sets a tagged value; a file that held an untagged value now holds tags only.</summary>
    public void SetTagged(string tag, object value)
    {
        Untagged = null;
        Tagged[tag] = value;
    }
}
