namespace Engine.UI;

/// <summary>Called every frame while this node is selected.</summary>
public interface IUpdateSelectedHandler : IUIEventHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
