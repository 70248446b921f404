using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// One item of a <see cref="UGF_CircleList"/>: named child nodes that Lua reads by key, and presses turned into a
/// click or a long press by <see cref="ButtonType"/>. Pointer events also reach the list, so a press on an item can
/// drag the ring; a press that became a drag is no click. Times are real seconds.
/// </summary>
public sealed class UGF_CircleListCell : Behaviour, IUGF_UIBase, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IBeginDragHandler,
    IEndDragHandler
{
    private const string LocalizationMissing = "<NoKey>";

    public int dataIndex;
    public ECellType m_CellType = ECellType.Common;
    public readonly LuaCall m_OnClickCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnDownCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnUpCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnLongPressCallBackFunc = LuaCall.Create(null);
    public ButtonType m_ButtonType = ButtonType.Click;

    /// <summary>Lock after a click of an <see cref="ButtonType.Interva"/> cell, seconds; 0 or less: none.</summary>
    public float m_ClickInterva;

    /// <summary>Long-press threshold, seconds; 0 or less: no long press.</summary>
    public float m_LongPressOnTime;

    /// <summary>Named child nodes, filled in the cell's template.</summary>
    public MyDictionary dict = new();

    /// <summary>Its name is the UI sound played on a click.</summary>
    public AudioClip? m_Sound;

    private UGF_UIBase? _UIBase;
    private float m_ClickTime;
    private bool m_ClickTimerStart;
    private float m_OnDownTime;
    private UGF_CircleList? m_CircleList;
    private bool isDrag;
    private readonly List<Text> _texts = new();

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    /// <summary>The cell's UI rect.</summary>
    public RectTransform? rectTrans => GameObject.RectTransform;

    /// <summary>The list the cell belongs to.</summary>
    public UGF_CircleList? CircleList => m_CircleList;

    /// <summary>The interval lock after a click is running.</summary>
    public bool IsClickLocked => m_ClickTimerStart;

    private float Now => Math.Max((float)GameObject.World.Time.RealTime, 1e-6f);

    private bool HasLongPress => m_ButtonType is ButtonType.LongPressOn or ButtonType.ClickAndLongPressOn;

    public void SetCircleList(UGF_CircleList circleList) => m_CircleList = circleList;

    /// <summary>The node stored under <paramref name="key"/>, or null.</summary>
    public GameObject? Get(string key) => dict.TryGetValue(key, out var node) && node != null ? node : null;

    /// <summary>The stored node's component of type <typeparamref name="T"/>; a missing key is an error.</summary>
    public T? Get<T>(string key) where T : class => Stored(key).GetComponent<T>();

    /// <summary>The stored node itself for the type name "GameObject" (null when missing), else its component of that type name; a missing key is an error.</summary>
    public object? Get(string key, string TypeName) => TypeName == nameof(GameObject) ? Get(key) : Stored(key).GetComponent(TypeName);

    public void SetButtonType(ButtonType type) => m_ButtonType = type;

    public void SetLongPressOnTime(float time) => m_LongPressOnTime = time;

    public void SetClickInterva(float time) => m_ClickInterva = time;

    public void onClickListener(LuaFunction? luaFunction) => m_OnClickCallBackFunc.Set = luaFunction;

    public void onLongPpressListener(LuaFunction? luaFunction) => m_OnLongPressCallBackFunc.Set = luaFunction;

    /// <summary>Stored only: nothing calls it.</summary>
    public void onDownListener(LuaFunction? luaFunction) => m_OnDownCallBackFunc.Set = luaFunction;

    /// <summary>Stored only: nothing calls it.</summary>
    public void onUpListener(LuaFunction? luaFunction) => m_OnUpCallBackFunc.Set = luaFunction;

    /// <summary>The rect's size; zero for cells other than <see cref="ECellType.Common"/>.</summary>
    public Vector2 GetSize() => m_CellType == ECellType.Common && rectTrans is { } rect ? rect.Rect.Size : Vector2.Zero;

    public float GetCellWidth() => GetSize().X;

    public float GetCellHeight() => GetSize().Y;

    public void PlayUISound()
    {
        if (m_Sound != null && GameMain.Sound is { } sound) sound.PlayUISound(m_Sound.Name);
    }

    // Pointer events.

    public void OnPointerDown(PointerEventData eventData)
    {
        if (m_CircleList is not { IsAlive: true } list) return;
        isDrag = false;
        if (HasLongPress)
        {
            m_OnDownTime = Now;
            SetUpdatePaused(false);
        }
        list.OnPointerDown(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (m_CircleList is not { IsAlive: true } list) return;
        m_OnDownTime = 0; // a press that drags the ring is no long press
        list.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (m_CircleList is not { IsAlive: true } list) return;
        isDrag = true;
        list.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (m_CircleList is { IsAlive: true } list) list.OnEndDrag(eventData);
    }

    /// <summary>
    /// Ends the press. After a drag the list has its release from the end of the drag, and the drag mark stays for
    /// the click that may follow. A click-or-long-press cell clicks here when released before the threshold.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        if (isDrag) return;
        if (m_ButtonType == ButtonType.ClickAndLongPressOn && m_OnDownTime > 0 && m_LongPressOnTime > 0 && Now - m_OnDownTime <= m_LongPressOnTime
            && m_CircleList is not { IsDrag: true })
            Click();
        m_OnDownTime = 0;
        if (m_CircleList is { IsAlive: true } list) list.OnPointerUp(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isDrag)
        {
            isDrag = false;
            return;
        }
        PlayUISound();
        switch (m_ButtonType)
        {
            case ButtonType.Interva:
                if (m_ClickTimerStart) return;
                Click();
                if (m_ClickInterva > 0) StartClickLock();
                break;
            case ButtonType.Click:
                Click();
                break;
        }
    }

    protected override void Awake()
    {
        _ = m_UIBase;
        LocalizeTexts();
        SetUpdatePaused(true);
    }

    protected override void Update()
    {
        var now = Now;
        if (m_ClickTimerStart && now - m_ClickTime > m_ClickInterva)
        {
            m_ClickTimerStart = false;
            m_ClickTime = 0;
        }
        if (HasLongPress && m_OnDownTime > 0 && m_LongPressOnTime > 0 && now - m_OnDownTime > m_LongPressOnTime)
        {
            m_OnDownTime = 0;
            m_OnLongPressCallBackFunc.Call(dataIndex);
        }
        if (!m_ClickTimerStart && m_OnDownTime <= 0) SetUpdatePaused(true);
    }

    protected override void OnDisable()
    {
        m_OnDownTime = 0;
        isDrag = false;
    }

    protected override void OnDestroy()
    {
        m_OnClickCallBackFunc.Clear();
        m_OnDownCallBackFunc.Clear();
        m_OnUpCallBackFunc.Clear();
        m_OnLongPressCallBackFunc.Clear();
    }

    private void Click() => m_OnClickCallBackFunc.Call(this, dataIndex);

    private void StartClickLock()
    {
        m_ClickTime = Now;
        m_ClickTimerStart = true;
        SetUpdatePaused(false);
    }

    private GameObject Stored(string key) =>
        Get(key) ?? throw new KeyNotFoundException($"UGF_CircleListCell '{GameObject.Name}' has no node named '{key}'.");

    /// <summary>Replaces every authored text below the cell by its localized string (the text is the key).</summary>
    private void LocalizeTexts()
    {
        if (GameMain.Localization is not { } localization) return;
        GameObject.GetComponentsInChildren(_texts, includeInactive: true);
        foreach (var text in _texts)
            if (!string.IsNullOrEmpty(text.Content)) text.Content = localization.GetString(text.Content).Replace(LocalizationMissing, string.Empty, StringComparison.Ordinal);
        _texts.Clear();
    }
}
