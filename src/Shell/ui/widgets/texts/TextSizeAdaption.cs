/*
 * Runs a content size fitter on a separate text object, caps the result, and copies the text's
 * size onto this object's own rect. Nothing here calls RefreshSize on its own, so a caller must do
 * so after the text changes. The text size cached by Awake and by each refresh decides whether the
 * next one writes the rect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Serialization;
using Engine.UI;

namespace GameSpace;

/// <summary>Sizes its own rect to its text's fitted size, with optional caps on height and width.</summary>
public sealed class TextSizeAdaption : Behaviour
{
    [Serialized] public GameObject? m_Text;
    [Serialized] public int m_VerticalFit;
    [Serialized] public int m_HorizontalFit;
    [Serialized] public bool IsOmitHeight = true;
    [Serialized] public bool isOmitWidth;
    /// <summary>
    /// Exactly -1 means no cap; 0 is a real cap.
    /// </summary>
    [Serialized] public float m_MaxAdaptionHeight = -1f;
    [Serialized] public float m_MaxAdaptionWidth = -1f;
    private float __CacheHeight;
    private float __CacheWith;
    private float __TextCacheHeight;
    private float __TextCacheWith;

    /// <summary>Fits the text (capped), then gives this rect the text's size when it changed.</summary>
    public void RefreshSize()
    {
        if (m_Text?.RectTransform is not { } textRect || GameObject.RectTransform is not { } rect) return;
        var fitter = m_Text.GetComponent<ContentSizeFitter>() ?? m_Text.AddComponent<ContentSizeFitter>();
        // Modes are set afresh on each call, which undoes an Unconstrained left by an earlier cap.
        // Out-of-range values clamp, so 5 acts as 2.
        fitter.VerticalFit = (FitMode)Math.Clamp(m_VerticalFit, 0, 2);
        fitter.HorizontalFit = (FitMode)Math.Clamp(m_HorizontalFit, 0, 2);
        Fit(fitter);
        if (m_MaxAdaptionHeight != -1f && textRect.Rect.Height > m_MaxAdaptionHeight)
        {
            // The fitter must release the height first, or the next Fit would overwrite the cap:
            // with a cap of 100, a fitted 140 becomes 100 and stays there.
            fitter.VerticalFit = FitMode.Unconstrained;
            textRect.SizeDelta = new Vector2(textRect.Rect.Width, m_MaxAdaptionHeight);
            Fit(fitter);
        }
        if (m_MaxAdaptionWidth != -1f && textRect.Rect.Width > m_MaxAdaptionWidth)
        {
            fitter.HorizontalFit = FitMode.Unconstrained;
            textRect.SizeDelta = new Vector2(m_MaxAdaptionWidth, textRect.Rect.Height);
            Fit(fitter);
        }
        var size = textRect.Rect.Size;
        // Compares with the text's last size, not this rect's, so a size set on this rect
        // elsewhere survives until the text's size changes.
        if (size.Y != __TextCacheHeight || size.X != __TextCacheWith) rect.SizeDelta = size;
        Cache(rect, textRect);
    }

    protected override void Awake()
    {
        if (m_Text?.RectTransform is { } textRect && GameObject.RectTransform is { } rect) Cache(rect, textRect);
    }

    private static void Fit(ContentSizeFitter fitter)
    {
        fitter.SetLayoutHorizontal();
        fitter.SetLayoutVertical();
    }

    private void Cache(RectTransform rect, RectTransform textRect)
    {
        (__CacheWith, __CacheHeight) = (rect.Rect.Width, rect.Rect.Height);
        (__TextCacheWith, __TextCacheHeight) = (textRect.Rect.Width, textRect.Rect.Height);
    }
}
