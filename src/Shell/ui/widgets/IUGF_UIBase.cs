using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// The contract every widget offers Lua: its node, placement as a UI rect, children, a named animation with
/// completion callbacks and the tutorial guide hook. Each member forwards to the node's <see cref="UGF_UIBase"/>,
/// so a widget implements only <see cref="m_UIBase"/> (and whatever it does differently); the Lua binding reaches
/// these bodies through the interface.
/// </summary>
public interface IUGF_UIBase
{
    /// <summary>The node's widget base, added on first use.</summary>
    UGF_UIBase m_UIBase { get; }

    GameObject m_GameObject => m_UIBase.m_GameObject;

    Transform m_Transform => m_UIBase.m_Transform;

    RectTransform? m_RectTransform => m_UIBase.m_RectTransform;

    Animator? m_Animator => m_UIBase.m_Animator;

    LuaFunction? m_AnimationStopCallBack
    {
        get => m_UIBase.m_AnimationStopCallBack;
        set => m_UIBase.m_AnimationStopCallBack = value;
    }

    bool m_AniamtionAutoClose
    {
        get => m_UIBase.m_AniamtionAutoClose;
        set => m_UIBase.m_AniamtionAutoClose = value;
    }

    GameObject GetGameObject() => m_UIBase.GetGameObject();

    void SetActive(bool isShow) => m_UIBase.SetActive(isShow);

    Vector3 GetPosition() => m_UIBase.GetPosition();

    void SetPosition(float x, float y, float z) => m_UIBase.SetPosition(x, y, z);

    Vector3 GetLocalPosition() => m_UIBase.GetLocalPosition();

    void SetLocalPosition(float x, float y, float z) => m_UIBase.SetLocalPosition(x, y, z);

    Vector3 GetRotation() => m_UIBase.GetRotation();

    void SetRoation(float x, float y, float z) => m_UIBase.SetRoation(x, y, z);

    Vector3 GetLocalRoation() => m_UIBase.GetLocalRoation();

    void SetLocalRoation(float x, float y, float z) => m_UIBase.SetLocalRoation(x, y, z);

    void SetScale(float x, float y, float z) => m_UIBase.SetScale(x, y, z);

    Vector3 GetScale() => m_UIBase.GetScale();

    float GetAnchoredPositionX() => m_UIBase.GetAnchoredPositionX();

    float GetAnchoredPositionY() => m_UIBase.GetAnchoredPositionY();

    /// <summary>Writes the anchored position's y (Lua relies on the crossed axes).</summary>
    void SetAnchoredPositionX(float val) => m_UIBase.SetAnchoredPositionX(val);

    /// <summary>Writes the anchored position's x (Lua relies on the crossed axes).</summary>
    void SetAnchoredPositionY(float val) => m_UIBase.SetAnchoredPositionY(val);

    void SetAnchoredPositionXY(float xVal, float yVal) => m_UIBase.SetAnchoredPositionXY(xVal, yVal);

    void SetAnchor(Vector2 anchorMin, Vector2 anchorMax) => m_UIBase.SetAnchor(anchorMin, anchorMax);

    void SetPivot(Vector2 pivot) => m_UIBase.SetPivot(pivot);

    void SetOffset(Vector2 offsetMax, Vector2 offsetMin) => m_UIBase.SetOffset(offsetMax, offsetMin);

    /// <summary><paramref name="edge"/>: 0 left, 1 right, 2 top, 3 bottom.</summary>
    void SetInsetAndSizeFromParentEdge(int edge, float inset, float size) => m_UIBase.SetInsetAndSizeFromParentEdge(edge, inset, size);

    void SetHeight(float height) => m_UIBase.SetHeight(height);

    float GetHeight() => m_UIBase.GetHeight();

    float GetWidth() => m_UIBase.GetWidth();

    void SetWidth(float width) => m_UIBase.SetWidth(width);

    void SetSize(float width, float height) => m_UIBase.SetSize(width, height);

    /// <summary>Plays a named state through the wired animator helper; returns its length in seconds.</summary>
    float OpenUIAnimtion(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null, Action? action = null, float skiptime = 0f) => m_UIBase.OpenUIAnimtion(name, speed, autoStop, luaFunction, action, skiptime);

    void AnimationPlayFinish() => m_UIBase.AnimationPlayFinish();

    void SetAnimationCallBack(LuaFunction? luaFunction) => m_UIBase.SetAnimationCallBack(luaFunction);

    void StopUIAnimtion() => m_UIBase.StopUIAnimtion();

    GameObject? GetChild(int index) => m_UIBase.GetChild(index);

    GameObject? GetParent() => m_UIBase.GetParent();

    int GetChildCount() => m_UIBase.GetChildCount();

    void SetGuideEvent(LuaFunction? luaFunction) => m_UIBase.SetGuideEvent(luaFunction);
}
