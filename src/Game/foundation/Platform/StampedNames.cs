using System.Globalization;

namespace Nurie.Game.Foundation.Platform;

/// <summary>
/// Names of saved posts and pictures: a time stamp with milliseconds and the picture number, never a picture's
/// name or server text, with a counter when the name is taken, so two saves never overwrite each other.
/// </summary>
public static class StampedNames
{
    /// <summary>"yyyyMMdd-HHmmss-fff-<paramref name="nurieNum"/>" for <paramref name="time"/>.</summary>
    public static string Stem(DateTime time, int nurieNum) =>
        time.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + "-" + nurieNum.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The first of "<paramref name="stem"/><paramref name="suffix"/>", "<paramref name="stem"/>-2<paramref name="suffix"/>", ...
    /// inside <paramref name="folder"/> that <paramref name="isTaken"/> does not report.
    /// </summary>
    public static string FirstFree(string folder, string stem, string suffix, Func<string, bool> isTaken)
    {
        ArgumentNullException.ThrowIfNull(isTaken);
        for (int counter = 1; ; counter++)
        {
            string name = counter == 1 ? stem + suffix : stem + "-" + counter.ToString(CultureInfo.InvariantCulture) + suffix;
            string path = Path.Combine(folder, name);
            if (!isTaken(path)) return path;
        }
    }
}
