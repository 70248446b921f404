namespace Engine.UI;

/// <summary>The drag ended with the release.</summary>
public interface IEndDragHandler : IUIEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}
