/*
 * Keeps prefab builders and assets in separate tables under normalized paths, so one path can hold
 * both. Load tries the path's registration first, then asks the loaders of the requested type in
 * turn. It stores the first match as a registration, so later loads of that path skip the loaders.
 */
namespace Nurie.Engine.Core;

/// <summary>The prefab builders and asset factories of one world, by resource path.</summary>
internal sealed class ResourceStore
{
    private readonly Dictionary<string, Action<GameObject>> _prefabs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Registration> _assets = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, List<Func<string, object?>>> _loaders = [];

    public void RegisterPrefab(string path, Action<GameObject> build) => _prefabs[Normalize(path)] = build;

    public bool TryGetPrefab(string path, out Action<GameObject> build) => _prefabs.TryGetValue(Normalize(path), out build!);

    public bool HasPrefab(string path) => _prefabs.ContainsKey(Normalize(path));

    public void RegisterAsset(string path, Type type, Func<object> factory) => _assets[Normalize(path)] = new Registration(type, factory);

    public void AddLoader(Type type, Func<string, object?> loader)
    {
        if (!_loaders.TryGetValue(type, out var list)) _loaders[type] = list = [];
        list.Add(loader);
    }

    public T? Load<T>(string path) where T : class
    {
        var key = Normalize(path);
        if (_assets.TryGetValue(key, out var registration))
        {
            // The factory runs before the type test, so a load as another type still creates and
            // keeps the value.
            registration.Value ??= registration.Factory();
            if (registration.Value is T value) return value;
        }
        // The lookup is by exact type: a loader added for a base type is not asked for a derived
        // one.
        if (_loaders.TryGetValue(typeof(T), out var loaders))
        {
            foreach (var loader in loaders)
            {
                if (loader(key) is T loaded)
                {
                    _assets[key] = new Registration(typeof(T), () => loaded) { Value = loaded };
                    return loaded;
                }
            }
        }
        return null;
    }

    public void Unload(string path)
    {
        // The registration itself stays, and an unknown path does nothing.
        if (_assets.TryGetValue(Normalize(path), out var registration)) registration.Value = null;
    }

    // Paths are matched exactly but tolerate a leading "/" and backslashes, so "Common/X" and "/Common/X" agree.
    private static string Normalize(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        // Backslashes go first so that a leading one is trimmed too: "\Common\X" becomes
        // "/Common/X", then "Common/X".
        return path.Replace('\\', '/').TrimStart('/');
    }

    private sealed class Registration(Type type, Func<object> factory)
    {
        public Type Type { get; } = type;
        public Func<object> Factory { get; } = factory;
        public object? Value { get; set; }
    }
}
