/*
 * Fills the current world's registry of scenes and prefabs, which the game later draws on by name
 * or resource path. GameStartup.Install calls RegisterAll after setting the current settings and
 * phone platform, and GameStartup.Start then asks for the start scene. That scene's builder
 * creates the object whose component sets up the persistent managers, some of them instantiated by
 * resource path, so registration has to come before the scene is loaded.
 */
using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Game.Foundation;
using Nurie.Game.Resources;

namespace Nurie.Game;

/// <summary>Registers every scene and prefab layout of the game, and the empty start scene.</summary>
public static class GameLayouts
{
    /// <summary>Registers the layouts in the current world (again, replacing earlier registrations).</summary>
    public static void RegisterAll()
    {
        Resources.English.EnglishArt.Register();
        Resources.Common.InkCounterLayout.Register();
        // Passes the builder without running it: the objects appear when the scene is loaded, and
        // GameStartup.Start loads it by this same constant, so both must keep using one name.
        SceneManager.Register(GameStartup.StartSceneName, BuildStartScene);
        Resources.TitleV2.TitleV2Layout.Register();
        Resources.Prefabs.CanvasDialogSpecialGalleryFirstTransitionLayout.Register();
        Resources.Prefabs.CanvasDialogInkExplainLayout.Register();
        Resources.Prefabs.CanvasDialogUpdateNurieListLayout.Register();
        Resources.Prefabs.CanvasDialogCacheClearLayout.Register();
        Resources.Prefabs.CanvasDialogAdMovieInkLayout.Register();
        Resources.Tobble.PresentButtonLayout.Register();
        Resources.Tobble.Campaign.DialogUnlockWendlarkGalleryLayout.Register();
        Resources.Campaign.DialogIntroCampaignLayout.Register();
        Resources.Prefabs.CanvasDialogDailyBonusLayout.Register();
        Resources.Prefabs.CanvasDialogSettingLayout.Register();
        Resources.Prefabs.CanvasDialogSupportMailLayout.Register();
        Resources.Prefabs.CanvasDialogCampaignLayout.Register();
        Resources.Tutorial.TutorialLayout.Register();
        Resources.Prefabs.CanvasDialogReviewLayout.Register();
        Resources.Common.Dialog.CanvasDialogGetRewardItemLayout.Register();
        SoundManagerLayout.Register();
        DailyBonusManagerLayout.Register();
        Resources.Sound.SoundMixerSetupLayout.Register();
        Resources.Common.Dialog.CanvasDialogCommonLayout.Register();
        Resources.Common.Dialog.RewardedVideoOverlayLayout.Register();
        Resources.Common.Dialog.CanvasNativeAlertLayout.Register();
        Resources.Common.Dialog.CanvasStoreReviewLayout.Register();
        Resources.Common.Dialog.CanvasShareSheetLayout.Register();
        Resources.Common.Dialog.DialogErrorPrefabLayout.Register();
        Resources.DailyBonus.CanvasDialogGetInkFromAdMovieSpLayout.Register();
        Resources.GameRe2.GameRe2Layout.Register();
        Resources.Dialog.CanvasDialogNurieStatusFileBrokenLayout.Register();
        Resources.SelectStageRe2.StageSelectHubLayout.Register();
        Resources.SelectStageRe2.GalleryBarLayout.Register();
        Resources.SelectStageRe2.SelectStageRe2Layout.Register();
    }

    // The empty start scene. "DEBUG_ROOT" comes first: the status manager that the next object builds looks for it.
    private static void BuildStartScene(Scene scene)
    {
        // Read when the scene is built, so the settings must be in place by then. The reference is
        // dropped because the object is looked up by name.
        if (GameSettings.Current.IsDebugRun) _ = new GameObject(StatusManager.DebugRootName);
        // Its Awake claims the singleton slot and runs GenDontDestroyFunc, so the managers are
        // built, HttpLoadManager first, before BlankSceneManager is added.
        new GameObject("DontDestroyManager").AddComponent<DontDestroyManager>();
        new GameObject("BlankSceneManager").AddComponent<BlankSceneManager>();
    }
}
