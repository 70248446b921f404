using Engine.Serialization;
using Framework;
using Framework.Deployment;
using Framework.UI;

namespace GameSpace;

/// <summary>
/// The built-in pieces that exist before any downloaded asset: the dialog, notice and network-waiting templates,
/// the full-screen mask forms put behind themselves, and the table of forms opened by id. Each built-in form is
/// made from its template on first use (and again after its node was destroyed) in the UI group "Layer4",
/// initialised outside the form manager and sorted at that group's base order; it starts hidden.
/// </summary>
public sealed class BuiltinDataComponent : FrameworkComponent
{
    /// <summary>The UI group of the dialogs and the waiting tips.</summary>
    public const string DialogGroupName = "Layer4";

    public Template? m_NativeDialogTemplate;
    public Template? m_NativeDialogTemplate2;
    public Template? m_NetworkAwaitTipsTemplate;

    /// <summary>Template of the full-screen mask a form adds behind itself.</summary>
    public Template? BgMask;

    /// <summary>Form ids to form assets and UI groups.</summary>
    public UIFormTable? m_UIFormTable;

    /// <summary>The build's channel configuration; its service addresses are the deployment's in use.</summary>
    public ChannelObject? m_curChannelConfig;

    private UGuiForm? m_NativeDialog;
    private UGuiForm? m_NativeDialog2;
    private UGuiForm? m_NetworkAwaitTipsUI;

    /// <summary>The two-button dialog, created on first access.</summary>
    public UGuiForm NativeDialog => m_NativeDialog is { IsAlive: true } ? m_NativeDialog : GreateNativeDialogForm();

    /// <summary>The short-notice dialog, created on first access.</summary>
    public UGuiForm NativeDialog2 => m_NativeDialog2 is { IsAlive: true } ? m_NativeDialog2 : GreateNativeDialog2Form();

    /// <summary>The network-waiting tips, created on first access.</summary>
    public UGuiForm NetworkAwaitTipsUI => m_NetworkAwaitTipsUI is { IsAlive: true } ? m_NetworkAwaitTipsUI : GreateAwaitTipsUIForm();

    /// <summary>The two-button dialog if it exists now (none is created).</summary>
    internal UGuiForm? ExistingNativeDialog => m_NativeDialog is { IsAlive: true } ? m_NativeDialog : null;

    public ChannelObject? GetChannelConfig() => m_curChannelConfig;

    public void GreateNativeDialog() => GreateNativeDialogForm();

    public void GreateNativeDialog2() => GreateNativeDialog2Form();

    public void GreateAwaitTipsUI() => GreateAwaitTipsUIForm();

    public void DestroyNativeDialog()
    {
        if (m_NativeDialog is { IsAlive: true }) Destroy(m_NativeDialog.GameObject);
        m_NativeDialog = null;
    }

    protected override void Awake()
    {
        base.Awake();
        if (m_curChannelConfig != null && ActiveDeployment.IsSet) m_curChannelConfig.UseDeployment(ActiveDeployment.Settings);
    }

    private UGuiForm GreateNativeDialogForm() => m_NativeDialog = Create(m_NativeDialogTemplate, "NativeDialog");

    private UGuiForm GreateNativeDialog2Form() => m_NativeDialog2 = Create(m_NativeDialogTemplate2, "NativeDialog2");

    private UGuiForm GreateAwaitTipsUIForm() => m_NetworkAwaitTipsUI = Create(m_NetworkAwaitTipsTemplate, "AwaitTipsUI");

    private static UGuiForm Create(Template? template, string assetName)
    {
        if (template == null) throw new FrameworkException($"The built-in data component has no template for '{assetName}'.");
        var ui = GameMain.UI ?? throw new FrameworkException("Built-in forms need the UI component on the root node.");
        var group = ui.GetUIGroup(DialogGroupName) ?? throw new FrameworkException($"UI group '{DialogGroupName}' does not exist.");
        var node = template.Instantiate(group.Helper.Transform);
        node.SetActive(false);
        var form = node.GetComponent<UGuiForm>() ?? throw new FrameworkException($"Template '{template.Name}' has no UI form logic.");
        var uiForm = node.GetComponent<UIForm>() ?? node.AddComponent<UIForm>();
        uiForm.OnInit(0, assetName, group, pauseCoveredUIForm: false, isNewInstance: true, userData: null);
        form.SetSortingGroup(form.m_Layers.ToString(), UGuiGroupHelper.DepthFactor * group.Depth + form.OriginalDepth);
        return form;
    }
}
