/*
 * Builds UI objects in code through small steps that return the object or component they worked
 * on, so calls can nest. Child creates an object under its parent, Place or Stretched sets its
 * rectangle, and Image, Label and Button add the visible and clickable components. Label and
 * Button run that whole chain themselves. Positions are relative to the parent, so moving a parent
 * moves what was placed under it.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.UI;
using UiImage = Nurie.Engine.UI.Image;

namespace Nurie.Game.Resources;

/// <summary>Small helpers for the game's layout builders: children, placement, images, labels and buttons.</summary>
internal static class LayoutKit
{
    public static GameObject Child(GameObject parent, string name, bool isUi = true)
    {
        var go = new GameObject(name, isUi);
        go.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public static GameObject Place(GameObject go, Vector2 size, Vector2 position)
    {
        // An object without a RectTransform fails here with a null reference, so pass one created
        // as UI.
        go.RectTransform!.SizeDelta = size;
        go.RectTransform.AnchoredPosition = position;
        return go;
    }

    public static GameObject Stretched(GameObject go)
    {
        // Anchors on the parent's opposite corners with a zero SizeDelta leave no difference from
        // the parent's size, so the rectangle follows it.
        var rect = go.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return go;
    }

    public static UiImage Image(GameObject go, Color color, string? spritePath = null, bool raycast = false) =>
        go.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.RaycastTarget = raycast;
            // The full name is needed because plain Resources means the enclosing namespace here.
            // A null path loads nothing and leaves Sprite unset.
            if (spritePath is not null) i.Sprite = Nurie.Engine.Core.Resources.Load<Nurie.Engine.Graphics.Sprite>(spritePath);
        });

    public static Text Label(GameObject parent, string name, string value, int fontSize, Color color, Vector2 size, Vector2 position)
    {
        var go = Place(Child(parent, name), size, position);
        return go.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = color;
            t.RaycastTarget = false;
        });
    }

    /// <summary>A button with its label; the label's size follows the button's height unless <paramref name="labelFontSize"/> is given.</summary>
    public static Button Button(GameObject parent, string name, string label, Color color, Vector2 size, Vector2 position, string spritePath,
                                int? labelFontSize = null)
    {
        var go = Place(Child(parent, name), size, position);
        // Raycast is switched on because Image leaves it off by default; the label below keeps it
        // off so that it does not take the button's taps.
        Image(go, color, spritePath, raycast: true);
        var button = go.AddComponent<Button>();
        Stretched(Child(go, "Label")).AddComponent<Text>(t =>
        {
            t.Value = label;
            // Height 60 gives 25.2, cut to 25; height 80 gives 33.6, capped at 30.
            t.FontSize = labelFontSize ?? (int)MathF.Min(30f, size.Y * 0.42f);
            t.Alignment = TextAnchor.MiddleCenter;
            t.Color = Color.White;
            t.RaycastTarget = false;
        });
        return button;
    }
}
