using System.Numerics;
using Engine.Core;
using Engine.Serialization;
using Engine.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// A carousel: items stand on a (possibly tilted) ellipse, the front one largest and drawn on top. The ring turns by
/// auto-rotation, by dragging (a fast release flicks it on, slowing down), or by a jump that turns a chosen item to
/// the front and then eases it into the exact centre. Items are copies of one <see cref="UGF_CircleListCell"/>
/// template. The ring moves in the frame update on real time, so it keeps moving while game time is paused.
/// </summary>
public sealed class UGF_CircleList : Behaviour, IUGF_UIBase, IPointerDownHandler, IPointerUpHandler, IDragHandler, IBeginDragHandler, IEndDragHandler,
    IPointerClickHandler
{
    /// <summary>Drag conversion factor: radians per canvas unit along the ring, before <see cref="Speed"/>.</summary>
    public const float SpeedArg = 0.01f;

    private const float TwoPi = MathF.PI * 2f;
    private const float CentredScale = 0.99f;

    [Serialized] private List<RectTransform> mItemTransformList = new();
    private readonly List<RectTransform> mAssistmItemTransformList = new();
    // A comparison, not a comparer: sorting by a comparer makes a delegate per call. Items mirrored across the
    // ring's axis can share a scale; the left one goes first, so their order does not depend on the sort.
    private static readonly Comparison<RectTransform> s_byScale = static (a, b) =>
    {
        var c = a.LocalScale.X.CompareTo(b.LocalScale.X);
        return c != 0 ? c : a.AnchoredPosition.X.CompareTo(b.AnchoredPosition.X);
    };

    public float CenterX;
    public float CenterY;
    public float RadiusX = 400f;
    public float RadiusY = 130f;
    public float MinScale = 0.5f;
    public float MaxScale = 1f;

    /// <summary>Auto-rotation speed (radians per second) and drag factor.</summary>
    public float Speed = 0.5f;

    /// <summary>Angle spacing: 1 spaces items evenly, smaller values crowd the back and spread the front.</summary>
    public float AdjustArg = 0.5f;

    /// <summary>Tilt of the ellipse, radians.</summary>
    public float OriginalRotation;

    public bool IsAutoRotate;
    public bool IsCanDrag = true;

    /// <summary>Jump turning speed, radians per second.</summary>
    public float JumpSpeed = 4f;

    public UGF_CircleListCell? ListCell;
    public bool NeedAdjustToCentre = true;

    /// <summary>A jumping item whose anchored X is below this is reported to the jump-over slot every frame.</summary>
    public float JumpOverPosX;

    /// <summary>X at which an off-centre jump switches to easing.</summary>
    public float BeginPingPangPosX;

    /// <summary>Jumps end by easing once the item turns back past <see cref="BeginPingPangPosX"/>.</summary>
    public bool isCenterOff;

    /// <summary>Between begin-drag and end-drag.</summary>
    public bool IsDrag;

    public readonly LuaCall m_LuaRefreshDelegate = LuaCall.Create(null);
    public readonly LuaCall m_LuaSelectDelegate = LuaCall.Create(null);
    public readonly LuaCall m_LuaClickDelegate = LuaCall.Create(null);
    public readonly LuaCall m_LuaOnPressDelegate = LuaCall.Create(null);
    public readonly LuaCall m_LuaDragDelegate = LuaCall.Create(null);
    public readonly LuaCall m_LuaRotateDelegate = LuaCall.Create(null);
    public readonly LuaCall m_JumpOverPosXDelegate = LuaCall.Create(null);

    private UGF_UIBase? _UIBase;
    private float m_AdjustMaxWith;
    private Tween? DragTween;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    /// <summary>The items in ring order; an item's place sets its angle.</summary>
    public List<RectTransform> ItemTransformList => mItemTransformList;

    /// <summary>Ring rotation in [0, 2π).</summary>
    public float mRotateAngle { get; private set; }

    /// <summary>2π over the item count.</summary>
    public float mDeltaAngle { get; private set; }

    /// <summary>A press that may drag is under way, or a flick followed it; auto-rotation waits.</summary>
    public bool mIsDragging { get; private set; }

    /// <summary>The item treated as the centre one.</summary>
    public RectTransform? CenterObj { get; private set; }

    /// <summary>The item being turned to the front.</summary>
    public RectTransform? JumpToObj { get; private set; }

    public MoveDirection JumpDirection { get; private set; } = MoveDirection.Left;

    /// <summary>The easing into the exact centre is running.</summary>
    public bool AdjustToCentre { get; private set; }

    public float AdjustSpeed { get; private set; }

    /// <summary>An item whose anchored X lies strictly between <see cref="AdjustMinX"/> and this is centred.</summary>
    public float AdjustMaxX { get; private set; } = 5f;

    public float AdjustMinX { get; private set; } = -5f;

    /// <summary>Easing speed at distance <see cref="AdjustMaxWith"/>.</summary>
    public float AdjustMaxSpeed { get; private set; } = 4f;

    /// <summary>Half the widget's width: set by <see cref="Init"/>, read from the rect until then.</summary>
    public float AdjustMaxWith => m_AdjustMaxWith > 0 ? m_AdjustMaxWith : (GameObject.RectTransform?.Rect.Width ?? 0f) / 2f;

    public MoveDirection AdjustDirection { get; private set; } = MoveDirection.Left;

    public bool IsSetAdjustDirection { get; private set; }

    public MoveDirection SetAdjustDirection { get; private set; } = MoveDirection.Left;

    /// <summary>Release speed (screen units per millisecond) above which a release flicks the ring.</summary>
    public float DragEnterAutoMoveSpeed { get; private set; } = 1f;

    /// <summary>Real time of the press.</summary>
    public float DragBeginTime { get; private set; }

    public float DragStopSpeed { get; private set; }

    public float DragRotateInitialVelocity { get; private set; } = 1f;

    /// <summary>Current flick speed, radians per second.</summary>
    public float DragRotateSpeed { get; private set; }

    public float DragMaxRotateSpeed { get; private set; } = 4f;

    public Vector2 DragBeginPos { get; private set; } = Vector2.One;

    /// <summary>A flick is running.</summary>
    public bool DragAutoRotate { get; private set; }

    public MoveDirection DrageRotateDirection { get; private set; } = MoveDirection.Left;

    public float LastJumpPosX { get; private set; }

    public float LastFarmPosX { get; private set; }

    /// <summary>An off-centre jump has switched to easing.</summary>
    public bool isSetOffPosx { get; private set; }

    private bool CanDragRing => IsCanDrag && mItemTransformList.Count >= 2;

    private float Now => (float)GameObject.World.Time.RealTime;

    // Items.

    /// <summary>Loads the form template <paramref name="path"/> and takes its cell as the item template; a failed load leaves it unset.</summary>
    public void LoadListCellPrefab(string path, LuaFunction? callBack)
    {
        AssetUtility.LoadAsset(AssetUtility.GetUIFormAsset(path), info =>
        {
            if (!IsAlive || info.obj is not Template template) return;
            var node = template.Instantiate(Transform);
            node.SetActive(false);
            if (node.GetComponent<UGF_CircleListCell>() is not { } cell)
            {
                Engine.Logging.Log.Warning($"UGF_CircleList '{GameObject.Name}': '{path}' has no UGF_CircleListCell; no items can be made.");
                Destroy(node);
                return;
            }
            ListCell = cell;
            if (callBack is { IsAlive: true }) callBack.Call();
        }, static () => { });
    }

    /// <summary>Adds <paramref name="count"/> items, selects the first and takes half the widget's width as the easing width.</summary>
    public void Init(int count)
    {
        for (var i = 0; i < count; i++) GetItem();
        SetSelectIndex(0);
        m_AdjustMaxWith = (GameObject.RectTransform?.Rect.Width ?? 0f) / 2f;
    }

    /// <summary>Replaces every item by <paramref name="count"/> new ones and selects the first.</summary>
    public void ResetCount(int count)
    {
        DestroyItems();
        for (var i = 0; i < count; i++) GetItem();
        if (count <= 0) mRotateAngle = 0;
        SetSelectIndex(0);
    }

    public void Clear()
    {
        DestroyItems();
        mRotateAngle = 0;
        AdjustToCentre = false;
    }

    /// <summary>Adds a copy of the cell template; nothing without one.</summary>
    public void GetItem()
    {
        if (ListCell is not { IsAlive: true } template) return;
        var copy = Template.Clone(template.GameObject, Transform);
        copy.SetActive(true);
        var cell = copy.GetComponent<UGF_CircleListCell>()!;
        cell.SetCircleList(this);
        AddItem(copy.RectTransform!);
    }

    /// <summary>Appends <paramref name="item"/> to the ring, names and numbers its cell and lets Lua fill it.</summary>
    public void AddItem(RectTransform item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Adopt(item);
        mItemTransformList.Add(item);
        mAssistmItemTransformList.Add(item);
        UpdateSpacing();
        SetPosiztionByDistance();
        var dataIndex = mItemTransformList.Count - 1;
        item.GameObject.Name = item.GameObject.Name + "_" + dataIndex;
        if (item.GameObject.GetComponent<UGF_CircleListCell>() is not { } cell) return;
        cell.dataIndex = dataIndex;
        m_LuaRefreshDelegate.Call(cell, dataIndex);
        cell.m_OnClickCallBackFunc.Set = m_LuaClickDelegate.Get;
        cell.m_OnLongPressCallBackFunc.Set = m_LuaOnPressDelegate.Get;
    }

    public void RemoveItem(RectTransform item)
    {
        if (item == null || !mItemTransformList.Remove(item)) return;
        mAssistmItemTransformList.Remove(item);
        Forget(item);
        Destroy(item.GameObject);
        UpdateSpacing();
        SetPosiztionByDistance();
    }

    /// <summary>Puts <paramref name="item"/> into the ring at <paramref name="index"/> (no number, name or Lua call).</summary>
    public void InsertItem(int index, RectTransform item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (index < 0 || index > mItemTransformList.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The ring has {mItemTransformList.Count} items.");
        Adopt(item);
        mItemTransformList.Insert(index, item);
        mAssistmItemTransformList.Add(item);
        UpdateSpacing();
        SetPosiztionByDistance();
    }

    /// <summary>Appends every item of <paramref name="list"/> and lays the ring out once (no numbers, names or Lua calls).</summary>
    public void BatchAddItem(List<RectTransform> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (var item in list)
        {
            Adopt(item);
            mItemTransformList.Add(item);
            mAssistmItemTransformList.Add(item);
        }
        UpdateSpacing();
        SetPosiztionByDistance();
    }

    // Selection.

    /// <summary>
    /// Stops every motion and turns the item whose cell has <paramref name="index"/> to the front, or reports it at once
    /// when it already is centred. An index that no item has stops the motions and does nothing more.
    /// </summary>
    public void SetSelectIndex(int index)
    {
        IsAutoRotate = false;
        DragAutoRotate = false;
        JumpToObj = null;
        isSetOffPosx = false;
        if (index >= mItemTransformList.Count || FindItem(index) is not { } item) return;
        if (item != CenterObj || CenterObj.LocalScale.X < CentredScale)
        {
            CenterObj = JumpToObj = item;
            JumpDirection = IsSetAdjustDirection ? SetAdjustDirection
                : CrossZ(Transform.Position, item.Position) > 0 ? MoveDirection.Left : MoveDirection.Right;
            LastFarmPosX = item.AnchoredPosition.X;
        }
        else if (item.GameObject.GetComponent<UGF_CircleListCell>() is { } cell)
        {
            m_LuaSelectDelegate.Call(cell, cell.dataIndex);
        }
    }

    /// <summary>List position of the item with the largest scale (the last of equal ones); 0 when empty.</summary>
    public int GetCenterIndex()
    {
        var best = 0;
        for (var i = 1; i < mItemTransformList.Count; i++)
            if (mItemTransformList[i].LocalScale.X >= mItemTransformList[best].LocalScale.X) best = i;
        return best;
    }

    /// <summary>The centre item's data index, -1 before any.</summary>
    public int GetSelectindex() => CenterObj is { IsAlive: true } centre && centre.GameObject.GetComponent<UGF_CircleListCell>() is { } cell ? cell.dataIndex : -1;

    public float AddToRotateAngle(float delt)
    {
        mRotateAngle = Wrap(mRotateAngle + delt);
        return mRotateAngle;
    }

    /// <summary>Takes the largest item as the centre one and, when it is off the front, jumps to it.</summary>
    public void AlignCenter()
    {
        if (mItemTransformList.Count == 0 || JumpToObj != null) return;
        var centre = mItemTransformList[0];
        foreach (var item in mItemTransformList)
            if (item.LocalScale.X > centre.LocalScale.X) centre = item;
        CenterObj = centre;
        if (centre.LocalScale.X >= CentredScale) return;
        JumpToObj = centre;
        JumpDirection = IsSetAdjustDirection ? SetAdjustDirection
            : CrossZ(centre.Position, Transform.Position) > 0 ? MoveDirection.Left : MoveDirection.Right;
    }

    // Settings.

    public void SetAutoMove(bool isAutoMove) => IsAutoRotate = isAutoMove;

    public void SetCanDrag(bool canDrag) => IsCanDrag = canDrag;

    public void SetJumpSpeed(float speed) => JumpSpeed = speed;

    public void SetNeedAdjustToCentre(bool isTrue) => NeedAdjustToCentre = isTrue;

    public void SetMinXAndMaxXValue(float minx, float maxx)
    {
        AdjustMinX = minx;
        AdjustMaxX = maxx;
    }

    public void SetItemSetAdjustDirection(bool isAdjust, MoveDirection direction)
    {
        IsSetAdjustDirection = isAdjust;
        SetAdjustDirection = direction;
    }

    public void SetRefreshDelegate(LuaFunction? luaFunction) => m_LuaRefreshDelegate.Set = luaFunction;

    public void SetSelectDelegate(LuaFunction? luaFunction) => m_LuaSelectDelegate.Set = luaFunction;

    public void SetClickDelegate(LuaFunction? luaFunction) => m_LuaClickDelegate.Set = luaFunction;

    public void SetOnPressDelegate(LuaFunction? luaFunction) => m_LuaOnPressDelegate.Set = luaFunction;

    public void SetDragDelegate(LuaFunction? luaFunction) => m_LuaDragDelegate.Set = luaFunction;

    public void SetRotateDelegate(LuaFunction? luaFunction) => m_LuaRotateDelegate.Set = luaFunction;

    public void SetJumpOverPosDelegate(LuaFunction? luaFunction) => m_JumpOverPosXDelegate.Set = luaFunction;

    // Layout.

    /// <summary>Places and scales every item on the ellipse, draws larger ones later and tells Lua the ring rotated.</summary>
    public void SetPosiztionByDistance()
    {
        var n = mItemTransformList.Count;
        if (n == 0) return;
        float cosTilt = MathF.Cos(OriginalRotation), sinTilt = MathF.Sin(OriginalRotation);
        var k = AdjustArg;
        for (var i = 0; i < n; i++)
        {
            var item = mItemTransformList[i];
            var c = mRotateAngle + mDeltaAngle * i;
            if (c > TwoPi) c -= TwoPi;
            float a;
            if (c < MathF.PI)
            {
                a = c * (k + (1 - k) * c / MathF.PI);
            }
            else
            {
                var e = TwoPi - c;
                a = TwoPi - e * (k + (1 - k) * e / MathF.PI);
            }
            float sin = MathF.Sin(a), cos = MathF.Cos(a);
            item.AnchoredPosition = new Vector2(
                CenterX + sin * RadiusX * cosTilt + cos * RadiusY * sinTilt,
                CenterY + cos * RadiusY * cosTilt - sin * RadiusX * sinTilt);
            var t = a < MathF.PI ? a : TwoPi - a;
            var scale = MinScale + t * (MaxScale - MinScale) / MathF.PI;
            item.LocalScale = new Vector3(scale, scale, scale);
            if (item == JumpToObj && (JumpDirection == MoveDirection.Right ? a > MathF.PI : a < MathF.PI)) ReachFront(item);
        }
        SortDrawingOrder();
        m_LuaRotateDelegate.Call();
    }

    /// <summary>Turns the ring by <paramref name="speed"/> radians per second over this frame's real time, and lays it out.</summary>
    private void Rotate(float speed)
    {
        mRotateAngle = Wrap(mRotateAngle + speed * GameObject.World.Time.UnscaledDeltaTime);
        SetPosiztionByDistance();
    }

    /// <summary>Eases the centre item toward the widget's centre, faster the farther it is; ends once it is inside the centre band.</summary>
    private void PingPangAdjustToCentre()
    {
        if (CenterObj is not { IsAlive: true } centre) return;
        var x = centre.AnchoredPosition.X;
        if (x > AdjustMinX && x < AdjustMaxX)
        {
            AdjustToCentre = false;
            KillDragTween();
            return;
        }
        var width = AdjustMaxWith;
        AdjustSpeed = width > 0 ? AdjustMaxSpeed * DistanceToCentre(centre) / width : AdjustMaxSpeed;
        AdjustDirection = IsSetAdjustDirection ? SetAdjustDirection
            : CrossZ(Transform.Position, centre.Position) > 0 ? MoveDirection.Left : MoveDirection.Right;
        Rotate(AdjustSpeed * (int)AdjustDirection);
    }

    protected override void Start()
    {
        // Items authored in the template join the drawing order and the ring's spacing.
        if (mItemTransformList.Count == 0) return;
        mAssistmItemTransformList.Clear();
        mAssistmItemTransformList.AddRange(mItemTransformList);
        UpdateSpacing();
        SetPosiztionByDistance();
    }

    protected override void Update()
    {
        if (mItemTransformList.Count == 0) return;
        if (IsAutoRotate && !mIsDragging && JumpToObj == null) Rotate(-Speed);
        if (DragAutoRotate)
        {
            if (DragRotateSpeed > DragStopSpeed)
            {
                Rotate(DragRotateSpeed * (int)DrageRotateDirection);
                DragRotateSpeed -= GameObject.World.Time.DeltaTime;
            }
            else
            {
                KillDragTween();
                if (JumpToObj == null) AlignCenter();
                Rotate(DragStopSpeed * (int)DrageRotateDirection);
            }
            m_LuaDragDelegate.Call(this);
            return;
        }
        if (JumpToObj is { } jumping && !Jump(jumping)) return;
        if (AdjustToCentre && NeedAdjustToCentre) PingPangAdjustToCentre();
    }

    /// <summary>One frame of a jump; false when the jump ended here and the frame is done.</summary>
    private bool Jump(RectTransform jumping)
    {
        var x = jumping.AnchoredPosition.X;
        if (x > AdjustMinX && x < AdjustMaxX && IsSetAdjustDirection)
        {
            if (LastJumpPosX > x)
            {
                AdjustToCentre = false;
                JumpToObj = null;
                LastJumpPosX = 0;
                return false;
            }
            LastJumpPosX = x;
        }
        if (x < JumpOverPosX && jumping.GameObject.GetComponent<UGF_CircleListCell>() is { } cell) m_JumpOverPosXDelegate.Call(cell, cell.dataIndex);
        if (isCenterOff)
        {
            if (isSetOffPosx)
            {
                PingPangAdjustToCentre();
                return true;
            }
            if (LastFarmPosX > x && x <= BeginPingPangPosX)
            {
                isSetOffPosx = true;
                LastFarmPosX = 0;
                PingPangAdjustToCentre();
                return true;
            }
            if (LastFarmPosX <= x) LastFarmPosX = x;
        }
        if (isSetOffPosx) PingPangAdjustToCentre();
        else Rotate(JumpSpeed * (int)JumpDirection);
        return true;
    }

    // Pointer input.

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanDragRing) return;
        mIsDragging = true;
        DragBeginPos = eventData.Position;
        DragBeginTime = Now;
    }

    public void OnBeginDrag(PointerEventData eventData) => IsDrag = true;

    public void OnDrag(PointerEventData eventData)
    {
        if (!CanDragRing) return;
        AdjustToCentre = false;
        DragAutoRotate = false;
        KillDragTween();
        if (GameObject.RectTransform is not { } rect || !UIGeometry.ScreenToLocal(rect, eventData.Position, eventData.PressEventCamera, out var local)) return;
        var radial = new Vector2(local.Y - CenterY, -(local.X - CenterX));
        if (radial == Vector2.Zero) return;
        var tangent = Vector2.Normalize(radial);
        mRotateAngle = Wrap(mRotateAngle + Vector2.Dot(eventData.Delta, tangent) * Speed * SpeedArg);
        SetPosiztionByDistance();
        m_LuaDragDelegate.Call(this);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        IsDrag = false;
        OnPointerUp(eventData);
    }

    /// <summary>Ends any flick and easing; a slow release centres the nearest item, a fast one flicks the ring on.</summary>
    public void OnPointerUp(PointerEventData eventData)
    {
        DragAutoRotate = false;
        AdjustToCentre = false;
        if (!CanDragRing) return;
        var v = ReleaseSpeed(DragBeginPos, eventData.Position, Now - DragBeginTime);
        if (v <= DragEnterAutoMoveSpeed)
        {
            AlignCenter();
            mIsDragging = false;
            return;
        }
        DrageRotateDirection = IsSetAdjustDirection ? SetAdjustDirection
            : CrossZ(new Vector3(eventData.Position, 0), new Vector3(DragBeginPos, 0)) > 0 ? MoveDirection.Left : MoveDirection.Right;
        DragRotateSpeed = MathF.Min(v, DragMaxRotateSpeed) + DragRotateInitialVelocity;
        DragStopSpeed = DragRotateSpeed * 0.05f;
        DragAutoRotate = true;
        KillDragTween();
        DragTween = Tweens.To(() => DragRotateSpeed, value => DragRotateSpeed = value, 0f, DragRotateSpeed).SetEase(Ease.Linear).SetTarget(this);
    }

    public void OnPointerClick(PointerEventData eventData) { }

    /// <summary>Screen units per millisecond; a release with no time elapsed has speed 0.</summary>
    internal static float ReleaseSpeed(Vector2 from, Vector2 to, float elapsedSeconds) =>
        elapsedSeconds > 0 ? Vector2.Distance(from, to) / (elapsedSeconds * 1000f) : 0f;

    protected override void OnDestroy()
    {
        KillDragTween();
        m_LuaRefreshDelegate.Clear();
        m_LuaSelectDelegate.Clear();
        m_LuaClickDelegate.Clear();
        m_LuaOnPressDelegate.Clear();
        m_LuaDragDelegate.Clear();
        m_LuaRotateDelegate.Clear();
        m_JumpOverPosXDelegate.Clear();
    }

    private void ReachFront(RectTransform item)
    {
        if (item.GameObject.GetComponent<UGF_CircleListCell>() is { } cell) m_LuaSelectDelegate.Call(cell, cell.dataIndex);
        AdjustToCentre = true;
        DragAutoRotate = false;
        JumpToObj = null;
    }

    /// <summary>Moves the items to the end of the widget's children, smallest first, so larger ones are drawn on top.</summary>
    private void SortDrawingOrder()
    {
        mAssistmItemTransformList.Sort(s_byScale);
        var children = Transform.ChildCount;
        var n = mAssistmItemTransformList.Count;
        var inOrder = children >= n;
        for (var i = 0; inOrder && i < n; i++) inOrder = Transform.GetChild(children - n + i) == mAssistmItemTransformList[i];
        if (inOrder) return;
        foreach (var item in mAssistmItemTransformList) item.SetAsLastSibling();
    }

    private void Adopt(RectTransform item)
    {
        if (item.Parent != Transform) item.SetParent(Transform, worldPositionStays: false);
    }

    private void UpdateSpacing() => mDeltaAngle = mItemTransformList.Count > 0 ? TwoPi / mItemTransformList.Count : 0f;

    private void DestroyItems()
    {
        foreach (var item in mItemTransformList)
            if (item.IsAlive) Destroy(item.GameObject);
        mItemTransformList.Clear();
        mAssistmItemTransformList.Clear();
        CenterObj = JumpToObj = null;
        UpdateSpacing();
    }

    /// <summary>Drops the motion state that points at an item leaving the ring.</summary>
    private void Forget(RectTransform item)
    {
        if (CenterObj == item) CenterObj = null;
        if (JumpToObj == item) JumpToObj = null;
    }

    private RectTransform? FindItem(int dataIndex)
    {
        foreach (var item in mItemTransformList)
            if (item.GameObject.GetComponent<UGF_CircleListCell>() is { } cell && cell.dataIndex == dataIndex) return item;
        return null;
    }

    /// <summary>
    /// Horizontal distance from <paramref name="item"/> to the widget in the UI root's coordinates (the widget's own
    /// without a UI camera and root). Only the horizontal part counts: the centre band is horizontal, and with the
    /// front row off the widget's centre the whole distance would keep the speed up and hop over the band for ever.
    /// </summary>
    private float DistanceToCentre(RectTransform item)
    {
        if (GameMain.UICamera is { IsAlive: true } camera && GameMain.UIRoot?.RectTransform is { IsAlive: true } root
            && ToRoot(root, camera, item.Position, out var a) && ToRoot(root, camera, Transform.Position, out var b))
            return MathF.Abs(a.X - b.X);
        return MathF.Abs(item.LocalPosition.X);
    }

    private static bool ToRoot(RectTransform root, Engine.Cameras.Camera camera, Vector3 world, out Vector2 local)
    {
        var screen = camera.WorldToScreenPoint(world);
        return UIGeometry.ScreenToLocal(root, new Vector2(screen.X, screen.Y), camera, out local);
    }

    private void KillDragTween()
    {
        DragTween?.Kill();
        DragTween = null;
    }

    private static float CrossZ(Vector3 a, Vector3 b) => a.X * b.Y - a.Y * b.X;

    private static float Wrap(float angle) => angle - TwoPi * MathF.Floor(angle / TwoPi);
}
