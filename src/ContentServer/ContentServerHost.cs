using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Nurie.ContentServer;

/// <summary>
/// The content server: the tree's "www" folder as static files at "/", and the time endpoint. Runs
/// embedded (the game, tests) or as its own process.
/// </summary>
public sealed class ContentServerHost : IAsyncDisposable
{
    /// <summary>The time endpoint the release build asks.</summary>
    public const string ReleaseTimePath = "/appli/api/release/time.php";

    /// <summary>The time endpoint debug mode asks.</summary>
    public const string DevTimePath = "/appli/api/dev/time.php";

    /// <summary>The folder of the content tree that is served at "/".</summary>
    public const string WebRootFolder = "www";

    WebApplication? _app;
    ContentFileProvider? _files;
    long _timeOffsetSeconds;

    /// <summary>
    /// Seconds added to the real UTC time the time endpoint answers. Starts as the options' offset; tests move
    /// it while the server runs, and the next time request sees the new clock.
    /// </summary>
    public long TimeOffsetSeconds
    {
        get => Interlocked.Read(ref _timeOffsetSeconds);
        set => Interlocked.Exchange(ref _timeOffsetSeconds, value);
    }

    /// <summary>The base URL of the first bound address (scheme, host, port; no trailing "/"), once started.</summary>
    public string? BaseUrl { get; private set; }

    /// <summary>
    /// Starts listening and returns the bound base URL, such as "http://127.0.0.1:41234". Throws
    /// <see cref="DirectoryNotFoundException"/> when the tree has no "www" folder.
    /// </summary>
    public async Task<string> StartAsync(ContentServerOptions options, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (_app is not null)
            throw new InvalidOperationException("the content server is already started");
        var webRoot = Path.Combine(Path.GetFullPath(options.ContentRoot), WebRootFolder);
        if (!Directory.Exists(webRoot))
            throw new DirectoryNotFoundException($"no content tree at '{options.ContentRoot}': '{webRoot}' is missing");

        var urls = options.Urls.Count > 0 ? options.Urls : [string.Create(CultureInfo.InvariantCulture, $"http://127.0.0.1:{options.Port}")];
        // The empty builder reads no environment, command line or appsettings, so nothing but these
        // options decides what is served and where.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = webRoot });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.AddServerHeader = false);
        builder.WebHost.UseUrls([.. urls]);
        builder.Services.AddLogging();
        // The process that runs the server owns its signals: the default lifetime would take SIGTERM and Ctrl+C
        // for the server alone and leave the game that embeds it running.
        builder.Services.AddSingleton<IHostLifetime, OwnedByTheProcess>();

        _files = new ContentFileProvider(webRoot);
        var app = builder.Build();
        if (options.LogRequests)
            app.Use(LogRequests(options.Log ?? Console.WriteLine));
        TimeOffsetSeconds = options.TimeOffsetSeconds;
        app.Use(AnswerTime);
        app.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = _files,
            ContentTypeProvider = ContentTypes(),
            ServeUnknownFileTypes = false,
            // Content changes when the studio runs again under the same names, so clients revalidate by ETag.
            OnPrepareResponse = context => context.Context.Response.Headers.CacheControl = "no-cache",
        });
        app.Run(context =>
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        });

        try
        {
            await app.StartAsync(cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            _files.Dispose();
            _files = null;
            throw;
        }
        _app = app;
        var addresses = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>().Addresses;
        BaseUrl = addresses.First().TrimEnd('/');
        return BaseUrl;
    }

    /// <summary>Stops listening for good; requests in flight get until <paramref name="cancellationToken"/> to finish.</summary>
    public async Task StopAsync(CancellationToken cancellationToken = default)
    {
        if (_app is null)
            return;
        await _app.StopAsync(cancellationToken).ConfigureAwait(false);
    }

    /// <summary>Stops the server if it runs and releases it.</summary>
    public async ValueTask DisposeAsync()
    {
        if (_app is not null)
        {
            await StopAsync().ConfigureAwait(false);
            await _app.DisposeAsync().ConfigureAwait(false);
            _app = null;
        }
        _files?.Dispose();
        _files = null;
    }

    /// <summary>The latest time the endpoint answers: the last second of the year 9999.</summary>
    public const long LatestAnsweredSeconds = 253_402_300_799;

    /// <summary>
    /// Why <paramref name="offsetSeconds"/> cannot move the clock read at <paramref name="utcNow"/>: a time before
    /// 1970 or after the year 9999, which no client reads as a date; null when it can.
    /// </summary>
    public static string? TimeOffsetProblem(long offsetSeconds, DateTimeOffset utcNow)
    {
        long now = utcNow.ToUnixTimeSeconds();
        if (offsetSeconds < -now) return string.Create(CultureInfo.InvariantCulture, $"a time offset of {offsetSeconds} s moves the clock before 1970 (at least {-now})");
        if (offsetSeconds > LatestAnsweredSeconds - now)
            return string.Create(CultureInfo.InvariantCulture, $"a time offset of {offsetSeconds} s moves the clock past the year 9999 (at most {LatestAnsweredSeconds - now})");
        return null;
    }

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC, moved by the offset, as the time endpoint writes them.</summary>
    public static string TimeText(DateTimeOffset utcNow, long offsetSeconds) =>
        (utcNow.ToUnixTimeSeconds() + offsetSeconds).ToString(CultureInfo.InvariantCulture);

    Task AnswerTime(HttpContext context, RequestDelegate next)
    {
        var path = context.Request.Path;
        if (!path.Equals(ReleaseTimePath, StringComparison.Ordinal) && !path.Equals(DevTimePath, StringComparison.Ordinal))
            return next(context);
        if (!HttpMethods.IsGet(context.Request.Method) && !HttpMethods.IsHead(context.Request.Method))
        {
            context.Response.StatusCode = StatusCodes.Status405MethodNotAllowed;
            return Task.CompletedTask;
        }
        // Digits only, no newline: the game reads the whole body as one number.
        var body = TimeText(DateTimeOffset.UtcNow, TimeOffsetSeconds);
        context.Response.ContentType = "text/plain; charset=utf-8";
        context.Response.Headers.CacheControl = "no-store";
        context.Response.ContentLength = body.Length;
        return HttpMethods.IsHead(context.Request.Method) ? Task.CompletedTask : context.Response.WriteAsync(body);
    }

    static Func<HttpContext, RequestDelegate, Task> LogRequests(Action<string> log) => async (context, next) =>
    {
        var started = Stopwatch.GetTimestamp();
        // A failure that passes through is answered 500 by the server after this point, whatever the status said.
        bool failed = true;
        try
        {
            await next(context).ConfigureAwait(false);
            failed = false;
        }
        finally
        {
            var elapsed = Stopwatch.GetElapsedTime(started);
            int status = failed && !context.Response.HasStarted ? StatusCodes.Status500InternalServerError : context.Response.StatusCode;
            log(string.Create(CultureInfo.InvariantCulture,
                $"{context.Request.Method} {context.Request.Path}{context.Request.QueryString} {status} {elapsed.TotalMilliseconds:F1} ms"));
        }
    };

    sealed class OwnedByTheProcess : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    static FileExtensionContentTypeProvider ContentTypes()
    {
        // Only the kinds of file a content tree holds; anything else is not served.
        var types = new FileExtensionContentTypeProvider();
        types.Mappings.Clear();
        types.Mappings[".txt"] = "text/plain; charset=utf-8";
        types.Mappings[".json"] = "application/json; charset=utf-8";
        types.Mappings[".png"] = "image/png";
        return types;
    }
}
