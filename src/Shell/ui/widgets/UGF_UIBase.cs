using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// The one implementation of <see cref="IUGF_UIBase"/>, on the widget's own node. It also carries the guide hook:
/// <see cref="Report(LuaCall)"/> and its overloads are how every widget hands a user action to Lua.
/// </summary>
public sealed class UGF_UIBase : Behaviour, IUGF_UIBase
{
    /// <summary>When false, the wired animator helper is stopped as soon as this component is created.</summary>
    public bool StartActivateAnimator;

    /// <summary>Plays named animations for this widget; the helper wires itself here when none is authored.</summary>
    public AnimatorHelper? m_AnimatorHelper;

    /// <summary>Stored only; nothing here invokes it.</summary>
    public Action? m_AnimationStopCallBackCS;

    /// <summary>The tutorial guide: when it holds a function, user actions go to it instead of the widget's holders.</summary>
    public readonly LuaCall m_LuaGuideEvent = LuaCall.Create(null);

    private Animator? _Animator;
    private LuaFunction? _AniamtionStopCallBack;
    private bool _AniamtionAutoClose;

    UGF_UIBase IUGF_UIBase.m_UIBase => this;

    public GameObject m_GameObject => GameObject;

    public Transform m_Transform => Transform;

    public RectTransform? m_RectTransform => GameObject.RectTransform;

    public Animator? m_Animator
    {
        get
        {
            if (IsNullOrDestroyed(_Animator)) _Animator = GameObject.GetComponent<Animator>();
            return _Animator;
        }
    }

    public LuaFunction? m_AnimationStopCallBack
    {
        get => _AniamtionStopCallBack;
        set => _AniamtionStopCallBack = value;
    }

    public bool m_AniamtionAutoClose
    {
        get => _AniamtionAutoClose;
        set => _AniamtionAutoClose = value;
    }

    /// <summary>The widget base on <paramref name="widget"/>'s node, kept in <paramref name="cached"/> while it lives; added on first use.</summary>
    internal static UGF_UIBase Of(Component widget, ref UGF_UIBase? cached) =>
        cached is { IsAlive: true } ? cached : cached = widget.GetComponent<UGF_UIBase>() ?? widget.GameObject.AddComponent<UGF_UIBase>();

    /// <summary>Whether user actions are currently routed to the guide.</summary>
    public bool HasGuide => m_LuaGuideEvent.Get != null;

    /// <summary>Hands a user action to Lua: the guide gets (node, holder) when set, else the holder is called.</summary>
    public void Report(LuaCall holder)
    {
        if (HasGuide) m_LuaGuideEvent.Call(GameObject, holder);
        else holder.Call();
    }

    /// <summary>Hands a user action to Lua: the guide gets (node, holder, a1) when set, else the holder gets (a1).</summary>
    public void Report(LuaCall holder, object? a1)
    {
        if (HasGuide) m_LuaGuideEvent.Call(GameObject, holder, a1);
        else holder.Call(a1);
    }

    /// <summary>Hands a user action to Lua with two arguments, through the guide when set.</summary>
    public void Report(LuaCall holder, object? a1, object? a2)
    {
        if (HasGuide) m_LuaGuideEvent.Call(GameObject, holder, a1, a2);
        else holder.Call(a1, a2);
    }

    /// <summary>Hands a user action to Lua with three arguments, through the guide when set.</summary>
    public void Report(LuaCall holder, object? a1, object? a2, object? a3)
    {
        if (HasGuide) m_LuaGuideEvent.Call(GameObject, holder, a1, a2, a3);
        else holder.Call(a1, a2, a3);
    }

    public GameObject GetGameObject() => GameObject;

    public void SetActive(bool isShow) => GameObject.SetActive(isShow);

    public Vector3 GetPosition() => Transform.Position;

    public void SetPosition(float x, float y, float z) => Transform.Position = new Vector3(x, y, z);

    public Vector3 GetLocalPosition() => Transform.LocalPosition;

    public void SetLocalPosition(float x, float y, float z) => Transform.LocalPosition = new Vector3(x, y, z);

