using System.Globalization;

namespace Nurie.Game.Foundation;

/// <summary>
/// The version check's rule. Versions are "major.minor.patch" (more parts are ignored) and compare number by
/// number in that order, so 2.1.0 is newer than 1.12.0.
/// </summary>
public static class AppVersionCompare
{
    /// <summary>The first three parts of <paramref name="text"/> as non-negative integers; false unless there are three.</summary>
    public static bool TryParse(string? text, out (int Major, int Minor, int Patch) version)
    {
        version = default;
        if (text is null) return false;
        var parts = text.Split('.');
        if (parts.Length < 3) return false;
        var numbers = new int[3];
        for (int i = 0; i < 3; i++)
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i])) return false;
        version = (numbers[0], numbers[1], numbers[2]);
        return true;
    }

    /// <summary>The notice for <paramref name="installed"/> against <paramref name="published"/>; none when either cannot be read.</summary>
    public static VersionNotice Compare(string? installed, string? published)
    {
        if (!TryParse(installed, out var app) || !TryParse(published, out var server)) return VersionNotice.None;
        if (app.CompareTo(server) >= 0) return VersionNotice.None;
        bool forced = app.Major < server.Major || (app.Major == server.Major && app.Minor < server.Minor);
        return forced ? VersionNotice.Forced : VersionNotice.Optional;
    }
}
