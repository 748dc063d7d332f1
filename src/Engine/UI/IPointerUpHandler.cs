namespace Nurie.Engine.UI;

/// <summary>Told when the pointer that went down on it was released (or a drag elsewhere took it over).</summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the event system with the pointer's state.</summary>
    void OnPointerUp(PointerEventData eventData);
}
