using System.Numerics;
using Engine.Serialization;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// The game's plain scroll area: fixed scrollbar handle sizes, a callback when the content stops after moving
/// (on one axis or both), and a Lua callback on every content move.
/// </summary>
public sealed class UGF_ScrollRect : ScrollRect, IUGF_UIBase
{
    private const float SameMove = 0.00001f;

    private UGF_UIBase? _UIBase;
    private Action? m_RollEndDelegate;
    private readonly LuaCall m_LuaContentChanageDelegate = LuaCall.Create(null);

    /// <summary>Handle size of the vertical scrollbar, re-imposed after every layout and frame.</summary>
    [Serialized] public float verticalSize = 0.2f;

    /// <summary>Handle size of the horizontal scrollbar, re-imposed after every layout and frame.</summary>
    [Serialized] public float horizontalSize = 0.2f;

    /// <summary>Kept for Lua.</summary>
    public bool IsCanDrag = true;

    /// <summary>The last content position applied; a move to it again is skipped.</summary>
    [NotSerialized] public Vector2 vector2;

    /// <summary>The content is moving (set while any velocity remains).</summary>
    [NotSerialized] public bool IsRoll;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    public void SetRollEndDelegate(Action? action) => m_RollEndDelegate = action;

    public void SetContenPosChanageDelegate(LuaFunction? luaFunction) => m_LuaContentChanageDelegate.Set = luaFunction;

    public void Rebuild(bool executing)
    {
        base.Rebuild();
        ImposeScrollbarSizes();
    }

    public override void Rebuild() => Rebuild(true);

    public bool IsContentFull()
    {
        if (Content is null || ViewRect is not { } view) return false;
        if (Vertical) return view.Rect.Height <= Content.Rect.Height;
        if (Horizontal) return view.Rect.Width <= Content.Rect.Width;
        return false;
    }

    public float GetVerticalNormalizedPosition() => VerticalNormalizedPosition;

    /// <summary>Sets the normalized position along <paramref name="axis"/> (0 horizontal, 1 vertical).</summary>
    public void SetNormalizedPosition(float value, int axis)
    {
        if (axis == 0) HorizontalNormalizedPosition = value;
        else VerticalNormalizedPosition = value;
    }

    /// <summary>How many moves of <paramref name="moveValue"/> the hidden part of the content spans along the area's axis.</summary>
    public float GetViewWithContent(float moveValue)
    {
        if (Content is null || ViewRect is not { } view) return 0f;
        if (Vertical) return (Content.Rect.Height - view.Rect.Height) / moveValue;
        if (Horizontal) return (Content.Rect.Width - view.Rect.Width) / moveValue;
        return 0f;
    }

    protected override void Update()
    {
        if (Velocity.X != 0 || Velocity.Y != 0) IsRoll = true;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ImposeScrollbarSizes();
        if (!IsRoll || Velocity != Vector2.Zero || IsDragging) return;
        IsRoll = false;
        m_RollEndDelegate?.Invoke();
    }

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        if (Vector2.DistanceSquared(position, vector2) <= SameMove * SameMove && Content?.AnchoredPosition == vector2) return;
        base.SetContentAnchoredPosition(position);
        if (Content is { } content) vector2 = content.AnchoredPosition;
        m_LuaContentChanageDelegate.Call();
    }

    private void ImposeScrollbarSizes()
    {
        if (VerticalScrollbar is { IsAlive: true } v) v.Size = verticalSize;
        if (HorizontalScrollbar is { IsAlive: true } h) h.Size = horizontalSize;
    }
}
