namespace Nurie.Engine.UI;

/// <summary>Told when the pointer went down and came up on it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerClick(PointerEventData eventData);
}
