using System.Numerics;
using Nurie.ContentStudio.Tree.Records;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using Nurie.Game.Catalog;
using Nurie.Game.Coloring;
using Nurie.Game.Foundation;

namespace Nurie.TestSupport;

/// <summary>The game scene as stage select opens it, and where a player taps its regions.</summary>
public static class GameScenes
{
    /// <summary>Selects <paramref name="picture"/>'s gallery and changes to the game scene, as its tile does.</summary>
    public static void EnterGameScene(this HeadlessGame game, ManifestPicture picture)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(picture);
        game.Invoke(() => ChangeToGameScene(picture));
        game.RunUntil(() => game.Scene == nameof(SceneName.GameRe2));
    }

    /// <summary>Selects <paramref name="picture"/>'s gallery and asks for the game scene, as its tile does. Call it on the frame loop.</summary>
    public static void ChangeToGameScene(ManifestPicture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var gallery = GalleryManagerV2.Instance!;
        GalleryManagerV2.SelectStageType = Enum.Parse<StageType>(picture.StageType, ignoreCase: true);
        var stage = gallery.StageClassList.First(s => s.StageType == picture.StageType);
        gallery.SelectStageClass = stage;
        gallery.SelectGalleryNum = stage.GalleryList!.FirstOrDefault(g => g.NurieInfoList!.Exists(n => n.NurieNum == picture.NurieNum))?.GalleryNum ?? 0;
        DataManager.Instance!.SetLastPlayStageNum(picture.NurieNum);
        StatusManager.Instance!.ChangeScene(SceneName.GameRe2);
    }

    /// <summary>True once the game scene's picture is set up and its loading cover gone.</summary>
    public static bool IsPlayable() =>
        GameObject.FindObjectOfType<NurieManager>() is { IsInit: true } && GameObject.Find("NurieNowLoading") is null;

    /// <summary>Where the game scene's set-up is, for the message of a wait that timed out. Call it on the frame loop.</summary>
    public static string Describe()
    {
        var v2 = GameObject.FindObjectOfType<NurieManagerV2>();
        var loading = GameObject.FindObjectOfType<NurieNowLoadingManager>();
        var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>();
        return $"Game scene: controller {(GameObject.FindObjectOfType<NurieManager>() is { } m ? (m.IsInit ? "set up" : "not set up") : "none")}, "
            + $"picture {(v2 is null ? "none" : v2.IsInit ? "set up" : v2.SetUpError is { } e ? "failed: " + e.Message : "not set up")}, "
            + $"loading cover {(loading is null ? "gone" : loading.IsLoadError ? "with its load error" : "up")}, regions {parts?.RegionCount ?? 0}.";
    }

    /// <summary>
    /// A screen point over a fully opaque pixel of <paramref name="region"/> (0-based) that the picture's hit test
    /// gives to that region, from the middle rows out, so that it stays clear of the palette and the frame's edge.
    /// Call it on the frame loop.
    /// </summary>
    public static Vector2 RegionTapPoint(int region)
    {
        var parts = GameObject.FindObjectOfType<NuriePartsManagerV2>() ?? throw new InvalidOperationException("no picture is in play");
        var camera = GameObject.Find("toolCamera")!.GetComponent<Camera>()!;
        var rect = parts.BlockPartsRTArr[region]!;
        var mask = parts.BlockPartsImageArr[region]!.Sprite!.Texture.ReadablePixels;
        for (int step = 0; step < mask.Height; step++)
        {
            int y = mask.Height / 2 + (step % 2 == 0 ? step / 2 : -(step / 2 + 1));
            if (y < 1 || y >= mask.Height - 1) continue;
            for (int x = 1; x < mask.Width - 1; x++)
            {
                if (mask.GetPixelLowerLeft(x, y).A != 255) continue;
                var local = rect.Rect.Min + new Vector2(x, y) * rect.Rect.Size / new Vector2(mask.Width, mask.Height);
                var screen = RectTransformUtility.WorldToScreenPoint(camera, rect.TransformPoint(new Vector3(local, 0)));
                if (parts.HitTest(screen) == region) return screen;
            }
        }
        throw new InvalidOperationException("Region " + (region + 1) + " has no pixel of its own that a tap can reach.");
    }
}
