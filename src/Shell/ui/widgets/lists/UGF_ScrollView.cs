/*
 * Feeds a ListView from Lua: InitList hooks the snap and recycle events and hands over
 * OnGetItemByIndex, which then builds an item for each index the list view asks for. ResetCount
 * and the refresh methods act only through that list view, so InitList has to come before
 * ResetCount. Building an item also records its node in the preprocess set and may queue its index
 * in m_PlayList; load reports empty the first, LateUpdate plays the second. Snap events drive the
 * roll that Update steps, and the drag handlers turn pointer movement into page changes and Lua
 * calls. A long press can freeze all movement until ResetForceMove.
 */
using System.Numerics;
using Engine.Core;
using Engine.Coroutines;
using Engine.UI;
using Lua;

namespace GameSpace;

/// <summary>
/// The list widget Lua fills with data, over the <see cref="ListView"/> of its node: Lua gives the item count and a
/// refresh function; each item built gets its <see cref="UGF_ListCell"/> bound, handed to Lua with its index and
/// given the press functions. Adds paging (one item a page), rolling (item after item until a stop index) and drag
/// reports, holds back the loaded report until every image of the shown cells is in, and plays the cells'
/// staggered entrance.
/// </summary>
public sealed class UGF_ScrollView : Behaviour, IUGF_UIBase, IUGF_PreprocessAsset, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Real-time seconds between a count change in ResetCount and the check that logs the assets
    /// still not loaded.
    /// </summary>
    private const float PreprocessCheckSeconds = 5f;

    private UGF_UIBase? _UIBase;
    private ListView? _listView;
    /// <summary>
    /// Set once by InitList and not cleared here; ResetCount and the roll in Update do nothing
    /// until it is true.
    /// </summary>
    private bool m_InitSuccess;
    private bool isMovingPage;
    /// <summary>
    /// Pointer position at the start of the drag; OnEndDrag subtracts it to get the whole drag
    /// distance.
    /// </summary>
    private Vector2 mousePos;
    /// <summary>
    /// Cell size taken from the template last chosen by SetListPreName; FitToTemplate falls back on
    /// it when an item's own template gives no size.
    /// </summary>
    private float __CellHight;
    private float __CellWidth;
    private int m_SelectIndex = -1;
    private int mPageCount = 5;
    /// <summary>
    /// One mutable object reused for every item: Lua may change its Name before an item is built,
    /// and the name stays in force for later items until something sets it again.
    /// </summary>
    private readonly PreData m_PreData = new();
    /// <summary>
    /// Nearest snap index when the drag began. OnEndDrag turns the page itself only if the index is
    /// still the same, meaning the drag alone did not reach another page.
    /// </summary>
    private int CurShowItemIndex = -1;
    private bool isForceMove;
    private bool scrollRectEnabled = true;
    private bool listLoopViewEnabled = true;
    /// <summary>
    /// Item the list is nearest to, written by OnSnapNearestChanged in Roll mode. A roll step waits
    /// until it equals m_RollNextIndex; both start at 0, so the first step needs no snap event.
    /// </summary>
    private int m_RollCurIndex;
    private int m_RollNextIndex;
    private int m_RollListMaxCount;
    /// <summary>
    /// Index within 0 to m_RollListMaxCount - 1 to stop on; -1 matches no item, so the roll goes
    /// on.
    /// </summary>
    private int m_RollStopIndex = -1;
    private readonly PreprocessAssetSet m_PreprocessAssetDict = new();
    private Action<GameObject>? m_PreprocessFinishCallBack;
    /// <summary>
    /// Data indices of built cells whose entrance is still to play, in build order; LateUpdate
    /// takes them from the front.
    /// </summary>
    private readonly List<int> m_PlayList = new();
    private float m_StartTime;
    /// <summary>
    /// Holds the choice of the latest refresh, move or count change, and so also applies to items
    /// built afterwards by scrolling.
    /// </summary>
    private bool m_NeedPlayAnim = true;
    private ScheduledCall? _check;
    private Action<GameObject>? _cellLoaded;
    /// <summary>
    /// Shared buffer that Cells() clears and refills. Nothing may call Cells() again while a loop
    /// is walking it, because changing a List during enumeration makes the loop throw.
    /// </summary>
    private readonly List<UGF_ListCell> _cells = new();

    public ScrollType scrollListType = ScrollType.Common;
    public float dragDis = 20f;
    public bool CanDragUnFull = true;
    [Engine.Serialization.NotSerialized] public bool m_IsDrag;
    public bool NeedLoad = true;
    public ListCellAnimType m_ListCellAnimType = ListCellAnimType.Null;
    public float m_RowIntervalTime = 0.05f;
    public float m_ColIntervalTime = 0.03f;

    private readonly LuaCall m_LuaRefreshDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaClickDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaDownDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaUpDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaLongPressDelegate = LuaCall.Create(null);
    private readonly LuaCall m_ChangePreDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaChanagePageDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaAddItemEndDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaRefreshEndDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaRefreshOneEndDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaBeginDragDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaEndDragDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaDragDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaDragMoveDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaDragOverTopDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaDragOverBottomDelegate = LuaCall.Create(null);
    private readonly LuaCall m_LuaRecycleDelegate = LuaCall.Create(null);
    private readonly LuaCall m_AssetLoadFinishCallBackLua = LuaCall.Create(null);

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    /// <summary>The list view of this node, found on first use.</summary>
    public ListView? m_ListView => IsNullOrDestroyed(_listView) ? _listView = GetComponent<ListView>() : _listView;

    bool IUGF_PreprocessAsset.NeedLoad => NeedLoad;

    Action<GameObject>? IUGF_PreprocessAsset.PreprocessFinishCallBack
    {
        get => m_PreprocessFinishCallBack;
        set => m_PreprocessFinishCallBack = value;
    }

    private float Now => (float)GameObject.World.Time.RealTime;

    // Lua slots.

    public void SetRefreshDelegate(LuaFunction? luaFunction) => m_LuaRefreshDelegate.Set = luaFunction;

    public void SetClickDelegate(LuaFunction? luaFunction) => m_LuaClickDelegate.Set = luaFunction;

    public void SetDownDelegate(LuaFunction? luaFunction) => m_LuaDownDelegate.Set = luaFunction;

    public void SetUpDelegate(LuaFunction? luaFunction) => m_LuaUpDelegate.Set = luaFunction;

    public void SetLongPressDelegate(LuaFunction? luaFunction) => m_LuaLongPressDelegate.Set = luaFunction;

    public void SetChangePreDelegate(LuaFunction? luaFunction) => m_ChangePreDelegate.Set = luaFunction;

    public void SetRecycleItemDelegate(LuaFunction? luaFunction) => m_LuaRecycleDelegate.Set = luaFunction;

    public void SetRefreshChanagePageDelegate(LuaFunction? luaFunction) => m_LuaChanagePageDelegate.Set = luaFunction;

    public void SetAddItemEndDelegate(LuaFunction? luaFunction) => m_LuaAddItemEndDelegate.Set = luaFunction;

    public void SetRefreshEndDelegate(LuaFunction? luaFunction) => m_LuaRefreshEndDelegate.Set = luaFunction;

    public void SetRefreshOneEndDelegate(LuaFunction? luaFunction) => m_LuaRefreshOneEndDelegate.Set = luaFunction;

    public void SetBeginDragDelegate(LuaFunction? luaFunction) => m_LuaBeginDragDelegate.Set = luaFunction;

    public void SetEndDragDelegate(LuaFunction? luaFunction) => m_LuaEndDragDelegate.Set = luaFunction;

    public void SetDragDelegate(LuaFunction? luaFunction) => m_LuaDragDelegate.Set = luaFunction;

    public void SetDragMoveDelegate(LuaFunction? luaFunction) => m_LuaDragMoveDelegate.Set = luaFunction;

    public void SetDragOverTopDelegate(LuaFunction? luaFunction) => m_LuaDragOverTopDelegate.Set = luaFunction;

    public void SetDragOverBottomDelegate(LuaFunction? luaFunction) => m_LuaDragOverBottomDelegate.Set = luaFunction;

    // The list.

    /// <summary>Starts the list with <paramref name="count"/> items, once; later counts go through <see cref="ResetCount"/>.</summary>
    public void InitList(int count, ListViewInitParam? initParam = null)
    {
        // A second call is ignored, which also keeps the snap listeners from being added twice.
        if (m_InitSuccess || m_ListView is not { } list) return;
        ReleasePreprocessRecords();
        m_PlayList.Clear();
        list.OnSnapNearestChanged.AddListener(OnSnapNearestChanged);
        list.OnSnapFinished.AddListener(OnSnapNearestEnd);
        list.OnItemRecycled = OnItemRecycled;
        list.InitListView(count, OnGetItemByIndex, initParam);
        m_InitSuccess = true;
        // Starts from the first template again, in case Lua switched the name while items were
        // being built; the list needs at least one template here.
        m_PreData.OldName = m_PreData.Name = list.Templates[0].Name;
    }

    /// <summary>
    /// Drops the load records and queued entrances of the previous count first, since the cells are
    /// about to be rebuilt and will register themselves again.
    /// </summary>
    public void ResetCount(int itemCount, bool resetPos = false, int indexPos = 0, bool isRefresh = false, bool isRefreshHeight = false, bool needPlayAnim = true)
    {
        if (!m_InitSuccess || m_ListView is not { } list) return;
        ReleasePreprocessRecords();
        m_PlayList.Clear();
        list.StopUpdate = false;
        m_NeedPlayAnim = needPlayAnim;
        _check?.Cancel(); // the check of the previous count is moot
        _check = null;
        // An unchanged, non-zero count leaves the list length alone and only moves or rebuilds the
        // shown cells. This path ends here, without the add-item-end callback or a new load check.
        if (itemCount != 0 && itemCount == list.ItemTotalCount)
        {
            if (resetPos) GoToIndex(indexPos, true);
            else RefreshCellView(true);
            return;
        }
        list.SetListItemCount(itemCount, resetPos, indexPos, isRefreshHeight);
        if (itemCount != 0 && isRefresh) RefreshCellView(true);
        m_LuaAddItemEndDelegate.Call(this);
        // An empty or inactive list may have no cell to report a load, so the list's own node is
        // reported instead to let the finish callbacks run.
        if (itemCount == 0 || !IsActiveAndEnabled) PreprocessAssetFilishCallBack(GameObject);
        _check = ScheduleCall(CheckNotLoadAsset, PreprocessCheckSeconds, realTime: true);
    }

    public void AddItemToLast()
    {
        // A negative total is left alone, since adding one to it would not append an item.
        if (m_ListView is { IsInitialized: true } list && list.ItemTotalCount >= 0) list.SetListItemCount(list.ItemTotalCount + 1, false, 0, false);
    }

    public void SetSelectIndex(int index, bool needPlayAnim = true)
    {
        m_SelectIndex = index;
        GoToIndex(index, true);
    }

    public int GetSelectIndex() => m_SelectIndex;

    /// <summary>
    /// Moves the item into view with no offset, then tells Lua the refresh is over, just as
    /// RefreshCellView does.
    /// </summary>
    public void GoToIndex(int index, bool needPlayAnim = true)
    {
        m_NeedPlayAnim = needPlayAnim;
        m_ListView?.MovePanelToItemIndex(index, 0f);
        m_LuaRefreshEndDelegate.Call(this);
    }

    public int GetCount() => m_ListView?.ItemTotalCount ?? 0;

    public int GetShowCount() => m_ListView?.ShownItemCount ?? 0;

    public UGF_ListCell? GetCurListCell() => GetListCell(m_SelectIndex);

    /// <summary>
    /// Finds shown items only: an index that is scrolled out of view, or -1 when nothing is
    /// selected, gives null.
    /// </summary>
    public UGF_ListCell? GetListCell(int index) => m_ListView?.GetShownItemByItemIndex(index)?.GetComponent<UGF_ListCell>();

    public void SetListPreName(string name)
    {
        // An unknown name, or a template without a node, leaves both the current name and the
        // fallback size as they were.
        if (m_ListView is not { } list || Template(list, name) is not { Template: { } node }) return;
        m_PreData.Name = name;
        var size = node.RectTransform?.Rect.Size ?? Vector2.Zero;
        (__CellWidth, __CellHight) = (size.X, size.Y);
    }

    public void SetListPreDataPadding(string preName, float padding)
    {
        if (m_ListView is not { } list) return;
        // Matches on the template node's name, where Template() matches on the template's own
        // name, and changes all templates that match.
        foreach (var template in list.Templates)
            if (template.Template is { } node && node.Name == preName) template.Padding = padding;
    }

    public void RefreshCellView(bool needPlayAnim = true)
    {
        m_NeedPlayAnim = needPlayAnim;
        m_ListView?.RefreshAllShownItem();
        m_LuaRefreshEndDelegate.Call(this);
    }

    public void RefreshItemByItemIndex(int index, bool needPlayAnim = true)
    {
        m_NeedPlayAnim = needPlayAnim;
        m_ListView?.RefreshItemByItemIndex(index);
        m_LuaRefreshOneEndDelegate.Call(this);
    }

    /// <summary>
    /// Runs the given function, not the stored refresh function, on the active cells without
    /// rebuilding them. The function must not call back into a method that uses Cells(), as the
    /// loop is walking that buffer.
    /// </summary>
    public void RefreshAllCell(LuaFunction luaFunction, LuaFunction? callBack = null, bool needPlayAnim = true)
    {
        m_NeedPlayAnim = needPlayAnim;
        foreach (var cell in Cells())
            if (cell.GameObject.ActiveInHierarchy) luaFunction.Call(cell, cell.dataIndex);
        _cells.Clear();
        m_LuaRefreshEndDelegate.Call(this);
        callBack?.Call();
    }

    /// <summary>
    /// Runs the stored refresh function on the first active cell with this index, without the
    /// resizing and listener steps of a full build. Returns false when no such cell exists or no
    /// function is set.
    /// </summary>
    public bool RefreshCellByDataIndex(int dataIndex, bool needPlayAnim = true)
    {
        m_NeedPlayAnim = needPlayAnim;
        UGF_ListCell? found = null;
        foreach (var cell in Cells())
        {
            if (!cell.GameObject.ActiveInHierarchy || cell.dataIndex != dataIndex) continue;
            found = cell;
            break;
        }
        // The buffer is emptied before Lua runs, so the refresh function may itself call methods
        // that use Cells().
        _cells.Clear();
        if (found == null || m_LuaRefreshDelegate.Get == null) return false;
        m_LuaRefreshDelegate.Call(found, dataIndex);
        return true;
    }

    public void ResetListView(bool ResetPos = true) => m_ListView?.ResetListView(ResetPos);

    public void OnItemSizeChanged(int itemIndex) => m_ListView?.OnItemSizeChanged(itemIndex);

    public float GetScrollRectPosY() => m_ListView?.Container?.LocalPosition.Y ?? 0f;

    public float GetContentPositionX() => m_ListView?.ScrollArea?.Content?.LocalPosition.X ?? 0f;

    public float GetContentPositionY() => m_ListView?.ScrollArea?.Content?.LocalPosition.Y ?? 0f;

    public float GetVerticalNormalizedPosition() => m_ListView?.ScrollArea?.VerticalNormalizedPosition ?? 0f;

    public void SetStopUpdate(bool update)
    {
        if (m_ListView is { } list) list.StopUpdate = update;
    }

    /// <summary>Whether the items fill the view along the list's axis.</summary>
    public bool IsContentFull()
    {
        if (m_ListView is not { } list || list.ScrollArea is not { } area || list.Container is not { } container) return false;
        // Without a viewport the widget's own rectangle serves as the view. Equal sizes count as
        // full: a view of 600 over a container of 600 gives true.
        var view = area.Viewport?.Rect.Size ?? m_UIBase.m_RectTransform?.Rect.Size ?? Vector2.Zero;
        return list.IsVertical ? view.Y <= container.Rect.Height : view.X <= container.Rect.Width;
    }

    public void SetScrollRectEnabled(bool isActive)
    {
        if (m_ListView?.ScrollArea is { } area) area.Enabled = isActive;
    }

    /// <summary>Freezes the list (a cell's long press): the list view and its scroll area stop, ending any drag and inertia.</summary>
    public void StopMove()
    {
        // A repeated call is ignored; otherwise it would save the already disabled states, and
        // ResetForceMove would restore false.
        if (m_ListView is not { } list || isForceMove) return;
        isForceMove = true;
        listLoopViewEnabled = list.Enabled;
        scrollRectEnabled = list.ScrollArea?.Enabled ?? true;
        list.Enabled = false;
        if (list.ScrollArea is { } area) area.Enabled = false;
    }

    /// <summary>Gives a frozen list back the enabled states it had.</summary>
    public void ResetForceMove()
    {
        if (!isForceMove) return;
        // Cleared before the list check, so the frozen state ends even when the list view is gone.
        isForceMove = false;
        if (m_ListView is not { } list) return;
        list.Enabled = listLoopViewEnabled;
        if (list.ScrollArea is { } area) area.Enabled = scrollRectEnabled;
    }

    public void SetPageCount(int page) => mPageCount = page;

    public int GetPageCount() => mPageCount;

    /// <summary>
    /// Gives 0 outside Paging mode as well as on the first page, so callers need to know the mode
    /// to tell them apart.
    /// </summary>
    public int GetPage() => scrollListType == ScrollType.Paging && m_ListView is { } list ? list.CurSnapNearestItemIndex : 0;

    public bool GetMoveingPage() => scrollListType == ScrollType.Paging && isMovingPage;

    public void OnPageChanage(int pageIndex)
    {
        // Out-of-range pages are ignored here; wrapping from one end to the other is done by
        // OnEndDrag before it calls this.
        if (scrollListType != ScrollType.Paging || m_ListView is not { } list || pageIndex < 0 || pageIndex >= list.ItemTotalCount) return;
        list.SetSnapTargetItemIndex(pageIndex);
    }

    /// <summary>
    /// Clears the stop index but keeps the current position, so the roll carries on from where the
    /// list stands. A count of 0 or less halts it.
    /// </summary>
    public void RestartRoll(int maxCount)
    {
        m_RollListMaxCount = maxCount;
        m_RollStopIndex = -1;
    }

    public void SetRollStopIndex(int index) => m_RollStopIndex = index;

    /// <summary>One roll step: once the list reached the item it was sent to, on to the next unless the stop index came up.</summary>
    public void RollUpdate()
    {
        if (m_RollListMaxCount <= 0 || m_RollCurIndex != m_RollNextIndex || m_ListView is not { } list) return;
        // The list index may run past the item count, so it is wrapped before comparing: with 5
        // items and stop index 2, reaching index 7 gives 7 mod 5 = 2 and the roll stops.
        if (m_RollStopIndex == Mod(m_RollCurIndex, m_RollListMaxCount)) return;
        m_RollNextIndex = m_RollCurIndex + 1;
        list.SetSnapTargetItemIndex(m_RollNextIndex);
    }

    // Preprocessing.

    public void AddToPreprocessAssetDict(GameObject node) => m_PreprocessAssetDict.Add(node);

    /// <summary>
    /// Callback of each built cell, and also called with the list's own node when there are no
    /// cells to wait for. The finish callbacks run only when Report returns true.
    /// </summary>
    public void PreprocessAssetFilishCallBack(GameObject node)
    {
        if (m_PreprocessAssetDict.Report(node)) ReportLoaded();
    }

    public void SetPreprocessFilishCallBack(Action<GameObject>? callback) => m_PreprocessFinishCallBack = callback;

    public void SetAssetLoadFinishCallLua(LuaFunction? luaFunction) => m_AssetLoadFinishCallBackLua.Set = luaFunction;

    public void CheckNotLoadAsset()
    {
        // The scheduled call has now run, so ResetCount has nothing left to cancel.
        _check = null;
        m_PreprocessAssetDict.LogNotLoaded();
    }

    public void SetActive(bool isActive)
    {
        m_UIBase.SetActive(isActive);
        FinishPreprocessing();
    }

    // Drags.

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isMovingPage)
        {
            m_LuaBeginDragDelegate.Call(this);
            m_IsDrag = true;
            CurShowItemIndex = m_ListView?.CurSnapNearestItemIndex ?? -1;
        }
        mousePos = eventData.Position;
    }

    public void OnDrag(PointerEventData eventData) => m_LuaDragDelegate.Call(m_ListView?.CurSnapNearestItemIndex ?? -1);

    public void OnEndDrag(PointerEventData eventData)
    {
        // The drag ends a freeze begun by StopMove: the list gets its enabled states back, and the
        // end-drag callback, swipe and page turn are all skipped.
        if (isForceMove)
        {
            m_IsDrag = false;
            ResetForceMove();
            return;
        }
        m_LuaEndDragDelegate.Call(this);
        m_IsDrag = false;
        if (m_ListView is not { } list) return;
        var delta = eventData.Position - mousePos;
        var cross = list.IsVertical ? delta.X : delta.Y;
        var along = list.IsVertical ? delta.Y : delta.X;
        // A swipe across the list's axis counts when it is longer than dragDis and longer than the
        // movement along the axis. In a vertical list with dragDis 20, a drag of (30, 10) calls
        // Lua with -1 and (-30, 10) with 1.
        if (MathF.Abs(cross) > dragDis && MathF.Abs(cross) > MathF.Abs(along)) m_LuaDragMoveDelegate.Call(cross > 0 ? -1 : 1);
        if (scrollListType == ScrollType.Paging && list.CurSnapNearestItemIndex == CurShowItemIndex && MathF.Abs(along) > dragDis && list.ItemTotalCount > 0)
        {
            // Movement in the positive direction goes to the previous page, and the ends wrap:
            // with 5 items, page 0 goes back to 4 and page 4 goes on to 0.
            var page = along > 0 ? CurShowItemIndex - 1 : CurShowItemIndex + 1;
            if (page < 0) page = list.ItemTotalCount - 1;
            else if (page >= list.ItemTotalCount) page = 0;
            OnPageChanage(page);
        }
        if (list.Arrangement is ListArrangement.TopToBottom or ListArrangement.BottomToTop && list.ScrollArea is { } area)
        {
            // Values outside 0 to 1 mean the content was pulled past an end. Content shorter than
            // the view can rest at exactly 0 or 1, so those values are reported only when the
            // items do not fill the view.
            var v = area.VerticalNormalizedPosition;
            if (v < 0) m_LuaDragOverBottomDelegate.Call();
            else if (v > 1) m_LuaDragOverTopDelegate.Call();
            else if (v == 1 && !IsContentFull()) m_LuaDragOverTopDelegate.Call();
            else if (v == 0 && !IsContentFull()) m_LuaDragOverBottomDelegate.Call();
        }
    }

    // Lifecycle.

    protected override void Awake()
    {
        // Kept as one delegate so that building an item does not allocate a new one each time.
        _cellLoaded = PreprocessAssetFilishCallBack;
        if (m_ListView is { Templates.Count: > 0 } list) SetListPreName(list.Templates[0].Name);
    }

    protected override void Update()
    {
        if (scrollListType == ScrollType.Roll && m_InitSuccess) RollUpdate();
    }

    protected override void LateUpdate()
    {
        if (m_ListCellAnimType == ListCellAnimType.Null || m_PlayList.Count == 0) return;
        var now = Now;
        // At most one queued entry plays per frame, and only after more than m_RowIntervalTime
        // since the last one; this makes the rows enter one after another.
        if (now - m_StartTime <= m_RowIntervalTime) return;
        m_StartTime = now;
        var index = m_PlayList[0];
        m_PlayList.RemoveAt(0);
        // The entry is already removed and the timer restarted, so a cell that has scrolled away
        // is dropped but still uses up its turn.
        if (GetListCell(index) is not { m_AnimationRoot: { } root } cell) return;
        if (m_ListCellAnimType == ListCellAnimType.AllHorizontalFadeIn)
        {
            cell.SubHorizontalFadeIn(0f);
            return;
        }
        // The cells under the animation root enter with growing delays: at 0.03 a column, child 2
        // waits 0.06 seconds. Children without a UGF_ListCell still count towards the delay.
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).GameObject.GetComponent<UGF_ListCell>() is { } sub) sub.SubHorizontalFadeIn(m_ColIntervalTime * i);
    }

    protected override void OnDisable()
    {
        m_IsDrag = false;
        // A disabled list reports its pending loads as finished, so whoever waits on the callbacks
        // is not left waiting.
        if (NeedLoad) FinishPreprocessing();
    }

    protected override void OnDestroy()
    {
        ReleasePreprocessRecords();
        if (m_ListView is { } list)
        {
            list.OnSnapNearestChanged.RemoveListener(OnSnapNearestChanged);
            list.OnSnapFinished.RemoveListener(OnSnapNearestEnd);
        }
    }

    // The item factory and its steps.

    private ListViewItem? OnGetItemByIndex(ListView list, int index)
    {
        if (index < 0) return null;
        // Lua may switch m_PreData.Name here to pick another template for this index, so this has
        // to precede NewListViewItem.
        m_ChangePreDelegate.Call(m_PreData, index);
        var item = list.NewListViewItem(m_PreData.Name);
        var node = item.GameObject;
        var cell = node.GetComponent<UGF_ListCell>() ?? node.AddComponent<UGF_ListCell>();
        cell.dataIndex = index;
        // Nested cells, such as the columns of a row, get this list too, including inactive ones
        // that may be shown later.
        foreach (var inner in node.GetComponentsInChildren<UGF_ListCell>(includeInactive: true)) inner.m_ScrollView = this;
        if (GameObject.GetComponentInParent<Canvas>() is { } canvas)
            foreach (var order in node.GetComponentsInChildren<LocalOrderInLayer>(includeInactive: true)) order.RefreshOrderInLayer(canvas);
        // The node is recorded before the Lua refresh, so a load that finishes during the refresh
        // finds its node already waiting.
        if (NeedLoad)
        {
            AddToPreprocessAssetDict(node);
            cell.ResetAssetLoad(_cellLoaded);
        }
        m_LuaRefreshDelegate.Call(cell, index);
        // The slots are read while the item is built, so a function set later reaches a cell only
        // at its next build; an empty slot makes no call on the cell.
        if (m_LuaClickDelegate.Get is { } click) cell.onClickListener(click);
        if (m_LuaLongPressDelegate.Get is { } longPress) cell.onLongPressListener(longPress);
        if (m_LuaDownDelegate.Get is { } down) cell.onDownListener(down);
        if (m_LuaUpDelegate.Get is { } up) cell.onUpListener(up);
        // Fitting comes before AdaptSize, which grows the cell from its current size; in the other
        // order the fit could undo that growth.
        FitToTemplate(list, cell, item);
        cell.SetCellSizeRefresh();
        AdaptSize(cell);
        if (m_NeedPlayAnim) AddToPlayList(cell);
        return item;
    }

    /// <summary>Gives the cell the size of the template it was built from when Lua changed it along the list's axis.</summary>
    private void FitToTemplate(ListView list, UGF_ListCell cell, ListViewItem item)
    {
        var size = Template(list, item.TemplateName)?.Template?.RectTransform?.Rect.Size ?? new Vector2(__CellWidth, __CellHight);
        if (cell.GameObject.RectTransform is not { } rect || size == Vector2.Zero) return;
        var current = rect.Rect.Size;
        // Only the size along the list's axis decides, but both are then set. With a 100 by 80
        // template in a vertical list, a 120 by 80 cell is kept, while 120 by 90 returns to 100 by
        // 80.
        if (list.IsVertical ? current.Y == size.Y : current.X == size.X) return;
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, size.X);
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, size.Y);
    }

    private static void AdaptSize(UGF_ListCell cell)
    {
        if (!cell.IsActiveAndEnabled || cell.GameObject.RectTransform is not { } rect) return;
        var h = rect.Rect.Height;
        var w = rect.Rect.Width;
        var heights = 0f;
        var widths = 0f;
        foreach (var adaption in cell.GameObject.GetComponentsInChildren<ListCellSizeAdaption>())
        {
            if (!adaption.IsActiveAndEnabled || adaption.GameObject.RectTransform is not { } box) continue;
            adaption.RefreshSize();
            if (adaption.IsOmitHeight) heights += box.Rect.Height;
            if (adaption.isOmitWidth) widths += box.Rect.Width;
        }
        // The cell grows to the sum of the counted boxes but does not shrink: at height 100, boxes
        // of 60 and 70 give 130, while 40 and 30 leave it at 100.
        rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, Math.Max(h, heights));
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, Math.Max(w, widths));
    }

    /// <summary>
    /// Queues the cell for LateUpdate and resets its entrance now, on the cell itself for
    /// AllHorizontalFadeIn and on the cells under its root for the other types. A cell without an
    /// animation root is not queued.
    /// </summary>
    private void AddToPlayList(UGF_ListCell cell)
    {
        if (m_ListCellAnimType == ListCellAnimType.Null || cell.m_AnimationRoot is not { } root) return;
        m_PlayList.Add(cell.dataIndex);
        if (m_ListCellAnimType == ListCellAnimType.AllHorizontalFadeIn)
        {
            cell.ResetEntrance();
            return;
        }
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).GameObject.GetComponent<UGF_ListCell>() is { m_AnimationRoot: not null } sub) sub.ResetEntrance();
    }

    private void OnItemRecycled(ListViewItem item)
    {
        // The check saves the component lookup when Lua has set no recycle function.
        if (m_LuaRecycleDelegate.Get != null) m_LuaRecycleDelegate.Call(item.GetComponent<UGF_ListCell>());
    }

    private void OnSnapNearestChanged(int index)
    {
        m_LuaChanagePageDelegate.Call(index);
        if (scrollListType == ScrollType.Roll) m_RollCurIndex = index;
        isMovingPage = false;
    }

    private void OnSnapNearestEnd(int index) => isMovingPage = false;

    /// <summary>Reports every cell loaded; with none waited for, the finish callbacks run at once.</summary>
    private void FinishPreprocessing()
    {
        if (m_PreprocessAssetDict.Count == 0)
        {
            PreprocessAssetFilishCallBack(GameObject);
            return;
        }
        // Otherwise the recorded nodes are all reported together, and the callbacks run once if
        // ReportAll returns true.
        if (m_PreprocessAssetDict.ReportAll()) ReportLoaded();
    }

    private void ReportLoaded()
    {
        m_PreprocessFinishCallBack?.Invoke(GameObject);
        m_AssetLoadFinishCallBackLua.Call();
    }

    private void ReleasePreprocessRecords() => m_PreprocessAssetDict.Clear();

    private List<UGF_ListCell> Cells()
    {
        _cells.Clear();
        m_ListView?.GetContainerItems(_cells);
        return _cells;
    }

    private static ListItemTemplate? Template(ListView list, string name)
    {
        foreach (var template in list.Templates)
            if (template.Name == name) return template;
        return null;
    }

    /// <summary>
    /// Remainder that is not negative for a negative a, unlike the % operator: Mod(-1, 5) is (-1 +
    /// 5) % 5 = 4. m must be above zero, which RollUpdate checks first.
    /// </summary>
    private static int Mod(int a, int m) => ((a % m) + m) % m;
}
