namespace Nurie.Engine.UI;

/// <summary>
/// An on/off selectable: a click flips <see cref="IsOn"/>. <see cref="OnValueChanged"/> is raised whenever the
/// value changes, from a click or from code; <see cref="SetIsOnWithoutNotify"/> changes it silently.
/// The check mark <see cref="Graphic"/> is shown only while on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _graphic;

    /// <summary>Raised with the new value on every change.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            if (_graphic is not null && _graphic != value) _graphic.ToggleAlpha = 1f;
            _graphic = value;
            ShowMark();
        }
    }

    /// <summary>The value; setting a new one raises <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ShowMark();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowMark();
    }

    /// <inheritdoc/>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        IsOn = !IsOn;
    }

    private void ShowMark()
    {
        if (_graphic is not null) _graphic.ToggleAlpha = _isOn ? 1f : 0f;
    }
}
