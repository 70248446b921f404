using System.Globalization;
using System.Numerics;
using Engine.Audio;
using Engine.Cameras;
using Engine.Coroutines;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Platform;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// The game's button: the engine button with a press behaviour per <see cref="ButtonType"/> (click, click with a
/// cool-down, long press, click or long press, repeating long press, release area), events to Lua and shell
/// actions through its <see cref="UGF_EventTrigger"/>, press sound, press and release animations, an optional
/// polygon hit area, and short-cuts to its image. Press, release, long-press and cool-down times are real
/// (unscaled) seconds, and the timers are scheduled calls: an idle button does no work per frame.
/// </summary>
public sealed class UGF_Button : Button, IUGF_UIBase, IUGF_EventTrigger
{
    private const string GreyMaterial = "Other/SpriteGray";
    private const string StandardMaterial = "Fight/SpriteStandard";

    public ButtonType m_ButtonType = ButtonType.Click;

    /// <summary>Cool-down of an <see cref="ButtonType.Interva"/> button, seconds; 0 or less: none.</summary>
    public float m_ClickInterva;

    /// <summary>Long-press threshold and repeat period, seconds; 0 or less: no long press.</summary>
    public float m_LongPressOnTime;

    /// <summary>Its name is the UI sound played on press.</summary>
    public AudioClip? m_Sound;

    public string m_OnDownAnimName = "OnPointerDown";

    public string m_OnUpAnimName = "OnPointerUp";

    /// <summary>Style nodes for <see cref="SetButtonStyle"/>.</summary>
    public List<GameObject> m_StateObjList = new();

    /// <summary>The polygon hit area is authored, and the form leaves it alone.</summary>
    public bool m_CustomPolygon;

    private UGF_UIBase? _UIBase;
    private UGF_EventTrigger? _EventTrigger;
    private UGF_Image? _Image;
    private PolygonCollider2D? _PolygonCollider2D;
    private bool _polygonLookedUp;
    private float m_ClickTime;
    private bool m_ClickTimerStart;
    private float m_OnDownTime;
    private float m_OnUpTime;
    private Vector3 m_UpPosition;
    private int m_MultiStateIndex;
    private bool m_CanClick = true;
    private ScheduledCall? _longPress;
    private ScheduledCall? _coolDown;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    public UGF_EventTrigger m_EventTrigger =>
        IsNullOrDestroyed(_EventTrigger) ? _EventTrigger = GameObject.GetComponent<UGF_EventTrigger>() ?? GameObject.AddComponent<UGF_EventTrigger>() : _EventTrigger!;

    /// <summary>Presses are accepted (false while a cool-down runs or when Lua says so).</summary>
    public bool CanClick => m_CanClick;

    /// <summary>A cool-down is running.</summary>
    public bool IsCoolingDown => m_ClickTimerStart;

    private UGF_Image? Image => IsNullOrDestroyed(_Image) ? _Image = GameObject.GetComponent<UGF_Image>() : _Image;

    private UGF_Text? Label => GameObject.GetComponentInChildren<UGF_Text>(includeInactive: true);

    private PolygonCollider2D? Polygon
    {
        get
        {
            if (!_polygonLookedUp || (_PolygonCollider2D is not null && !_PolygonCollider2D.IsAlive))
            {
                _PolygonCollider2D = GameObject.GetComponentInChildren<PolygonCollider2D>(includeInactive: true);
                _polygonLookedUp = true;
            }
            return _PolygonCollider2D;
        }
    }

    /// <summary>Real seconds since start, never 0 (0 marks "no press").</summary>
    private float Now => Math.Max((float)GameObject.World.Time.RealTime, 1e-6f);

    private bool IsPhone => GameObject.World.App.Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;

    // Listener registration.

    public void onClickListener(Action action)
    {
        if (AcceptsClick) m_EventTrigger.onClickListener(action);
    }

    public void onClickListener(LuaFunction luaFunction)
    {
        if (AcceptsClick) m_EventTrigger.onClickListener(luaFunction);
    }

    public void onDownListener(Action action) => m_EventTrigger.onDownListener(action);

    public void onDownListener(LuaFunction luaFunction) => m_EventTrigger.onDownListener(luaFunction);

    public void onUpListener(Action action) => m_EventTrigger.onUpListener(action);

    public void onUpListener(LuaFunction luaFunction) => m_EventTrigger.onUpListener(luaFunction);

    public void onLongPressListener(Action action) => m_EventTrigger.onLongPressListener(action);

