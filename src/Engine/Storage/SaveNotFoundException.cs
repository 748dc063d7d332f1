namespace Nurie.Engine.Storage;

/// <summary>Thrown by a load when the file, or the requested tag or untagged value inside it, does not exist.</summary>
public sealed class SaveNotFoundException : SaveStoreException
{
    internal SaveNotFoundException(string key, string message) : base(key, message) { }
}
