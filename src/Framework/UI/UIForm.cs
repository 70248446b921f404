using Engine.Core;

namespace Framework.UI;

/// <summary>The framework's handle of one form instance: its serial id, asset name, group and depth; it drives the form's logic.</summary>
public sealed class UIForm : Behaviour
{
    private UIFormLogic? _logic;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    /// <summary>The group the form was opened in; null for a form initialised outside the manager without a group.</summary>
    public UIGroup? UIGroup { get; private set; }

    public int DepthInUIGroup { get; private set; }

    public bool PauseCoveredUIForm { get; private set; }

    /// <summary>The user data of the form's last open.</summary>
    public object? UserData { get; private set; }

    public UIFormLogic Logic => _logic ?? throw new FrameworkException($"UI form '{UIFormAssetName}' is not initialised.");

    /// <summary>
    /// Prepares the form for use; the manager calls it on every open, and built-in forms may call it directly.
    /// The logic's init hook runs only for a new instance.
    /// </summary>
    public void OnInit(int serialId, string uiFormAssetName, UIGroup? uiGroup, bool pauseCoveredUIForm, bool isNewInstance, object? userData)
    {
        ArgumentNullException.ThrowIfNull(uiFormAssetName);
        SerialId = serialId;
        UIFormAssetName = uiFormAssetName;
        UIGroup = uiGroup;
        DepthInUIGroup = 0;
        PauseCoveredUIForm = pauseCoveredUIForm;
        UserData = userData;
        if (!isNewInstance && _logic != null) return;
        _logic = GetComponent<UIFormLogic>() ?? throw new FrameworkException($"UI form '{uiFormAssetName}' has no UI form logic.");
        _logic.OnInit(userData);
    }

    internal void OnRecycle()
    {
        Logic.OnRecycle();
        SerialId = 0;
        UserData = null;
        DepthInUIGroup = 0;
    }

    internal void OnOpen(object? userData) => Logic.OnOpen(userData);

    internal void OnClose(bool isShutdown, object? userData) => Logic.OnClose(isShutdown, userData);

    internal void OnPause() => Logic.OnPause();

    internal void OnResume() => Logic.OnResume();

    internal void OnCover() => Logic.OnCover();

    internal void OnReveal() => Logic.OnReveal();

    internal void OnRefocus(object? userData) => Logic.OnRefocus(userData);

    internal void OnUpdate(float elapseSeconds, float realElapseSeconds) => Logic.OnUpdate(elapseSeconds, realElapseSeconds);

    internal void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        DepthInUIGroup = depthInUIGroup;
        Logic.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }
}
