using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Scenes;
using Nurie.Game.Catalog;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.TestSupport;

/// <summary>
/// A small stand-in for the game scene: the frame image, the two parents at the frame's centre, the holders
/// the picture loader fills and the loader itself.
/// </summary>
public static class PictureScene
{
    public const string SceneName = "CatalogPictureScene";

    /// <summary>The frame rectangle's size in the layout; unlike the generated frame images (600 px) on purpose.</summary>
    public static readonly Vector2 FrameRectSize = new(640f, 640f);

    static readonly WorldLocal<Slot> s_slot = new(() => new Slot());

    /// <summary>The holders of the open scene.</summary>
    public static PictureHolders? Holders => s_slot.Value.Holders;

    /// <summary>The loader of the open scene.</summary>
    public static LoadNuriePartsDataManager? Loader => s_slot.Value.Loader;

    /// <summary>Registers the scene, set up to load <paramref name="nurieNum"/>.</summary>
    public static void Register(int nurieNum) => SceneManager.Register(SceneName, _ => Build(nurieNum));

    static void Build(int nurieNum)
    {
        var root = new GameObject("NurieRoot", isUi: true);
        root.RectTransform!.SizeDelta = FrameRectSize;
        var blockRoot = Child(root, "BlockPartsRoot");
        var lineRoot = Child(root, "LinePartsRoot");
        var frame = Child(root, "ImageNurieWaku").AddComponent<UiImage>();
        var holders = new GameObject("NurieManagerV2").AddComponent<PictureHolders>();
        holders.NurieNum = nurieNum;
        holders.ImageNurieWaku = frame;
        holders.TrBlockPartsRoot = blockRoot.Transform;
        holders.TrLinePartsRoot = lineRoot.Transform;
        s_slot.Value.Holders = holders;
        s_slot.Value.Loader = new GameObject("LoadNuriePartsDataManager").AddComponent<LoadNuriePartsDataManager>();
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, isUi: true);
        go.SetParent(parent, worldPositionStays: false);
        go.RectTransform!.SizeDelta = FrameRectSize;
        return go;
    }

    sealed class Slot
    {
        public PictureHolders? Holders;
        public LoadNuriePartsDataManager? Loader;
    }
}
