/*
 * Builds the showcase's interactive controls as a tree of canvas nodes and returns the canvas, so
 * that the caller can set its sorting order. Build makes the canvas and a centred frame node the
 * size of the layout, then hangs each control under that frame, which lets the layout's rectangles
 * be used unchanged as positions. The helpers for fields, dropdown and list place their parts
 * through Node, Stretched and Configure, creating child nodes first and then adding the control
 * component that refers to them. No state is kept here: each call builds a new tree, and only the
 * frame counter has code of its own running afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Text;
using Engine.UI;
using UIText = Engine.UI.Text;

namespace Client.Showcase;

/// <summary>
/// The showcase's controls as real canvas nodes over the drawn scene: title, buttons with labels, a slider,
/// input fields, a dropdown, a toggle, a masked scrolling list with its scrollbar and a line of Chinese text, all
/// in the engine's UI so they lay out, batch and take input.
/// </summary>
public static class ShowcaseUi
{
    /// <summary>
    /// The world supplies only the event system and the screen size. The font may be null and is
    /// handed on to the text components as it is.
    /// </summary>
    public static Canvas Build(World world, Font? font, ShowcaseLayout layout)
    {
        EventSystem.For(world);
        var canvasNode = new GameObject("ShowcaseCanvas", rectTransform: true);
        var canvas = canvasNode.AddComponent<Canvas>();
        canvasNode.AddComponent<PointerRaycaster>();
        // Scaled like the drawn layer and the world camera: the frame as large as fits, centred.
        var scaler = canvasNode.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(layout.Width, layout.Height);
        // Worked out once from the screen size at build time; nothing here recomputes it if the
        // window is resized later.
        scaler.MatchWidthOrHeight = ShowcaseFrame.MatchFor(world.App.ScreenWidth, world.App.ScreenHeight, layout);
        var root = new GameObject("Frame", rectTransform: true);
        // False keeps the node's local values instead of preserving its world placement, so the
        // rectangle set below is read relative to the canvas.
        root.Transform.SetParent(canvasNode.Transform, false);
        var frame = root.RectTransform!;
        // With both anchors on the same point, SizeDelta is the frame's actual size. The middle
        // anchor and pivot keep it centred when the canvas is wider or taller than the frame.
        frame.AnchorMin = frame.AnchorMax = frame.Pivot = new Vector2(0.5f, 0.5f);
        frame.SizeDelta = new Vector2(layout.Width, layout.Height);

        Label(root, "Title", layout.TitleText, font, layout.Title, 64, Color.White);
        var counter = Node<UIText>(root, "FrameCounter", layout.FrameCounter);
        Configure(counter, font, string.Empty, 56, new Color(0.6f, 1f, 0.7f), ContentAlignment.MiddleRight);
        counter.GameObject.AddComponent<FrameCounter>();

        for (var i = 0; i < layout.Buttons.Count; i++)
        {
            var (rect, color, text) = layout.Buttons[i];
            var image = Node<Image>(root, "Button" + i, rect);
            image.Color = color;
            var button = image.GameObject.AddComponent<Button>();
            button.TargetGraphic = image;
            // The label is a child of the button, so its rectangle starts at 0,0 rather than at
            // the button's own position in the frame.
            var label = Node<UIText>(image.GameObject, "Label", new Rect(0, 0, rect.Width, rect.Height));
            Configure(label, font, text, 40, Color.White);
        }

        var track = Node<Image>(root, "Slider", layout.SliderTrack);
        track.Color = layout.SliderTrackColor;
        var fill = Stretched<Image>(track.GameObject, "Fill");
        fill.Color = layout.SliderFillColor;
        // The fill lies over the track; taking it out of raycasts lets pointer hits reach the
        // track, the node that holds the Slider.
        fill.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = track;
        slider.FillRect = fill.RectTransform;
        slider.Value = layout.SliderValue;

        var box = Node<Image>(root, "Toggle", layout.ToggleBox);
        box.Color = layout.ToggleBoxColor;
        // Covers 12 to 48 on both axes whatever size the layout gives the box, so it is centred
        // only in a box 60 pixels square.
        var check = Node<Image>(box.GameObject, "Checkmark", new Rect(12, 12, 36, 36));
        check.Color = layout.ToggleCheckColor;
        check.RaycastTarget = false;
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.IsOn = true;
        Label(root, "ToggleLabel", layout.ToggleLabel, font, layout.ToggleText, 44, Color.White, ContentAlignment.MiddleLeft);

        InputField(root, "Input", layout.InputText, font, layout, layout.InputContent);
        InputField(root, "EmptyInput", layout.InputPlaceholder, font, layout, string.Empty);
        Dropdown(root, font, layout);
        ScrollList(root, font, layout);

        Label(root, "Chinese", layout.ChineseText, font, layout.Chinese, 60, new Color(1f, 0.95f, 0.6f));
        return canvas;
    }

    private static void InputField(GameObject parent, string name, Rect rect, Font? font, ShowcaseLayout layout, string content)
    {
        var background = Node<Image>(parent, name, rect);
        background.Color = layout.InputBackground;
        // Leaves a margin of 20 at each side: a field 400 wide has its text between 20 and 380.
        // Placeholder and typed text share this area, so they start at the same place.
        var area = new Rect(20, 0, rect.Width - 40, rect.Height);
        var placeholder = Node<UIText>(background.GameObject, "Placeholder", area);
        Configure(placeholder, font, layout.PlaceholderText, 40, layout.PlaceholderColor, ContentAlignment.MiddleLeft);
        placeholder.FontStyle = FontStyle.Italic;
        var text = Node<UIText>(background.GameObject, "Text", area);
        Configure(text, font, string.Empty, 40, layout.InputTextColor, ContentAlignment.MiddleLeft);
        var field = background.GameObject.AddComponent<InputField>();
        field.TargetGraphic = background;
        field.TextComponent = text;
        field.Placeholder = placeholder;
        // The content goes through the field, not straight into the text component, and comes
        // after both text components are connected.
        field.Text = content;
    }

    /// <summary>A closed dropdown showing its value; its list is built from the inactive template when it opens.</summary>
    private static void Dropdown(GameObject parent, Font? font, ShowcaseLayout layout)
    {
        var rect = layout.Dropdown;
        var background = Node<Image>(parent, "Dropdown", rect);
        background.Color = layout.DropdownColor;
        // Starts 20 in and ends 60 before the right edge, leaving that strip to the arrow: in a
        // box 400 wide the caption runs from 20 to 340.
        var caption = Node<UIText>(background.GameObject, "Label", new Rect(20, 0, rect.Width - 80, rect.Height));
        Configure(caption, font, string.Empty, 40, Color.White, ContentAlignment.MiddleLeft);
        var arrow = Node<Image>(background.GameObject, "Arrow", layout.DropdownArrow);
        arrow.Color = layout.DropdownArrowColor;
        arrow.RaycastTarget = false;

        // The template hangs directly below the box and is three rows tall. For a height of 60 it
        // spans -180 to 0, its top edge meeting the box's bottom edge.
        var template = Node<Image>(background.GameObject, "Template", new Rect(0, -rect.Height * 3, rect.Width, rect.Height * 3));
        template.Color = new Color(0.15f, 0.35f, 0.4f);
        var item = Node<Image>(template.GameObject, "Item", new Rect(0, 0, rect.Width, rect.Height));
        item.Color = new Color(0.2f, 0.45f, 0.5f);
        item.GameObject.AddComponent<Toggle>().TargetGraphic = item;
        var itemLabel = Node<UIText>(item.GameObject, "ItemLabel", new Rect(20, 0, rect.Width - 40, rect.Height));
        Configure(itemLabel, font, string.Empty, 40, Color.White, ContentAlignment.MiddleLeft);
        template.GameObject.SetActive(false);

        var dropdown = background.GameObject.AddComponent<Dropdown>();
        dropdown.TargetGraphic = background;
        dropdown.Template = template.RectTransform;
        dropdown.CaptionText = caption;
        dropdown.ItemText = itemLabel;
        // Options go in before the value, since the value selects one of them.
        dropdown.AddOptions(layout.DropdownOptions);
        dropdown.Value = layout.DropdownValue;
    }

    /// <summary>A vertical list taller than its masked viewport, scrolled to the top, with a scrollbar beside it.</summary>
    private static void ScrollList(GameObject parent, Font? font, ShowcaseLayout layout)
    {
        var view = layout.ScrollView;
        var viewport = Node<Image>(parent, "ScrollView", view);
        viewport.Color = layout.Background;
        viewport.GameObject.AddComponent<RectMask>();

        // One pitch per item, so 10 items at a pitch of 50 make the content 500 tall.
        var height = layout.ScrollItemCount * layout.ScrollItemPitch;
        var content = new GameObject("Content", rectTransform: true);
        content.Transform.SetParent(viewport.Transform, false);
        var contentRect = content.RectTransform!;
        // Anchored and pivoted at the top-left, the content hangs from the viewport's top edge and
        // extends downwards past its bottom.
        contentRect.AnchorMin = contentRect.AnchorMax = contentRect.Pivot = new Vector2(0, 1);
        contentRect.SizeDelta = new Vector2(view.Width, height);
        for (var i = 0; i < layout.ScrollItemCount; i++)
        {
            // Node measures from the content's bottom edge, which lies the content height below
            // the viewport's top. With a viewport top of 400 and content 500 tall, an item at Y
            // 340 lands at 340 + 500 - 400 = 440; if it is 60 high, its top touches the content's
            // top at 500.
            var itemRect = layout.ScrollItem(i);
            // Items are laid out in frame pixels; the content's origin is the viewport's top-left corner.
            var item = Node<Image>(content, "Item" + i, new Rect(itemRect.X - view.X, itemRect.Y + height - view.YMax, itemRect.Width, itemRect.Height));
            // Colours repeat in order, so with three of them the fourth item takes the first
            // again. The list needs at least one colour when there are items, as a remainder by
            // zero throws.
            item.Color = layout.ScrollItemColors[i % layout.ScrollItemColors.Count];
            var label = Node<UIText>(item.GameObject, "Label", new Rect(0, 0, itemRect.Width, itemRect.Height));
            Configure(label, font, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 44, Color.White);
        }

        // A child of the frame rather than of the viewport, so it is neither clipped by the mask
        // nor moved with the content.
        var track = Node<Image>(parent, "Scrollbar", layout.Scrollbar);
        track.Color = layout.ScrollbarTrack;
        var handle = Stretched<Image>(track.GameObject, "Handle");
        handle.Color = layout.ScrollbarHandle;
        handle.RaycastTarget = false;
        var scrollbar = track.GameObject.AddComponent<Scrollbar>();
        scrollbar.TargetGraphic = handle;
        scrollbar.HandleRect = handle.RectTransform;
        // Puts the value 1 at the top end, matching the scroll position, where 1 is also the top.
        scrollbar.Direction = SliderDirection.BottomToTop;

        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        scroll.VerticalScrollbar = scrollbar;
        // Set last, once the content and scrollbar it affects are assigned.
        scroll.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// For texts that need no further access: the component is not returned. Callers that must keep
    /// it use Node and Configure themselves.
    /// </summary>
    private static void Label(GameObject parent, string name, Rect rect, Font? font, string content, float size, Color color,
        ContentAlignment alignment = ContentAlignment.MiddleCenter)
    {
        var text = Node<UIText>(parent, name, rect);
        Configure(text, font, content, size, color, alignment);
    }

    /// <summary>
    /// Shared by every text here. Raycasts are turned off so that a label covering a button or list
    /// item does not take the pointer hit meant for the node beneath.
    /// </summary>
    private static void Configure(UIText text, Font? font, string content, float size, Color color, ContentAlignment alignment = ContentAlignment.MiddleCenter)
    {
        text.Font = font;
        text.FontSize = size;
        text.Content = content;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
    }

    /// <summary>Shows the frame number in its node's text.</summary>
    private sealed class FrameCounter : Behaviour
    {
        protected override void Update()
        {
            // Reads the text component on its own node, where Build adds both, and does nothing if
            // there is none.
            if (GetComponent<UIText>() is { } text) text.Content = Engine.Timing.Time.FrameCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A node filling its parent (the slider drives its right anchor).</summary>
    private static T Stretched<T>(GameObject parent, string name) where T : Component, new()
    {
        var go = new GameObject(name, rectTransform: true);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.RectTransform!;
        // Anchors on opposite corners make SizeDelta a difference from the parent's size, so zero
        // means exactly as large, and the node follows when the parent changes.
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        return go.AddComponent<T>();
    }

    /// <summary>A node placed by its bottom-left corner in the parent (design pixels, origin bottom-left).</summary>
    private static T Node<T>(GameObject parent, string name, Rect rect) where T : Component, new()
    {
        var go = new GameObject(name, rectTransform: true);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.RectTransform!;
        // Coinciding anchors make SizeDelta the plain size, and the zero pivot makes
        // AnchoredPosition the bottom-left corner. Changing either would shift every control
        // placed through here.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.AnchoredPosition = new Vector2(rect.X, rect.Y);
        rt.SizeDelta = new Vector2(rect.Width, rect.Height);
        return go.AddComponent<T>();
    }
}
