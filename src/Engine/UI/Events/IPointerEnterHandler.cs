namespace Engine.UI;

/// <summary>The pointer moved onto this node or a node below it.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
