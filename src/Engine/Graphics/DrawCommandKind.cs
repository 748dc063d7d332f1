namespace Nurie.Engine.Graphics;

/// <summary>What a draw command does.</summary>
public enum DrawCommandKind : byte
{
    /// <summary>A textured or solid quad.</summary>
    Quad,
    /// <summary>A laid-out text drawn through a transform.</summary>
    Text,
    /// <summary>The clip rectangle changes (a push or a pop).</summary>
    Clip,
}
