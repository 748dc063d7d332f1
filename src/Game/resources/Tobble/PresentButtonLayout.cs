using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Graphics;
using Nurie.Engine.UI;
using Nurie.Game.Rewards;
using static Nurie.Game.Resources.LayoutKit;
using static Nurie.Game.Resources.ArtColors;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources.Tobble;

/// <summary>
/// The present button of stage select and the game scene, and its two looks: the video image (an offer can be made)
/// and the clear-status background, on which stage select writes the cleared count and the game scene shows the
/// picture's name image.
/// </summary>
public static class PresentButtonLayout
{
    /// <summary>The size of both looks, in canvas units; the button takes its sprite's size.</summary>
    public static readonly Vector2 ButtonSize = new(300, 84);

    /// <summary>The name of the button's object.</summary>
    public const string ObjectName = "btnAdMovieToPresent";

    /// <summary>Registers the two looks in the current world.</summary>
    public static void Register()
    {
        int width = (int)ButtonSize.X, height = (int)ButtonSize.Y;
        UiArt.Register(BtnAdMovieToPresent.AdMovieSpritePath,
            () => UiArt.TextButton(width, height, height / 2f, Pink, "▶ 動画でプレゼント", 28, Color32.White, "btnAdMovie"));
        UiArt.Register(BtnAdMovieToPresent.ClearStatusSpritePath,
            () => UiArt.Panel(width, height, height / 2f, Cream, Rose, 4f, "imgClearStatusBG"));
    }

    /// <summary>
    /// The button under <paramref name="parent"/> at <paramref name="position"/>: with the cleared-count text on stage
    /// select (<paramref name="withClearCount"/>), with the name image in the game scene (<paramref name="withNurieName"/>).
    /// </summary>
    public static BtnAdMovieToPresent Build(GameObject parent, Vector2 position, bool withClearCount, bool withNurieName)
    {
        var go = Place(Child(parent, ObjectName), ButtonSize, position);
        Image(go, Color.White, BtnAdMovieToPresent.ClearStatusSpritePath, raycast: true);
        go.AddComponent<Button>();
        var text = withClearCount
            ? Label(go, "textClearStatus", "", 30, Color.FromColor32(DarkInk), ButtonSize - new Vector2(24, 8), Vector2.Zero)
            : null;
        UiImage? name = null;
        if (withNurieName)
        {
            name = Image(Place(Child(go, "imageNurieName"), Vector2.Zero, Vector2.Zero), Color.White);
            name.GameObject.SetActive(false);
        }
        return go.AddComponent<BtnAdMovieToPresent>(b =>
        {
            b.TextClearStatus = text;
            b.ImageNurieName = name;
            // Inside the background's rounded ends.
            b.NurieNameMaxWidth = ButtonSize.X - ButtonSize.Y;
        });
    }
}
