using System.Numerics;
using Nurie.Engine.Core;
using Nurie.Engine.Tasks;
using Nurie.Engine.Timing;

namespace Nurie.Game.Foundation.ScreenFitting;

/// <summary>
/// Fits its own rectangle to the screen's safe area once the ad start-up is done, or once the start-up would have
/// stopped waiting for it, and again after every resize of the window.
/// </summary>
public sealed class SafeAreaPadding : Component
{
    private bool _isInitSafeArea;

    /// <summary>True once the ad start-up, which the safe area waits for, is done or was waited for as long as the start-up waits.</summary>
    public bool IsInit { get; private set; }

    /// <summary>True while the rectangle matches the safe area of the current window size.</summary>
    public bool IsInitSafeArea => _isInitSafeArea;

    /// <inheritdoc/>
    protected override void OnEnable() => Screen.Resized += OnResized;

    /// <inheritdoc/>
    protected override void OnDisable() => Screen.Resized -= OnResized;

    /// <inheritdoc/>
    protected override void Start()
    {
        IsInit = false;
        StartRoutine(async ct =>
        {
            // No longer than the start-up waits for the ad services, so the fit never hangs on them.
            await Frames.Until(() => AdManager.IsInit, ct).WithTimeout(GameSettings.Current.StartupServiceWaitSeconds, TimeKind.Scaled, ct);
            IsInit = true;
        });
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsInit && !_isInitSafeArea) Apply();
    }

    private void OnResized(int width, int height) => _isInitSafeArea = false;

    private void Apply()
    {
        int width = Screen.Width, height = Screen.Height;
        if (width <= 0 || height <= 0 || GameObject.RectTransform is not { } rect) return;
        var area = SafeArea.Current;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchorMax = new Vector2((area.X + area.Width) / width, (area.Y + area.Height) / height);
        rect.AnchorMin = new Vector2(area.X / width, area.Y / height);
        _isInitSafeArea = true;
    }
}
