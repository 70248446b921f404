using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Serialization;
using Engine.Text;
using Engine.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// The game's text label. It localizes its authored text once, counts numbers, loads fonts and materials by name,
/// drives an outline, finds where a piece of its text is, and with markup on shows links ("&lt;a link=target&gt;words&lt;/a&gt;",
/// reported to Lua on press and click) and inline images ("&lt;quad name=… width=… height=… /&gt;", child images placed
/// by the layout in the widget's update).
/// </summary>
public class UGF_Text : Text, IUGF_UIBase, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    private readonly List<TextImageSpec> _imageSpecs = new();
    private readonly LuaCall _onLinkClick = LuaCall.Create(null);
    private readonly LuaCall _onLinkDown = LuaCall.Create(null);
    private UGF_UIBase? _UIBase;
    private OutlineScript? outline;
    private TextInlineImages? _images;
    private bool _imagesDirty;
    private string? _requestedFont;

    public Material? m_OriginalMaterial;
    public string? m_MaterialAssetName;
    [Serialized] public GameObject? m_Sound;
    public Tween? m_Tween;
    [Serialized] public bool m_SynFont = true;
    [Serialized] public bool m_UseLocalization = true;
    public bool m_LocalizationFinish;
    [Serialized] public bool m_UseLinkImage;
    [Serialized] public bool m_UseLinkText;
    public string? originText;
    public string customLinkColor = "blue";

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    public OutlineScript m_Outline => outline is { IsAlive: true } ? outline : outline = GetComponent<OutlineScript>() ?? GameObject.AddComponent<OutlineScript>();

    /// <summary>Called with the link's target when a link is clicked (through the guide when one is set).</summary>
    public LuaFunction? onLinkClick
    {
        get => _onLinkClick.Get;
        set => _onLinkClick.Set = value;
    }

    /// <summary>Called with the link's target when a link is pressed (through the guide when one is set).</summary>
    public LuaFunction? onLinkDown
    {
        get => _onLinkDown.Get;
        set => _onLinkDown.Set = value;
    }

    /// <summary>The child images shown over inline-image placeholders, in text order.</summary>
    public IEnumerable<Image> InlineImages => _images?.Shown ?? [];

    /// <summary>Shows <paramref name="newVal"/>; with links or inline images on, its markup is read (an unchanged text does nothing).</summary>
    public void SetText(string? newVal)
    {
        newVal ??= string.Empty;
        if (!m_UseLinkImage && !m_UseLinkText)
        {
            Content = newVal;
            return;
        }
        if (newVal.Length == 0)
        {
            if (Content.Length == 0) return;
        }
        else if (newVal == originText)
        {
            return;
        }
        originText = newVal;
        SupportLinkMarkup = m_UseLinkText;
        Content = TextMarkup.ToDisplay(newVal, m_UseLinkText, m_UseLinkImage, customLinkColor, _imageSpecs,
            warning => Log.Warning($"UGF_Text '{GameObject.Name}': {warning}"));
        _imagesDirty = true;
    }

    /// <summary>The displayed text.</summary>
    public string GetText() => Content;

    /// <summary>Shows the localized string of the key <paramref name="text"/>, once.</summary>
    public void LoadLocalizationText(string? text)
    {
        if (string.IsNullOrEmpty(text) || !m_UseLocalization || m_LocalizationFinish) return;
        if (GameMain.Localization is not { } localization) return;
        SetText(localization.GetString(text));
        m_LocalizationFinish = true;
    }

    public void SetTextSize(int size) => FontSize = size;

    /// <summary>0 upper left, 1 upper centre, ... 8 lower right; other values are ignored.</summary>
    public void SetAlignment(int type)
    {
        if (type is >= 0 and <= (int)ContentAlignment.LowerRight) Alignment = (ContentAlignment)type;
    }

    public void SetTextAlignMent(ContentAlignment alignment) => Alignment = alignment;

    /// <summary>Loads the font asset <paramref name="fontName"/> (a file name with extension) and draws with it; a failed load is ignored.</summary>
    public void SetFont(string fontName)
    {
        var assetName = AssetUtility.GetFontAsset(fontName);
        _requestedFont = assetName;
        AssetUtility.LoadAsset(assetName, info =>
        {
            if (!IsAlive || _requestedFont != assetName) return;
            if (info.obj is Font font) Font = font;
            else if (info.obj is FontAsset asset && asset.Font != null) Font = asset.Font;
        }, () => { });
    }

    /// <summary>
    /// Counts from <paramref name="startNum"/> to <paramref name="endNum"/>, showing each value (G7, left-padded with
    /// zeros to <paramref name="saveIntCount"/> characters after any sign) and passing it to <paramref name="updateFunction"/>.
    /// </summary>
    public void JumpToNumber(float startNum, float endNum, float duration, int decimalPlace = 0, int saveIntCount = 0,
        LuaFunction? luaFunction = null, LuaFunction? updateFunction = null)
    {
        StopJumpNumber();
        var decimals = Math.Clamp(decimalPlace, 0, TweenTool.MaxDecimalPlace);
        m_Tween = TweenTool.DoNumber(startNum, endNum, duration, decimalPlace, value =>
        {
            SetText(NumberText(value, saveIntCount));
            TweenTool.CallAlive(updateFunction, Math.Round((double)value, decimals), decimals); // the float's own digits, not its binary tail
        }, () =>
        {
            StopJumpNumber();
            if (luaFunction is { IsAlive: true }) luaFunction.Call();
        });
    }

    /// <summary>Kills the running count where it is.</summary>
    public void StopJumpNumber()
    {
        m_Tween?.Kill();
        m_Tween = null;
    }

    public void PlayUISound()
    {
        if (m_Sound != null && GameMain.Sound is { } sound) sound.PlayUISound(m_Sound.Name);
    }

    public void SetColor(Color color) => Color = color;

    public void SetColor(float r, float g, float b, float a) => Color = new Color(r, g, b, a);

    /// <summary>Colour from "#RRGGBB", "#RRGGBBAA" or a colour name; anything else is refused with a warning.</summary>
    public void SetColor(string colorStr)
    {
        if (colorStr != null && Color.TryParseHtml(colorStr, out var color)) Color = color;
        else Log.Warning($"UGF_Text '{GameObject.Name}': '{colorStr}' is not a colour; the colour is kept.");
    }

    public void SetOutlineColor(float r, float g, float b, float a) => m_Outline.SetOutLineColor(new Color(r, g, b, a));

    /// <summary>Turns the outline on or off; turned on, a text without an outline material gets its own.</summary>
    public void SetOutlineEnable(bool isEnable)
    {
        var effect = m_Outline;
        effect.Enabled = isEnable;
        if (isEnable) effect.EnsureMaterial();
        SetVerticesDirty();
    }

    /// <summary>
    /// Refreshes an enabled outline on the node without adding one; an outline is drawn by a material of its own,
    /// which templates cannot carry, so the first refresh makes it.
    /// </summary>
    internal void RefreshOutline()
    {
        if (GetComponent<OutlineScript>() is { Enabled: true } effect) effect.EnsureMaterial();
    }

    public void SetOutLineWidth(int width) => m_Outline.SetOutLineWidth(width);

    public void SetOutLineTopColor(float r, float g, float b, float a) => m_Outline.SetTopColor(new Color(r, g, b, a));

    public void SetOutLineBottomColor(float r, float g, float b, float a) => m_Outline.SetBottomColor(new Color(r, g, b, a));

    public void SetOutLineUseGradColor(bool isUse) => m_Outline.SetUseGradColor(isUse);

    /// <summary>Swaps the material by asset name (empty: the default); only the latest request is applied when it arrives.</summary>
    public void SetMaterial(string? MaterialsAsset, LuaFunction? callBack = null)
    {
        if (m_OriginalMaterial == null && Material != null) m_OriginalMaterial = new Material(Material);
        if (string.IsNullOrEmpty(MaterialsAsset))
        {
            m_MaterialAssetName = null;
            Material = null;
            return;
        }
        m_MaterialAssetName = MaterialsAsset;
        AssetUtility.LoadAsset(MaterialsAsset, info =>
        {
            if (!IsAlive || info.AssetName != m_MaterialAssetName || info.obj is not Material material) return;
            Material = material;
            if (callBack is { IsAlive: true }) callBack.Call();
        }, () => { });
    }

    public void RestoreMaterial()
    {
        m_MaterialAssetName = null;
        Material = m_OriginalMaterial;
    }

    /// <summary>
    /// World position of the middle of the first occurrence of <paramref name="strFragment"/> among the displayed
    /// characters (markup excluded), from the layout; the text's own position when it does not occur.
    /// </summary>
    public Vector3 GetPosAtText(string? strFragment)
    {
        if (string.IsNullOrEmpty(strFragment)) return Transform.Position;
        var layout = CurrentLayout;
        var characters = layout.Characters;
        var shown = new System.Text.StringBuilder(characters.Count);
        foreach (var c in characters) shown.Append(Content[c.SourceIndex]);
        var i = shown.ToString().IndexOf(strFragment, StringComparison.Ordinal);
        if (i < 0) return Transform.Position;
        var first = layout.GetCharacterBounds(i);
        var last = layout.GetCharacterBounds(i + strFragment.Length - 1);
        var middle = (first.Center + last.Center) / 2f;
        return Transform.TransformPoint(new Vector3(middle, 0f));
    }

    /// <summary>Takes effect at the next change of the text.</summary>
    public void SetLinkColor(string c) => customLinkColor = c;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (FindLinkAt(eventData.Position, eventData.PressEventCamera) is { } link) m_UIBase.Report(_onLinkClick, link);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (FindLinkAt(eventData.Position, eventData.PressEventCamera) is { } link) m_UIBase.Report(_onLinkDown, link);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
    }

    protected override void Update()
    {
        base.Update();
        if (_imagesDirty)
        {
            _imagesDirty = false;
            if (m_UseLinkImage || _images != null) (_images ??= new TextInlineImages(this)).Show(m_UseLinkImage ? _imageSpecs : []);
        }
        _images?.Place();
    }

    protected override void OnDestroy()
    {
        StopJumpNumber();
        _onLinkClick.Clear();
        _onLinkDown.Clear();
        base.OnDestroy();
    }

    private static string NumberText(float value, int width)
    {
        var text = FloatText.Format(value);
        if (width == 0 || text.Length >= width) return text;
        return text[0] == '-' ? "-" + text[1..].PadLeft(width - 1, '0') : text.PadLeft(width, '0');
    }
}
