using Nurie.Game.Foundation.Platform;

namespace Nurie.TestSupport;

/// <summary>Native alerts that keep every request, which tests read, and pass each on to the alerts they wrap.</summary>
public sealed class RecordingNativeAlerts(INativeAlerts? next = null) : INativeAlerts
{
    private readonly List<NativeAlertRequest> _shown = [];

    /// <summary>Every alert opened so far, oldest first.</summary>
    public IReadOnlyList<NativeAlertRequest> Shown => _shown;

    /// <inheritdoc/>
    public void Show(NativeAlertRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _shown.Add(request);
        next?.Show(request);
    }
}
