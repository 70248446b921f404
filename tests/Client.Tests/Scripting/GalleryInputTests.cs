/*
 * Loads the built-in gallery scene into a headless 1080 by 1920 host and checks that taps, typing,
 * long presses and drags change its widgets. Most tests play a script through ScriptedInput, which
 * runs the host's frames until the script ends, then look up components by path and assert on
 * their state. xUnit builds a new instance for each test, so host and scene start afresh, while
 * scripts within one test build on what the earlier ones left behind.
 */
using Client.Boot;
using Client.Tests.Screenshots;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using GameSpace;

namespace Client.Tests.Scripting;

/// <summary>The gallery scene headless, driven by the same input scripts as the client, its widgets read back.</summary>
public sealed class GalleryInputTests : IDisposable
{
    private const string Inputs = "UIRoot/Gallery/Scroll/Viewport/Content/Inputs/InputsPanel";
    private const string Buttons = "UIRoot/Gallery/Scroll/Viewport/Content/Buttons/Buttons";
    private const string Texts = "UIRoot/Gallery/Scroll/Viewport/Content/Texts/TextsPanel";

    /// <summary>Drags the gallery's column up by 900 units until the buttons and texts panels show; it holds still before letting go, so no fling carries it on however long the column grows.</summary>
    public const string ScrollDown = """
        press 540 400
        move 540 1300 0.5
        wait 0.3
        release
        wait 1.5
        """;
    private readonly EngineHost _host = new(new RecordingBackend(1080, 1920));
    private readonly ScriptedInput _input;

    public GalleryInputTests()
    {
        _input = new ScriptedInput(_host);
        BuiltinScene.Load(_host.World, "Gallery", GalleryLayout.Deployment, GalleryLayout.Font);
    }

    public void Dispose()
    {
        // The input goes first because its runners have been stepping in the host's world.
        _input.Dispose();
        _host.Dispose();
    }

    private void Play(string script) => _input.Play(script);

    /// <summary>
    /// A missing node and a node without the component fail alike, with the type and path in the
    /// message, so a renamed node does not surface as a null reference.
    /// </summary>
    private T Find<T>(string path) where T : Component =>
        _host.World.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at '{path}'.");

    [Fact]
    public void Tapping_the_head_and_then_an_item_picks_it()
    {
        Play($"""
            tap {Inputs}/Dropdown/Head
            wait 1
            tap {Inputs}/Dropdown/Content/Item2
            wait 1
            """);

        var dropdown = Find<UGF_TweenDropdown>(Inputs + "/Dropdown");
        // Index counts from zero, so Item2 is 1.
        Assert.Equal(1, dropdown.Index);
        Assert.Equal("选项二 Option 2", Find<Text>(Inputs + "/Dropdown/Head/Text").Content);
        Assert.False(dropdown.m_Show);
    }

    [Fact]
    public void A_tapped_field_takes_typed_text_and_the_toggle_and_slider_follow_the_pointer()
    {
        var slider = Find<UGF_Slider>(Inputs + "/Slider");
        Play($"""
            tap {Inputs}/EmptyInput
            type "张三 Zhang"
            tap {Inputs}/Toggle
            wait 0.1
            tap "{Inputs}/Slider/Handle Area/Handle"
            """);

        Assert.Equal("张三 Zhang", Find<UGF_InputField>(Inputs + "/EmptyInput").Text);
        var toggle = Find<UGF_Toggle>(Inputs + "/Toggle");
        Assert.True(toggle.IsOn);
        // The toggle shows its state with two objects, and only the selected one may be active
        // when it is on.
        Assert.Equal((true, false), (toggle.m_SelectObj!.ActiveSelf, toggle.m_UnSelectObj!.ActiveSelf));
        Assert.Equal(0.6f, slider.Value, 0.02f); // a tap on the handle keeps the value

        Play($"""
            tap {Inputs}/Toggle
            tap {Inputs}/Toggle
            tap {Inputs}/Toggle
            """);
        // The toggle enters this script on, and three clicks take it off, on, off; two taps merged
        // into one click would leave it on.
        Assert.False(toggle.IsOn); // taps one after another are three clicks
    }

