using Nurie.Game.Foundation;

namespace Nurie.TestSupport;

/// <summary>A presenter that keeps every request, which tests read, and passes each on to the presenter it wraps.</summary>
public sealed class RecordingCommonDialogPresenter : ICommonDialogPresenter
{
    private readonly List<CommonDialogRequest> _shown = [];
    private readonly ICommonDialogPresenter? _next;

    /// <summary>A presenter that only records, or records and then shows through <paramref name="next"/>.</summary>
    public RecordingCommonDialogPresenter(ICommonDialogPresenter? next = null) => _next = next;

    /// <summary>Every dialog opened so far, oldest first.</summary>
    public IReadOnlyList<CommonDialogRequest> Shown => _shown;

    /// <inheritdoc/>
    public void Show(CommonDialogRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _shown.Add(request);
        _next?.Show(request);
    }
}
