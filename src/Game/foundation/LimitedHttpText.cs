using System.Globalization;
using Nurie.Engine.Net;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;

namespace Nurie.Game.Foundation;

/// <summary>
/// Text GETs that the game gives up on after a limit of game time or real time, as each caller chooses. The
/// request is tested once per frame and cancelled when the limit passes.
/// </summary>
public static class LimitedHttpText
{
    /// <summary>The game's limit for one text request, in seconds.</summary>
    public const float DefaultLimitSeconds = 10f;

    /// <summary>
    /// GETs <paramref name="url"/> and ends with its result, or with <see cref="HttpOutcome.TimedOut"/> once
    /// <paramref name="limitSeconds"/> of <paramref name="kind"/> time have passed without it, counted from the
    /// next frame. A reply that is there in the frame the limit passes wins. An address that is not an http or
    /// https URL ends as <see cref="HttpOutcome.ConnectionFailed"/>. Cancelling <paramref name="ct"/> cancels the
    /// request and ends the task cancelled.
    /// </summary>
    /// <param name="requestTimeoutSeconds">The request's own time-out in real time, a back-up for the limit; none by default.</param>
    public static async Task<HttpTextResult> GetAsync(string url, float limitSeconds, TimeKind kind, CancellationToken ct,
                                                      double requestTimeoutSeconds = HttpText.NoTimeout)
    {
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(ct);
        Task<HttpTextResult> request;
        try
        {
            // Through HttpText, so that the request counts as the world's pending work while it runs.
            request = HttpText.GetTextAsync(url, requestTimeoutSeconds, cancel.Token);
        }
        catch (ArgumentException e) when (e is not ArgumentOutOfRangeException)
        {
            return new HttpTextResult(HttpOutcome.ConnectionFailed, 0, null, e.Message);
        }
        // The wait for the request is made before the limit's delay, so in a frame where both end the reply is seen first.
        if (await Frames.Until(() => request.IsCompleted, ct).WithTimeout(limitSeconds, kind, ct))
            return await request;
        cancel.Cancel();
        return new HttpTextResult(HttpOutcome.TimedOut, 0, null,
            $"no reply from {url} within {limitSeconds.ToString(CultureInfo.InvariantCulture)} s");
    }
}
