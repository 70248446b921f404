namespace Engine.UI;

/// <summary>A press began that may become a drag of this node.</summary>
public interface IInitializePotentialDragHandler : IUIEventHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
