using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using UIText = Engine.UI.Text;

namespace Engine.UI;

/// <summary>
/// Shows the chosen option in its caption; a click opens a list of every option laid out from
/// <see cref="Template"/> (its rect places the list; <see cref="ItemText"/> and <see cref="ItemImage"/> inside it
/// give the look of an item). Choosing an item sets <see cref="Value"/>; a click outside the list closes it.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    private const int ListSortingOrder = 30000;
    private int _value;
    private GameObject? _list;
    private GameObject? _blocker;
    private readonly List<Toggle> _items = new();

    public RectTransform? Template { get; set; }

    public UIText? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public UIText? ItemText { get; set; }

    public Image? ItemImage { get; set; }

    public List<DropdownOption> Options { get; } = new();

    public UIEvent<int> OnValueChanged { get; } = new();

    public bool IsExpanded => _list is { IsAlive: true };

    /// <summary>The items of the open list, in option order.</summary>
    public IReadOnlyList<Toggle> Items => _items;

    public int Value
    {
        get => _value;
        set => Set(value, sendCallback: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, sendCallback: false);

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

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText is { IsAlive: true } caption) caption.Content = option?.Text ?? string.Empty;
        if (CaptionImage is { IsAlive: true } image)
        {
            image.Sprite = option?.Image;
            image.Enabled = option?.Image != null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left) Show();
    }

    public virtual void OnSubmit(BaseEventData eventData) => Show();

    public virtual void OnCancel(BaseEventData eventData) => Hide();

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
        var itemHeight = ItemText?.Transform.Parent is RectTransform itemRect && itemRect != template ? itemRect.Rect.Height
            : ItemText?.RectTransform?.Rect.Height ?? 40f;
        if (itemHeight <= 0) itemHeight = 40f;

        _list = new GameObject(GameObject.Name + " List", rectTransform: true);
        _list.Transform.SetParent(own, false);
        var list = _list.RectTransform!;
        list.AnchorMin = template.AnchorMin;
        list.AnchorMax = template.AnchorMax;
        list.Pivot = template.Pivot;
        list.AnchoredPosition = template.AnchoredPosition;
        list.SizeDelta = new Vector2(template.SizeDelta.X, 0);
        list.SetSizeWithCurrentAnchors(RectAxis.Vertical, itemHeight * Options.Count);
        var canvas = _list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Canvas.FindCanvasAbove(Transform)?.SortingLayerName ?? Rendering.SortingLayer.DefaultName;
        canvas.SortingOrder = ListSortingOrder;
        _list.AddComponent<PointerRaycaster>();
        if (template.GameObject.GetComponent<Image>() is { } background)
        {
            var bg = _list.AddComponent<Image>();
            bg.Sprite = background.Sprite;
            bg.Type = background.Type;
            bg.Color = background.Color;
        }
        _items.Clear();
        for (var i = 0; i < Options.Count; i++) _items.Add(CreateItem(list, i, itemHeight));
    }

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
        Hide();
        base.OnDisable();
    }

    protected internal override void Start() => RefreshShownValue();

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

    private Toggle CreateItem(RectTransform list, int index, float height)
    {
        var option = Options[index];
        var go = new GameObject($"Item {index}: {option.Text}", rectTransform: true);
        go.Transform.SetParent(list, false);
        var rt = go.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, height);
        rt.AnchoredPosition = new Vector2(0, -index * height);
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var toggle = go.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(index == _value);
        if (ItemText is { IsAlive: true } look)
        {
            var label = new GameObject("Label", rectTransform: true);
            label.Transform.SetParent(rt, false);
            Stretch(label.RectTransform!);
            var text = label.AddComponent<UIText>();
            text.Font = look.Font;
            text.FontSize = look.FontSize;
            text.FontStyle = look.FontStyle;
            text.Color = look.Color;
            text.Alignment = look.Alignment;
            text.LineSpacing = look.LineSpacing;
            text.HorizontalOverflow = look.HorizontalOverflow;
            text.VerticalOverflow = look.VerticalOverflow;
            text.RaycastTarget = false;
            text.Content = option.Text;
        }
        if (ItemImage is { IsAlive: true } imageLook && option.Image != null)
        {
            var icon = new GameObject("Icon", rectTransform: true);
            icon.Transform.SetParent(rt, false);
            var iconRect = icon.RectTransform!;
            var lookRect = imageLook.RectTransform!;
            iconRect.AnchorMin = lookRect.AnchorMin;
            iconRect.AnchorMax = lookRect.AnchorMax;
            iconRect.Pivot = lookRect.Pivot;
            iconRect.SizeDelta = lookRect.SizeDelta;
            iconRect.AnchoredPosition = lookRect.AnchoredPosition;
            var image = icon.AddComponent<Image>();
            image.Sprite = option.Image;
            image.PreserveAspect = imageLook.PreserveAspect;
            image.RaycastTarget = false;
        }
        toggle.OnValueChanged.AddListener(_ => Choose(index));
        return toggle;
    }

    private void Choose(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>A transparent full-screen hit area under the list that closes it.</summary>
    private GameObject CreateBlocker(RectTransform own)
    {
        var root = Canvas.FindCanvasAbove(Transform)?.RootCanvas.RectTransform ?? own;
        var go = new GameObject("Blocker", rectTransform: true);
        go.Transform.SetParent(root, false);
        Stretch(go.RectTransform!);
        var canvas = go.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Canvas.FindCanvasAbove(Transform)?.SortingLayerName ?? Rendering.SortingLayer.DefaultName;
        canvas.SortingOrder = ListSortingOrder - 1;
        go.AddComponent<PointerRaycaster>();
        go.AddComponent<Image>().Color = Color.Clear;
        go.AddComponent<Button>().OnClick.AddListener(Hide);
        return go;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
