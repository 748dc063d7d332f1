using Nurie.Engine.Core;
using Nurie.Game.Foundation;
using EngineResources = Nurie.Engine.Core.Resources;

namespace Nurie.Game.Title;

/// <summary>The collaboration campaigns' intro. It follows no singleton rule: the start-up finds or creates its object once.</summary>
public sealed class CampaignIntroManager : Component
{
    /// <summary>The collaboration introduction's resource.</summary>
    public const string DialogIntroCampaignPath = "Campaign/DialogIntroCampaign";

    /// <summary>The introduction's object.</summary>
    public const string DialogIntroCampaignName = "DialogIntroCampaign";

    /// <summary>The partner app's URL scheme on Android.</summary>
    public string UrlSchemeAndroid { get; set; } = GameSettings.Current.PartnerUrlSchemeAndroid;

    /// <summary>The partner app's URL scheme on iOS.</summary>
    public string UrlSchemeIOS { get; set; } = GameSettings.Current.PartnerUrlSchemeIos;

    /// <summary>Shows the collaboration introduction unless one is already there.</summary>
    public void ShowDialogIntroCampaignFunc()
    {
        if (GameObject.Find(DialogIntroCampaignName) is not null) return;
        var dialog = EngineResources.Instantiate(DialogIntroCampaignPath);
        dialog.Name = DialogIntroCampaignName;
        dialog.Transform.LocalScale = System.Numerics.Vector3.One;
        dialog.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        dialog.SetActive(true);
    }
}