    public void onLongPressListener(LuaFunction luaFunction) => m_EventTrigger.onLongPressListener(luaFunction);

    public void onMoveListener(Action action) => m_EventTrigger.onMoveListener(action);

    public void onMoveListener(LuaFunction luaFunction) => m_EventTrigger.onMoveListener(luaFunction);

    public void onEnterListener(Action action) => m_EventTrigger.onEnterListener(action);

    public void onEnterListener(LuaFunction luaFunction) => m_EventTrigger.onEnterListener(luaFunction);

    public void onExitListener(Action action) => m_EventTrigger.onExitListener(action);

    public void onExitListener(LuaFunction luaFunction) => m_EventTrigger.onExitListener(luaFunction);

    private bool AcceptsClick => m_ButtonType is ButtonType.Click or ButtonType.Interva or ButtonType.ClickAndLongPressOn;

    // Settings.

    public void SetButtonType(ButtonType type) => m_ButtonType = type;

    public void SetClickInterval(float clickInterva) => m_ClickInterva = clickInterva;

    public void SetLongPressOnTime(float time) => m_LongPressOnTime = time;

    public void SetCanClick(bool canClick) => m_CanClick = canClick;

    public void SetPointerDownAnimName(string name) => m_OnDownAnimName = name;

    public void SetPointerUpAnimName(string name) => m_OnUpAnimName = name;

    /// <summary>Shows style node <paramref name="index"/> only; an index past the list changes nothing.</summary>
    public void SetButtonStyle(int index)
    {
        if (index < 0 || index >= m_StateObjList.Count) return;
        for (var i = 0; i < m_StateObjList.Count; i++)
            if (m_StateObjList[i] is { IsAlive: true } node) node.SetActive(i == index);
        m_MultiStateIndex = index;
    }

    public int GetState() => m_MultiStateIndex;

    // Image short-cuts.

    public UGF_Image? GetImage() => Image;

    public void SetImage(string AssetPath, LuaFunction? luaFunction = null, bool loadIsSynNativeSize = false) =>
        Image?.SetImage(AssetPath, luaFunction, loadIsSynNativeSize);

    public void SetImage(string AtlasAssetPath, string AssetName, LuaFunction? luaFunction = null, bool loadIsSynNativeSize = false) =>
        Image?.SetImage(AtlasAssetPath, AssetName, luaFunction, loadIsSynNativeSize);

    public void SetImageNativeSize() => Image?.SetImageNativeSize();

    public void SetMaterial(string MaterialsAsset, LuaFunction? callBack = null) => Image?.SetMaterial(MaterialsAsset, callBack, -1f);

    public void SetColor(float r, float g, float b, float a) => Image?.SetColor(r, g, b, a);

    public void SetColor(Color color) => Image?.SetColor(color);

    /// <summary>Colour from "#RRGGBB", "#RRGGBBAA" or a colour name; anything else is refused with a warning and the colour kept.</summary>
    public void SetColor(string colorStr)
    {
        if (Image is not { } image) return;
        if (colorStr != null && Color.TryParseHtml(colorStr, out var color)) image.SetColor(color);
        else Log.Warning($"UGF_Button '{GameObject.Name}': '{colorStr}' is not a colour; the colour is kept.");
    }

    // Label short-cuts: the first UGF_Text on the node or below, inactive included, looked up at every call.

    public void SetText(string text) => Label?.SetText(text);

    public void SetTextSize(int size) => Label?.SetTextSize(size);

    /// <summary>
    /// Label colour from six hex digits without a hash sign ("RRGGBB"), alpha 1; anything else is refused with a
    /// warning and the colour kept.
    /// </summary>
    public void SetTextcolor(string str)
    {
        if (Label is not { } label) return;
        if (str is not { Length: 6 } || !byte.TryParse(str.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var r)
            || !byte.TryParse(str.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var g)
            || !byte.TryParse(str.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b))
        {
            Log.Warning($"UGF_Button '{GameObject.Name}': '{str}' is not six hex digits; the label colour is kept.");
            return;
        }
        label.SetColor(new Color(Channel(r), Channel(g), Channel(b), 1f));
    }

    /// <summary>Loads the font asset <paramref name="fontName"/> for the label; a failed load leaves it as it was.</summary>
    public void SetFont(string fontName) => Label?.SetFont(fontName);

    public void SetOutlineColor(float r, float g, float b, float a) => Label?.SetOutlineColor(r, g, b, a);

