using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.Logging;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;
using Nurie.Game.Coloring;
using Nurie.Game.Coloring.Rules;
using Nurie.Game.Foundation;
using Nurie.Game.Foundation.Platform;
using Nurie.Game.Rewards;
using Nurie.Game.Rewards.Common.Dialog;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Title;

/// <summary>
/// Shares a cleared picture through the share sheet and pays the share reward: <see cref="RewardInstagramNum"/>
/// ink once per picture when a sheet opened from the game scene closes, whatever its result.
/// </summary>
public sealed class TwitterManager : Component, IShareService
{
    /// <summary>Real seconds from the sheet's close to the reward.</summary>
    public const float RewardDelaySeconds = 0.25f;

    private const int RewardWaitFrames = 3;

    private static readonly WorldLocal<ManagerSlot<TwitterManager>> s_slot = new(() => new ManagerSlot<TwitterManager>());

    /// <summary>The surviving instance.</summary>
    public static TwitterManager? Instance => s_slot.Value.Instance;

    /// <summary>An amount of the post-sharing badge; no share grants it.</summary>
    public int RewardTweetNum { get; set; } = 2;

    /// <inheritdoc/>
    public int RewardInstagramNum { get; set; } = 2;

    /// <inheritdoc/>
    public void TweetFunc(string msg, string hashTag, Image texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        string text = ShareText.Post(msg, hashTag);
        int nurieNum = FindObjectOfType<NurieManager>()?.NurieNum ?? 0;
        StartRoutine(async ct =>
        {
            bool posted = await PhonePlatform.Current.ShareSheet.ShareAsync(text, texture, nurieNum, ct);
            if (posted) PhonePlatform.Current.NativeAlerts.Show(new NativeAlertRequest("シェア", "投稿しました。", "OK"));
            await Frames.Delay(RewardDelaySeconds, ct, TimeKind.Unscaled);
            await InstagramCompleteFunc(ct);
        });
    }

    /// <summary>The share reward of the game scene's picture, unless it was paid before or the scene is another.</summary>
    public async Task InstagramCompleteFunc(CancellationToken ct)
    {
        await Frames.Wait(RewardWaitFrames, ct);
        if (StatusManager.Instance is not { } status || !status.CurrentSceneName.ToString().Contains("Game", StringComparison.Ordinal)) return;
        if (FindObjectOfType<NurieManager>() is not { } manager || DataManager.Instance is not { } data) return;
        int n = manager.NurieNum;
        if (data.GetIsInstagramCompleteQuestionFunc(n)) return;
        // The ink and the paid flag in one step, before anything is shown, so a reward is never paid twice or lost to a dialog.
        if (FindObjectOfType<InkManager>() is { } ink) ink.AddInkFunc(RewardInstagramNum);
        else
        {
            data.AddTotalInkNumFunc(RewardInstagramNum);
            InkCounters.UpdateAll();
        }
        data.SetIsInstagramCompleteQuestionFunc(n, true);
        Log.Info("share reward of picture " + n + ": " + RewardInstagramNum + " ink");
        var dialog = EngineResources.Instantiate(CanvasDialogGetRewardItem.ResourcePath);
        dialog.Transform.LocalScale = System.Numerics.Vector3.One;
        dialog.SetActive(true);
        dialog.GetComponent<CanvasDialogGetRewardItem>()?.InitFunc("ink", RewardInstagramNum);
        FindObjectOfType<GameClearManager>()?.CompleteTweetRewardFunc();
    }

    /// <inheritdoc/>
    protected override void Awake() => PersistentSingleton.Claim(this, s_slot.Value, CopyRemoval.EndOfFrame);

    /// <inheritdoc/>
    protected override void OnDisable() => StopAllRoutines();
}
