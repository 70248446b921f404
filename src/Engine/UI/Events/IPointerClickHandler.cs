namespace Engine.UI;

/// <summary>Press and release on this node without a drag elsewhere in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
