/*
 * Turns the command line and environment variables into one immutable settings record, or into an
 * error text for the user. Parse first collects raw texts in a dictionary keyed by option name,
 * environment before arguments so that arguments win, and then checks and converts them one by
 * one. The first problem ends parsing, so the caller gets either a complete record or one message.
 * Options with a fixed set of words go through the name tables with TryOne or TryList, and Network
 * combines three of them per ad network.
 */
using System.Globalization;
using Nurie.Engine.Platform;
using Nurie.Game.Foundation.Platform;

namespace Nurie.Desktop;

/// <summary>The executable's settings, from the command line first and the environment second.</summary>
internal sealed record DesktopOptions
{
    /// <summary>
    /// Written by hand and not derived from the tables below, so a new option, word or default has
    /// to be entered here too.
    /// </summary>
    public const string Usage = """
        Usage: nurie [options]

          --data-dir DIR      folder for saved data and the log (env NURIE_DATA_DIR;
                              default $XDG_DATA_HOME/nurie, else ~/.local/share/nurie)
          --debug             debug mode (env NURIE_DEBUG=1); F9 then sends the game to the
                              background and back
          --headless          run without a window at 60 frames a second of real time (env
                              NURIE_HEADLESS=1)
          --fast              headless, run the frames as fast as they go (game time still counts
                              1/60 s a frame)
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
          --video-seconds S   how long a rewarded video of the local ad networks lasts in the
                              window (env NURIE_VIDEO_SECONDS; default 5; headless always 0)
          --mobile-ads-start ok|fails|never
          --second-ads-start ok|fails|never
                              how each local ad network answers its start-up (env
                              NURIE_MOBILE_ADS_START, NURIE_SECOND_ADS_START; default ok)
          --mobile-ads-load LIST
          --second-ads-load LIST
                              its loads, in order, the last one repeating: fill, no-fill or fails,
                              separated by commas (env NURIE_MOBILE_ADS_LOAD, NURIE_SECOND_ADS_LOAD;
                              default fill)
          --mobile-ads-show LIST
          --second-ads-show LIST
                              its shows, in order, the last one repeating: complete (the video plays
                              unless the player closes it), early-close, open-fails, and for the second
                              network skip (env NURIE_MOBILE_ADS_SHOW, NURIE_SECOND_ADS_SHOW; default complete)
          --backend-dependencies available|missing|never
                              how the local mobile backend's dependency check answers (env
                              NURIE_BACKEND_DEPENDENCIES; default available)
          --backend-fetch success|failure|pending
                              how its remote-configuration fetch ends; success fetches from the content
                              server (env NURIE_BACKEND_FETCH; default success)
          --pictures-dir DIR  the folder the photo gallery saves pictures in (env NURIE_PICTURES_DIR;
                              default $XDG_PICTURES_DIR/Nurie, else ~/Pictures/Nurie)
          --photo-access granted|denied|never
                              how the photo gallery answers a request for access (env
                              NURIE_PHOTO_ACCESS; default granted)
          --open-url URL      hand the game the link that opened it (env NURIE_OPEN_URL); when a
                              game runs with the same data folder, the link goes to it and this
                              start ends
          --help              show this text
        """;

    // Every option that takes a value, with its environment variable where it has one.
    private static readonly Dictionary<string, string?> ValueOptions = new(StringComparer.Ordinal)
    {
        ["--data-dir"] = "NURIE_DATA_DIR",
        ["--content-url"] = "NURIE_CONTENT_URL",
        ["--content-dir"] = "NURIE_CONTENT_DIR",
        ["--frames"] = null,
        ["--screenshot"] = null,
        ["--language"] = SystemLanguages.EnvironmentVariable,
        ["--time-offset-seconds"] = "NURIE_TIME_OFFSET_SECONDS",
        ["--video-seconds"] = "NURIE_VIDEO_SECONDS",
        ["--mobile-ads-start"] = "NURIE_MOBILE_ADS_START",
        ["--mobile-ads-load"] = "NURIE_MOBILE_ADS_LOAD",
        ["--mobile-ads-show"] = "NURIE_MOBILE_ADS_SHOW",
        ["--second-ads-start"] = "NURIE_SECOND_ADS_START",
        ["--second-ads-load"] = "NURIE_SECOND_ADS_LOAD",
        ["--second-ads-show"] = "NURIE_SECOND_ADS_SHOW",
        ["--backend-dependencies"] = "NURIE_BACKEND_DEPENDENCIES",
        ["--backend-fetch"] = "NURIE_BACKEND_FETCH",
        ["--pictures-dir"] = "NURIE_PICTURES_DIR",
        ["--photo-access"] = "NURIE_PHOTO_ACCESS",
        ["--open-url"] = "NURIE_OPEN_URL",
    };

