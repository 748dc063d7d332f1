using System.Globalization;
using Nurie.Engine.Core;
using Nurie.Engine.Data;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;

namespace Nurie.Game.Foundation;

/// <summary>
/// The start-up of <see cref="StatusManager"/>: the ordered steps from the mobile backend to the version step
/// that end in <see cref="StatusManager.IsInit"/>, and the return to the foreground that runs the version
/// step again and re-reads the campaign. Its routines run on the manager, so they stop with it.
/// </summary>
internal sealed class StartupChain(StatusManager owner, StatusState state)
{
    private const float BackendWaitSeconds = 3f;

    private string _serverTimeUrl = "";
    private bool _isInitNowTime;
    private bool _isInitCampaignDate;
    private Routine? _checkCampaignDateOnResume;

    /// <summary>The time endpoint address the start-up used last.</summary>
    public string ServerTimeUrl => _serverTimeUrl;

    /// <summary>The start-up chain: server time, campaign dates, the start-up services, the version step, then <see cref="StatusManager.IsInit"/>.</summary>
    public async Task Init(CancellationToken ct)
    {
        var serviceWait = GameSettings.Current.StartupServiceWaitSeconds;
        Log.Info("0 StatusManager InitFunc");
        await Frames.Next(ct);

        Log.Info("2 StatusManager InitFunc");
        await WaitForInstanceAsync("TarvelleFirebaseManager", () => TarvelleFirebaseManager.Instance is not null, serviceWait, ct);
        Log.Info("2b StatusManager InitFunc");
        if (TarvelleFirebaseManager.Instance is { } backend) await RunAndWaitAsync(backend.Init, ct);

        Log.Info("2c StatusManager InitFunc");
        await Frames.Until(() => DataManager.Instance is not null, ct);
        await RunAndWaitAsync(SetNowTime, ct);
        await Frames.Until(() => _isInitNowTime, ct);
        await RunAndWaitAsync(GetCampaignDate, ct);
        await Frames.Until(() => _isInitCampaignDate, ct);
        await WaitForBackendAsync(ct);

        Log.Info("3 StatusManager InitFunc");
        await WaitForInstanceAsync("AdManager", () => AdManager.Instance is not null, serviceWait, ct);
        await WaitForInstanceAsync("AdMovieManager", () => AdMovieManager.Instance is not null, serviceWait, ct);
        Log.Info("4 StatusManager InitFunc");
        if (AdManager.Instance is { } ads)
        {
            await RunAndWaitAsync(ads.Init, ct);
            // The ad start-up sets IsInit within its own limit, also when a network or the backend never answers.
            await Frames.Until(() => AdManager.IsInit, ct);
        }
        Log.Info("5 StatusManager InitFunc");
        if (AdMovieManager.Instance is { } movies) await RunAndWaitAsync(movies.Init, ct);

        Log.Info("6 StatusManager InitFunc");
        await RunLimitedAsync("CheckVersionFunc", CheckVersionFunc, serviceWait, ct);

        Log.Info("7 StatusManager InitFunc");
        state.Slot.IsInit = true;
    }

    /// <summary>
    /// The return to the foreground after the start-up: re-applies the saved language, stops the manager's
    /// routines, starts the version step and, a frame later, the campaign re-check.
    /// </summary>
    public void Resume()
    {
        if (DataManager.Instance is { } dataManager)
        {
            try { StatusManager.LanguageStr = dataManager.GetLanguageFunc(); }
            catch (Exception e) when (e is IOException or FormatException) { Log.Error("the saved language cannot be read: " + e.Message); }
        }
        owner.StopAllRoutines();
        owner.StartRoutine(CheckVersionFunc);
        RecheckCampaignNextFrameAsync(owner.DestroyToken).Forget();
    }

    private async Task RecheckCampaignNextFrameAsync(CancellationToken ct)
    {
        await Frames.Next(ct);
        _isInitCampaignDate = false;
        owner.StopRoutine(_checkCampaignDateOnResume);
        _checkCampaignDateOnResume = owner.StartRoutine(CheckCampaignDateOnResume);
    }

    // "Run and wait": the chain goes on in the frame after the routine has ended.
    private static async Task RunAndWaitAsync(Func<CancellationToken, Task> routine, CancellationToken ct)
    {
        await routine(ct);
        await Frames.Next(ct);
    }

