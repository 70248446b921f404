namespace Engine.UI;

/// <summary>A drag was released over this node.</summary>
public interface IDropHandler : IUIEventHandler
{
    void OnDrop(PointerEventData eventData);
}
