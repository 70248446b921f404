/*
 * Lets a circle-list cell serve wherever an IUGF_UIBase is expected, by passing each call on to
 * the UGF_UIBase component of the same node. Calls go through the m_UIBase property, which finds
 * or adds that component on first use and caches it, so no set-up call is needed. Apart from that
 * cached reference no state is kept here, so a value set through the cell is the one held by the
 * component.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Lua;

namespace GameSpace;

// The widget contract, forwarded to the node's widget base.
public partial class UGF_CircleListCell : IUGF_UIBase
{
    /// <summary>
    /// Null until m_UIBase is first read. Use the property instead, since this reference can
    /// outlive the component.
    /// </summary>
    private UGF_UIBase? _UIBase;

    /// <summary>
    /// The cached component is returned while it is alive; otherwise the node is searched and, if
    /// it has none, a new one is added. So even a plain read such as GetWidth can add a component
    /// to the node.
    /// </summary>
    public UGF_UIBase m_UIBase => _UIBase is { IsAlive: true } uiBase ? uiBase : _UIBase = GameObject.GetComponent<UGF_UIBase>() ?? GameObject.AddComponent<UGF_UIBase>();

    public GameObject m_GameObject => m_UIBase.m_GameObject;

    public Transform m_Transform => m_UIBase.m_Transform;

    public RectTransform? m_RectTransform => m_UIBase.m_RectTransform;

    public Animator? m_Animator => m_UIBase.m_Animator;

    public LuaFunction? m_AnimationStopCallBack
    {
        get => m_UIBase.m_AnimationStopCallBack;
        set => m_UIBase.m_AnimationStopCallBack = value;
    }

    public bool m_AniamtionAutoClose
    {
        get => m_UIBase.m_AniamtionAutoClose;
        set => m_UIBase.m_AniamtionAutoClose = value;
    }

    public GameObject GetGameObject() => m_UIBase.GetGameObject();

    public void SetActive(bool isShow) => m_UIBase.SetActive(isShow);

    public Vector3 GetPosition() => m_UIBase.GetPosition();

    public void SetPosition(float x, float y, float z) => m_UIBase.SetPosition(x, y, z);

    public Vector3 GetLocalPosition() => m_UIBase.GetLocalPosition();

    public void SetLocalPosition(float x, float y, float z) => m_UIBase.SetLocalPosition(x, y, z);

    public Vector3 GetRotation() => m_UIBase.GetRotation();

    public void SetRoation(float x, float y, float z) => m_UIBase.SetRoation(x, y, z);

    public Vector3 GetLocalRoation() => m_UIBase.GetLocalRoation();

    public void SetLocalRoation(float x, float y, float z) => m_UIBase.SetLocalRoation(x, y, z);

    public void SetScale(float x, float y, float z) => m_UIBase.SetScale(x, y, z);

    public Vector3 GetScale() => m_UIBase.GetScale();

    public float GetAnchoredPositionX() => m_UIBase.GetAnchoredPositionX();

    public float GetAnchoredPositionY() => m_UIBase.GetAnchoredPositionY();

    public void SetAnchoredPositionX(float val) => m_UIBase.SetAnchoredPositionX(val);

    public void SetAnchoredPositionY(float val) => m_UIBase.SetAnchoredPositionY(val);

    public void SetAnchoredPositionXY(float xVal, float yVal) => m_UIBase.SetAnchoredPositionXY(xVal, yVal);

    public void SetAnchor(Vector2 anchorMin, Vector2 anchorMax) => m_UIBase.SetAnchor(anchorMin, anchorMax);

    public void SetPivot(Vector2 pivot) => m_UIBase.SetPivot(pivot);

    /// <summary>
    /// The maximum comes first here, while SetAnchor takes the minimum first; both are Vector2, so
    /// swapped arguments still compile.
    /// </summary>
    public void SetOffset(Vector2 offsetMax, Vector2 offsetMin) => m_UIBase.SetOffset(offsetMax, offsetMin);

    public void SetInsetAndSizeFromParentEdge(int edge, float inset, float size) => m_UIBase.SetInsetAndSizeFromParentEdge(edge, inset, size);

    public void SetHeight(float height) => m_UIBase.SetHeight(height);

    public float GetHeight() => m_UIBase.GetHeight();

    public float GetWidth() => m_UIBase.GetWidth();

    public void SetWidth(float width) => m_UIBase.SetWidth(width);

    public void SetSize(float width, float height) => m_UIBase.SetSize(width, height);

    /// <summary>
    /// C# takes optional defaults from the type the caller sees, so keep these equal to any that
    /// IUGF_UIBase declares, or one call could act differently through the cell and through the
    /// interface.
    /// </summary>
    public float OpenUIAnimtion(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null, Action? action = null, float skiptime = 0f) => m_UIBase.OpenUIAnimtion(name, speed, autoStop, luaFunction, action, skiptime);

    public void AnimationPlayFinish() => m_UIBase.AnimationPlayFinish();

    public void SetAnimationCallBack(LuaFunction? luaFunction) => m_UIBase.SetAnimationCallBack(luaFunction);

    public void StopUIAnimtion() => m_UIBase.StopUIAnimtion();

    public GameObject? GetChild(int index) => m_UIBase.GetChild(index);

    public GameObject? GetParent() => m_UIBase.GetParent();

    public int GetChildCount() => m_UIBase.GetChildCount();

    public void SetGuideEvent(LuaFunction? luaFunction) => m_UIBase.SetGuideEvent(luaFunction);
}
