using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Rewards;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;

namespace Nurie.Game.Resources.Common;

/// <summary>
/// The on-screen ink counter every screen that shows ink places: the object "inkManager" with its
/// <see cref="InkManager"/>, a button face (a tap on it opens the ink explanation) and the number in its
/// child "inkText".
/// </summary>
public static class InkCounterLayout
{
    private const string FaceArt = "Common/Art/InkCounter";
    private const string DropArt = "Common/Art/InkDrop";

    /// <summary>The counter's size in canvas units.</summary>
    public static readonly Vector2 Size = new(200, 70);

    /// <summary>Registers the counter's art in the current world.</summary>
    public static void Register()
    {
        UiArt.Register(FaceArt, () => UiArt.Panel(200, 70, 35f, new Color32(255, 255, 255, 235), Rose, 4f, "inkCounter"));
        UiArt.Register(DropArt, () => UiArt.Circle(48, Color32.White, "inkDrop"));
    }

    /// <summary>Builds the counter under <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static InkManager Build(GameObject parent, Vector2 position)
    {
        var go = Place(Child(parent, InkManager.ObjectName), Size, position);
        Image(go, Color.White, FaceArt, raycast: true);
        go.AddComponent<Button>();
        // A rainbow-ish drop: the currency's mark.
        Image(Place(Child(go, "inkIcon"), new Vector2(48, 48), new Vector2(-62, 0)), Color.FromColor32(RainbowPurple), DropArt);
        Label(go, InkManager.InkTextName, InkManager.FormatInkNum(0), 36, Color.FromColor32(Ink), new Vector2(120, 60), new Vector2(24, 0));
        go.AddComponent<BtnShowDialogInkExplain>();
        return go.AddComponent<InkManager>();
    }
}
