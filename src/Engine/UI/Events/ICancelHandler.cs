namespace Engine.UI;

/// <summary>The cancel key was pressed while this node was selected.</summary>
public interface ICancelHandler : IUIEventHandler
{
    void OnCancel(BaseEventData eventData);
}
