using System.Globalization;

namespace Nurie.Game.Coloring.Rules;

/// <summary>The texts of a share post: the message with the picture's label and clear time, and the hashtags with the store links.</summary>
public static class ShareText
{
    /// <summary>The hashtags that open the second part of every post.</summary>
    public const string HashTags = "#トブル #ハルブリン ";

    /// <summary>
    /// The clear time of <paramref name="clearSeconds"/> (cut to whole seconds) for <paramref name="languageStr"/>:
    /// "2分05秒でクリア！ " in Japanese, "clearTime 2:5 #Quenfold" otherwise.
    /// </summary>
    public static string ClearText(float clearSeconds, string languageStr)
    {
        // A damaged or missing time reads as 0 rather than a negative or overflowing count.
        long t = float.IsFinite(clearSeconds) && clearSeconds > 0f ? (long)Math.Floor(clearSeconds) : 0;
        long minutes = t / 60, seconds = t % 60;
        var c = CultureInfo.InvariantCulture;
        return languageStr == "Japanese"
            ? minutes.ToString(c) + "分" + seconds.ToString("00", c) + "秒でクリア！ "
            : "clearTime " + minutes.ToString(c) + ":" + seconds.ToString(c) + " #Quenfold";
    }

    /// <summary>The message: the picture's label, a line break and the clear text.</summary>
    public static string Message(string label, float clearSeconds, string languageStr) =>
        label + "\n" + ClearText(clearSeconds, languageStr);

    /// <summary>The hashtags, a line break and the two store links, each on its own line.</summary>
    public static string HashTag(string androidStoreUrl, string iosStoreUrl) =>
        HashTags + "\n" + "Android " + androidStoreUrl + "\n" + "iOS " + iosStoreUrl;

    /// <summary>The whole post as the share sheet carries it.</summary>
    public static string Post(string message, string hashTag) => message + " " + hashTag;
}
