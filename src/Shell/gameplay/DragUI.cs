using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// Drags a UI node within limits (content larger than the 1080-wide screen pans without showing its edges), or,
/// with <see cref="CanDrag"/> off, reports horizontal swipes of at least <see cref="DragMove"/> pixels.
/// </summary>
public sealed class DragUI : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float LayoutWidth = 1080f;

    public bool CanDrag = true;

    /// <summary>Smallest horizontal movement, in pixels, that counts as a swipe.</summary>
    public float DragMove = 50f;

    /// <summary>Kept for Lua; no behaviour.</summary>
    public float MoveTime = 1f;

    public Vector3 m_CurPos;
    public Vector3 m_MousePos;
    public float m_OraginPosX;
    public float m_OraginPosY;
    public float screenHeight;
    public float screenWidth;

    /// <summary>Limits from <see cref="LeftBottomPos"/> and <see cref="RightTopPos"/> instead of the screen.</summary>
    public bool IsLimitMove;
    public Vector2 LeftBottomPos;
    public Vector2 RightTopPos;
    public float minX;
    public float maxX;
    public float minY;
    public float maxY;

    /// <summary>While set, drags are ignored.</summary>
    public bool isTweening;

    public readonly LuaCall DragEndDelegate = LuaCall.Create(null);
    public readonly LuaCall DragBeginDelegate = LuaCall.Create(null);
    public readonly LuaCall DragEndDelegate2 = LuaCall.Create(null);
    public readonly LuaCall DragMoveDelegate = LuaCall.Create(null);

    /// <summary>Moves the node while dragging; off, only the delegate hears the position.</summary>
    public bool UpdatePos = true;

    public void SetDragBeginDelegate(LuaFunction? fn) => DragBeginDelegate.Set = fn;

    public void SetDragUpdateDelegate(LuaFunction? fn) => DragMoveDelegate.Set = fn;

    public void SetDragEndDelegate(LuaFunction? fn) => DragEndDelegate.Set = fn;

    public void SetDragEndDelegate2(LuaFunction? fn) => DragEndDelegate2.Set = fn;

    /// <summary>
    /// The limits of the node's local position from its half size: inside the bounds when <see cref="IsLimitMove"/>,
    /// else so that the content covers the screen; each range ordered, so content smaller than the screen moves
    /// within it instead of being pinned.
    /// </summary>
    public void UpdateLimits()
    {
        screenWidth = LayoutWidth;
        screenHeight = LayoutWidth * Screen.Height / Screen.Width;
        var half = (GameObject.RectTransform?.Rect.Size ?? Vector2.Zero) / 2;
        var (x0, x1, y0, y1) = IsLimitMove
            ? (LeftBottomPos.X + half.X, RightTopPos.X - half.X, LeftBottomPos.Y + half.Y, RightTopPos.Y - half.Y)
            : (screenWidth / 2 - half.X, half.X - screenWidth / 2, screenHeight / 2 - half.Y, half.Y - screenHeight / 2);
        (minX, maxX) = (MathF.Min(x0, x1), MathF.Max(x0, x1));
        (minY, maxY) = (MathF.Min(y0, y1), MathF.Max(y0, y1));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var local = Transform.LocalPosition;
        (m_OraginPosX, m_OraginPosY) = (local.X, local.Y);
        m_MousePos = new Vector3(eventData.Position, 0);
        DragBeginDelegate.Call();
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (isTweening || !CanDrag) return;
        var moved = eventData.Position - new Vector2(m_MousePos.X, m_MousePos.Y);
        var x = Math.Clamp(m_OraginPosX + moved.X, minX, maxX);
        var y = Math.Clamp(m_OraginPosY + moved.Y, minY, maxY);
        m_CurPos = new Vector3(x, y, 0);
        if (UpdatePos) Transform.LocalPosition = m_CurPos;
        DragMoveDelegate.Call(new Vector3(eventData.Position, 0), x, y);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var moved = eventData.Position - new Vector2(m_MousePos.X, m_MousePos.Y);
        if (!CanDrag && MathF.Abs(moved.X) >= DragMove && MathF.Abs(moved.X) > MathF.Abs(moved.Y))
            DragEndDelegate.Call(moved.X > 0 ? -1 : 1);
        DragEndDelegate2.Call();
    }

    protected override void Start() => UpdateLimits();

    protected override void OnDestroy()
    {
        DragEndDelegate.Clear();
        DragBeginDelegate.Clear();
        DragEndDelegate2.Clear();
        DragMoveDelegate.Clear();
    }
}
