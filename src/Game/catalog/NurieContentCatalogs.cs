using Nurie.Engine.Content;
using Nurie.Engine.Core;
using Nurie.Engine.Logging;
using Nurie.Game.Foundation;

namespace Nurie.Game.Catalog;

/// <summary>The one set of downloadable-content catalogs of a running game, with its cache in the data folder.</summary>
public static class NurieContentCatalogs
{
    /// <summary>How long one catalog or asset request may take, in seconds, as the other downloads.</summary>
    public const double RequestTimeOutSeconds = LimitedHttpText.DefaultLimitSeconds;

    private static readonly WorldLocal<Holder> s_holder = new(() => new Holder());

    /// <summary>The running game's catalogs, made on first use.</summary>
    public static ContentCatalogs Current =>
        s_holder.Value.Catalogs ??= new ContentCatalogs(Application.PersistentDataPath, static line => Log.Error(line), RequestTimeOutSeconds);

    /// <summary>Makes <paramref name="catalogs"/> the running game's catalogs (tests give theirs a shorter time-out).</summary>
    internal static void Use(ContentCatalogs catalogs) => s_holder.Value.Catalogs = catalogs;

    private sealed class Holder
    {
        public ContentCatalogs? Catalogs;
    }
}