    private static async Task RunLimitedAsync(string what, Func<CancellationToken, Task> routine, float limitSeconds, CancellationToken ct)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(ct);
        var run = RunAndWaitAsync(routine, limit.Token);
        if (!await run.WithTimeout(limitSeconds, TimeKind.Scaled, ct))
        {
            limit.Cancel();
            Log.Warning($"{what} did not end within {limitSeconds.ToString(CultureInfo.InvariantCulture)} s: the start-up goes on without it");
        }
    }

    private static async Task WaitForInstanceAsync(string service, Func<bool> exists, float limitSeconds, CancellationToken ct)
    {
        if (!await Frames.Until(exists, ct).WithTimeout(limitSeconds, TimeKind.Scaled, ct))
            Log.Warning($"{service} did not appear within {limitSeconds.ToString(CultureInfo.InvariantCulture)} s: the start-up goes on without it");
    }

    // The backend gets up to 3 s of game time, summed frame by frame as the readiness is tested.
    private static async Task WaitForBackendAsync(CancellationToken ct)
    {
        float deltaFBTime = 0f;
        while (!TarvelleFirebaseManager.IsInit)
        {
            deltaFBTime += Time.DeltaTime;
            Log.Info("deltaFBTime : " + deltaFBTime.ToString(CultureInfo.InvariantCulture));
            if (deltaFBTime > BackendWaitSeconds) break;
            await Frames.Next(ct);
        }
    }

    /// <summary>Fetches the server time into <see cref="StatusManager.NowTime"/>; on failure shows the error dialog and leaves the start-up waiting.</summary>
    private async Task SetNowTime(CancellationToken ct)
    {
        Log.Info("キャンペーン期間中か確認");
        _isInitNowTime = false;
        bool dev = StatusManager.IsDebug || GameObject.Find(StatusManager.DebugRootAltName) is not null;
        _serverTimeUrl = StatusManager.Urls.TimeUrl(dev);
        var reply = await RequestTextAsync(_serverTimeUrl, ct);
        if (reply is null) return;
        if (!ServerTime.TryParse(reply, out var nowTime))
        {
            Log.Error("error : the server time is not a number: " + reply);
            owner.ShowCommonDialog(StatusManager.CommunicationErrorMessage, true);
            return;
        }
        state.NowTime = nowTime;
        _isInitNowTime = true;
    }

    /// <summary>
    /// Fetches the campaign file and applies it. A failed request shows the error dialog; a file that is not
    /// a campaign record leaves the campaign as it was, and the start-up goes on.
    /// </summary>
    private async Task GetCampaignDate(CancellationToken ct)
    {
        Log.Info("キャンペーン期間中か確認");
        _isInitCampaignDate = false;
        var url = StatusManager.Urls.CampaignDateFile;
        Log.Info("url : " + url);
        var reply = await RequestTextAsync(url, ct);
        if (reply is null) return;
        Log.Info(reply);
        var campaign = state.Campaign;
        if (JsonRecords.TryDeserialize<CampaignDateClass>(reply, out var file, out var error))
            CampaignDates.Apply(file, state.NowTime, campaign);
        else
            Log.Error("the campaign file cannot be read, the campaign stays as it was: " + error);
        Log.Info("IsCampaignTerm : " + (campaign.IsTerm ? "True" : "False"));
        Log.Info("CampaignStartDate : " + campaign.StartDate.ToString("o", CultureInfo.InvariantCulture));
        Log.Info("CampaignEndDate : " + campaign.EndDate.ToString("o", CultureInfo.InvariantCulture));
        Log.Info("CampaignJumpUrl : " + campaign.JumpUrl);
        Log.Info("CampaignJumpUrl2 : " + campaign.JumpUrl2);
        _isInitCampaignDate = true;
    }

    /// <summary>
    /// GETs <paramref name="url"/> within the request limit of game time; the reply body on success. A failure,
    /// or no reply within the limit, shows the error dialog and gives null.
    /// </summary>
    private async Task<string?> RequestTextAsync(string url, CancellationToken ct)
    {
        var result = await LimitedHttpText.GetAsync(url, GameSettings.Current.TextRequestLimitSeconds, TimeKind.Scaled, ct);
        if (result.IsSuccess) return result.Text ?? "";
        Log.Error("error : " + result.Error);
        owner.ShowCommonDialog(StatusManager.CommunicationErrorMessage, true);
        return null;
    }

    /// <summary>
    /// The version step: makes sure the daily-bonus manager exists. The comparison with the published
    /// version comes with the version-up notice.
    /// </summary>
    private async Task CheckVersionFunc(CancellationToken ct)
    {
        Log.Info("CheckVersionFunc");
        await Frames.EndOfFrame(ct);
        if (GameObject.Find("DailyBonusManager") is null) owner.GenDailyBonusManagerGOFunc();
        Log.Info("the version comparison is not built yet: no notice");
    }

    private async Task CheckCampaignDateOnResume(CancellationToken ct)
    {
        await RunAndWaitAsync(GetCampaignDate, ct);
        await Frames.Until(() => _isInitCampaignDate, ct);
        if (owner.CurrentSceneName == SceneName.TitleV2)
            EngineObject.FindObjectOfType<ITitleAnimation>()?.SetAnimation();
    }
}
