/*
 * Checks how layout groups, size fitters and fitted text size and place rectangles on an overlay
 * canvas. A test builds its objects, lets layout run through a host step or a forced rebuild, and
 * then compares edges; until layout runs, rectangles keep the sizes they were given. Edges are
 * mostly measured from the container's own left or top, which keeps the expected numbers
 * independent of where the container sits on screen.
 */
using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Hosting;
using Nurie.Engine.Tests.Graphics;
using Nurie.Engine.UI;

namespace Nurie.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new(screenWidth: 640, screenHeight: 1136);
    private readonly Canvas _canvas = UiBuilder.OverlayCanvas("canvas");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a row whose width is fitted to its children, with spacing 10 and side padding 5 and
    /// 7. No layout has run when it returns: the content is still 0 wide and the caller must
    /// trigger the pass.
    /// </summary>
    private (RectTransform Content, HorizontalLayoutGroup Group, RectTransform[] Children) Row(params float[] widths)
    {
        var content = new GameObject("Content", isUi: true);
        content.SetParent(_canvas.GameObject, worldPositionStays: false);
        var rect = content.RectTransform!;
        rect.SizeDelta = new Vector2(0, 200);
        var group = content.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new RectOffset(Left: 5, Right: 7);
        group.ChildAlignment = TextAnchor.UpperCenter;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // Select is lazy, so ToArray is what creates the images, once and in order; enumerating
        // the bare query again would create another set.
        var children = widths.Select((w, i) => UiBuilder.Image(content, "nurie" + i, new Vector2(w, 100), Vector2.Zero, Color.White).RectTransform).ToArray();
        return (rect, group, children);
    }

    /// <summary>
    /// The local position is that of the pivot, and Rect.X is the left edge measured from the
    /// pivot. A 100 wide child with a centred pivot has Rect.X -50, so its left edge is 50 left of
    /// its position.
    /// </summary>
    private static float Left(RectTransform child) => child.LocalPosition.X + child.Rect.X;

    [Fact]
    public void RowAppearsAfterTheLayoutPassAndFitsItsChildren()
    {
        var (content, _, children) = Row(100, 50, 100);
        Assert.Equal(0f, content.Rect.Width);

        _host.Step();

        Assert.Equal(5 + 100 + 10 + 50 + 10 + 100 + 7, content.Rect.Width);
        float contentLeft = content.Rect.X;
        // Each left edge is the previous one plus that child's width and the spacing: 5, then 5 +
        // 100 + 10 = 115, then 115 + 50 + 10 = 175.
        Assert.Equal([5f, 115f, 175f], children.Select(c => Left(c) - contentLeft));
        // Upper alignment: every child's top at the content's top.
        Assert.All(children, c => Assert.Equal(content.Rect.Y + content.Rect.Height, c.LocalPosition.Y + c.Rect.Y + c.Rect.Height, 0.001f));
    }

    [Fact]
    public void ForcedRebuildLaysOutAtOnceAndSkipsInactiveOrIgnoredChildren()
    {
        var (content, _, children) = Row(100, 50, 100);
        // One child is left out by being inactive and the other by its layout element. Their
        // spacing must go with them, which leaves 5 + 100 + 7 = 112.
        children[1].GameObject.SetActive(false);
        children[2].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        _host.Invoke(() => LayoutRebuilder.ForceRebuildLayoutImmediate(content));
        Assert.Equal(5 + 100 + 7, content.Rect.Width);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 5f)]
    [InlineData(TextAnchor.MiddleCenter, 5f + (400 - 12 - 160) / 2f)]
    [InlineData(TextAnchor.LowerRight, 400f - 7 - 160)]
    public void AlignmentPlacesTheRunInsideTheGroup(TextAnchor alignment, float firstLeft)
    {
        var (content, group, children) = Row(100, 50);
        // Left on, the fitter would shrink the group to 5 + 160 + 7 = 172 and leave no free space
        // for the alignment to act on.
        content.GameObject.GetComponent<ContentSizeFitter>()!.Enabled = false;
        content.SizeDelta = new Vector2(400, 200);
        group.ChildAlignment = alignment;
        _host.Step();
        // The run is 100 + 10 + 50 = 160 wide. Centred, it starts at 5 + 228 / 2 = 119; aligned
        // right, it starts at 400 - 7 - 160 = 233.
        Assert.Equal(firstLeft, Left(children[0]) - content.Rect.X, 0.001f);
    }

    [Fact]
    public void ControlledChildrenTakeTheirPreferredSizeAndExpandAcross()
    {
        var column = new GameObject("column", isUi: true);
        column.SetParent(_canvas.GameObject, worldPositionStays: false);
        column.RectTransform!.SizeDelta = new Vector2(300, 500);
        var group = column.AddComponent<VerticalLayoutGroup>();
        // With control on, the group sets the children's sizes and overrides their 1 x 1. The
        // height comes from the sprite's 30, while the forced expansion stretches the width from
        // 40 to the column's 300.
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = true;
        group.Spacing = 4;
        var sprite = UiArt.RoundedRect(40, 30, 6, Nurie.Engine.Graphics.Color32.White);
        var a = UiBuilder.Image(column, "a", new Vector2(1, 1), Vector2.Zero, Color.White);
        var b = UiBuilder.Image(column, "b", new Vector2(1, 1), Vector2.Zero, Color.White);
        a.Sprite = sprite;
        b.Sprite = sprite;
        _host.Step();

        Assert.Equal(new Vector2(300, 30), a.RectTransform.Rect.Size);
        Assert.Equal(new Vector2(300, 30), b.RectTransform.Rect.Size);
        float top = column.RectTransform.Rect.Y + 500;
        // Adding 30 to the bottom edge of b gives its top, which must lie one child and one
        // spacing below the column's top.
        Assert.Equal(top - 30 - 4, b.RectTransform.LocalPosition.Y + b.RectTransform.Rect.Y + 30, 0.001f);
        // The preferred height is what the children need, 30 + 4 + 30, and not the column's actual
        // 500.
        Assert.Equal(64f, group.PreferredHeight);
    }

    [JapaneseFontFact]
    public void FittedTextGrowsWithItsLines()
    {
        var go = new GameObject("message", isUi: true);
        go.SetParent(_canvas.GameObject, worldPositionStays: false);
        go.RectTransform!.SizeDelta = new Vector2(200, 10);
        var text = go.AddComponent<Nurie.Engine.UI.Text>();
        text.FontSize = 20;
        text.Value = "通信エラーが発生しました。\n電波の良いところで再度お試しください。";
        // Only the height is fitted. The width stays at 200 and decides where the text wraps.
        go.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _host.Step();

        // The text has one line break, but its first part alone is 13 full-width characters and
        // about ten of size 20 fit into 200, so wrapping must add at least one more line.
        Assert.True(text.LineCount >= 3, $"{text.LineCount} lines");
        Assert.Equal(text.LineCount * 20f, go.RectTransform.Rect.Height, 0.001f);
        Assert.Equal(200f, go.RectTransform.Rect.Width);
    }
}
