using Nurie.Engine.Logging;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Game.Title.Campaign;

/// <summary>Opens the campaign's web pages: http and https links only, whatever the campaign file held.</summary>
public static class CampaignLinks
{
    /// <summary>Opens <paramref name="url"/> with the system's URL opener when it is a web link; false when refused or not handed over.</summary>
    public static bool Open(string url)
    {
        if (!CampaignDates.IsWebLink(url))
        {
            Log.Warning("a campaign link that is not an http or https address was not opened");
            return false;
        }
        if (PhonePlatform.Current.UrlOpener.Open(url)) return true;
        Log.Warning("the campaign page could not be opened");
        return false;
    }
}
