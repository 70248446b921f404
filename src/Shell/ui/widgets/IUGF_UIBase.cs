using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// The contract every widget offers Lua: its node, placement as a UI rect, children, a named animation with
/// completion callbacks and the tutorial guide hook. Widgets forward each member to their <see cref="UGF_UIBase"/>.
/// </summary>
public interface IUGF_UIBase
{
    GameObject m_GameObject { get; }

    Transform m_Transform { get; }

    RectTransform? m_RectTransform { get; }

    Animator? m_Animator { get; }

    LuaFunction? m_AnimationStopCallBack { get; set; }

    bool m_AniamtionAutoClose { get; set; }

    GameObject GetGameObject();

    void SetActive(bool isShow);

    Vector3 GetPosition();

    void SetPosition(float x, float y, float z);

    Vector3 GetLocalPosition();

    void SetLocalPosition(float x, float y, float z);

    Vector3 GetRotation();

    void SetRoation(float x, float y, float z);

    Vector3 GetLocalRoation();

    void SetLocalRoation(float x, float y, float z);

    void SetScale(float x, float y, float z);

    Vector3 GetScale();

    float GetAnchoredPositionX();

    float GetAnchoredPositionY();

    /// <summary>Writes the anchored position's y (Lua relies on the crossed axes).</summary>
    void SetAnchoredPositionX(float val);

    /// <summary>Writes the anchored position's x (Lua relies on the crossed axes).</summary>
    void SetAnchoredPositionY(float val);

    void SetAnchoredPositionXY(float xVal, float yVal);

    void SetAnchor(Vector2 anchorMin, Vector2 anchorMax);

    void SetPivot(Vector2 pivot);

    void SetOffset(Vector2 offsetMax, Vector2 offsetMin);

    /// <summary><paramref name="edge"/>: 0 left, 1 right, 2 top, 3 bottom.</summary>
    void SetInsetAndSizeFromParentEdge(int edge, float inset, float size);

    void SetHeight(float height);

    float GetHeight();

    float GetWidth();

    void SetWidth(float width);

    void SetSize(float width, float height);

    /// <summary>Plays a named state through the wired animator helper; returns its length in seconds.</summary>
    float OpenUIAnimtion(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null, Action? action = null, float skiptime = 0f);

    void AnimationPlayFinish();

    void SetAnimationCallBack(LuaFunction? luaFunction);

    void StopUIAnimtion();

    GameObject? GetChild(int index);

    GameObject? GetParent();

    int GetChildCount();

    void SetGuideEvent(LuaFunction? luaFunction);
}
