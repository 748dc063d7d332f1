using Nurie.Engine.Core;

namespace Nurie.Engine.UI;

/// <summary>
/// Base of buttons and toggles: an interactable switch and a tint on a target graphic (by default the graphic on
/// the same object) for the normal, pressed and disabled states. A canvas group above with interactable off
/// disables it too.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _targetSet;

    /// <summary>When false the selectable takes no clicks and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The tints by state.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetSet ? _targetGraphic : TryGetGameObject()?.GetComponent<Graphic>();
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value) _targetGraphic.SelectableTint = Color.White;
            _targetGraphic = value;
            _targetSet = true;
        }
    }

    /// <summary>True while the pointer holds it down.</summary>
    protected bool IsPressed { get; private set; }

    /// <summary>True when it is interactable and no canvas group above forbids it.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var go = TryGetGameObject(); go is not null; go = go.Parent)
        {
            if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) break;
            }
        }
        return true;
    }

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
        ApplyTint();
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    /// <inheritdoc/>
    protected override void OnEnable() => ApplyTint();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsPressed = false;
        if (TargetGraphic is { } graphic) graphic.SelectableTint = Color.White;
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (TargetGraphic is not { } graphic) return;
        var colors = Colors;
        var tint = !IsInteractable() ? colors.DisabledColor : IsPressed ? colors.PressedColor : colors.NormalColor;
        graphic.SelectableTint = tint * colors.ColorMultiplier;
    }
}
