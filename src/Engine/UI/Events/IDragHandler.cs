namespace Engine.UI;

/// <summary>The pointer moved during a drag.</summary>
public interface IDragHandler : IUIEventHandler
{
    void OnDrag(PointerEventData eventData);
}
