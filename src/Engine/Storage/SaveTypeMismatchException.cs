namespace Nurie.Engine.Storage;

/// <summary>Thrown when a load asks for a different type than the one stored under the key.</summary>
public sealed class SaveTypeMismatchException : SaveStoreException
{
    internal SaveTypeMismatchException(string key, Type requested, Type stored)
        : base(key, $"Save key \"{key}\" holds a {stored.Name}, not a {requested.Name}.")
    {
        RequestedType = requested;
        StoredType = stored;
    }

    /// <summary>The type the caller asked for.</summary>
    public Type RequestedType { get; }

    /// <summary>The type of the stored value.</summary>
    public Type StoredType { get; }
}
