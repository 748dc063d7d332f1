namespace Nurie.Game.Foundation;

/// <summary>The presenter in force until the UI installs its dialog: it keeps every request, which tests read.</summary>
public sealed class RecordingCommonDialogPresenter : ICommonDialogPresenter
{
    private readonly List<CommonDialogRequest> _shown = [];

    /// <summary>Every dialog opened so far, oldest first.</summary>
    public IReadOnlyList<CommonDialogRequest> Shown => _shown;

    /// <inheritdoc/>
    public void Show(CommonDialogRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        _shown.Add(request);
    }
}
