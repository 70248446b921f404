/*
 * Turns pointer events on a list item into listener calls, and tracks the item's image loading and
 * entrance tweens. OnPointerDown stamps m_OnDownTime and wakes Update, which runs the interval
 * lock and the long press; OnPointerUp measures the press and reaches Release, directly or as the
 * callback of the release animation. The listeners themselves are held by the UGF_EventTrigger on
 * the same node. Separately, ResetAssetLoad gathers the child loaders, whose reports lead to the
 * finish callback. For the entrance, ResetEntrance hides the root and SubHorizontalFadeIn then
 * schedules the fade.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Coroutines;
using Engine.Text;
using Engine.Serialization;
using Engine.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// An item of a <see cref="UGF_ScrollView"/>: named child nodes Lua reads by key, presses handled like a button's
/// (click, interval lock, long press, repeating long press) with no click while its list is dragged, the loading of
/// its images held for the list, and a fade-and-slide entrance. Press times are real seconds; an idle cell does
/// no work per frame.
/// </summary>
public sealed class UGF_ListCell : Behaviour, IUGF_UIBase, IUGF_EventTrigger, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
{
    private const string GreyMaterial = "Fight/SpriteGray2";
    private const float PreprocessCheckSeconds = 5f;
    private const float EntranceSeconds = 0.3f;
    private const float EntranceOffsetX = -100f;

    private UGF_UIBase? _UIBase;
    private UGF_EventTrigger? _EventTrigger;
    /// <summary>
    /// Scratch list refilled by ListsAbove. A result holds only until the next call, and calling
    /// ListsAbove inside a loop over its result would break that loop.
    /// </summary>
    private readonly List<UGF_ScrollView> _listsAbove = new();
    private readonly List<IUGF_PreprocessAsset> _loaders = new();
    /// <summary>
    /// Set by a press that passed the interval lock; cleared by the release, by a long press that
    /// does not repeat, and on disable.
    /// </summary>
    private bool _pressAccepted;
    /// <summary>
    /// Kept apart from m_OnDownTime because Release may run from an animation callback, after that
    /// field is back to 0.
    /// </summary>
    private float _pressSeconds;
    private RectTransform? _animationRoot;
    private ScheduledCall? _entrance;
    private ScheduledCall? _check;
    private Action<GameObject>? _childLoaded;

    public int dataIndex;
    public ECellType m_CellType = ECellType.Common;
    public int m_ButtonType = (int)ButtonType.Click;
    public float m_ClickInterva;
    public float m_LongPressOnTime;
    [Serialized] public MyDictionary dict = new();
    [NotSerialized] public UGF_ScrollView? m_ScrollView;
    [Serialized] public AudioClip? m_Sound;
    [NotSerialized] public bool IsPalySound = true;
    [Serialized] public string m_OnDownAnimName = "OnPointerDown";
    [Serialized] public string m_OnUpAnimName = "OnPointerUp";

    /// <summary>
    /// Time of the press that began the interval lock; 0 means no lock is pending.
    /// </summary>
    private float m_ClickTime;
    private bool m_ClickTimerStart;
    /// <summary>
    /// Time of the current press, or of the last repeat of a looping long press; 0 means no press
    /// is being timed.
    /// </summary>
    private float m_OnDownTime;
    /// <summary>
    /// Slot 0 holds the fade, slot 1 the slide.
    /// </summary>
    private readonly Tween?[] m_AnimTweens = new Tween?[2];
    private readonly PreprocessAssetSet m_PreprocessAssetDict = new();
    private Action<GameObject>? m_PreprocessFinishCallBack;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    public UGF_EventTrigger m_EventTrigger =>
        IsNullOrDestroyed(_EventTrigger) ? _EventTrigger = GameObject.GetComponent<UGF_EventTrigger>() ?? GameObject.AddComponent<UGF_EventTrigger>() : _EventTrigger!;

    /// <summary>The child named "AnimationRoot": what the entrance moves and fades.</summary>
    public RectTransform? m_AnimationRoot =>
        _animationRoot is { IsAlive: true } ? _animationRoot : _animationRoot = Transform.Find("AnimationRoot") as RectTransform;

    /// <summary>
    /// The cast is unchecked: a number that matches no ButtonType gets no click and no long press,
    /// only the down and up listeners.
    /// </summary>
    private ButtonType Type => (ButtonType)m_ButtonType;

    /// <summary>
    /// The floor keeps a real time stamp from being 0, which the press fields use for "none". At
    /// RealTime 0 a press is stamped 0.000001 and OnPointerUp still sees it.
    /// </summary>
    private float Now => Math.Max((float)GameObject.World.Time.RealTime, 1e-6f);

    // Named children.

    public GameObject? Get(string key) => dict.TryGetValue(key, out var node) && node is { IsAlive: true } ? node : null;

    /// <summary>The node itself for the type name "GameObject", else its component of that type name; null for a missing key.</summary>
    public object? Get(string key, string TypeName)
    {
        if (Get(key) is not { } node) return null;
        return TypeName == nameof(GameObject) ? node : node.GetComponent(TypeName);
    }

    /// <summary>The stored node's component of type <typeparamref name="T"/>; a missing key is an error.</summary>
    public T? Get<T>(string key) where T : class =>
        dict.TryGetValue(key, out var node) ? node.GetComponent<T>() : throw new KeyNotFoundException($"UGF_ListCell '{GameObject.Name}' has no node '{key}'.");

    // Settings.

    public void Init()
    {
        ReadLocalizationText();
        foreach (var button in GameObject.GetComponentsInChildren<UGF_Button>(includeInactive: true)) button.FitPolygonToRect();
    }

    public void ReadLocalizationText()
    {
        foreach (var text in GameObject.GetComponentsInChildren<UGF_Text>(includeInactive: true))
        {
            // The font is replaced only for texts that ask for it through m_SynFont, and only when
            // a main font exists.
            if (text.m_SynFont && UGuiForm.GetMainFont() is { } font) text.Font = font;
            text.LoadLocalizationText(text.GetText());
            text.RefreshOutline();
        }
    }

    public void SetScrollView(UGF_ScrollView? scrollView) => m_ScrollView = scrollView;

    public void SetButtonType(int type) => m_ButtonType = type;

    public void SetLongPressOnTime(float time) => m_LongPressOnTime = time;

    public void SetClickInterva(float time) => m_ClickInterva = time;

    public Vector2 GetSize() => new(m_UIBase.GetWidth(), m_UIBase.GetHeight());

    public float GetCellWidth() => m_UIBase.GetWidth();

    public float GetCellHeight() => m_UIBase.GetHeight();

    public void PlayUISound()
    {
        if (m_Sound != null && IsPalySound) GameMain.Sound?.PlayUISound(m_Sound.Name);
        // Muting lasts for one call: after SetPlaySound(false) the next press is silent and the
        // one after it sounds again.
        IsPalySound = true;
    }

    public void SetPlaySound(bool isPlay) => IsPalySound = isPlay;

    /// <summary>
    /// Passes the cell without its index, and skips the drag checks, the interval lock and the C#
    /// click action that a real press goes through.
    /// </summary>
    public void TriggerCellClickEvent() => m_EventTrigger.m_OnClickCallBackFunc.Call(this);

    /// <summary>Greys every active image below; ungreying gives each image back the material it was authored with.</summary>
    public void SetAllChildImgGray(bool isGray)
    {
        foreach (var image in GameObject.GetComponentsInChildren<UGF_Image>())
        {
            if (isGray) image.SetMaterial(AssetUtility.GetMaterialsAsset(GreyMaterial));
            else image.RestoreMaterial();
        }
    }

    public void SetCellSizeRefresh() => GetComponent<RefreshSize>()?.RefreshCellSize();

    public void SetHorizontalLayoutGroupAlign(ContentAlignment align)
    {
        if (GetComponent<HorizontalLayoutGroup>() is { } group) group.ChildAlignment = align;
    }

    public void SetVerticalLayoutGroupAlign(ContentAlignment align)
    {
        if (GetComponent<VerticalLayoutGroup>() is { } group) group.ChildAlignment = align;
    }

    // Entrance.

    public void StopListCellAnim()
    {
        for (var i = 0; i < m_AnimTweens.Length; i++)
        {
            m_AnimTweens[i]?.Kill();
            m_AnimTweens[i] = null;
        }
        // The tweens start only when the scheduled call fires, so a pending one must be cancelled
        // too or the entrance would begin after the stop.
        _entrance?.Cancel();
        _entrance = null;
        StopAllCoroutines();
    }

    /// <summary>Hides the entrance's root, ready for its fade-in.</summary>
    internal void ResetEntrance()
    {
        // Comes first because a fade still running would raise the alpha again after it is set to
        // 0.
        StopListCellAnim();
        if (m_AnimationRoot is not { } root) return;
        var group = root.GameObject.GetComponent<CanvasGroup>() ?? root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
    }

    public void SubHorizontalFadeIn(float time)
    {
        if (!IsActiveAndEnabled) return;
        // A new request replaces a pending one, so two calls in a row give one entrance, after the
        // later call's delay.
        _entrance?.Cancel();
        _entrance = ScheduleCall(Enter, time);
    }

    private void Enter()
    {
        _entrance = null;
        if (m_AnimationRoot is not { } root) return;
        var group = root.GameObject.GetComponent<CanvasGroup>() ?? root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        // Only X is moved; Y stays as laid out. The slide runs from -100 to 0 in 0.3 seconds, so
        // the root ends at X = 0 whatever X it had before.
        root.AnchoredPosition = root.AnchoredPosition with { X = EntranceOffsetX };
        m_AnimTweens[0] = group.TweenFade(1f, EntranceSeconds);
        m_AnimTweens[1] = root.TweenAnchorPosX(0f, EntranceSeconds);
    }

    // Preprocessing: the images of this cell report in before the list reports it loaded.

    public void ResetAssetLoad(Action<GameObject>? callback)
    {
        // A list that needs no loading ends the call here, and the callback is neither stored nor
        // run. A cell with no list goes on.
        if (m_ScrollView is { NeedLoad: false }) return;
        // Children are gathered only while the set is empty. Later calls mark the same nodes as
        // not loaded, so a child added since then must come in through AddToPreprocessAssetDict.
        if (m_PreprocessAssetDict.Count == 0)
        {
            m_PreprocessFinishCallBack = callback;
            _childLoaded ??= PreprocessAssetFilishCallBack;
            GameObject.GetComponentsInChildren(_loaders);
            foreach (var loader in _loaders)
            {
                // Inactive loaders are left out, and so is one on the cell's own node.
                if (!loader.NeedLoad || loader is not Behaviour { IsActiveAndEnabled: true } widget || widget.GameObject == GameObject) continue;
                AddToPreprocessAssetDict(widget.GameObject);
                loader.PreprocessFinishCallBack = _childLoaded;
            }
            _loaders.Clear();
        }
        else
        {
            m_PreprocessAssetDict.MarkAllNotLoaded();
            m_PreprocessFinishCallBack = callback;
        }
        // With no child to wait for, none will report, so the cell reports its own node; the
        // callback runs if Report returns true.
        if (m_PreprocessAssetDict.Count == 0) PreprocessAssetFilishCallBack(GameObject);
        // Restarts the five-second wait, so that repeated loads leave one check pending.
        _check?.Cancel();
        _check = ScheduleCall(CheckNotLoadAsset, PreprocessCheckSeconds, realTime: true);
    }

    /// <summary>Reports every child loaded at once.</summary>
    public void FinishAllPreprocessAsset()
    {
        if (m_PreprocessAssetDict.ReportAll()) m_PreprocessFinishCallBack?.Invoke(GameObject);
    }

    public void AddToPreprocessAssetDict(GameObject node) => m_PreprocessAssetDict.Add(node);

    public void PreprocessAssetFilishCallBack(GameObject node)
    {
        // The callback gets the cell's node, not the child that reported, and runs only when
        // Report returns true.
        if (m_PreprocessAssetDict.Report(node)) m_PreprocessFinishCallBack?.Invoke(GameObject);
    }

    /// <summary>
    /// Only logs what is still missing; it does not run the finish callback.
    /// </summary>
    public void CheckNotLoadAsset()
    {
        _check = null;
        m_PreprocessAssetDict.LogNotLoaded();
    }

    // Listeners.

    public void onClickListener(Action action)
    {
        // The type is tested at registration, so call SetButtonType first. A listener given while
        // the type is LongPressOn is dropped, and changing to Click later does not bring it back.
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

    private bool AcceptsClick => Type is ButtonType.Click or ButtonType.Interva or ButtonType.ClickAndLongPressOn;

    // Pointer events.

    public void OnPointerDown(PointerEventData eventData)
    {
        // A refused press leaves m_OnDownTime unset, so the matching OnPointerUp takes its early
        // exit.
        if (GameMain.GameSceneCom is { AllUIClickRestrict: true }) return;
        PlayUISound();
        if (m_UIBase.m_Animator != null) m_UIBase.OpenUIAnimtion(m_OnDownAnimName);
        // Stamped before the lock test, so a press inside the lock still reaches Release, which
        // refuses the click but calls the up listeners.
        m_OnDownTime = Now;
        _pressAccepted = false;
        SetUpdatePaused(false);
        if (Type == ButtonType.Interva)
        {
            // Inside the lock the down listeners are skipped as well as the click.
            if (m_ClickTimerStart) return;
            // The lock counts from the press, not the release. With an interval of 2 and a press
            // at 10.0, it lifts at the first Update after 12.0.
            m_ClickTime = m_OnDownTime;
        }
        _pressAccepted = true;
        // The C# action runs before the Lua slot here; click, up, long press, enter and exit use
        // the opposite order.
        m_EventTrigger.m_OnDownAction?.Invoke();
        m_EventTrigger.m_OnDownCallBackFunc.Call();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Zero here means the press was refused, was ended by OnDisable, or was used up by a long
        // press. The last may have frozen the lists above, so they are still released.
        if (m_OnDownTime == 0)
        {
            ReleaseFrozenLists();
            return;
        }
        _pressSeconds = Now - m_OnDownTime;
        ReleaseFrozenLists();
        // With an animator, Release is handed to the release animation as its callback instead of
        // being called here.
        if (m_UIBase.m_Animator != null) PlayReleaseAnimation();
        else Release();
        m_OnDownTime = 0;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        m_EventTrigger.m_OnEnterCallBackFunc.Call();
        m_EventTrigger.m_OnEnterAction?.Invoke();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        m_EventTrigger.m_OnExitCallBackFunc.Call();
        m_EventTrigger.m_OnExitAction?.Invoke();
    }

    /// <summary>
    /// Stays empty because clicks are raised from Release; calling Click here as well could run the
    /// listeners twice for one press.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    /// <summary>
    /// The outcome of a release, by press type: nothing while a list above is dragged; a click for a press no long
    /// press took and (for an interval cell) that came outside the lock; then the up slot with (cell, index).
    /// </summary>
    private void Release()
    {
        var accepted = _pressAccepted;
        _pressAccepted = false;
        if (IsListAboveDragging()) return;
        switch (Type)
        {
            case ButtonType.Click:
                Click();
                break;
            case ButtonType.Interva:
                if (accepted) Click();
                break;
            case ButtonType.ClickAndLongPressOn:
                // With a threshold of 0.5 a press of 0.5 seconds still clicks and one of 0.6 does
                // not; a threshold of 0 or less lets any length click.
                if (accepted && (m_LongPressOnTime <= 0 || _pressSeconds <= m_LongPressOnTime)) Click();
                break;
            case ButtonType.LongPressOnLoop:
                // The release counts as a call of its own, so a tap shorter than the threshold
                // still fires the listeners once.
                CallLongPress();
                break;
        }
        // Reached even when the click was refused by the lock or taken by a long press.
        m_EventTrigger.m_OnUpCallBackFunc.Call(this, dataIndex);
        m_EventTrigger.m_OnUpAction?.Invoke();
    }

    private void Click()
    {
        var trigger = m_EventTrigger;
        if (trigger.m_OnClickCallBackFunc.Get == null && trigger.m_OnClickAction == null) return;
        // m_ScrollView is assigned through SetScrollView and need not be a parent, so its drag is
        // tested besides the walk in Release.
        if (m_ScrollView is { m_IsDrag: true }) return;
        // With a guide on the node, the Lua slot is handed to Report instead of being called
        // directly; the C# action runs either way.
        if (m_UIBase.HasGuide) m_UIBase.Report(trigger.m_OnClickCallBackFunc, this, dataIndex);
        else trigger.m_OnClickCallBackFunc.Call(this, dataIndex);
        trigger.m_OnClickAction?.Invoke();
    }

    private void CallLongPress()
    {
        m_EventTrigger.m_OnLongPressCallBackFunc.Call();
        m_EventTrigger.m_OnLongPressAction?.Invoke();
    }

    protected override void Awake() => SetUpdatePaused(true);

    protected override void Update()
    {
        var now = Now;
        var busy = false;
        if (Type == ButtonType.Interva && m_ClickTime > 0 && m_ClickInterva > 0)
        {
            // Raised here rather than in OnPointerDown, so the press that starts the lock is
            // itself accepted.
            m_ClickTimerStart = true;
            if (now - m_ClickTime > m_ClickInterva)
            {
                m_ClickTimerStart = false;
                m_ClickTime = 0;
            }
            busy = m_ClickTimerStart;
        }
        if (Type is ButtonType.LongPressOn or ButtonType.ClickAndLongPressOn or ButtonType.LongPressOnLoop
            && m_OnDownTime > 0 && m_LongPressOnTime > 0)
        {
            busy = true;
            if (now - m_OnDownTime > m_LongPressOnTime) LongPress(now);
        }
        // Sleeps only when no press is timed and no lock runs. Pausing during a lock would leave
        // m_ClickTimerStart set, and the next press would be refused although the interval had
        // passed.
        if (!busy && m_OnDownTime == 0) SetUpdatePaused(true);
    }

    private void LongPress(float now)
    {
        var trigger = m_EventTrigger;
        if (trigger.m_OnLongPressCallBackFunc.Get != null || trigger.m_OnLongPressAction != null)
        {
            // The lists are stopped only when someone listens for the long press; otherwise
            // holding the cell does not affect them.
            foreach (var list in ListsAbove()) list.StopMove();
            CallLongPress();
        }
        // A looping press restarts its timer: with a threshold of 0.5 and a press at 10.0, a call
        // at 10.52 is followed by one after 11.02. Other types go to 0, so they fire once per
        // press.
        m_OnDownTime = Type == ButtonType.LongPressOnLoop ? now : 0;
        // Release may still follow from the animation below, and without this a
        // ClickAndLongPressOn cell could click after its long press.
        if (Type != ButtonType.LongPressOnLoop) _pressAccepted = false;
        if (m_UIBase.m_Animator != null) PlayReleaseAnimation();
    }

    private void PlayReleaseAnimation()
    {
        var length = m_UIBase.OpenUIAnimtion(m_OnUpAnimName, 1f, false, null, Release);
        // Clicks are restored 0.2 seconds after the animation's length, so 0.3 gives 0.5. With a
        // length of 0 or less no restore time is set.
        if (length > 0 && GameMain.GameSceneCom is { } scene) scene.SetClickRestoreTime(length + 0.2f);
    }

    /// <summary>A press that froze the lists above (a long press) gives them back when it ends without a drag.</summary>
    private void ReleaseFrozenLists()
    {
        foreach (var list in ListsAbove())
            if (!list.m_IsDrag) list.ResetForceMove();
    }

    protected override void OnDisable()
    {
        // Ends the press, so a cell enabled again does not go on to a long press from before.
        m_OnDownTime = 0;
        _pressAccepted = false;
        GameObject.GetComponentsInChildren(_loaders, includeInactive: true);
        // Loaders below a disabled cell report as finished, so that whoever waits for them is not
        // held up.
        foreach (var loader in _loaders)
            if (loader.NeedLoad && loader is Component widget && widget.GameObject != GameObject) loader.PreprocessFinishCallBack?.Invoke(widget.GameObject);
        _loaders.Clear();
    }

    protected override void OnDestroy()
    {
        StopListCellAnim();
        m_PreprocessAssetDict.Clear();
    }

    private bool IsListAboveDragging()
    {
        foreach (var list in ListsAbove())
            if (list.m_IsDrag) return true;
        return false;
    }

    private List<UGF_ScrollView> ListsAbove()
    {
        _listsAbove.Clear();
        // Starts at the parent and goes up to the root, so nested lists are all found, nearest
        // first, and a list on the cell's own node is not.
        for (var t = Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UGF_ScrollView>() is { } list) _listsAbove.Add(list);
        return _listsAbove;
    }
}