    /// <summary>
    /// The word tables serve both for parsing and for listing the accepted words in error messages.
    /// They compare by ordinal, so case matters: "ok" is accepted and "OK" is not.
    /// </summary>
    private static readonly Dictionary<string, AdStartOutcome> StartNames = new(StringComparer.Ordinal)
    {
        ["ok"] = AdStartOutcome.Ok, ["fails"] = AdStartOutcome.Fails, ["never"] = AdStartOutcome.NeverAnswers,
    };

    private static readonly Dictionary<string, AdLoadOutcome> LoadNames = new(StringComparer.Ordinal)
    {
        ["fill"] = AdLoadOutcome.Fill, ["no-fill"] = AdLoadOutcome.NoFill, ["fails"] = AdLoadOutcome.Fails,
    };

    /// <summary>
    /// Holds the words of both networks; Network takes out "skip" for the one that does not offer
    /// it.
    /// </summary>
    private static readonly Dictionary<string, AdShowOutcome> ShowNames = new(StringComparer.Ordinal)
    {
        ["complete"] = AdShowOutcome.Complete, ["early-close"] = AdShowOutcome.EarlyClose,
        ["open-fails"] = AdShowOutcome.OpenFails, ["skip"] = AdShowOutcome.Skip,
    };

    private static readonly Dictionary<string, BackendDependencies> DependencyNames = new(StringComparer.Ordinal)
    {
        ["available"] = BackendDependencies.Available, ["missing"] = BackendDependencies.Missing, ["never"] = BackendDependencies.NeverAnswers,
    };

    private static readonly Dictionary<string, BackendFetchOutcome> FetchNames = new(StringComparer.Ordinal)
    {
        ["success"] = BackendFetchOutcome.Success, ["failure"] = BackendFetchOutcome.Failure, ["pending"] = BackendFetchOutcome.Pending,
    };

    private static readonly Dictionary<string, PhotoAccessAnswer> PhotoAccessNames = new(StringComparer.Ordinal)
    {
        ["granted"] = PhotoAccessAnswer.Granted, ["denied"] = PhotoAccessAnswer.Denied, ["never"] = PhotoAccessAnswer.Never,
    };

