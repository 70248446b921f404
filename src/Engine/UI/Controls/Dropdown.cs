/*
 * Keeps one index, _value, as the chosen option and draws the caption from it. Show puts a
 * click-catching blocker under the root canvas and a clone of the template under the dropdown,
 * then CreateItem adds one toggle per option. A toggle's change runs Choose, which passes through
 * Value and Set to the caption and the event, then calls Hide. Cancel, disabling and a click on
 * the blocker also end in Hide, which drops what Show built. Code that edits Options directly must
 * call RefreshShownValue itself, since the list reports no changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Serialization;
using NodeTemplate = Engine.Serialization.Template;
using UIText = Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// Shows the chosen option in its caption; a click opens a list of every option, a copy of <see cref="Template"/>
/// (kept inactive) with one copy of its item per option stacked from the top. The item is the node holding
/// <see cref="ItemText"/> and <see cref="ItemImage"/> (made a toggle when it is not one); the copies' label and
/// icon show each option. Choosing an item sets <see cref="Value"/>; a click outside the list closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// The list sorts at this order and the blocker at one less, 29999, so the blocker covers the
    /// rest of the layer but not the items.
    /// </summary>
    private const int ListSortingOrder = 30000;
    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;
    private readonly List<Toggle> _items = new();

    [Serialized]
    public RectTransform? Template { get; set; }

    [Serialized]
    public UIText? CaptionText { get; set; }

    [Serialized]
    public Image? CaptionImage { get; set; }

    [Serialized]
    public UIText? ItemText { get; set; }

    [Serialized]
    public Image? ItemImage { get; set; }

    public List<DropdownOption> Options { get; } = new();

    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>
    /// The liveness test matters because the list node can be destroyed without Hide, which would
    /// leave _list set.
    /// </summary>
    public bool IsExpanded => _list is { IsAlive: true };

    /// <summary>The items of the open list, in option order.</summary>
    public IReadOnlyList<Toggle> Items => _items;

    public int Value
    {
        get => _value;
        set => Set(value, sendCallback: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, sendCallback: false);

    /// <summary>
    /// Leaves _value alone but redraws the caption, because the index may now have an option behind
    /// it: with no options and value 0 the caption was blank, and now it shows the first one added.
    /// </summary>
    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options.Select(o => new DropdownOption(o)));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> options)
    {
        Options.AddRange(options);
        RefreshShownValue();
    }

    /// <summary>
    /// Goes back to index 0 without raising OnValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options can be edited from outside, so the index may lie past the end; the caption is
        // then blanked instead of the lookup throwing.
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText is { IsAlive: true } caption) caption.Content = option?.Text ?? string.Empty;
        if (CaptionImage is { IsAlive: true } image)
        {
            image.Sprite = option?.Image;
            // An image without a sprite is switched off so that it doesn't draw as a plain
            // rectangle.
            image.Enabled = option?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Show();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    public virtual void OnCancel(BaseEventData eventData) => Hide();

    /// <summary>
    /// Does nothing while the list is open, so there is at most one list and one blocker to clean
    /// up. The clone is filled while inactive and switched on last, once its items are in place.
    /// </summary>
    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded) return;
        if (Template is not { IsAlive: true } template || GameObject.RectTransform is not { } own)
        {
            Log.Warning($"Dropdown '{GameObject.Name}' has no template; its list cannot open.");
            return;
        }
        template.GameObject.SetActive(false);
        _blocker = CreateBlocker(own);
        // The row height comes from the label's parent when that is an item node below the
        // template, else from the label itself, else 40. A height of zero or less also becomes 40,
        // since the rows would otherwise lie on top of each other.
        var itemHeight = ItemText?.Transform.Parent is RectTransform itemRect && itemRect != template ? itemRect.Rect.Height
            : ItemText?.RectTransform?.Rect.Height ?? 40f;
        if (itemHeight <= 0) itemHeight = 40f;

        _list = NodeTemplate.Clone(template.GameObject, own);
        _list.Name = GameObject.Name + " List";
        var list = _list.RectTransform!;
        // Room for every row without a gap: five options of height 40 make a list 200 high.
        list.SetSizeWithCurrentAnchors(RectAxis.Vertical, itemHeight * Options.Count);
        var canvas = _list.GetComponent<Canvas>() ?? _list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        // The blocker takes its layer from the same canvas, so the two sorting orders are compared
        // within one layer.
        canvas.SortingLayerName = Canvas.FindCanvasAbove(Transform)?.SortingLayerName ?? Graphics.SortingLayer.DefaultName;
        canvas.SortingOrder = ListSortingOrder;
        if (_list.GetComponent<PointerRaycaster>() == null) _list.AddComponent<PointerRaycaster>();

        // The patterns are looked up before any item is added, while the clone holds only the
        // template's own nodes. A label or icon sitting directly on the list has no item node, so
        // item stays null and CreateItem builds a node for each row.
        var label = CopyOf(ItemText, template, list);
        var icon = CopyOf(ItemImage, template, list);
        var item = ((label ?? (Component?)icon)?.Transform.Parent is RectTransform p && p != list) ? p : null;
        _items.Clear();
        for (var i = 0; i < Options.Count; i++) _items.Add(CreateItem(list, item, label, icon, i, itemHeight));
        // The copied item (or loose label and icon) only served as the pattern of the items.
        if (item != null) EngineObject.DestroyImmediate(item.GameObject);
        else
        {
            if (label != null) EngineObject.DestroyImmediate(label.GameObject);
            if (icon != null) EngineObject.DestroyImmediate(icon.GameObject);
        }
        _list.SetActive(true);
    }

    /// <summary>
    /// Can be called at any time, also with nothing open. Clearing the fields makes IsExpanded
    /// false immediately, whenever the destruction itself takes effect.
    /// </summary>
    public void Hide()
    {
        if (_list is { IsAlive: true } list) EngineObject.Destroy(list);
        if (_blocker is { IsAlive: true } blocker) EngineObject.Destroy(blocker);
        _list = null;
        _blocker = null;
        _items.Clear();
    }

    protected internal override void OnDisable()
    {
        // The blocker sits under the root canvas, not under the dropdown, so it would stay and go
        // on catching clicks if it were not removed here.
        Hide();
        base.OnDisable();
    }

    protected internal override void Start() => RefreshShownValue();

    /// <summary>
    /// Clamps to the options present now: with three options 7 becomes 2, and with none every value
    /// becomes 0, so options have to be added before a value is set. An unchanged index only
    /// redraws the caption and raises no event.
    /// </summary>
    private void Set(int value, bool sendCallback)
    {
        var v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (v == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = v;
        RefreshShownValue();
        if (sendCallback) OnValueChanged.Invoke(v);
    }

    /// <summary>The copy in <paramref name="copyRoot"/> of a component below <paramref name="originalRoot"/>; null when it is not below it.</summary>
    private static T? CopyOf<T>(T? original, Transform originalRoot, Transform copyRoot) where T : Component
    {
        if (original is not { IsAlive: true }) return null;
        // Collects node names from the component up to the root, then looks the same path up in
        // the copy, such as "Item/Label". The root's own name is left out, so renaming the clone
        // does no harm. An empty path means the component sits on the root itself.
        var path = new List<string>();
        for (var t = original.Transform; t != originalRoot; t = t.Parent)
        {
            // The walk ran past the top of the tree, so the component is not below originalRoot.
            if (t == null) return null;
            path.Add(t.GameObject.Name);
        }
        path.Reverse();
        var node = path.Count == 0 ? copyRoot : copyRoot.Find(string.Join('/', path));
        return node?.GameObject.GetComponent<T>();
    }

    /// <summary>One item: a copy of the pattern item (or a new node holding copies of the loose label and icon), placed at its row.</summary>
    private Toggle CreateItem(RectTransform list, RectTransform? pattern, UIText? patternLabel, Image? patternIcon, int index, float height)
    {
        var option = Options[index];
        GameObject go;
        UIText? label;
        Image? icon;
        if (pattern != null)
        {
            go = NodeTemplate.Clone(pattern.GameObject, pattern.Parent);
            label = CopyOf(patternLabel, pattern, go.Transform);
            icon = CopyOf(patternIcon, pattern, go.Transform);
        }
        else
        {
            go = new GameObject("Item", rectTransform: true);
            go.Transform.SetParent(list, false);
            label = patternLabel != null ? NodeTemplate.Clone(patternLabel.GameObject, go.Transform).GetComponent<UIText>() : null;
            // A loose label fills the new row; a loose icon keeps the placement of its pattern.
            if (label?.RectTransform is { } labelRect) Stretch(labelRect);
            icon = patternIcon != null ? NodeTemplate.Clone(patternIcon.GameObject, go.Transform).GetComponent<Image>() : null;
        }
        go.Name = $"Item {index}: {option.Text}";
        var rt = go.RectTransform!;
        // Anchored to the list's top edge across its full width, with the pivot at the row's top.
        // Rows stack downwards: index 2 at height 40 sits at y -80.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = new Vector2(0, -index * height);
        if (go.GetComponent<Graphic>() == null) go.AddComponent<Image>().Color = Color.Clear; // the item's hit area
        var toggle = go.GetComponent<Toggle>() ?? go.AddComponent<Toggle>();
        toggle.Group = null;
        // Ticks the current option silently; Choose is attached further down, so building the list
        // cannot choose anything.
        toggle.SetIsOnWithoutNotify(index == _value);
        if (label != null) label.Content = option.Text;
        if (icon != null)
        {
            icon.Sprite = option.Image;
            icon.Enabled = option.Image != null;
        }
        // The new state is ignored on purpose: clicking the option already ticked turns its toggle
        // off, and that must still close the list.
        toggle.OnValueChanged.AddListener(_ => Choose(index));
        return toggle;
    }

    private void Choose(int index)
    {
        // Set before hiding, so OnValueChanged listeners run while the list is still open.
        Value = index;
        Hide();
    }

    /// <summary>A transparent full-screen hit area under the list that closes it.</summary>
    private GameObject CreateBlocker(RectTransform own)
    {
        // Parented to the root canvas so that stretching covers all of it; without a canvas above,
        // it covers only the dropdown.
        var root = Canvas.FindCanvasAbove(Transform)?.RootCanvas.RectTransform ?? own;
        var go = new GameObject("Blocker", rectTransform: true);
        go.Transform.SetParent(root, false);
        Stretch(go.RectTransform!);
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Canvas.FindCanvasAbove(Transform)?.SortingLayerName ?? Graphics.SortingLayer.DefaultName;
        canvas.SortingOrder = ListSortingOrder - 1;
        go.AddComponent<PointerRaycaster>();
        go.AddComponent<Image>().Color = Color.Clear;
        go.AddComponent<Button>().OnClick.AddListener(Hide);
        return go;
    }

    private static void Stretch(RectTransform rt)
    {
        // Anchors at the parent's corners with a zero size delta give the parent's exact size, and
        // follow it when it changes.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
