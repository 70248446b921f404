using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Text;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// Lua's handle on a rich mesh text on its node (a UI mesh text or a world label): text, font asset by name,
/// colour, its animated text effect on and off, and opening the link under a pointer. It receives no pointer
/// events itself; Lua forwards them.
/// </summary>
public sealed class UGF_MeshText : Behaviour, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;
    private Color? __OriginalColor;
    private string? _requestedFont;

    public UGF_UIBase m_UIBase => _UIBase is { IsAlive: true } ? _UIBase : _UIBase = GetComponent<UGF_UIBase>() ?? GameObject.AddComponent<UGF_UIBase>();

    public MeshText? m_MeshTextUI => GetComponent<MeshText>();

    public MeshTextLabel? m_MeshTextLabel => GetComponent<MeshTextLabel>();

    public void SetText(string? text)
    {
        if (m_MeshTextUI is { } ui) ui.Content = text ?? string.Empty;
        else if (m_MeshTextLabel is { } label) label.Content = text ?? string.Empty;
    }

    /// <summary>Loads the font asset <paramref name="fontName"/> and draws with it; a failed load is ignored.</summary>
    public void SetFont(string fontName)
    {
        var assetName = AssetUtility.GetFontAsset(fontName);
        _requestedFont = assetName;
        AssetUtility.LoadAsset(assetName, info =>
        {
            if (!IsAlive || _requestedFont != assetName) return;
            var asset = info.obj as FontAsset ?? (info.obj is Font font ? FontAsset.FromFont(font) : null);
            if (asset == null) return;
            if (m_MeshTextUI is { } ui) ui.FontAsset = asset;
            else if (m_MeshTextLabel is { } label) label.FontAsset = asset;
        }, () => { });
    }

    public void SetColor(Color color)
    {
        if (m_MeshTextUI is { } ui) ui.Color = color;
        else if (m_MeshTextLabel is { } label) label.Color = color;
    }

    public void SetColor(float r, float g, float b, float a) => SetColor(new Color(r, g, b, a));

    /// <summary>Turns the node's animated text effect on, or off with the text's original colour back.</summary>
    public void IsOpenMeshTextEffect(bool isOpen)
    {
        if (GetComponent<TextWaveEffect>() is not { } effect) return;
        effect.Enabled = isOpen;
        if (!isOpen && __OriginalColor is { } color) SetColor(color);
    }

    /// <summary>Opens the link under the pointer (seen by the main camera) with the system's URL handler (http, https and mailto only).</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        var camera = Camera.Main;
        var link = m_MeshTextUI is { } ui ? ui.FindLinkAt(eventData.Position, camera)
            : m_MeshTextLabel is { } label && camera != null ? label.FindLinkAt(eventData.Position, camera) : null;
        if (link != null) GameObject.World.App.UrlOpener.Open(link);
    }

    public GameObject m_GameObject => m_UIBase.m_GameObject;

    public Transform m_Transform => m_UIBase.m_Transform;

    public RectTransform? m_RectTransform => m_UIBase.m_RectTransform;

    public Animator? m_Animator => m_UIBase.m_Animator;

    public LuaFunction? m_AnimationStopCallBack { get => m_UIBase.m_AnimationStopCallBack; set => m_UIBase.m_AnimationStopCallBack = value; }

    public bool m_AniamtionAutoClose { get => m_UIBase.m_AniamtionAutoClose; set => m_UIBase.m_AniamtionAutoClose = value; }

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

    public void SetOffset(Vector2 offsetMax, Vector2 offsetMin) => m_UIBase.SetOffset(offsetMax, offsetMin);

    public void SetInsetAndSizeFromParentEdge(int edge, float inset, float size) => m_UIBase.SetInsetAndSizeFromParentEdge(edge, inset, size);

    public void SetHeight(float height) => m_UIBase.SetHeight(height);

    public float GetHeight() => m_UIBase.GetHeight();

    public float GetWidth() => m_UIBase.GetWidth();

    public void SetWidth(float width) => m_UIBase.SetWidth(width);

    public void SetSize(float width, float height) => m_UIBase.SetSize(width, height);

    public float OpenUIAnimtion(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null, Action? action = null, float skiptime = 0f) => m_UIBase.OpenUIAnimtion(name, speed, autoStop, luaFunction, action, skiptime);

    public void AnimationPlayFinish() => m_UIBase.AnimationPlayFinish();

    public void SetAnimationCallBack(LuaFunction? luaFunction) => m_UIBase.SetAnimationCallBack(luaFunction);

    public void StopUIAnimtion() => m_UIBase.StopUIAnimtion();

    public GameObject? GetChild(int index) => m_UIBase.GetChild(index);

    public GameObject? GetParent() => m_UIBase.GetParent();

    public int GetChildCount() => m_UIBase.GetChildCount();

    public void SetGuideEvent(LuaFunction? luaFunction) => m_UIBase.SetGuideEvent(luaFunction);

    protected override void Awake() => __OriginalColor = m_MeshTextUI?.Color ?? m_MeshTextLabel?.Color;
}
