using Nurie.Engine.Core;
using Nurie.Engine.UI;

namespace Nurie.Game.Foundation.ScreenFitting;

/// <summary>Keeps a bound canvas's width-or-height rule in step with the window's shape.</summary>
public sealed class CanvasFitOnResize : Component
{
    /// <inheritdoc/>
    protected override void OnEnable()
    {
        Screen.Resized += OnResized;
        // A resize while the canvas was hidden went unheard.
        Apply(Screen.Width, Screen.Height);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => Screen.Resized -= OnResized;

    private void OnResized(int width, int height) => Apply(width, height);

    private void Apply(int width, int height)
    {
        if (GameObject.GetComponent<CanvasScaler>() is { } scaler)
            scaler.MatchWidthOrHeight = CanvasFit.MatchWidthOrHeight(width, height);
    }
}
