using Engine.Animation;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Renderers;
using Engine.Text;
using Engine.UI;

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

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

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

    protected override void Awake() => __OriginalColor = m_MeshTextUI?.Color ?? m_MeshTextLabel?.Color;
}