    public void SetOutlineEnable(bool isEnable) => Label?.SetOutlineEnable(isEnable);

    /// <summary>Re-parents the button, keeping its world position.</summary>
    public void SetParent(Transform? tran)
    {
        if (tran is { IsAlive: true }) Transform.SetParent(tran, worldPositionStays: true);
    }

    public void PlayUISound()
    {
        if (m_Sound != null && GameMain.Sound is { } sound) sound.PlayUISound(m_Sound.Name);
    }

    /// <summary>
    /// Makes a polygon hit area that is not authored the button's rectangle around its pivot, corners from the upper
    /// left clockwise, each half-extent rounded to seven significant digits.
    /// </summary>
    internal void FitPolygonToRect()
    {
        if (m_CustomPolygon || Polygon is not { } polygon) return;
        var halfWidth = RoundToText(m_UIBase.GetWidth() / 2f);
        var halfHeight = RoundToText(m_UIBase.GetHeight() / 2f);
        polygon.Points = [new(-halfWidth, halfHeight), new(halfWidth, halfHeight), new(halfWidth, -halfHeight), new(-halfWidth, -halfHeight)];
    }

    /// <summary>Calls the click and then the up Lua slot with the button; no guide, no shell actions.</summary>
    public void TriggerButtonClickEvent()
    {
        m_EventTrigger.m_OnClickCallBackFunc.Call(this);
        m_EventTrigger.m_OnUpCallBackFunc.Call(this);
    }

    // Pointer events.

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (GameMain.GameSceneCom is { AllUIClickRestrict: true } || !m_CanClick) return;
        PlayUISound();
        if (m_UIBase.m_Animator != null) m_UIBase.OpenUIAnimtion(m_OnDownAnimName);
        m_OnDownTime = Now;
        m_OnUpTime = 0;
        if (Polygon is not { } polygon) ButtonDown();
        else if ((!IsPhone || Input.TouchCount == 1) && Contains(polygon, eventData.Position)) ButtonDown();
        ArmLongPress();
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        // A release always ends a pending long press, whatever else it does.
        CancelLongPress();
        if (!m_CanClick || (m_OnDownTime == 0 && m_ButtonType != ButtonType.Area))
        {
            if (IsPointerDown) base.OnPointerUp(eventData); // the pressed look must not stick
            return;
        }
        if (!IsPhone || Input.TouchCount <= 1) m_UpPosition = new Vector3(eventData.Position, 0);
        m_OnUpTime = Now;
        if (m_UIBase.m_Animator != null) PlayReleaseAnimation();
        else ButtonPointerUp();
        base.OnPointerUp(eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        m_EventTrigger.m_OnEnterCallBackFunc.Call();
        m_EventTrigger.m_OnEnterAction?.Invoke();
        base.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        m_EventTrigger.m_OnExitCallBackFunc.Call();
        m_EventTrigger.m_OnExitAction?.Invoke();
        base.OnPointerExit(eventData);
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (m_CanClick) m_EventTrigger.m_OnMoveAction?.Invoke();
        base.OnMove(eventData);
    }

    /// <summary>The press as the button sees it: starts a cool-down's clock, then the down action and Lua slot.</summary>
    public void ButtonDown()
    {
        if (m_ButtonType == ButtonType.Interva)
        {
            if (m_ClickTimerStart) return;
            m_ClickTime = Now;
        }
        m_EventTrigger.m_OnDownAction?.Invoke();
        m_EventTrigger.m_OnDownCallBackFunc.Call();
    }

    /// <summary>The release's outcome: up only inside a polygon hit area (when there is one), then back to idle.</summary>
    public void ButtonPointerUp()
    {
        if (Polygon is not { } polygon || Contains(polygon, new Vector2(m_UpPosition.X, m_UpPosition.Y))) ButtonUp();
        m_OnDownTime = 0;
        m_OnUpTime = 0;
        m_UpPosition = Vector3.Zero;
    }

