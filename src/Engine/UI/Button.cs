using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>A selectable that raises <see cref="OnClick"/> when pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on each click.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <inheritdoc/>
    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // A copy shares nothing with its original: listeners added to one later do not fire for the other.
        OnClick = OnClick.Copy();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        OnClick.Invoke();
    }
}
