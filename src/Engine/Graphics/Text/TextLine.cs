namespace Nurie.Engine.Graphics.Text;

/// <summary>One laid-out line: its characters (spaces it broke at left out) and width in pixels.</summary>
public readonly record struct TextLine(string Text, float Width);
