namespace GameSpace;

/// <summary>
/// Everything shown of one model asset: one studio (<see cref="UIModelObj"/>) built when the first plug arrives,
/// and the plugs of the widgets showing it, each served once the studio is ready. A studio whose model cannot be
/// shown is released and the socket closes again, so the next request tries anew.
/// </summary>
public sealed class UIModelSocket
{
    public string m_SocketId = string.Empty;
    public readonly Dictionary<int, UIModelPlug> m_AllUIModelPlug = new();
    public UIModelPool.SwitchState m_SwitchState = UIModelPool.SwitchState.Close;
    public UIModelObj? m_UIModelObj;

    /// <summary>Width, height and asset path of the studio, from the first request.</summary>
    public object[] m_Param = [];

    public void InitSocket(string id, object[] param)
    {
        m_SocketId = id;
        m_Param = param;
    }

    public bool IsOpen() => m_SwitchState == UIModelPool.SwitchState.Open;

    /// <summary>From closed only: builds the studio; when it is ready every plug is served.</summary>
    public void OpenSocket()
    {
        if (m_SwitchState != UIModelPool.SwitchState.Close) return;
        m_SwitchState = UIModelPool.SwitchState.Loding;
        CreateResource(() =>
        {
            m_SwitchState = UIModelPool.SwitchState.Open;
            OutputAll();
        });
    }

    /// <summary>A new studio for this socket, loading the model; <paramref name="action"/> runs when it is shown.</summary>
    public void CreateResource(Action action)
    {
        var studio = new UIModelObj();
        m_UIModelObj = studio;
        studio.LoadModel(m_Param, action, () => OnStudioFailed(studio));
    }

    public void OutputAll()
    {
        foreach (var plug in m_AllUIModelPlug.Values.ToArray())
        {
            if (!m_AllUIModelPlug.ContainsKey(plug.m_Id)) continue; // left while an earlier plug was served
            plug.SetOutputData(m_UIModelObj);
            plug.Output();
        }
    }

    /// <summary>
    /// Plugs a widget in: a new plug is served at once when the studio is ready, else the studio is built (or built
    /// again after a failure). An existing plug that was served runs <paramref name="action"/> at once; one still
    /// waiting takes it as its target, so the latest request is the one answered.
    /// </summary>
    public UIModelPlug CreatePlug(int plugId, Action<UIModelPlug>? action)
    {
        if (m_AllUIModelPlug.TryGetValue(plugId, out var plug))
        {
            if (plug.IsOpen()) action?.Invoke(plug);
            else if (action != null) plug.SetOutPutCallbackAction(action);
        }
        else
        {
            plug = new UIModelPlug(plugId, action);
            m_AllUIModelPlug.Add(plugId, plug);
            if (IsOpen())
            {
                plug.SetOutputData(m_UIModelObj);
                plug.Output();
                return plug;
            }
        }
        if (!IsOpen()) OpenSocket();
        return plug;
    }

    public void RemovePlug(int plugId) => m_AllUIModelPlug.Remove(plugId);

    public bool IsEmpty() => m_AllUIModelPlug.Count == 0;

    public UIModelPlug? GetPlug(int plugId) => m_AllUIModelPlug.GetValueOrDefault(plugId);

    /// <summary>Releases the studio and forgets it.</summary>
    public void Release()
    {
        var studio = m_UIModelObj;
        m_UIModelObj = null;
        studio?.Release();
    }

    private void OnStudioFailed(UIModelObj studio)
    {
        if (!ReferenceEquals(m_UIModelObj, studio)) return;
        Release();
        m_SwitchState = UIModelPool.SwitchState.Close;
    }
}
