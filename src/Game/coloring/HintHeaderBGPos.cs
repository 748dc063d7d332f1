using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Game.Coloring;

/// <summary>Keeps the hint header's background 100 units below the header whenever it is shown.</summary>
public sealed class HintHeaderBGPos : Component
{
    /// <summary>How far below the header the background sits, in canvas units.</summary>
    public const float BelowHeaderUnits = 100f;

    /// <summary>The header; set by the layout.</summary>
    public Transform? TrHeader { get; set; }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (TrHeader is { } header) Transform.LocalPosition = new Vector3(0f, header.LocalPosition.Y - BelowHeaderUnits, 0f);
    }
}
