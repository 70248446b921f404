using System.Numerics;
using Engine.Core;
using Engine.Serialization;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// Grows a box of a list cell to its content (<see cref="m_Obj"/>, a text or a content box with a content-size
/// fitter) up to a maximum, so the cell can take its height or width from it.
/// </summary>
public sealed class ListCellSizeAdaption : Behaviour
{
    private RectTransform? __RectTrans;
    private RectTransform? __TextRectTrans;
    private float __TextCacheHeight;
    private float __TextCacheWith;

    /// <summary>The adapted child node.</summary>
    [Serialized] public GameObject? m_Obj;

    /// <summary>Vertical fit: 0 unconstrained, 1 minimum size, 2 preferred size.</summary>
    [Serialized] public int m_VerticalFitFitMode = 2;

    /// <summary>Horizontal fit: 0 unconstrained, 1 minimum size, 2 preferred size.</summary>
    [Serialized] public int m_HorizontalFit;

    /// <summary>This box's height counts when the cell is sized.</summary>
    [Serialized] public bool IsOmitHeight = true;

    /// <summary>This box's width counts when the cell is sized.</summary>
    [Serialized] public bool isOmitWidth;

    /// <summary>Largest height of <see cref="m_Obj"/>; -1 no limit.</summary>
    [Serialized] public float m_MaxAdaptionHeight = -1f;

    /// <summary>Largest width of <see cref="m_Obj"/>; -1 no limit.</summary>
    [Serialized] public float m_MaxAdaptionWidth = -1f;

    [NotSerialized] public ContentSizeFitter? m_ContentSizeFitter;

    public void RefreshSize()
    {
        if (__RectTrans is null || __TextRectTrans is null || m_ContentSizeFitter is null) return;
        m_ContentSizeFitter.VerticalFit = (FitMode)m_VerticalFitFitMode;
        m_ContentSizeFitter.HorizontalFit = (FitMode)m_HorizontalFit;
        LayOut();
        var size = __TextRectTrans.Rect.Size;
        if (m_MaxAdaptionHeight != -1f && size.Y > m_MaxAdaptionHeight)
        {
            m_ContentSizeFitter.VerticalFit = FitMode.Unconstrained;
            __TextRectTrans.SizeDelta = new Vector2(size.X, m_MaxAdaptionHeight);
        }
        size = __TextRectTrans.Rect.Size;
        if (m_MaxAdaptionWidth != -1f && size.X > m_MaxAdaptionWidth)
        {
            m_ContentSizeFitter.HorizontalFit = FitMode.Unconstrained;
            __TextRectTrans.SizeDelta = new Vector2(m_MaxAdaptionWidth, size.Y);
        }
        LayOut();
        size = __TextRectTrans.Rect.Size;
        if (size.Y != __TextCacheHeight || size.X != __TextCacheWith) __RectTrans.SizeDelta = size;
        Cache();
    }

    protected override void Awake()
    {
        __RectTrans = GameObject.RectTransform;
        if (m_Obj is not { IsAlive: true } obj) return;
        __TextRectTrans = obj.RectTransform;
        m_ContentSizeFitter = obj.GetComponent<ContentSizeFitter>() ?? obj.AddComponent<ContentSizeFitter>();
        Cache();
    }

    private void LayOut()
    {
        m_ContentSizeFitter!.SetLayoutHorizontal();
        m_ContentSizeFitter.SetLayoutVertical();
    }

    private void Cache()
    {
        __TextCacheHeight = __TextRectTrans!.Rect.Height;
        __TextCacheWith = __TextRectTrans.Rect.Width;
    }
}
