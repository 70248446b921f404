namespace GameSpace;

/// <summary>One widget's place on a model socket: served once, when the socket's studio is ready.</summary>
public sealed class UIModelPlug
{
    public int m_Id;
    public UIModelPool.SwitchState m_SwitchState = UIModelPool.SwitchState.Close;
    public UIModelObj? m_UIModelObj;
    public Action<UIModelPlug>? m_TargetAction;

    public UIModelPlug(int id, Action<UIModelPlug>? targetAction)
    {
        m_Id = id;
        m_TargetAction = targetAction;
    }

    public void SetOutputData(UIModelObj? uIModelObj) => m_UIModelObj = uIModelObj;

    public void SetOutPutCallbackAction(Action<UIModelPlug>? action) => m_TargetAction = action;

    /// <summary>Serves the plug: its target runs with it, once; later calls do nothing.</summary>
    public void Output()
    {
        if (m_SwitchState != UIModelPool.SwitchState.Close) return;
        m_SwitchState = UIModelPool.SwitchState.Open;
        m_TargetAction?.Invoke(this);
    }

    public bool IsOpen() => m_SwitchState == UIModelPool.SwitchState.Open;
}
