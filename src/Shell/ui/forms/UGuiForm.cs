using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Text;
using Engine.UI;
using Framework.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// Base of every UI form. It gives the form a canvas of its own stacked by group depth and depth in the group
/// (nested canvases, renderers and sorting groups keep their authored offsets), an optional dimming mask just
/// behind it, fades on the group alpha (unscaled time), a named-node registry for Lua, and a gate that waits for
/// the form's loading widgets. A form fading out blocks no raycasts; a form closed from Lua fades out once.
/// </summary>
public class UGuiForm : UIFormLogic, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    /// <summary>Sorting-order step per depth inside a UI group.</summary>
    public const int DepthFactor = 100;

    /// <summary>Seconds of a form fade (unscaled time).</summary>
    public const float FadeTime = 0.3f;

    private const float MaskAlpha = 0.59f;
    private const float MaskFadeSeconds = 0.8f;
    private const float PreprocessCheckSeconds = 5f;

    private static Font? s_MainFont;

    public UIModel m_UIModel = UIModel.FullScreen;
    public bool m_SynTextFont = true;
    public bool m_UseLocalization = true;
    public SortingLayers m_Layers = SortingLayers.UI;
    public bool m_OpenFade = true;
    public bool m_AutoDepthChanged = true;
    public bool m_ShowBgMask;
    public GameObject? m_Sound;
    public MyDictionary dict = new();

    private GameObject? m_MaskObj;
    private Canvas? m_CachedCanvas;
    private CanvasGroup? m_CanvasGroup;
    private LuaFunction? m_DestroyCallBack;
    private LuaFunction? m_DepthChangedCallBack;
    private LuaFunction? m_PreprocessFinishCallBack;
    private readonly PreprocessAssetSet m_PreprocessAssetDict = new();
    private readonly FormSortingPass m_SortingPass = new();
    private readonly List<LocalOrderInLayer> m_LocalOrders = new();
    private readonly List<IUGF_PreprocessAsset> m_PreprocessWidgets = new();
    private readonly List<UGF_Text> m_Texts = new();
    private readonly List<UGF_Button> m_Buttons = new();
    private Action? m_BaseClose;
    private bool m_BaseCloseIsShutdown;
    private object? m_BaseCloseUserData;
    private Action<GameObject>? m_PreprocessFinished;
    private Action? m_PendingClose;

    /// <summary>The canvas sorting order as authored, or as last set by <see cref="SetSortingGroup"/>.</summary>
    public int OriginalDepth { get; private set; }

    /// <summary>The canvas's current sorting order.</summary>
    public int Depth => m_CachedCanvas?.SortingOrder ?? 0;

    /// <summary>The framework form on the same node.</summary>
    public UIForm m_UIForm => UIForm;

    /// <summary>True while the form fades out before its close completes.</summary>
    public bool IsClosing => m_PendingClose != null;

    public static Font? GetMainFont() => s_MainFont;

    /// <summary>Sets the font forms give their texts at init; none keeps the current one.</summary>
    public static void SetMainFont(Font? font)
    {
        if (font != null) s_MainFont = font;
    }

    /// <summary>Registers a node under a key; the first registration of a key wins.</summary>
    public void AddKV(string key, GameObject node)
    {
        ArgumentNullException.ThrowIfNull(key);
        dict.TryAdd(key, node);
    }

    public GameObject? Get(string key) => dict.TryGetValue(key, out var node) && node is { IsAlive: true } ? node : null;

    /// <summary>The component of type <typeparamref name="T"/> on the node registered under <paramref name="key"/>.</summary>
    public T? Get<T>(string key) where T : class =>
        (Get(key) ?? throw new KeyNotFoundException($"Form '{GameObject.Name}' has no node registered as '{key}'.")).GetComponent<T>();

    /// <summary>The registered node for "GameObject" (or when absent), otherwise its component of that type name.</summary>
    public object? Get(string key, string TypeName)
    {
        var node = Get(key);
        if (node == null || TypeName == nameof(GameObject)) return node;
        return node.GetComponent(TypeName);
    }

    public void SetParent(Transform parent) => Transform.SetParent(parent, worldPositionStays: false);

    /// <summary>Leaves the form where it is: the form logic's node is the form's own node.</summary>
    public void DetachFrom() => Transform.SetParent(Transform.Parent, worldPositionStays: true);

    public void Pause() => OnPause();

    public void Resume() => OnResume();

    public void SetVisible(bool visible) => Visible = visible;

    /// <summary>Plays the UI sound of the id; nothing without a sound component.</summary>
    public void PlayUISound(int uiSoundId) => GameMain.Sound?.PlayUISound(uiSoundId);

    /// <summary>Plays the UI sound named after <see cref="m_Sound"/>; nothing when it is not set.</summary>
    public void PlayUISound()
    {
        if (m_Sound != null && GameMain.Sound is { } sound) sound.PlayUISound(m_Sound.Name);
    }

    public void SetLuaUIDestroyCallBack(LuaFunction? fn) => m_DestroyCallBack = fn;

    public void SetLuaUIDepthChangedCallBack(LuaFunction? fn) => m_DepthChangedCallBack = fn;

    public GameObject? GetUIMaskBGObj() => m_MaskObj is { IsAlive: true } ? m_MaskObj : null;

    /// <summary>Sorts the form's canvas on its own at <paramref name="order"/>, which becomes its authored order.</summary>
    public void SetSortingGroup(string sortingLayerName, int order)
    {
        var canvas = CachedCanvas;
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order;
        OriginalDepth = order;
        canvas.SortingLayerName = sortingLayerName;
    }

    /// <summary>Fades the form in from alpha 0 (or shows it at once without fades).</summary>
    public void FadeIn()
    {
        CompletePendingClose();
        StopAllCoroutines();
        if (m_CanvasGroup == null) return;
        m_CanvasGroup.BlocksRaycasts = true;
        if (!m_OpenFade || !IsActiveAndEnabled)
        {
            m_CanvasGroup.Alpha = 1f;
            return;
        }
        m_CanvasGroup.Alpha = 0f;
        StartCoroutine(UIExtension.FadeToAlpha(m_CanvasGroup, 1f, FadeTime));
    }

    public void Close(Action? closeCall = null) => Close(m_OpenFade, closeCall);

    /// <summary>
    /// Closes the form; <paramref name="ignoreFade"/> true fades out first (when the form is active). Without
    /// <paramref name="closeCall"/> the UI form manager closes an open form at once and its close fades it out;
    /// a form outside the manager is hidden after the fade.
    /// </summary>
    public void Close(bool ignoreFade, Action? closeCall)
    {
        StopAllCoroutines();
        if (closeCall == null && GameMain.UI is { } ui && ui.IsValidUIForm(UIForm))
        {
            m_PendingClose = null;
            UIExtension.CloseUIForm(ui, this);
            return;
        }
        var finish = closeCall ?? Hide;
        if (!ignoreFade || m_CanvasGroup == null || !IsActiveAndEnabled)
        {
            m_PendingClose = null;
            finish();
            return;
        }
        m_CanvasGroup.BlocksRaycasts = false;
        m_PendingClose = finish;
        StartCoroutine(FadeOutAndClose(m_CanvasGroup));
    }

    /// <summary>Adds the full-screen dimming mask directly behind the form.</summary>
    public void AddFullScreenBgMask()
    {
        var parent = Transform.Parent;
        var index = Transform.SiblingIndex;
        var template = GameMain.BuiltinData?.BgMask;
        var mask = template?.Instantiate(parent) ?? new GameObject("BgMask", rectTransform: true);
        if (template == null) mask.Transform.SetParent(parent, worldPositionStays: false);
        m_MaskObj = mask;
        mask.Transform.LocalPosition = Vector3.Zero;
        mask.Transform.SetSiblingIndex(index);
        var canvas = mask.GetComponent<Canvas>() ?? mask.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = CachedCanvas.SortingOrder - 1;
        canvas.SortingLayerName = LayerName;
        var image = mask.GetComponent<Image>() ?? mask.AddComponent<Image>();
        var app = GameObject.World.App;
        image.RectTransform!.SizeDelta = new Vector2(2f * app.ScreenWidth, 2f * app.ScreenHeight);
        image.Color = new Color(0f, 0f, 0f, 0f);
        image.TweenFade(MaskAlpha, MaskFadeSeconds).SetUpdate(true);
        mask.Layer = Constant.Layer.UILayerId;
    }

    public void SetPreprocessFilishCallBack(LuaFunction? fn) => m_PreprocessFinishCallBack = fn;

    public int GetNeedLoadAssetCount() => m_PreprocessAssetDict.Count;

    /// <summary>Registers a node the form waits for (not loaded); a node registered already is kept.</summary>
    public void AddToPreprocessAssetDict(GameObject node) => m_PreprocessAssetDict.Add(node);

    /// <summary>Marks every registered widget not loaded, checks on them 5 s later and answers how many there are.</summary>
    public int FindNeedPreprocessAsset()
    {
        m_PreprocessAssetDict.MarkAllNotLoaded();
        if (m_PreprocessAssetDict.Count > 0) ScheduleCall(CheckNotLoadAsset, PreprocessCheckSeconds, realTime: true);
        return m_PreprocessAssetDict.Count;
    }

    /// <summary>A widget's asset has arrived; when every registered widget has loaded, Lua's finish callback runs.</summary>
    public void PreprocessAssetFilishCallBack(GameObject node)
    {
        if (m_PreprocessAssetDict.Report(node) && m_PreprocessFinishCallBack is { IsAlive: true } fn) fn.Call();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        var canvas = CachedCanvas;
        canvas.OverrideSorting = true;
        canvas.VertexChannels |= CanvasVertexChannels.Normal | CanvasVertexChannels.Tangent
            | CanvasVertexChannels.TexCoord1 | CanvasVertexChannels.TexCoord2 | CanvasVertexChannels.TexCoord3;
        OriginalDepth = canvas.OwnSortingOrder;
        m_CanvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        canvas.SortingLayerName = LayerName;
        if (m_UIModel == UIModel.FullScreen && GameObject.RectTransform is { } rect)
            (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        Transform.Position = new Vector3(0f, 30f, 0f);
        if (GetComponent<PointerRaycaster>() == null) GameObject.AddComponent<PointerRaycaster>();
        ReadLocalizationText();
        FitButtonPolygons();
        InitPreprocessAsset();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // A pooled instance comes back at the alpha its last fade-out left.
        if (m_CanvasGroup == null) return;
        m_CanvasGroup.Alpha = 1f;
        m_CanvasGroup.BlocksRaycasts = true;
    }

    protected override void OnRecycle()
    {
        if (m_DestroyCallBack is { IsAlive: true } fn) fn.Call();
        base.OnRecycle();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        DestroyMask();
        (m_BaseCloseIsShutdown, m_BaseCloseUserData) = (isShutdown, userData);
        Close(m_OpenFade && !isShutdown, m_BaseClose ??= BaseClose);
    }

    // The framework's close, run when the fade ends; held in one delegate so that a close allocates nothing.
    private void BaseClose()
    {
        var userData = m_BaseCloseUserData;
        m_BaseCloseUserData = null;
        base.OnClose(m_BaseCloseIsShutdown, userData);
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        if (m_AutoDepthChanged)
        {
            base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
            var baseOrder = UGuiGroupHelper.DepthFactor * uiGroupDepth + DepthFactor * depthInUIGroup;
            m_SortingPass.Apply(GameObject, CachedCanvas, OriginalDepth, baseOrder, LayerName);
            if (m_ShowBgMask) RefreshMask();
            if (m_DepthChangedCallBack is { IsAlive: true } fn) fn.Call();
        }
        GameObject.GetComponentsInChildren(m_LocalOrders, includeInactive: true);
        foreach (var local in m_LocalOrders) local.RefreshOrderInLayer(CachedCanvas);
        m_LocalOrders.Clear();
    }

    protected override void OnDisable()
    {
        // A fade cut short by the node leaving the hierarchy still completes the close.
        CompletePendingClose();
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        CancelScheduledCalls();
        m_PreprocessAssetDict.Clear();
        base.OnDestroy();
    }

    private Canvas CachedCanvas => m_CachedCanvas ??= GetComponent<Canvas>() ?? GameObject.AddComponent<Canvas>();

    // The layers' names, by value (0 to 4): naming the layer on every restack boxes nothing.
    private static readonly string[] s_LayerNames = Enum.GetNames<SortingLayers>();

    private string LayerName => (uint)m_Layers < (uint)s_LayerNames.Length ? s_LayerNames[(int)m_Layers] : m_Layers.ToString();

    private IEnumerator FadeOutAndClose(CanvasGroup group)
    {
        yield return UIExtension.FadeToAlpha(group, 0f, FadeTime);
        CompletePendingClose();
    }

    private void CompletePendingClose()
    {
        var close = m_PendingClose;
        m_PendingClose = null;
        close?.Invoke();
    }

    private void Hide() => GameObject.SetActive(false);

    private void RefreshMask()
    {
        if (GetUIMaskBGObj() is not { } mask)
        {
            AddFullScreenBgMask();
            return;
        }
        var canvas = mask.GetComponent<Canvas>() ?? mask.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = CachedCanvas.SortingOrder - 1;
    }

    private void DestroyMask()
    {
        if (m_MaskObj == null) return;
        if (m_MaskObj.IsAlive) Destroy(m_MaskObj);
        m_MaskObj = null;
    }

    /// <summary>Gives the form's texts the main font where both opt in, localizes their authored keys and refreshes their outlines.</summary>
    private void ReadLocalizationText()
    {
        GameObject.GetComponentsInChildren(m_Texts, includeInactive: true);
        foreach (var text in m_Texts)
        {
            if (m_SynTextFont && text.m_SynFont && s_MainFont != null) text.Font = s_MainFont;
            if (m_UseLocalization) text.LoadLocalizationText(text.GetText());
            text.RefreshOutline();
        }
        m_Texts.Clear();
    }

    private void FitButtonPolygons()
    {
        GameObject.GetComponentsInChildren(m_Buttons, includeInactive: true);
        foreach (var button in m_Buttons) button.FitPolygonToRect();
        m_Buttons.Clear();
    }

    private void InitPreprocessAsset()
    {
        m_PreprocessAssetDict.Clear();
        m_PreprocessFinished ??= PreprocessAssetFilishCallBack;
        GameObject.GetComponentsInChildren(m_PreprocessWidgets);
        foreach (var widget in m_PreprocessWidgets)
        {
            if (!widget.NeedLoad || widget is not Component component) continue;
            AddToPreprocessAssetDict(component.GameObject);
            widget.PreprocessFinishCallBack = m_PreprocessFinished;
        }
        m_PreprocessWidgets.Clear();
    }

    private void CheckNotLoadAsset() => m_PreprocessAssetDict.LogNotLoaded();
}
