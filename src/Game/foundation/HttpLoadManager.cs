using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Net;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;

namespace Nurie.Game.Foundation;

/// <summary>
/// Downloads small text files from the content server within the run's text request limit (10 s by default)
/// and hands the text to a callback.
/// A persistent singleton on the object "HttpLoadManager".
/// </summary>
public sealed class HttpLoadManager : Component
{
    private static readonly WorldLocal<ManagerSlot<HttpLoadManager>> s_slot = new(() => new ManagerSlot<HttpLoadManager>());

    /// <summary>The surviving instance.</summary>
    public static HttpLoadManager? Instance => s_slot.Value.Instance;

    /// <summary>
    /// GETs the cleaned <paramref name="urlStr"/>. On success <paramref name="actionString"/> gets the body as
    /// text and then <paramref name="actionTexture"/> the body decoded as an image, each when given, before the task
    /// ends (a body that is no image is logged and not handed on); on any failure the task ends without calling back, after logging
    /// <paramref name="errorMsg"/>. With <paramref name="isShowError"/>, a 404 opens the common dialog in error
    /// mode naming the file, and the failures are logged in detail. The limit runs on the frame clock's real
    /// time, and the request's own time-out backs it up.
    /// </summary>
    public async Task DataDownload(string urlStr, string errorMsg, Action<string>? actionString, Action<Texture>? actionTexture, bool isShowError)
    {
        ArgumentNullException.ThrowIfNull(urlStr);
        var url = UrlCleaning.Clean(urlStr);
        var limit = GameSettings.Current.TextRequestLimitSeconds;
        var result = await LimitedHttpText.GetAsync(url, limit, TimeKind.Unscaled, DestroyToken, requestTimeoutSeconds: limit);

        if (result.IsSuccess)
        {
            actionString?.Invoke(result.Text ?? "");
            if (actionTexture is not null) await HandTextureOn(url, result.Body ?? [], actionTexture, DestroyToken);
            return;
        }
        if (isShowError)
        {
            Log.Error("ex urlStr : " + url);
            Log.Error("ex : " + result.Error);
        }
        if (result.Outcome == HttpOutcome.HttpError)
        {
            if (isShowError && result.StatusCode == 404)
                CommonDialogs.Open("Error " + UrlCleaning.LastSegment(url) + " ファイルがありません。", true);
            Log.Error("StatusCode : " + result.StatusCode.ToString(CultureInfo.InvariantCulture));
            Log.Error("Response : " + result.Text);
        }
        Log.Error("errorMsg : " + errorMsg);
    }

    private static async Task HandTextureOn(string url, byte[] body, Action<Texture> actionTexture, CancellationToken ct)
    {
        Image image;
        try
        {
            // Decoded on the pool: a large image takes longer than a frame.
            image = await PendingWork.Run(() => Image.Decode(body), ct);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            Log.Error("ex : " + url + " is not an image: " + e.Message);
            return;
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            return;
        }
        // A manager gone meanwhile (the quit) hands nothing on.
        if (ct.IsCancellationRequested) return;
        actionTexture(new Texture(image, UrlCleaning.LastSegment(url)));
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.AtOnce);
}
