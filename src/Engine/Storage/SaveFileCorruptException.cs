namespace Nurie.Engine.Storage;

/// <summary>Thrown when a save file exists but cannot be read back: truncated, damaged or not a save file at all.</summary>
public sealed class SaveFileCorruptException : SaveStoreException
{
    internal SaveFileCorruptException(string key, string filePath, string reason, Exception? inner = null)
        : base(key, $"Save file \"{filePath}\" is damaged: {reason}", inner) => FilePath = filePath;

    /// <summary>Full path of the damaged file.</summary>
    public string FilePath { get; }
}
