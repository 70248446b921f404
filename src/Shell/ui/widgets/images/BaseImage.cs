using Engine.Graphics;
using Engine.Serialization;
using Engine.UI;

namespace GameSpace;

/// <summary>A minimal sprite graphic: the override sprite when set, else the sprite; every point is a valid hit.</summary>
public class BaseImage : Graphic, ILayoutElement
{
    private Sprite? m_Sprite;
    private Sprite? m_OverrideSprite;

    [Serialized]
    public Sprite? sprite
    {
        get => m_Sprite;
        set
        {
            if (ReferenceEquals(m_Sprite, value)) return;
            m_Sprite = value;
            SetAllDirty();
        }
    }

    public Sprite? overrideSprite
    {
        get => m_OverrideSprite;
        set
        {
            if (ReferenceEquals(m_OverrideSprite, value)) return;
            m_OverrideSprite = value;
            SetAllDirty();
        }
    }

    /// <summary>The sprite drawn; a destroyed sprite counts as none.</summary>
    public Sprite? activeSprite => (m_OverrideSprite ?? m_Sprite) is { IsAlive: true } s && s.Texture.IsAlive ? s : null;

    public override Texture? MainTexture => activeSprite?.Texture;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit => (m_Sprite?.PixelsPerUnit ?? 100f) / (Canvas?.ReferencePixelsPerUnit ?? 100f);

    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    public float MinWidth => 0f;

    public float PreferredWidth => activeSprite is { } s ? s.Rect.Width / pixelsPerUnit : 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => activeSprite is { } s ? s.Rect.Height / pixelsPerUnit : 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    /// <summary>Sizes the rect to the active sprite's size in canvas units.</summary>
    public override void SetNativeSize()
    {
        if (activeSprite is not { } s || RectTransform is not { } rt) return;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = s.Rect.Size / pixelsPerUnit;
        SetVerticesDirty();
    }
}
