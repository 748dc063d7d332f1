using System.Numerics;
using Nurie.Engine.Core;

namespace Nurie.Game.Title.Tutorial;

/// <summary>Moves the tutorial's scroll view below the notch of the two tall phone screens it was made for.</summary>
public sealed class TutorialScrollViewPosIPhoneX : Component
{
    /// <summary>How far the scroll view moves down on those screens, in layout units.</summary>
    public const float Nudge = 115f;

    /// <summary>Whether a screen of <paramref name="width"/> by <paramref name="height"/> pixels is one of them.</summary>
    public static bool IsNotchedScreen(int width, int height) => width == 1125 && height is 2166 or 2436;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!IsNotchedScreen(Screen.Width, Screen.Height)) return;
        var position = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(0f, position.Y - Nudge, 0f);
    }
}
