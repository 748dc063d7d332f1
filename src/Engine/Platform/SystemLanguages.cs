using System.Globalization;

namespace Nurie.Engine.Platform;

/// <summary>The player's language by name, taken from the OS culture unless a setting overrides it.</summary>
public static class SystemLanguages
{
    /// <summary>The environment variable that overrides the OS language (a name such as "English" or a culture such as "ja-JP").</summary>
    public const string EnvironmentVariable = "NURIE_LANGUAGE";

    /// <summary>The name given when the culture's language is not one the game knows.</summary>
    public const string Unknown = "Unknown";

    private static readonly Dictionary<string, string> s_byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ja"] = "Japanese", ["en"] = "English", ["ko"] = "Korean", ["fr"] = "French", ["de"] = "German",
        ["es"] = "Spanish", ["it"] = "Italian", ["pt"] = "Portuguese", ["ru"] = "Russian", ["nl"] = "Dutch",
        ["sv"] = "Swedish", ["da"] = "Danish", ["fi"] = "Finnish", ["nb"] = "Norwegian", ["no"] = "Norwegian",
        ["pl"] = "Polish", ["tr"] = "Turkish", ["th"] = "Thai", ["vi"] = "Vietnamese", ["id"] = "Indonesian",
        ["ar"] = "Arabic", ["cs"] = "Czech", ["el"] = "Greek", ["he"] = "Hebrew", ["hu"] = "Hungarian",
        ["uk"] = "Ukrainian",
    };

    /// <summary>The name of <paramref name="culture"/>'s language; Chinese is told apart by script.</summary>
    public static string FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        string iso = culture.TwoLetterISOLanguageName;
        if (iso.Equals("zh", StringComparison.OrdinalIgnoreCase))
            return IsTraditionalChinese(culture) ? "ChineseTraditional" : "ChineseSimplified";
        return s_byIsoCode.GetValueOrDefault(iso, Unknown);
    }

    /// <summary>
    /// The language in force: <paramref name="setting"/> when given, else the environment variable, else
    /// <paramref name="culture"/> (the OS's UI culture when null). A setting is a language name or a culture name.
    /// </summary>
    /// <exception cref="ArgumentException">The setting is neither a known language name nor a culture.</exception>
    public static string Resolve(string? setting, CultureInfo? culture = null)
    {
        setting = string.IsNullOrWhiteSpace(setting) ? Environment.GetEnvironmentVariable(EnvironmentVariable) : setting;
        if (string.IsNullOrWhiteSpace(setting)) return FromCulture(culture ?? CultureInfo.CurrentUICulture);
        setting = setting.Trim();
        foreach (var name in KnownNames)
            if (name.Equals(setting, StringComparison.OrdinalIgnoreCase)) return name;
        try
        {
            var named = CultureInfo.GetCultureInfo(setting, predefinedOnly: true);
            if (!named.Equals(CultureInfo.InvariantCulture)) return FromCulture(named);
        }
        catch (CultureNotFoundException) { }
        throw new ArgumentException($"\"{setting}\" is neither a language name (such as Japanese or English) nor a culture name (such as ja-JP).", nameof(setting));
    }

    private static IEnumerable<string> KnownNames => s_byIsoCode.Values.Append("ChineseSimplified").Append("ChineseTraditional").Append(Unknown);

    private static bool IsTraditionalChinese(CultureInfo culture)
    {
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            if (c.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return true;
            if (c.Name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return false;
        }
        return culture.Name is "zh-TW" or "zh-HK" or "zh-MO";
    }
}
