using Nurie.Engine.Logging;
using Nurie.Engine.Platform;

namespace Nurie.Game.Foundation.Platform;

/// <summary>Opens links with the opener of the host's platform services (the desktop's opener in the window); none without them.</summary>
public sealed class PlatformUrlOpener : IUrlOpener
{
    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (PlatformServices.IsInstalled) return PlatformServices.Current.UrlOpener.Open(url);
        Log.Warning("A link was not opened: this host has no link opener.");
        return false;
    }
}
