/*
 * Runs a fold-out list as a small state machine that Update advances on the real-time clock. Start
 * numbers the authored items and hooks the head button; a head click then calls Open or Close,
 * which drop the running tweens, point m_MoveIndex at the first or last item and raise m_Open or
 * m_Close. Update starts one item's tweens per interval, stepping m_MoveIndex up or down, and the
 * final item's fade unlocks the head again. A clicked item comes back through CellOnClick, which
 * tells Lua, updates the head and folds the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Serialization;
using Engine.UI;
using Lua;
using Tweening;

namespace GameSpace;

/// <summary>
/// A drop-down whose items fly out from the head one after another (one per opening interval) and fold back in
/// reverse order. The head shows the chosen item. Item reports go to Lua directly (no guide hook).
/// </summary>
public class UGF_TweenDropdown : Behaviour, IUGF_UIBase
{
    private UGF_UIBase? _UIBase;

    public UGF_UIBase m_UIBase => UGF_UIBase.Of(this, ref _UIBase);

    [Serialized] public UGF_TweenDropdownItem? m_ItemTemplate;
    [Serialized] public DropdownDirection m_TweenDirection = DropdownDirection.Bottom;
    public readonly List<Tween> m_Tweens = new();
    [Serialized] public List<UGF_TweenDropdownItem> TweenDropdownItems = new();
    [Serialized] public UGF_Button? HeadBtn;
    [Serialized] public GameObject? Content;
    /// <summary>
    /// Set by Open and cleared as soon as Close starts, so it tells a head click which way to go.
    /// </summary>
    public bool m_Show;
    /// <summary>
    /// Next item to animate: counts from 0 up toward ItemCount while opening, and from ItemCount -
    /// 1 down to -1 while closing.
    /// </summary>
    public int m_MoveIndex;
    [Serialized] public float m_Spacing = 100f;
    public bool m_Open;
    public double m_OpenTime;
    [Serialized] public float m_OpenAnimInterval = 0.1f;
    public bool m_Close;
    public double m_CloseTime;
    [Serialized] public float m_CloseAnimInterval = 0.1f;
    /// <summary>
    /// False while the list unfolds or folds, which makes OnHeadClick ignore the head; an item
    /// click still closes the list.
    /// </summary>
    public bool m_CanClickHead = true;
    public readonly LuaCall m_LuaRefreshDelegate = LuaCall.Create(null);
    public readonly LuaCall m_OnClickCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnDownCallBackFunc = LuaCall.Create(null);
    public readonly LuaCall m_OnUpCallBackFunc = LuaCall.Create(null);
    public int m_Index;
    /// <summary>
    /// Stays -1 until ResetCount runs, which keeps a requested count of 0 distinct from "not set".
    /// </summary>
    private int m_ItemCount = -1;

    public int Index => m_Index;

    /// <summary>Items in use: every item after <see cref="ResetCount"/> set it, else the authored ones.</summary>
    public int ItemCount => m_ItemCount < 0 ? TweenDropdownItems.Count : Math.Min(m_ItemCount, TweenDropdownItems.Count);

    private double Now => GameObject.World.Time.RealTime;

    /// <summary>
    /// The index comes from the item itself and is stored even when there is no head button to
    /// redraw; Lua is not told.
    /// </summary>
    public void SetTitle(UGF_TweenDropdownItem? tweenDropdownItem)
    {
        if (tweenDropdownItem == null) return;
        if (HeadBtn != null)
        {
            if (HeadBtn.GetImage() is { } head && tweenDropdownItem.Icon != null)
            {
                head.Sprite = tweenDropdownItem.Icon.Sprite;
                head.SetNativeSize();
            }
            if (tweenDropdownItem.Text != null) HeadBtn.SetText(tweenDropdownItem.Text.GetText());
        }
        m_Index = tweenDropdownItem.Index;
    }

    public void SetTitleIndex(int index)
    {
        if (index >= 0 && index < ItemCount) SetTitle(TweenDropdownItems[index]);
    }

    public UGF_Image? GetTitleImage() => HeadBtn?.GetImage();

    /// <summary>
    /// Uses <paramref name="count"/> items (created from the template as needed, each refreshed by Lua); the rest are
    /// hidden and not counted. An opening or closing list stops and is folded.
    /// </summary>
    public void ResetCount(int count)
    {
        KillTweens();
        m_Open = false;
        m_Close = false;
        m_Show = false;
        m_CanClickHead = true;
        count = Math.Max(0, count);
        var used = 0;
        for (var i = 0; i < count; i++)
        {
            var item = i < TweenDropdownItems.Count ? TweenDropdownItems[i] : CreateItem();
            // Without a template or Content no item can be made, so the count stops short: asking
            // for 5 with 2 in the list gives an ItemCount of 2.
            if (item == null) break;
            item.InitItem(this, i);
            used++;
            m_LuaRefreshDelegate.Call(item, i);
        }
        for (var i = used; i < TweenDropdownItems.Count; i++) TweenDropdownItems[i].GameObject.SetActive(false);
        m_ItemCount = used;
    }

    public UGF_TweenDropdownItem? GetItem(int index) => index >= 0 && index < ItemCount ? TweenDropdownItems[index] : null;

    /// <summary>A copy of the template under <see cref="Content"/> at local position zero, appended to the items; none without a template.</summary>
    public UGF_TweenDropdownItem? CreateItem()
    {
        if (m_ItemTemplate == null || Content == null) return null;
        var copy = Template.Clone(m_ItemTemplate.GameObject, Content.Transform);
        copy.SetActive(true);
        copy.Transform.LocalPosition = Vector3.Zero;
        var item = copy.GetComponent<UGF_TweenDropdownItem>()!;
        TweenDropdownItems.Add(item);
        return item;
    }

    public void SetRefreshDelegate(LuaFunction? luaFunction) => m_LuaRefreshDelegate.Set = luaFunction;

    public void SetItemOnClickListener(LuaFunction? callBackFunc) => m_OnClickCallBackFunc.Set = callBackFunc;

    public void SetItemOnDownListener(LuaFunction? Action) => m_OnDownCallBackFunc.Set = Action;

    public void SetItemOnUpListener(LuaFunction? Action) => m_OnUpCallBackFunc.Set = Action;

    public void CellOnClick(int Index, UGF_TweenDropdownItem tweenDropdownItem)
    {
        // Lua runs before SetTitle, so during the callback Index still returns the previous
        // choice.
        m_OnClickCallBackFunc.Call(Index, tweenDropdownItem);
        SetTitle(tweenDropdownItem);
        Close();
    }

    public void CellOnDown(int Index, UGF_TweenDropdownItem tweenDropdownItem) => m_OnDownCallBackFunc.Call(Index, tweenDropdownItem);

    public void CellOnUp(int Index, UGF_TweenDropdownItem tweenDropdownItem) => m_OnUpCallBackFunc.Call(Index, tweenDropdownItem);

    protected override void Start()
    {
        for (var i = 0; i < TweenDropdownItems.Count; i++) TweenDropdownItems[i].InitItem(this, i);
        // Must follow the InitItem loop: SetTitle copies the item's Index, which is -1 until then.
        if (TweenDropdownItems.Count > 0) SetTitle(TweenDropdownItems[0]);
        // An enabled layout group would place the children itself and fight the move tweens.
        if (Content?.GetComponent<VerticalLayoutGroup>() is { } layout) layout.Enabled = false;
        HeadBtn?.OnClick.AddListener(OnHeadClick);
    }

    protected override void Update()
    {
        var now = Now;
        // Starts at most one item per frame, the first a full interval after Open. With 3 items
        // and the default 0.1 s they start at about 0.1, 0.2 and 0.3 s.
        if (m_Open && m_MoveIndex < ItemCount && now - m_OpenTime >= m_OpenAnimInterval)
        {
            var item = TweenDropdownItems[m_MoveIndex];
            item.GameObject.SetActive(true);
            // Each flight outlasts the interval by 0.2 s, so neighbouring items move at the same
            // time.
            var duration = m_OpenAnimInterval + 0.2f;
            // Counted from 1 so that no item stops at the folded position 0: a spacing of 100
            // gives 100, 200, 300.
            var distance = m_Spacing * (m_MoveIndex + 1);
            // Stored now because m_MoveIndex has already moved on when the fade completes.
            var last = m_MoveIndex + 1 >= ItemCount;
            Track(m_TweenDirection switch
            {
                DropdownDirection.Top => item.Transform.TweenLocalMoveY(distance, duration),
                DropdownDirection.Left => item.Transform.TweenLocalMoveX(-distance, duration),
                DropdownDirection.Right => item.Transform.TweenLocalMoveX(distance, duration),
                _ => item.Transform.TweenLocalMoveY(-distance, duration),
            });
            Track(item.Group.TweenFade(1f, duration).OnComplete(() => { if (last) m_CanClickHead = true; }));
            m_OpenTime = now;
            m_MoveIndex++;
        }
        // Shares m_MoveIndex with the opening branch, so Open and Close each clear the other's
        // flag. After item 0 the index is -1, which ends the folding although m_Close stays true.
        if (m_Close && m_MoveIndex >= 0 && m_MoveIndex < ItemCount && now - m_CloseTime >= m_CloseAnimInterval)
        {
            var item = TweenDropdownItems[m_MoveIndex];
            var first = m_MoveIndex <= 0;
            var vertical = m_TweenDirection is DropdownDirection.Top or DropdownDirection.Bottom;
            Track(vertical ? item.Transform.TweenLocalMoveY(0f, m_CloseAnimInterval) : item.Transform.TweenLocalMoveX(0f, m_CloseAnimInterval));
            // The item is hidden only when its fade ends, so it can be seen sliding back; item 0
            // folds last and therefore unlocks the head.
            Track(item.Group.TweenFade(0f, m_CloseAnimInterval).OnComplete(() =>
            {
                item.GameObject.SetActive(false);
                if (first) m_CanClickHead = true;
            }));
            m_CloseTime = now;
            m_MoveIndex--;
        }
    }

    protected override void OnDestroy() => KillTweens();

    private void OnHeadClick()
    {
        if (!m_CanClickHead) return;
        if (m_Show) Close();
        else Open();
    }

    private void Open()
    {
        KillTweens();
        m_MoveIndex = 0;
        m_OpenTime = Now;
        m_Close = false;
        // An empty list has nothing to animate: it opens and closes at once.
        if (ItemCount == 0)
        {
            m_Show = false;
            m_Open = false;
            m_CanClickHead = true;
            return;
        }
        m_Show = true;
        m_CanClickHead = false;
        m_Open = true;
    }

    private void Close()
    {
        // An item click can land while the list is still opening, and the old tweens would pull
        // the same items outward.
        KillTweens();
        m_Show = false;
        m_MoveIndex = ItemCount - 1;
        m_CloseTime = Now;
        m_Open = false;
        m_Close = ItemCount > 0;
        // With no items no fade would complete to unlock the head, so it is unlocked here.
        m_CanClickHead = ItemCount == 0;
    }

    /// <summary>
    /// A tween that does not pass through here is out of reach of KillTweens.
    /// </summary>
    private void Track(Tween tween) => m_Tweens.Add(tween.SetEase(Ease.Linear).SetUpdate(true).SetTarget(this));

    private void KillTweens()
    {
        foreach (var tween in m_Tweens) tween.Kill();
        m_Tweens.Clear();
    }
}
