using System.Globalization;
using Nurie.Engine.Platform;

namespace Nurie.Desktop;

/// <summary>The executable's settings, from the command line first and the environment second.</summary>
internal sealed record DesktopOptions
{
    public const string Usage = """
        Usage: nurie [options]

          --data-dir DIR      folder for saved data and the log (env NURIE_DATA_DIR;
                              default $XDG_DATA_HOME/nurie, else ~/.local/share/nurie)
          --debug             debug mode (env NURIE_DEBUG=1); F9 then sends the game to the
                              background and back
          --headless          run without a window (env NURIE_HEADLESS=1)
          --frames N          run N frames, then quit with exit code 0
          --demo              show the engine's demo scene (debug mode only)
          --screenshot PATH   write the last frame as a PNG (with --frames: frame N); F12
                              also writes the frame then, numbered beside it (PATH-1.png, ...)
          --language NAME     the player's language: Japanese, English, ... or a culture
                              such as ja-JP (env NURIE_LANGUAGE; default the OS's)
          --content-url URL   use this content server instead of the embedded one (env NURIE_CONTENT_URL)
          --content-dir DIR   content tree the embedded server serves (env NURIE_CONTENT_DIR;
                              default DATA_DIR/content)
          --time-offset-seconds S
                              move the embedded server's clock by S seconds (env
                              NURIE_TIME_OFFSET_SECONDS), e.g. 86400 for tomorrow
          --help              show this text
        """;

    public required string DataDirectory { get; init; }
    public bool Debug { get; init; }
    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public Uri? ContentUrl { get; init; }
    public string? ContentDirectory { get; init; }
    public bool ShowHelp { get; init; }
    public bool Demo { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? Language { get; init; }
    public long TimeOffsetSeconds { get; init; }

    /// <summary>Reads the options; a bad or unknown option gives an error text instead.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        string? dataDir = NonEmpty(environment("NURIE_DATA_DIR"));
        bool debug = IsOn(environment("NURIE_DEBUG"));
        bool headless = IsOn(environment("NURIE_HEADLESS"));
        string? contentUrl = NonEmpty(environment("NURIE_CONTENT_URL"));
        string? contentDir = NonEmpty(environment("NURIE_CONTENT_DIR"));
        string? language = NonEmpty(environment(SystemLanguages.EnvironmentVariable));
        string? screenshot = null;
        string? timeOffset = NonEmpty(environment("NURIE_TIME_OFFSET_SECONDS"));
        long? frames = null;
        bool help = false, demo = false;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": help = true; break;
                case "--debug": debug = true; break;
                case "--headless": headless = true; break;
                case "--demo": demo = true; break;
                case "--data-dir" or "--content-url" or "--content-dir" or "--frames" or "--screenshot" or "--language" or "--time-offset-seconds":
                    if (i + 1 >= args.Count || args[i + 1].Length == 0) return (null, $"{arg} needs a value.");
                    string value = args[++i];
                    if (arg == "--data-dir") dataDir = value;
                    else if (arg == "--content-url") contentUrl = value;
                    else if (arg == "--content-dir") contentDir = value;
                    else if (arg == "--screenshot") screenshot = value;
                    else if (arg == "--language") language = value;
                    else if (arg == "--time-offset-seconds") timeOffset = value;
                    else if (long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out long n) && n > 0) frames = n;
                    else return (null, $"--frames needs a positive whole number, not '{value}'.");
                    break;
                default:
                    return (null, $"Unknown option '{arg}'.");
            }
        }

        long offsetSeconds = 0;
        if (timeOffset is not null && !long.TryParse(timeOffset, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out offsetSeconds))
            return (null, $"--time-offset-seconds needs a whole number of seconds, not '{timeOffset}'.");

        Uri? url = null;
        if (contentUrl is not null)
        {
            if (!Uri.TryCreate(contentUrl, UriKind.Absolute, out url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
                return (null, $"The content URL '{contentUrl}' is not an absolute http or https URL.");
        }

        if (demo && !debug && !help) return (null, "--demo is shown in debug mode only: add --debug (or set NURIE_DEBUG=1).");
        if (language is not null)
        {
            try { language = SystemLanguages.Resolve(language); }
            catch (ArgumentException e) { return (null, e.Message); }
        }

        var options = new DesktopOptions
        {
            DataDirectory = Path.GetFullPath(dataDir ?? DefaultDataDirectory(environment)),
            Debug = debug,
            Headless = headless,
            Frames = frames,
            ContentUrl = url,
            ContentDirectory = contentDir is null ? null : Path.GetFullPath(contentDir),
            ShowHelp = help,
            Demo = demo,
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            Language = language,
            TimeOffsetSeconds = offsetSeconds,
        };
        return (options, null);
    }

    private static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var xdg = NonEmpty(environment("XDG_DATA_HOME"));
        if (xdg is not null && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "nurie");
        var home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "nurie");
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    private static bool IsOn(string? value) => value is "1" or "true" or "yes";
}