    /// <summary>
    /// Parse makes this an absolute path and falls back to a folder under the user's home, so it
    /// always has a value there.
    /// </summary>
    public required string DataDirectory { get; init; }
    public bool Debug { get; init; }
    public bool Headless { get; init; }
    public bool Fast { get; init; }
    /// <summary>
    /// Null when the option is absent, otherwise at least 1.
    /// </summary>
    public long? Frames { get; init; }
    /// <summary>
    /// Null selects the embedded server; otherwise an http or https address without path, query,
    /// fragment or account.
    /// </summary>
    public Uri? ContentUrl { get; init; }
    public string? ContentDirectory { get; init; }
    public bool ShowHelp { get; init; }
    public bool Demo { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>
    /// The name as SystemLanguages resolved it, not the text the user typed; null leaves the choice
    /// to the system.
    /// </summary>
    public string? Language { get; init; }
    public long TimeOffsetSeconds { get; init; }
    /// <summary>
    /// Null when the option is absent, which is different from 0, a video that ends at once.
    /// </summary>
    public float? VideoSeconds { get; init; }
    public AdNetworkSettings MobileAds { get; init; } = AdNetworkSettings.Serving;
    public AdNetworkSettings SecondAds { get; init; } = AdNetworkSettings.Serving;
    public BackendSettings Backend { get; init; } = new();
    public string? PicturesDirectory { get; init; }
    public PhotoAccessAnswer PhotoAccess { get; init; } = PhotoAccessAnswer.Granted;
    public string? OpenUrl { get; init; }

    /// <summary>Reads the options; a bad or unknown option gives an error text instead.</summary>
    public static (DesktopOptions? Options, string? Error) Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        // Environment and command-line values share this dictionary under the option's name, so
        // both pass the same checks later. An error therefore names the option even when the text
        // came from a variable.
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        // Blank variables count as unset. Options without a variable, such as --frames, can come
        // from the command line alone.
        foreach (var (option, variable) in ValueOptions)
            if (variable is not null && NonEmpty(environment(variable)) is { } value) values[option] = value;
        // The variables can switch these two on, and the arguments have no way to switch them off
        // again.
        bool debug = IsOn(environment("NURIE_DEBUG"));
        bool headless = IsOn(environment("NURIE_HEADLESS"));
        bool help = false, demo = false, fast = false;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h": help = true; break;
                case "--debug": debug = true; break;
                case "--headless": headless = true; break;
                case "--demo": demo = true; break;
                case "--fast": fast = true; break;
                // Takes the following argument as the value whatever it looks like: "--frames
                // --demo" makes "--demo" the value, which the number check then refuses. A
                // repeated option keeps its last value.
                case var option when ValueOptions.ContainsKey(option):
                    if (i + 1 >= args.Count || args[i + 1].Length == 0) return (null, $"{arg} needs a value.");
                    // Overwrites a value from the environment, and moves i past the value so that
                    // it is not read as an option.
                    values[option] = args[++i];
                    break;
                default:
                    return (null, $"Unknown option '{arg}'.");
            }
        }

        long? frames = null;
        if (values.TryGetValue("--frames", out var framesText))
        {
            // NumberStyles.None allows digits alone, so signs, spaces and separators fail. Zero
            // parses but is refused by the second condition, and a number too large for long fails
            // as well.
            if (long.TryParse(framesText, NumberStyles.None, CultureInfo.InvariantCulture, out long n) && n > 0) frames = n;
            else return (null, $"--frames needs a positive whole number, not '{framesText}'.");
        }

        long offsetSeconds = 0;
        // When the option is absent the first condition fails and the offset stays 0. A leading
        // minus is allowed, to move the clock back.
        if (values.TryGetValue("--time-offset-seconds", out var timeOffset)
            && !long.TryParse(timeOffset, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out offsetSeconds))
            return (null, $"--time-offset-seconds needs a whole number of seconds, not '{timeOffset}'.");
        // Being a whole number is not enough: the server also judges whether the clock can be
        // moved that far from the present time.
        if (ContentServer.ContentServerHost.TimeOffsetProblem(offsetSeconds, DateTimeOffset.UtcNow) is { } offsetProblem)
            return (null, $"--time-offset-seconds: {offsetProblem}.");

        float? videoSeconds = null;
        if (values.TryGetValue("--video-seconds", out var videoText))
        {
            // No sign or exponent is allowed, so "2.5" passes while "-1" and "1e3" fail. The
            // finite check refuses digits too many for a float, which parse as infinity.
            if (float.TryParse(videoText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds))
                videoSeconds = seconds;
            else return (null, $"--video-seconds needs a number of seconds of 0 or more, not '{videoText}'.");
        }

        Uri? url = null;
        if (values.TryGetValue("--content-url", out var contentUrl))
        {
            if (!Uri.TryCreate(contentUrl, UriKind.Absolute, out url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
                return (null, $"The content URL '{contentUrl}' is not an absolute http or https URL.");
            // The game's paths start at the server's root: a path, query or account would be dropped without a word.
            if (url.AbsolutePath != "/" || url.Query.Length > 0 || url.Fragment.Length > 0 || url.UserInfo.Length > 0)
                return (null, $"The content URL '{contentUrl}' names more than a server: give its scheme, host and port only, as in http://127.0.0.1:8080.");
        }

        // Asking for help lifts this rule and the next, so the help text can be shown for such a
        // combination. Bad values still give an error with --help.
        if (fast && !headless && !help) return (null, "--fast runs headless only: add --headless (or set NURIE_HEADLESS=1).");
        if (demo && !debug && !help) return (null, "--demo is shown in debug mode only: add --debug (or set NURIE_DEBUG=1).");
        string? language = values.GetValueOrDefault("--language");
        if (language is not null)
        {
            // An unknown language is reported by exception, which is turned into the same kind of
            // error text as other bad options.
            try { language = SystemLanguages.Resolve(language); }
            catch (ArgumentException e) { return (null, e.Message); }
        }

        // A null network means failure, and its error text is then set. The two calls differ in
        // the prefix and in whether "skip" is accepted.
        var (mobileAds, mobileError) = Network(values, "--mobile-ads", allowSkip: false);
        if (mobileAds is null) return (null, mobileError);
        var (secondAds, secondError) = Network(values, "--second-ads", allowSkip: true);
        if (secondAds is null) return (null, secondError);
        // The conditions stop at the first failure, so error still holds that option's message
        // when it is returned.
        if (!TryOne(values, "--backend-dependencies", DependencyNames, BackendDependencies.Available, out var dependencies, out var error)
            || !TryOne(values, "--backend-fetch", FetchNames, BackendFetchOutcome.Success, out var fetch, out error)
            || !TryOne(values, "--photo-access", PhotoAccessNames, PhotoAccessAnswer.Granted, out var photoAccess, out error))
            return (null, error);
        string? picturesDir = values.GetValueOrDefault("--pictures-dir");

        string? openUrl = values.GetValueOrDefault("--open-url");
        // Checked at the start because the link may have to be sent to a game already running, and
        // the sender sets the limits on length and characters.
        if (openUrl is not null && !UrlForwarding.IsSendable(openUrl))
            return (null, $"--open-url takes one link of at most {UrlForwarding.MaxUrlBytes} bytes without control characters.");

        string? dataDir = values.GetValueOrDefault("--data-dir");
        string? contentDir = values.GetValueOrDefault("--content-dir");
        string? screenshot = values.GetValueOrDefault("--screenshot");
        // Paths become absolute here, resolved against the current folder, so a later change of
        // folder does not move them. Optional ones stay null, which leaves the default to whoever
        // reads the setting.
        var options = new DesktopOptions
        {
            DataDirectory = Path.GetFullPath(dataDir ?? DefaultDataDirectory(environment)),
            Debug = debug,
            Headless = headless,
            Fast = fast,
            Frames = frames,
            ContentUrl = url,
            ContentDirectory = contentDir is null ? null : Path.GetFullPath(contentDir),
            ShowHelp = help,
            Demo = demo,
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            Language = language,
            TimeOffsetSeconds = offsetSeconds,
            VideoSeconds = videoSeconds,
            MobileAds = mobileAds,
            SecondAds = secondAds,
            Backend = new BackendSettings(dependencies, fetch),
            PicturesDirectory = picturesDir is null ? null : Path.GetFullPath(picturesDir),
            PhotoAccess = photoAccess,
            OpenUrl = openUrl,
        };
        return (options, null);
    }

    // A network's three options, prefixed by <paramref name="prefix"/>.
    private static (AdNetworkSettings? Network, string? Error) Network(Dictionary<string, string> values, string prefix, bool allowSkip)
    {
        // Filtering the table both refuses "skip" and keeps it out of the words listed in the
        // error message. The comparer is passed again because the new dictionary does not take it
        // over.
        var shows = allowSkip ? ShowNames : ShowNames.Where(s => s.Value != AdShowOutcome.Skip).ToDictionary(StringComparer.Ordinal);
        if (!TryOne(values, prefix + "-start", StartNames, AdStartOutcome.Ok, out var start, out var error)
            || !TryList(values, prefix + "-load", LoadNames, AdLoadOutcome.Fill, out var loads, out error)
            || !TryList(values, prefix + "-show", shows, AdShowOutcome.Complete, out var showList, out error))
            return (null, error);
        return (new AdNetworkSettings(start, loads, showList), null);
    }

    /// <summary>
    /// Looks up a single word. An absent option succeeds with the fallback; an unknown word returns
    /// false with an error listing the valid ones. Spaces around the word are ignored, as in "
    /// never ".
    /// </summary>
    private static bool TryOne<T>(Dictionary<string, string> values, string option, Dictionary<string, T> names, T fallback, out T value, out string? error)
    {
        error = null;
        value = fallback;
        if (!values.TryGetValue(option, out var text)) return true;
        if (names.TryGetValue(text.Trim(), out var named))
        {
            value = named;
            return true;
        }
        error = $"{option} is one of {string.Join(", ", names.Keys)}, not '{text}'.";
        return false;
    }

    /// <summary>
    /// Reads words separated by commas, keeping order and repeats: "no-fill, fill" gives NoFill
    /// then Fill. The list always has at least one entry, so the last one can be repeated.
    /// </summary>
    private static bool TryList<T>(Dictionary<string, string> values, string option, Dictionary<string, T> names, T fallback, out T[] list, out string? error)
    {
        error = null;
        list = [fallback];
        if (!values.TryGetValue(option, out var text)) return true;
        var parsed = new List<T>();
        foreach (var item in text.Split(','))
        {
            // One bad item fails the whole list. This includes an empty one, so "fill," is
            // refused.
            if (!names.TryGetValue(item.Trim(), out var named))
            {
                error = $"{option} lists {string.Join(", ", names.Keys)} separated by commas, not '{text}'.";
                return false;
            }
            parsed.Add(named);
        }
        // Assigned after every item has passed, so a failed parse leaves the fallback in place and
        // not half a list.
        list = [.. parsed];
        return true;
    }

    /// <summary>
    /// Follows the order given in the help text: the XDG data folder if it is set and absolute,
    /// otherwise .local/share under the home folder.
    /// </summary>
    private static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var xdg = NonEmpty(environment("XDG_DATA_HOME"));
        // A relative value is passed over, since the data folder would then depend on where the
        // game was started.
        if (xdg is not null && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "nurie");
        // HOME is preferred, so a caller can redirect the data through the environment function;
        // the system's own profile folder is the fallback.
        var home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "nurie");
    }

    /// <summary>
    /// Turns blank text into null so that callers can use ?? and null checks for unset and blank
    /// alike.
    /// </summary>
    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;

    /// <summary>
    /// Exact, lower-case words: "TRUE", "on" and an unset variable all count as off.
    /// </summary>
    private static bool IsOn(string? value) => value is "1" or "true" or "yes";
}
