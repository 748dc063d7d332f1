using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tweens;

namespace Nurie.Desktop.Tests.Support;

/// <summary>Screen points of the title's campaign button and of the campaign's notice that it opens over stage select.</summary>
internal sealed record CampaignNoticePlan(Vector2 Campaign, Vector2 More, Vector2 Close)
{
    private const string Notice = "CanvasDialogOpenCampaign/Canvas/AnimeRootGo/";

    /// <summary>In a headless game on the title: taps the campaign button, learns where the notice's buttons are and closes it.</summary>
    public static CampaignNoticePlan OpenAndClose(HeadlessGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.RunUntil(() => GameObject.Find("btnCampaignGallery") is { ActiveInHierarchy: true } b && b.Transform.LocalScale.X >= 1f);
        var campaign = game.Invoke(() => GameScenePlan.Centre("btnCampaignGallery"));
        game.Tap(campaign);
        game.RunUntil(() => GameObject.Find("CanvasDialogOpenCampaign") is not null);
        game.Invoke(() => Tween.CompleteAll());
        game.Step();
        var (more, close) = game.Invoke(() => (GameScenePlan.FaceProbe(Notice + "btnJumpCampaignUrl"), GameScenePlan.Centre(Notice + "btnClose")));
        game.Tap(close);
        return new CampaignNoticePlan(campaign, more, close);
    }
}
