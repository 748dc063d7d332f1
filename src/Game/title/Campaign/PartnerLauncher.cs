using Nurie.Engine.Logging;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Title.Campaign;

/// <summary>
/// Launches the partner app. The partner app is never installed on the desktop, so the launcher always takes the
/// way it takes for a missing app: it opens the partner's redirect page with the system's URL opener.
/// </summary>
public static class PartnerLauncher
{
    /// <summary>The redirect page's path and query on the partner's host.</summary>
    public const string RedirectPath = "/production/redirect/index.html?to=collaboration";

    /// <summary>
    /// The redirect page on <paramref name="host"/> over https; null when the setting is not a plain host name, so
    /// that a host with a path, a user or a port in it cannot send the player elsewhere.
    /// </summary>
    public static string? RedirectPageUrl(string host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (Uri.CheckHostName(host) is not (UriHostNameType.Dns or UriHostNameType.IPv4)) return null;
        return "https://" + host + RedirectPath;
    }

    /// <summary>
    /// Opens the partner app <paramref name="packageId"/> with <paramref name="urlScheme"/>, or, when it is missing,
    /// <paramref name="redirectUrl"/>; false when nothing was opened.
    /// </summary>
    public static bool LaunchWithUrl(string packageId, string? redirectUrl, string urlScheme)
    {
        ArgumentNullException.ThrowIfNull(packageId);
        ArgumentNullException.ThrowIfNull(urlScheme);
        if (redirectUrl is null || !Uri.TryCreate(redirectUrl, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Warning("the partner's redirect page is not an https address and was not opened");
            return false;
        }
        if (PhonePlatform.Current.UrlOpener.Open(redirectUrl)) return true;
        Log.Warning("the partner's redirect page could not be opened");
        return false;
    }
}
