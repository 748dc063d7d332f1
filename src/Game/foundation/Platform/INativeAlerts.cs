namespace Nurie.Game.Foundation.Platform;

/// <summary>The phone's native alert dialogs.</summary>
public interface INativeAlerts
{
    /// <summary>Opens one more alert for <paramref name="request"/>.</summary>
    void Show(NativeAlertRequest request);
}
