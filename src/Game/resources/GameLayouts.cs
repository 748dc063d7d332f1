namespace Nurie.Game.Resources;

/// <summary>Registers every scene and prefab layout of the game.</summary>
public static class GameLayouts
{
    /// <summary>Registers the layouts in the current world (again, replacing earlier registrations).</summary>
    public static void RegisterAll()
    {
        English.EnglishArt.Register();
        Common.InkCounterLayout.Register();
        FoundationLayouts.Register();
        TitleV2.TitleV2Layout.Register();
        Prefabs.CanvasDialogSpecialGalleryFirstTransitionLayout.Register();
        Prefabs.CanvasDialogInkExplainLayout.Register();
        Common.Dialog.CanvasDialogGetRewardItemLayout.Register();
        SoundManagerLayout.Register();
        Sound.SoundMixerSetupLayout.Register();
        Common.Dialog.CanvasDialogCommonLayout.Register();
        GameRe2.GameRe2Layout.Register();
        Dialog.CanvasDialogNurieStatusFileBrokenLayout.Register();
        SelectStageRe2.StageSelectHubLayout.Register();
        SelectStageRe2.SelectStageRe2Layout.Register();
    }
}
