namespace Engine.UI;

/// <summary>The submit key was pressed while this node was selected.</summary>
public interface ISubmitHandler : IUIEventHandler
{
    void OnSubmit(BaseEventData eventData);
}
