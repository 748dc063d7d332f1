/*
 * Runs the content server as its own process, set up from command line arguments. Main parses and
 * checks them, starts a ContentServerHost, then waits on a task that a termination signal
 * completes, and stops the server. It returns 0 after a normal stop or a help request, 1 when the
 * start fails with one of the caught exceptions, and 2 when the arguments are unusable.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Nurie.ContentServer;

public static class Program
{
    const string Usage = "usage: ContentServer --content DIR [--urls http://127.0.0.1:PORT[;URL...]] [--time-offset-seconds S] [--log-requests]";
    const int DefaultPort = 8080;

    public static async Task<int> Main(string[] args)
    {
        string? content = null;
        var urls = new List<string>();
        long offset = 0;
        var logRequests = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // A flag that comes last, with no value after it, fails its guard and falls
                // through to default, which ends with exit code 2.
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--urls" when i + 1 < args.Length:
                    // Repeated --urls add up, whereas a repeated --content replaces the earlier
                    // value.
                    urls.AddRange(args[++i].Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                    break;
                // The guard only peeks at the value, so i moves past it once it has parsed.
                // "-3600" is accepted; "1.5" or "1,000" goes to default, which returns before the
                // zeroed offset is used.
                case "--time-offset-seconds" when i + 1 < args.Length
                    && long.TryParse(args[i + 1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out offset):
                    i++;
                    break;
                case "--log-requests":
                    logRequests = true;
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine($"ContentServer: unexpected argument '{args[i]}'");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        if (content is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (ContentServerHost.TimeOffsetProblem(offset, DateTimeOffset.UtcNow) is { } problem)
        {
            Console.Error.WriteLine("ContentServer: --time-offset-seconds: " + problem);
            return 2;
        }

        await using var server = new ContentServerHost();
        try
        {
            var baseUrl = await server.StartAsync(new ContentServerOptions
            {
                ContentRoot = content,
                Urls = urls,
                Port = DefaultPort,
                TimeOffsetSeconds = offset,
                LogRequests = logRequests,
            });
            Console.WriteLine($"ContentServer: serving {Path.GetFullPath(content)} at {baseUrl}/ (Ctrl+C stops)");
        }
        catch (Exception e) when (e is DirectoryNotFoundException or IOException or InvalidOperationException)
        {
            Console.Error.WriteLine("ContentServer: " + e.Message);
            return 1;
        }

        var stop = new TaskCompletionSource();
        void Stop(PosixSignalContext signal)
        {
            // Suppresses the signal's default action, which would end the process before StopAsync
            // could run.
            signal.Cancel = true;
            // A second signal can arrive while the server is stopping; SetResult would throw then,
            // TrySetResult does nothing.
            stop.TrySetResult();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Stop);
        await stop.Task;
        await server.StopAsync();
        return 0;
    }
}