    public Vector3 GetRotation() => Transform.EulerAngles;

    public void SetRoation(float x, float y, float z) => Transform.EulerAngles = new Vector3(x, y, z);

    public Vector3 GetLocalRoation() => Transform.LocalEulerAngles;

    public void SetLocalRoation(float x, float y, float z) => Transform.LocalEulerAngles = new Vector3(x, y, z);

    public void SetScale(float x, float y, float z) => Transform.LocalScale = new Vector3(x, y, z);

    public Vector3 GetScale() => Transform.LocalScale;

    public float GetAnchoredPositionX() => Rect.AnchoredPosition.X;

    public float GetAnchoredPositionY() => Rect.AnchoredPosition.Y;

    public void SetAnchoredPositionX(float val) => Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = val };

    public void SetAnchoredPositionY(float val) => Rect.AnchoredPosition = Rect.AnchoredPosition with { X = val };

    public void SetAnchoredPositionXY(float xVal, float yVal) => Rect.AnchoredPosition = new Vector2(xVal, yVal);

    public void SetAnchor(Vector2 anchorMin, Vector2 anchorMax)
    {
        Rect.AnchorMin = anchorMin;
        Rect.AnchorMax = anchorMax;
    }

    public void SetPivot(Vector2 pivot) => Rect.Pivot = pivot;

    public void SetOffset(Vector2 offsetMax, Vector2 offsetMin)
    {
        Rect.OffsetMax = offsetMax;
        Rect.OffsetMin = offsetMin;
    }

    public void SetInsetAndSizeFromParentEdge(int edge, float inset, float size)
    {
        if (!Enum.IsDefined((RectEdge)edge)) throw new ArgumentOutOfRangeException(nameof(edge), edge, "Edge is 0 left, 1 right, 2 top or 3 bottom.");
        Rect.SetInsetAndSizeFromParentEdge((RectEdge)edge, inset, size);
    }

    public void SetHeight(float height) => Rect.SizeDelta = new Vector2(Rect.Rect.Width, height);

    public float GetHeight() => Rect.Rect.Height;

    public float GetWidth() => Rect.Rect.Width;

    public void SetWidth(float width) => Rect.SizeDelta = new Vector2(width, Rect.Rect.Height);

    public void SetSize(float width, float height) => Rect.SizeDelta = new Vector2(width, height);

    /// <summary>
    /// Plays <paramref name="name"/> through the wired helper and returns its result. Without a helper nothing can
    /// play, so the callbacks run at once and the result is 0: a caller waiting for the end is never left waiting.
    /// </summary>
    public float OpenUIAnimtion(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null, Action? action = null, float skiptime = 0f)
    {
        if (!IsNullOrDestroyed(m_AnimatorHelper)) return m_AnimatorHelper!.Play(name, speed, autoStop, luaFunction, action, skiptime);
        AnimatorHelper.CallNow(luaFunction, action);
        return 0f;
    }

    public void AnimationPlayFinish() { }

    public void SetAnimationCallBack(LuaFunction? luaFunction) { }

    public void StopUIAnimtion() { }

    public GameObject? GetChild(int index) =>
        index >= 0 && index < Transform.ChildCount ? Transform.GetChild(index).GameObject : null;

    public GameObject? GetParent() => Transform.Parent?.GameObject;

    public int GetChildCount() => Transform.ChildCount;

    public void SetGuideEvent(LuaFunction? luaFunction) => m_LuaGuideEvent.Set = luaFunction;

    protected override void Awake()
    {
        if (IsNullOrDestroyed(m_AnimatorHelper)) m_AnimatorHelper = GameObject.GetComponent<AnimatorHelper>();
        if (!StartActivateAnimator && !IsNullOrDestroyed(m_AnimatorHelper)) m_AnimatorHelper!.Stop();
    }

    private RectTransform Rect => GameObject.RectTransform
        ?? throw new InvalidOperationException($"Widget '{GameObject.Name}' has no UI rect.");
}