    [Fact]
    public void Clicks_long_presses_and_a_drag_through_the_list_reach_the_gallery_lua()
    {
        var title = Find<Text>(Buttons + "/Title");
        // A raw string does not end in a line break, so one is added to keep the first tap off the
        // last wait's line.
        Play(ScrollDown + "\n" + $"""
            tap {Buttons}/Click
            wait 0.2
            """);
        Assert.Equal("按钮 Buttons · 点击 Click", title.Content);

        Play($"""
            press {Buttons}/LongPressOn
            wait 1.5
            release
            wait 0.2
            """);
        Assert.Equal("按钮 Buttons · 长按 Long press", title.Content);

        // A press in the list that turns into a drag scrolls the list and is no click.
        var list = Find<RectTransform>(Buttons + "/List/Content");
        var before = list.AnchoredPosition.Y;
        var item = Find<RectTransform>(Buttons + "/List/Content/ListButton1");
        // The screen point is worked out only now, after the column has scrolled; taken earlier,
        // the press would land where the button used to be.
        var at = Engine.UI.UIGeometry.LocalToScreen(item, item.Rect.Center, Find<Canvas>("UIRoot").ViewCamera);
        Play($"""
            press {at.X:0} {at.Y:0}
            move {at.X:0} {at.Y + 80:0} 0.3
            release
            wait 0.2
            """);
        // The drag covers 80 units and a gain above 20 is enough, so movement lost before the drag
        // is recognised does not fail the test.
        Assert.True(list.AnchoredPosition.Y > before + 20, $"the list moved from {before} to {list.AnchoredPosition.Y}");
        Assert.Equal("按钮 Buttons · 长按 Long press", title.Content);
    }

    [Fact]
    public void The_gallery_lua_sets_links_an_inline_picture_an_outline_colour_and_counts_to_100()
    {
        _host.RunFrames(150); // the count runs for a second

        Assert.Equal("00100", Find<UGF_Text>(Texts + "/CountText").GetText());
        var outline = Find<UGF_Text>(Texts + "/OutlineText").Material!.GetColor("_OutlineColor");
        // One half has no exact value in 255 steps: 128 / 255 is 0.502, which rounding to two
        // places brings back to 0.5.
        Assert.Equal((1f, 0.5f, 0f), (outline.R, MathF.Round(outline.G, 2), outline.B)); // stored in eight bits a channel
        var link = Find<UGF_Text>(Texts + "/LinkText");
        Assert.Equal(2, link.CurrentLayout.Links.Count);
        var image = Find<UGF_Text>(Texts + "/ImageText");
        Assert.NotNull(Assert.Single(image.InlineImages).Sprite);
    }

    [Fact]
    public void The_forms_panel_opens_a_two_button_dialog_from_lua_and_its_confirm_closes_it()
    {
        const string dialogs = "UIRoot/Gallery/Scroll/Viewport/Content/Dialogs/DialogsPanel";
        // This drag covers 1500 units against the 900 of ScrollDown, to bring the dialogs panel
        // into view.
        Play($"""
            press 540 200
            move 540 1700 0.5
            wait 0.3
            release
            wait 1.5
            tap {dialogs}/Dialog
            wait 0.5
            """);
        var dialog = GameMain.BuiltinData!.NativeDialog;
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        Assert.Equal("要继续吗？ Go on?", dialog.Get("m_Text")!.GetComponent<Text>()!.Content);

        Play("""
            tap m_RightBtn
            wait 1
            """);
        // ActiveSelf tells that the dialog itself was switched off; ActiveInHierarchy would also
        // be false under a hidden parent.
        Assert.False(dialog.GameObject.ActiveSelf);
    }
}
