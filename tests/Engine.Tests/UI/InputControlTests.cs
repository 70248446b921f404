/*
 * Drives input fields and dropdowns the way a user would, with clicks and keys fed through the
 * recording back end. Field builds a ready field with label and placeholder, Type sends text
 * together with held keys, and CaretX reads where the caret is drawn. Input takes effect only when
 * a frame runs, so most steps are followed by one, and the assertions then read the control and
 * what its label shows. The dropdown tests cover opening, choosing and dismissing, and how the
 * list is copied from its template.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Hosting;
using Engine.Platform;
using Engine.Tests.Text;
using Engine.UI;
using static Engine.Tests.UI.PointerScript;
using static Engine.Tests.UI.UiScene;
using UIText = Engine.UI.Text;

namespace Engine.Tests.UI;

public class InputControlTests
{
    /// <summary>
    /// The InputField shares its object with the box image, which gives clicks something to hit,
    /// while both texts are children of the box. The field comes back not focused, with one frame
    /// already run.
    /// </summary>
    private static InputField Field(EngineHost host, out UIText label, out UIText placeholder)
    {
        var canvas = InteractiveCanvas();
        var box = Add<Image>(canvas, "field", new Vector2(400, 60));
        var field = box.GameObject.AddComponent<InputField>();
        label = Add<UIText>(box, "text", new Vector2(380, 50));
        label.Font = TestFonts.Latin;
        label.FontSize = 24;
        placeholder = Add<UIText>(box, "placeholder", new Vector2(380, 50));
        placeholder.Font = TestFonts.Latin;
        placeholder.Content = "Enter name";
        field.TextComponent = label;
        field.Placeholder = placeholder;
        host.RunFrame();
        return field;
    }

    /// <summary>
    /// Presses the held keys in the same frame as the text and releases them in the next, so a call
    /// takes two frames. With an empty text it plays just the keys, as the shortcuts below do.
    /// </summary>
    private static void Type(EngineHost host, string text, params KeyCode[] held)
    {
        var backend = (RecordingBackend)host.Backend;
        backend.Enqueue(i =>
        {
            foreach (var k in held) i.SetKey(k, true);
            i.AddText(text);
        });
        host.RunFrame();
        backend.Enqueue(i =>
        {
            foreach (var k in held) i.SetKey(k, false);
        });
        host.RunFrame();
    }

    [LatinFontFact]
    public void Typing_edits_the_focused_field_within_its_limit_and_ends_with_return()
    {
        using var host = new EngineHost();
        var field = Field(host, out var label, out var placeholder);
        var changes = new List<string>();
        var ended = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ended.Add);
        field.CharacterLimit = 6;

        Type(host, "ignored"); // not focused yet
        Assert.Equal("", field.Text);
        host.Click(Centre);
        Assert.True(field.IsFocused);
        Type(host, "hello world");
        // Eleven characters arrive at once and the limit of 6 keeps the first six, the space
        // included.
        Assert.Equal("hello ", field.Text);
        Assert.Equal("hello ", label.Content);
        Assert.False(placeholder.Enabled);
        // Backspace removes that space and makes room under the limit. The left arrow then puts
        // the caret before the "o", so "X" lands inside the word and fills the field to 6 again.
        host.Key(KeyCode.Backspace);
        host.Key(KeyCode.LeftArrow);
        Type(host, "X");
        Assert.Equal("hellXo", field.Text);
        host.Key(KeyCode.Return);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "hellXo" }, ended);
        // One event per edit and not per character: the whole of "hello " counts once, and the
        // arrow and Return add nothing.
        Assert.Equal(new[] { "hello ", "hello", "hellXo" }, changes);

        field.ActivateInputField();
        host.RunFrame();
        host.Key(KeyCode.Escape);
        Assert.True(field.WasCanceled);
        Assert.False(field.IsFocused);
        // Escape ends the edit as well, so a listener has to look at WasCanceled to tell it from
        // Return.
        Assert.Equal(2, ended.Count);
    }

    [LatinFontFact]
    public void Content_types_filter_characters_and_passwords_show_asterisks_and_never_copy()
    {
        using var host = new EngineHost();
        var field = Field(host, out var label, out _);
        field.ContentType = InputContentType.IntegerNumber;
        // Assigned text is filtered just as typed text would be: the letter goes, and a minus is
        // kept only at the front.
        field.Text = "-12a3-4";
        Assert.Equal("-1234", field.Text);
        field.ContentType = InputContentType.DecimalNumber;
        // Only the first decimal point is kept.
        field.Text = "3.1.4";
        Assert.Equal("3.14", field.Text);

        field.ContentType = InputContentType.Password;
        field.Text = "secret";
        Assert.Equal("******", label.Content);
        // A known value, so that a copy which got through would show up as a changed clipboard.
        host.World.App.Clipboard.Text = "before";
        field.ActivateInputField();
        host.RunFrame();
        ((RecordingBackend)host.Backend).Enqueue(i =>
        {
            // Control stays down for the rest of the test, as only A is released below. That turns
            // the C and V sent later into copy and paste.
            i.SetKey(KeyCode.LeftControl, true);
            i.SetKey(KeyCode.A, true);
        });
        host.RunFrame();
        ((RecordingBackend)host.Backend).Enqueue(i => i.SetKey(KeyCode.A, false));
        host.RunFrame();
        Type(host, "", KeyCode.C);
        Assert.Equal("before", host.World.App.Clipboard.Text);
        Type(host, "", KeyCode.V); // paste replaces the selection
        Assert.Equal("before", field.Text);
    }

    [LatinFontFact]
    public void Focused_field_draws_a_caret_after_the_last_character()
    {
        using var host = new EngineHost();
        var field = Field(host, out var label, out _);
        // A rate of 0 stops the blinking, so the caret is in the mesh at whatever moment it is
        // read.
        field.CaretBlinkRate = 0;
        field.Text = "abc";
        field.ActivateInputField();
        host.RunFrame();
        var caret = label.GetComponentInChildren<InputCaret>()!;
        caret.Rebuild();
        var x = caret.Mesh.Vertices[0].Position.X;
        var chars = label.CurrentLayout.Characters;
        // The caret belongs where a next character would start: the last one's position plus its
        // advance.
        Assert.Equal(chars[^1].Position.X + chars[^1].Advance, x, 2);
    }

    /// <summary>
    /// Rebuilds the caret before reading its first vertex, so the result matches the current text
    /// and position. The label must already have a caret below it, or the call throws.
    /// </summary>
    private static float CaretX(UIText label)
    {
        var caret = label.GetComponentInChildren<InputCaret>()!;
        caret.Rebuild();
        return caret.Mesh.Vertices[0].Position.X;
    }

    [LatinFontFact]
    public void A_text_wider_than_the_field_scrolls_to_keep_the_caret_inside()
    {
        using var host = new EngineHost();
        var field = Field(host, out var label, out _);
        field.CaretBlinkRate = 0;
        var rect = label.GetDrawRect();
        // Eight times ten characters plus three make 83, far more than the field can show.
        var text = string.Concat(Enumerable.Repeat("scroll me ", 8)) + "END";
        field.Text = text;
        Assert.StartsWith(label.Content, text); // not editing: the start shows, as much as fits
        // At least ten characters show and at least ten are cut off, whatever the exact widths in
        // the font.
        Assert.InRange(label.Content.Length, 10, text.Length - 10);
        // The shown text must nearly fill the field; up to 30 units may stay empty where the next
        // character did not fit.
        Assert.InRange(label.PreferredWidth, rect.Width - 30, rect.Width);

        field.ActivateInputField(); // the caret goes to the end
        host.RunFrame();
        Assert.EndsWith("END", label.Content);
        Assert.True(label.Content.Length < text.Length);
        // The upper bound leaves room for the caret's own width, so the whole caret lies inside
        // and not just its left edge.
        Assert.InRange(CaretX(label), rect.XMin, rect.XMax - field.CaretWidth);
        Assert.Single(label.CurrentLayout.Lines);

        // A press at the left edge picks the first character shown, not the first of the text.
        var firstShown = text.Length - label.Content.Length;
        // The end of the text is in view, so the first character shown has the index 83 minus the
        // shown length; with 30 shown it would be 53. The press lands one unit inside the left
        // edge.
        var left = CenterOf(label) - new Vector2(rect.Width / 2 - 1, 0);
        host.Mouse(left, leftDown: true);
        host.Mouse(left, leftDown: false);
        Assert.Equal(firstShown, field.CaretPosition);

        host.Key(KeyCode.Home);
        Assert.StartsWith("scroll me", label.Content);
        // Home scrolls the view back to the start, which puts the caret right at the left edge.
        Assert.Equal(rect.XMin, CaretX(label), 1);
        host.Key(KeyCode.End);
        Type(host, "!");
        Assert.EndsWith("END!", label.Content);
        Assert.InRange(CaretX(label), rect.XMin, rect.XMax - field.CaretWidth);

        // Erasing back to a short text shows all of it again.
        field.Text = "short";
        host.RunFrame();
        Assert.Equal("short", label.Content);
    }

    [LatinFontFact]
    public void Dropdown_opens_its_list_over_everything_and_a_choice_sets_the_value()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var head = Add<Image>(canvas, "dropdown", new Vector2(300, 60));
        var dropdown = head.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = Add<UIText>(head, "caption", new Vector2(280, 50));
        dropdown.CaptionText.Font = TestFonts.Latin;
        var template = Node(head, "template", new Vector2(300, 200));
        // Stretches the template along the head's bottom edge and hangs it from its top: a width
        // offset of 0 keeps the head's 300, and the height is 200. The click positions below rely
        // on this.
        template.AnchorMin = new Vector2(0, 0);
        template.AnchorMax = new Vector2(1, 0);
        template.Pivot = new Vector2(0.5f, 1);
        template.SizeDelta = new Vector2(0, 200);
        template.AnchoredPosition = Vector2.Zero;
        var item = Node(template, "item", new Vector2(300, 50));
        dropdown.ItemText = Add<UIText>(item, "itemText", new Vector2(280, 50));
        dropdown.ItemText.Font = TestFonts.Latin;
        dropdown.Template = template;
        dropdown.AddOptions(["red", "green", "blue"]);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        host.RunFrame();
        Assert.Equal("red", dropdown.CaptionText.Content);

        host.Click(Centre);
        Assert.True(dropdown.IsExpanded);
        Assert.Equal(3, dropdown.Items.Count);
        Assert.True(dropdown.Items[0].IsOn);
        host.RunFrame();
        // The last pass is drawn on top, so the open list covers everything else.
        Assert.Equal("Canvas dropdown List", host.DrawList.Passes[^1].Name);

        // From the head's centre, 30 reaches its lower edge, 50 passes the first item and 25 goes
        // to the middle of the second.
        host.Click(Centre + new Vector2(0, -30 - 50 - 25)); // the second item, below the head
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(1, dropdown.Value);
        Assert.Equal("green", dropdown.CaptionText.Content);
        // A single event, so opening the list with "red" already marked raised none.
        Assert.Equal(new[] { 1 }, picked);

        host.Click(Centre);
        host.RunFrame();
        host.Click(Centre + new Vector2(400, 600)); // outside the list
        host.RunFrame();
        Assert.False(dropdown.IsExpanded);
        // Clicking elsewhere closes the list and keeps the earlier choice.
        Assert.Equal(1, dropdown.Value);
    }

    [LatinFontFact]
    public void Dropdown_list_is_a_copy_of_the_template_with_one_copy_of_its_item_per_option()
    {
        using var host = new EngineHost();
        var canvas = InteractiveCanvas();
        var head = Add<Image>(canvas, "dropdown", new Vector2(300, 60));
        var dropdown = head.GameObject.AddComponent<Dropdown>();
        var template = Add<Image>(head, "template", new Vector2(300, 200));
        template.Color = new Engine.Mathematics.Color(1, 0, 0, 1);
        Add<Image>(template, "frame", new Vector2(300, 4));
        var item = Add<Toggle>(template, "item", new Vector2(300, 50));
        item.Graphic = Add<Image>(item, "check", new Vector2(20, 20));
        dropdown.ItemText = Add<UIText>(item, "itemText", new Vector2(200, 50));
        dropdown.ItemText.Font = TestFonts.Latin;
        dropdown.ItemText.FontSize = 30;
        dropdown.ItemText.Color = new Engine.Mathematics.Color(0, 0, 1, 1);
        dropdown.ItemImage = Add<Image>(item, "icon", new Vector2(40, 40));
        dropdown.Template = template.RectTransform;
        var sprite = new Engine.Graphics.Sprite("flag", Texture(), new Engine.Mathematics.Rect(0, 0, 10, 10));
        // The second option has no sprite, which is what the disabled icon further down depends
        // on.
        dropdown.AddOptions([new DropdownOption("a", sprite), new DropdownOption("b")]);
        // Chosen before the list opens, so the second toggle must come up switched on.
        dropdown.Value = 1;
        host.RunFrame();

        // No frame runs after this call, so the list has to be complete when Show returns.
        dropdown.Show();

        var list = head.Transform.Find("dropdown List")!;
        Assert.Equal(template.Color, list.GameObject.GetComponent<Image>()!.Color);
        Assert.NotNull(list.Find("frame"));
        // The frame lies outside the item and is copied once, while the item is copied per option
        // and named after its index and text.
        Assert.Equal(new[] { "frame", "Item 0: a", "Item 1: b" }, list.Children.Select(c => c.GameObject.Name));
        Assert.Equal(2, dropdown.Items.Count);
        for (var i = 0; i < 2; i++)
        {
            var toggle = dropdown.Items[i];
            var label = toggle.GetComponentInChildren<UIText>()!;
            Assert.Equal(new[] { "a", "b" }[i], label.Content);
            Assert.Equal(30, label.FontSize);
            Assert.Equal(dropdown.ItemText.Color, label.Color);
            // A reference inside the template must point into the new copy; otherwise the toggles
            // would share the template's check mark.
            Assert.Same(toggle.Transform, toggle.Graphic!.Transform.Parent); // each item its own check mark
            Assert.Equal(i == 1, toggle.IsOn);
        }
        var icons = dropdown.Items.Select(t => t.Transform.Find("icon")!.GameObject.GetComponent<Image>()!).ToArray();
        Assert.Same(sprite, icons[0].Sprite);
        Assert.False(icons[1].Enabled);
        Assert.False(template.GameObject.ActiveSelf);
        // The template keeps its original children and stays hidden, so it can serve for the next
        // opening.
        Assert.Equal(new[] { "frame", "item" }, template.Transform.Children.Select(c => c.GameObject.Name));
    }
}
