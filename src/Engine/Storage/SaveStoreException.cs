namespace Nurie.Engine.Storage;

/// <summary>Base of the failures that the save store reports about a key's contents.</summary>
public abstract class SaveStoreException : IOException
{
    private protected SaveStoreException(string key, string message, Exception? inner = null)
        : base(message, inner) => Key = key;

    /// <summary>The key (relative file path, with "?tag=" and its tag when one was given) that failed.</summary>
    public string Key { get; }
}
