namespace Engine.UI;

/// <summary>A drag was released over this node.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
