/*
 * Covers the input field's length limits and the dropdown's timed opening and closing. The field
 * tests call helpers directly and need no frames. The dropdown tests build a small node tree with
 * Dropdown, run one frame so that the component starts and hides its items, and then alternate
 * head clicks with frames. While items move, m_CanClickHead stays false, so a test has to run
 * enough frames before it clicks the head again.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Timing;
using GameSpace;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class InputWidgetTests : IDisposable
{
    private readonly EngineHost _host = new(clock: new ManualClock());

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Each row gives a budget and the longest prefix that fits it. In the ASCII row "a?" fits into
    /// 3 but "a??" does not, so the question mark must weigh more than 1. An undefined split type
    /// keeps nothing.
    /// </summary>
    [Theory]
    [InlineData(SplitType.UTF8, 5, "abcdef", "abcde")]
    [InlineData(SplitType.UTF8, 5, "abcd中", "abcd")]
    [InlineData(SplitType.ASCII, 3, "a??", "a?")]
    [InlineData(SplitType.Unicode, 2, "éé中", "éé")]
    [InlineData(SplitType.UTF8, 3, "ab😀c", "ab")] // the pair weighs 2 as one character and is never split
    [InlineData(SplitType.UTF8, 4, "ab😀c", "ab😀")]
    [InlineData((SplitType)9, 5, "abc", "")]
    public void Length_budgets_weigh_code_points(SplitType type, int budget, string text, string kept)
    {
        var field = new GameObject("Input", rectTransform: true).AddComponent<UGF_InputField>();
        field.m_LimitByteLength = budget;
        field.SetText(text);
        Assert.Equal(kept, field.GetSplitName(type));
    }

    [Fact]
    public void Text_helpers_cut_by_units_without_splitting_pairs_and_count_utf8_bytes()
    {
        var field = new GameObject("Input", rectTransform: true).AddComponent<UGF_InputField>();
        Assert.Equal("abc", field.SetStringToCharNum("abc", 5));
        // The string has three UTF-16 units, one for the letter and two for the pair; a cut at 2
        // would fall inside the pair, so the whole pair goes.
        Assert.Equal("a", field.SetStringToCharNum("a😀", 2));
        Assert.Equal("中\n文", field.SetVertical("中文"));
        // Two characters of three UTF-8 bytes each make 6, which is over 5.
        Assert.True(field.IsBytesFull("中文", 5));
        Assert.True(field.IsBytesFullPro("{ab{@12", 3)); // a code with fewer than four characters after its brace counts
        // The results fit a complete code costing nothing: the three characters before it equal
        // the limit, which is not yet full, and the x on the next line makes 4.
        Assert.False(field.IsBytesFullPro("{ab{@1234", 3));
        Assert.True(field.IsBytesFullPro("{ab{@1234x", 3));
        Assert.False(field.IsBytesFullPro("", 0));
    }

    [Fact]
    public void A_limited_field_is_cut_on_every_change()
    {
        var field = new GameObject("Input", rectTransform: true).AddComponent<UGF_InputField>();
        field.m_IsLimitLength = true;
        field.m_LimitByteLength = 3;
        var seen = new List<string>();
        field.OnValueChanged.AddListener(seen.Add);
        field.Text = "abcdef";
        Assert.Equal("abc", field.Text);
        // Listeners hear one change, so writing the shortened text back must not raise a second
        // event.
        Assert.Single(seen);
    }

    /// <summary>
    /// Builds a root with a content node for the items and a head button, and wires them before any
    /// frame runs, so the dropdown is complete when it starts. The returned list is a copy, so
    /// tests can still reach items whatever happens to the dropdown's own list.
    /// </summary>
    private static (UGF_TweenDropdown Dropdown, List<UGF_TweenDropdownItem> Items) Dropdown(int items)
    {
        var root = new GameObject("Dropdown", rectTransform: true);
        var content = new GameObject("Content", rectTransform: true);
        content.Transform.SetParent(root.Transform, false);
        var head = new GameObject("Head", rectTransform: true);
        head.Transform.SetParent(root.Transform, false);
        var dropdown = root.AddComponent<UGF_TweenDropdown>();
        dropdown.Content = content;
        dropdown.HeadBtn = head.AddComponent<UGF_Button>();
        for (var i = 0; i < items; i++)
        {
            var node = new GameObject("Item" + i, rectTransform: true);
            node.Transform.SetParent(content.Transform, false);
            dropdown.TweenDropdownItems.Add(node.AddComponent<UGF_TweenDropdownItem>());
        }
        return (dropdown, dropdown.TweenDropdownItems.ToList());
    }

    [Fact]
    public void A_dropdown_opens_one_item_per_interval_100_units_apart_and_closes_in_reverse()
    {
        var (dropdown, items) = Dropdown(3);
        _host.RunFrames(1);
        Assert.All(items, i => Assert.False(i.GameObject.ActiveSelf));
        dropdown.HeadBtn!.OnClick.Invoke();
        Assert.False(dropdown.m_CanClickHead);
        _host.RunFrames(7, 1.0 / 60); // ~0.117 s: the first item is out
        Assert.Equal([true, false, false], items.Select(i => i.GameObject.ActiveSelf));
        _host.RunFrames(90);
        Assert.Equal([-100f, -200f, -300f], items.Select(i => i.Transform.LocalPosition.Y));
        Assert.True(dropdown.m_CanClickHead);
        dropdown.HeadBtn.OnClick.Invoke();
        _host.RunFrames(7);
        // Shortly after the closing click all three items are still visible; they are hidden only
        // once their way back is done.
        Assert.Equal([true, true, true], items.Select(i => i.GameObject.ActiveSelf));
        _host.RunFrames(60);
        Assert.All(items, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.True(dropdown.m_CanClickHead);
    }

    [Fact]
    public void An_empty_dropdown_opens_and_closes_at_once_and_items_beyond_the_count_are_hidden_and_not_counted()
    {
        var (dropdown, items) = Dropdown(3);
        _host.RunFrames(1);
        dropdown.ResetCount(0);
        dropdown.HeadBtn!.OnClick.Invoke();
        // No frame has run since the click: with nothing to animate, the head must be released
        // within the call or it would stay locked.
        Assert.True(dropdown.m_CanClickHead);
        Assert.False(dropdown.m_Show);
        dropdown.ResetCount(2);
        Assert.Equal(2, dropdown.ItemCount);
        // The third node still exists, but it lies beyond the count of 2 and is therefore not
        // handed out.
        Assert.Null(dropdown.GetItem(2));
        dropdown.HeadBtn.OnClick.Invoke();
        _host.RunFrames(120);
        Assert.Equal([true, true, false], items.Select(i => i.GameObject.ActiveSelf));
    }

    [Fact]
    public void Refilling_a_dropdown_while_it_opens_folds_it_and_the_next_head_click_opens_it_again()
    {
        var (dropdown, items) = Dropdown(3);
        _host.RunFrames(1);
        dropdown.HeadBtn!.OnClick.Invoke();
        _host.RunFrames(15, 1.0 / 60); // two items on their way out
        // Refilling with the same count in mid-opening must also stop the running sequence, return
        // the items to 0 and unlock the head; otherwise the click below would be ignored or start
        // from wrong positions.
        dropdown.ResetCount(3);
        _host.RunFrames(60);
        Assert.All(items, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.Equal([0f, 0f, 0f], items.Select(i => i.Transform.LocalPosition.Y));
        Assert.True(dropdown.m_CanClickHead);
        dropdown.HeadBtn.OnClick.Invoke();
        _host.RunFrames(90);
        Assert.True(dropdown.m_Show);
        Assert.Equal([-100f, -200f, -300f], items.Select(i => i.Transform.LocalPosition.Y));
    }
}
