using Engine.Core;
using Engine.Serialization;
using Engine.UI;

namespace GameSpace;

/// <summary>
/// On a scroll area inside a list's scroll area: routes each drag by its angle, sideways drags to one area and
/// up-and-down drags to the other, so a list nested across another scrolls the way the finger means.
/// </summary>
public sealed class NestedScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _parentLookedUp;
    private ScrollRect? _parentScrollRect;
    private UGF_ScrollView? _parentScrollView;
    private ListView? _listView;

    /// <summary>The nested area scrolls vertically (the enclosing list horizontally).</summary>
    [Serialized] public bool isUpAndDown = true;

    public ScrollRect? m_ThisScrollRect => GetComponent<ScrollRect>();

    public UGF_ScrollView? m_ScrollView => GetComponent<UGF_ScrollView>();

    /// <summary>The nearest scroll area above this node's parent.</summary>
    public ScrollRect? ParentScrollRect
    {
        get
        {
            LookUpParent();
            return _parentScrollRect;
        }
    }

    public UGF_ScrollView? ParentScrollView
    {
        get
        {
            LookUpParent();
            return _parentScrollView;
        }
    }

    public ListView? listView
    {
        get
        {
            LookUpParent();
            return _listView;
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ParentScrollRect?.OnBeginDrag(eventData);
        listView?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (ParentScrollRect is { } parent)
        {
            var delta = eventData.Delta;
            var angle = delta.LengthSquared() == 0 ? 0f : MathF.Acos(Math.Clamp(delta.Y / delta.Length(), -1f, 1f)) * 180f / MathF.PI;
            var sideways = angle is > 45f and < 135f;
            if (Routes(m_ScrollView) && m_ThisScrollRect is { } own) own.Enabled = sideways ? !isUpAndDown : isUpAndDown;
            if (Routes(ParentScrollView)) parent.Enabled = sideways ? isUpAndDown : !isUpAndDown;
            parent.OnDrag(eventData);
        }
        listView?.OnDrag(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (ParentScrollRect is { } parent)
        {
            parent.OnEndDrag(eventData);
            if (Routes(ParentScrollView)) parent.Enabled = true;
        }
        if (m_ThisScrollRect is { } own && Routes(m_ScrollView)) own.Enabled = true;
        listView?.OnEndDrag(eventData);
    }

    /// <summary>A list that takes part in the routing: full and not allowed to drag while not full.</summary>
    private static bool Routes(UGF_ScrollView? list) => list is { CanDragUnFull: false } && list.IsContentFull();

    private void LookUpParent()
    {
        if (_parentLookedUp && (_parentScrollRect is null || _parentScrollRect.IsAlive)) return;
        _parentLookedUp = true;
        _parentScrollRect = Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();
        _parentScrollView = _parentScrollRect?.GetComponent<UGF_ScrollView>();
        _listView = _parentScrollRect?.GetComponent<ListView>();
    }
}
