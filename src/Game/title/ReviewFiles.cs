using System.Globalization;
using Nurie.Engine.Logging;
using Nurie.Engine.Storage;
using Nurie.Game.Foundation;

namespace Nurie.Game.Title;

/// <summary>
/// The review prompt's own save files in the folder "review" of the data folder: the prompts of this app version,
/// the yes of this version, and the two dates of the yearly period, in the invariant round-trip form. A file that
/// cannot be read counts as missing, and the log says so.
/// </summary>
public sealed class ReviewFiles(string reviewFolder, string appVersion)
{
    private readonly SaveStore _store = new(reviewFolder);

    /// <summary>"showReviewCntKey" and the version; the dots become "_" so that 1.2.3 and 12.3 stay apart.</summary>
    public string ShowReviewCntKey { get; } = "showReviewCntKey" + VersionKey(appVersion);

    /// <summary>"isPushReviewYesByAppVer" and the version, made as <see cref="ShowReviewCntKey"/>.</summary>
    public string IsPushReviewYesKey { get; } = "isPushReviewYesByAppVer" + VersionKey(appVersion);

    /// <summary>The prompts started in this app version.</summary>
    public int ShowReviewCnt
    {
        get => Read("showReviewCnt" + ShowReviewCntKey + ".es", 0);
        set => _store.Save("showReviewCnt" + ShowReviewCntKey + ".es", value);
    }

    /// <summary>The player said yes in this app version.</summary>
    public bool IsPushReviewYesByAppVer
    {
        get => Read("isPushReviewYes_" + IsPushReviewYesKey + ".es", false);
        set => _store.Save("isPushReviewYes_" + IsPushReviewYesKey + ".es", value);
    }

    /// <summary>The start of the current yearly period; the minimum date when none.</summary>
    public DateTime ShowFirstReviewDate
    {
        get => ReadDate("dateTimeData_showFirstReviewDate.es");
        set => _store.Save("dateTimeData_showFirstReviewDate.es", SaveFiles.FormatDateTime(value));
    }

    /// <summary>The last start of the in-app review; the minimum date when none.</summary>
    public DateTime ShowLastReviewDate
    {
        get => ReadDate("dateTimeData_showLastReviewDate.es");
        set => _store.Save("dateTimeData_showLastReviewDate.es", SaveFiles.FormatDateTime(value));
    }

    /// <summary>The version as a key: its dots written "_" (anything but letters, digits, "-" and "_" too).</summary>
    public static string VersionKey(string appVersion)
    {
        ArgumentNullException.ThrowIfNull(appVersion);
        return string.Concat(appVersion.Select(c => char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_'));
    }

    private T Read<T>(string key, T missing)
    {
        if (!_store.Exists(key)) return missing;
        try { return _store.Load<T>(key); }
        catch (SaveStoreException e)
        {
            Log.Error("the review file " + key + " cannot be read, it counts as missing: " + e.Message);
            return missing;
        }
    }

    private DateTime ReadDate(string key)
    {
        var text = Read<string?>(key, null);
        if (text is null) return DateTime.MinValue;
        if (DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)) return date;
        Log.Error("the review file " + key + " holds no date, it counts as missing");
        return DateTime.MinValue;
    }
}
