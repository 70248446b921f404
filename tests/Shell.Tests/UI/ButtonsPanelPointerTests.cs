/*
 * Plays mouse input into a headless host and checks which click and long-press listeners of the
 * panel's buttons fire. Each step aims at a node by path, queues a mouse state on the recording
 * backend and runs one frame, while the listeners append to a shared event list that the
 * assertions read and empty. The constructor must swap the static asset loader before it loads the
 * panel, and disposal puts the former one back.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Core;
using Engine.Hosting;
using Framework;
using Framework.Assets;
using Framework.Resource;
using GameSpace;
using Shell.Tests.Core;

namespace Shell.Tests.UI;

/// <summary>The buttons panel driven by scripted mouse input through the engine's input and event system.</summary>
[Collection(ShellStatics.Name)]
public sealed class ButtonsPanelPointerTests : IDisposable
{
    private const double Frame = 0.05;
    private readonly EngineHost _host = new();
    /// <summary>
    /// Read by the field initialiser, so it holds the loader that was set before the constructor
    /// body replaces it.
    /// </summary>
    private readonly IAssetLoader? _previousLoader = FrameworkEntry.AssetLoader;
    private readonly GameObject _panel;
    private readonly List<string> _events = new();

    public ButtonsPanelPointerTests()
    {
        FrameworkEntry.AssetLoader = new LooseFileAssetLoader(Path.Combine(Path.GetDirectoryName(ShellHost.StartScenePath)!, "..", "..", "content"));
        _panel = ButtonsPanel.Load();
        foreach (var button in _panel.GetComponentsInChildren<UGF_Button>())
        {
            var name = button.GameObject.Name;
            button.m_EventTrigger.onClickListener(() => _events.Add(name + ":click"));
            button.onLongPressListener(() => _events.Add(name + ":long"));
        }
        _host.RunFrames(2, Frame);
    }

    public void Dispose()
    {
        FrameworkEntry.AssetLoader = _previousLoader;
        _host.Dispose();
    }

    private void Mouse(Vector2 at, bool? down = null)
    {
        ((RecordingBackend)_host.Backend).Enqueue(i =>
        {
            // Position goes in before the button, so a press lands on the new point. A null state
            // leaves the button as it was, which keeps a held button held.
            i.SetMousePosition(at);
            if (down is { } d) i.SetMouseButton(0, d);
        });
        _host.RunFrames(1, Frame);
    }

    private Vector2 At(string path) => ButtonsPanel.CenterOf(ButtonsPanel.Find(_panel, path));

    private string Events()
    {
        // Emptying the list on reading means each assertion sees only what happened since the one
        // before.
        var s = string.Join(",", _events);
        _events.Clear();
        return s;
    }

    [Fact]
    public void Clicks_reach_click_buttons_and_a_cool_down_blocks_the_second_click_until_it_ends()
    {
        Mouse(At("Click"), true);
        Mouse(At("Click"), false);
        Assert.Equal("Click:click", Events());

        Mouse(At("Interva"), true);
        Mouse(At("Interva"), false);
        Mouse(At("Interva"), true);
        Mouse(At("Interva"), false);
        Assert.Equal("Interva:click", Events());
        // Twenty frames of 0.05 s let one second pass, which outlasts the cool-down that swallowed
        // the second click.
        _host.RunFrames(20, Frame);
        Mouse(At("Interva"), true);
        Mouse(At("Interva"), false);
        Assert.Equal("Interva:click", Events());
    }

    [Fact]
    public void Holding_gives_one_long_press_or_repeats_while_held_and_once_more_on_release()
    {
        var hold = At("LongPressOn");
        Mouse(hold, true);
        // The press frame and these 14 make 0.75 s of holding, which must yield one long press and
        // no click.
        for (var i = 0; i < 14; i++) Mouse(hold);
        Mouse(hold, false);
        Assert.Equal("LongPressOn:long", Events());

        var repeat = At("LongPressOnLoop");
        Mouse(repeat, true);
        for (var i = 0; i < 23; i++) Mouse(repeat); // held 1.2 s
        Mouse(repeat, false);
        Assert.Equal("LongPressOnLoop:long,LongPressOnLoop:long,LongPressOnLoop:long", Events());
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_drops_the_click_of_the_button_pressed_in_it()
    {
        var content = ButtonsPanel.Find(_panel, "List/Content").RectTransform!;
        var before = content.AnchoredPosition.Y;
        var from = At("List/Content/ListButton0");
        Mouse(from, true);
        // Six moves of 30 pixels add up to 180, where the button is then released, so the release
        // itself adds no movement.
        for (var s = 1; s <= 6; s++) Mouse(from + new Vector2(0, 30 * s));
        Mouse(from + new Vector2(0, 180), false);
        Assert.True(content.AnchoredPosition.Y > before + 100, $"the list moved from {before} to {content.AnchoredPosition.Y}");
        Assert.Equal("", Events());

        // The point is looked up only now because the scroll has moved the buttons.
        var item = At("List/Content/ListButton1");
        Mouse(item, true);
        Mouse(item, false);
        Assert.Equal("ListButton1:click", Events());
    }
}