    /// <summary>The events of a release, by button type; nothing while a list above is being dragged.</summary>
    public void ButtonUp()
    {
        if (IsListAboveDragging()) return;
        var trigger = m_EventTrigger;
        switch (m_ButtonType)
        {
            case ButtonType.Click:
            case ButtonType.Interva:
                CallUp();
                ReportEvent(trigger.m_OnClickCallBackFunc);
                trigger.m_OnClickAction?.Invoke();
                if (m_ButtonType == ButtonType.Interva && !m_ClickTimerStart && m_ClickInterva > 0) StartCoolDown();
                break;
            case ButtonType.ClickAndLongPressOn:
                if (m_OnDownTime > 0 && m_LongPressOnTime > 0 && m_OnUpTime - m_OnDownTime < m_LongPressOnTime)
                {
                    trigger.m_OnUpCallBackFunc.Call(); // this release runs no shell actions
                    ReportEvent(trigger.m_OnClickCallBackFunc);
                }
                break;
            case ButtonType.LongPressOnLoop:
                CallLongPress();
                break;
            case ButtonType.Area:
                ReportEvent(trigger.m_OnUpCallBackFunc);
                trigger.m_OnUpAction?.Invoke();
                break;
        }
    }

    protected override void Awake()
    {
        _ = m_UIBase; // on the node before an animator helper looks for it
        base.Awake();
    }

    protected override void OnDisable()
    {
        CancelLongPress();
        m_OnDownTime = 0;
        m_OnUpTime = 0;
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        m_EventTrigger.m_OnClickCallBackFunc.Clear();
        base.OnDestroy();
    }

    private void CallUp()
    {
        m_EventTrigger.m_OnUpCallBackFunc.Call();
        m_EventTrigger.m_OnUpAction?.Invoke();
    }

    private void CallLongPress()
    {
        m_EventTrigger.m_OnLongPressCallBackFunc.Call();
        m_EventTrigger.m_OnLongPressAction?.Invoke();
    }

    /// <summary>The slot with the button's transform, or the guide with (node, holder) when one is set.</summary>
    private void ReportEvent(LuaCall holder)
    {
        if (m_UIBase.HasGuide) m_UIBase.Report(holder);
        else holder.Call(Transform);
    }

    private void PlayReleaseAnimation()
    {
        var length = m_UIBase.OpenUIAnimtion(m_OnUpAnimName, 1f, false, null, ButtonPointerUp);
        if (length > 0 && GameMain.GameSceneCom is { } scene) scene.SetClickRestoreTime(length + 0.2f);
    }

    private void ArmLongPress()
    {
        CancelLongPress();
        if (m_ButtonType is not (ButtonType.LongPressOn or ButtonType.ClickAndLongPressOn or ButtonType.LongPressOnLoop) || m_LongPressOnTime <= 0) return;
        _longPress = ScheduleCall(LongPress, m_LongPressOnTime, realTime: true);
    }

    private void CancelLongPress()
    {
        _longPress?.Cancel();
        _longPress = null;
    }

    private void LongPress()
    {
        _longPress = null;
        if (m_OnDownTime <= 0 || m_LongPressOnTime <= 0) return;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { } list) list.StopMovement();
        CallLongPress();
        if (m_ButtonType == ButtonType.LongPressOnLoop)
        {
            m_OnDownTime = Now;
            _longPress = ScheduleCall(LongPress, m_LongPressOnTime, realTime: true);
        }
        else
        {
            m_OnDownTime = 0;
        }
        if (m_UIBase.m_Animator != null) PlayReleaseAnimation();
    }

    private void StartCoolDown()
    {
        if (m_ClickTime <= 0) m_ClickTime = Now; // a release without a press (called from Lua) counts from now
        m_ClickTimerStart = true;
        m_CanClick = false;
        Image?.SetMaterial(AssetUtility.GetMaterialsAsset(GreyMaterial));
        _coolDown?.Cancel();
        _coolDown = ScheduleCall(EndCoolDown, Math.Max(0f, m_ClickTime + m_ClickInterva - Now), realTime: true);
    }

    private void EndCoolDown()
    {
        _coolDown = null;
        m_CanClick = true;
        Image?.SetMaterial(AssetUtility.GetMaterialsAsset(StandardMaterial));
        m_ClickTime = 0;
        m_ClickTimerStart = false;
    }

    private bool IsListAboveDragging()
    {
        for (var t = Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<ScrollRect>() is { IsDragging: true }) return true;
        return false;
    }

    /// <summary>A colour byte as a fraction, rounded in decimal to 20 places.</summary>
    private static float Channel(byte value) => (float)Math.Round(value / 255m, 20);

    private static float RoundToText(float value) => float.Parse(FloatText.Format(value), System.Globalization.CultureInfo.InvariantCulture);

    private static bool Contains(PolygonCollider2D polygon, Vector2 screen)
    {
        if (Camera.Main is not { } camera) return false;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        return polygon.OverlapPoint(new Vector2(world.X, world.Y));
    }
}
