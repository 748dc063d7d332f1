using System.Net;
using System.Text;
using Nurie.ContentServer;

namespace Nurie.Game.Tests.Rewards;

/// <summary>How the gate answers the time requests it lets through.</summary>
public enum TimeAnswer
{
    /// <summary>The real content server's answer.</summary>
    Forward,

    /// <summary>200 with a body that is not a number.</summary>
    NotANumber,

    /// <summary>500.</summary>
    ServerError,

    /// <summary>No answer until the server stops.</summary>
    Stall,
}

/// <summary>
/// The time endpoint in front of a real content server on loopback: while closed it holds every time request of the
/// present button, and once opened it answers them with the real server's answer (or the fault set), so that a test
/// can act while a request is out. The daily bonus's time requests, which carry a query, pass straight through and
/// are not counted.
/// </summary>
public sealed class TimeGate : IDisposable
{
    readonly LoopbackHttpServer _listener;
    readonly HttpClient _client = new();
    readonly string _upstream;
    TaskCompletionSource _open = NewGate(open: true);
    int _held;
    int _requests;

    public TimeGate(string upstreamBaseUrl)
    {
        _upstream = upstreamBaseUrl;
        _listener = LoopbackHttpServer.Start(AnswerAsync);
    }

    /// <summary>"http://127.0.0.1:PORT", the time endpoint's host for the game.</summary>
    public string BaseUrl => _listener.BaseUrl;

    /// <summary>How the requests let through are answered.</summary>
    public TimeAnswer Answer { get; set; } = TimeAnswer.Forward;

    /// <summary>Requests waiting at the closed gate.</summary>
    public int Held => Volatile.Read(ref _held);

    /// <summary>Requests that reached the gate.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Holds the requests from now on.</summary>
    public void Close() => Interlocked.Exchange(ref _open, NewGate(open: false));

    /// <summary>Lets every held request and the later ones through.</summary>
    public void Open() => Volatile.Read(ref _open).TrySetResult();

    public void Dispose()
    {
        Open();
        _listener.Dispose();
        _client.Dispose();
    }

    static TaskCompletionSource NewGate(bool open)
    {
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (open) gate.SetResult();
        return gate;
    }

    async Task AnswerAsync(HttpListenerContext context)
    {
        if (context.Request.Url!.Query.Length > 0)
        {
            await ForwardAsync(context);
            return;
        }
        Interlocked.Increment(ref _requests);
        var gate = Volatile.Read(ref _open).Task;
        if (!gate.IsCompleted)
        {
            Interlocked.Increment(ref _held);
            try
            {
                await gate.WaitAsync(_listener.Stopping);
            }
            finally
            {
                Interlocked.Decrement(ref _held);
            }
        }
        switch (Answer)
        {
            case TimeAnswer.NotANumber:
                await LoopbackHttpServer.WriteAsync(context.Response, 200, "soon"u8.ToArray());
                return;
            case TimeAnswer.ServerError:
                await LoopbackHttpServer.WriteAsync(context.Response, 500, "fault"u8.ToArray());
                return;
            case TimeAnswer.Stall:
                await _listener.StallAsync(context.Response);
                return;
            default:
                await ForwardAsync(context);
                return;
        }
    }

    async Task ForwardAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        var text = path is ContentServerHost.ReleaseTimePath or ContentServerHost.DevTimePath
            ? await _client.GetStringAsync(new Uri(_upstream + path), _listener.Stopping)
            : null;
        await LoopbackHttpServer.WriteAsync(context.Response, text is null ? 404 : 200, Encoding.UTF8.GetBytes(text ?? ""));
    }
}
