/*
 * Loads the chat panel's Lua source from the content folder and runs it over a scroll view built
 * in code. The constructor starts the Lua shell, builds the list and publishes it as the global
 * view, then creates the global chat with a capacity of 8. Tests add messages through Lua, run a
 * frame, and read the scroll offset and cells back from the C# side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using GameSpace;
using Shell.Tests.Core;
using Shell.Tests.Lua;

namespace Shell.Tests.Demo;

/// <summary>The demo's chat panel (content UI/ChatPanel) over a scroll view: it follows new messages at the end and holds still when scrolled up.</summary>
[Collection(ShellStatics.Name)]
public sealed class ChatPanelLuaTests : IDisposable
{
    private static readonly string Source = Path.Combine(Path.GetDirectoryName(ShellHost.BuiltinFolder)!,
        "content", "Assets", "GameMain", "Res", "LuaBundle", "UI", "ChatPanel.lua.bytes");

    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;
    private readonly UGF_ScrollView _view;

    public ChatPanelLuaTests()
    {
        // Must come first: List sets a Lua global and runs a frame on this shell, and the chunk
        // below needs both view and source.
        _shell = LuaShell.Started(_content);
        _view = List();
        _shell.State.SetGlobal("source", File.ReadAllText(Source));
        _shell.Run("ChatPanel = load(source, 'ChatPanel')(); chat = ChatPanel.New(view, 8)");
    }

    public void Dispose()
    {
        // The shell goes before the script content it was started on.
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>A 300-unit-high list of 100-unit message rows, each with the panel's Bubble, Name and Text.</summary>
    private UGF_ScrollView List()
    {
        var canvas = new GameObject("Canvas", rectTransform: true).AddComponent<Canvas>();
        var node = new GameObject("Chat", rectTransform: true);
        node.Transform.SetParent(canvas.Transform, false);
        node.RectTransform!.SizeDelta = new Vector2(300, 300);
        var scroll = node.AddComponent<UGF_ScrollRect>();
        var content = new GameObject("Content", rectTransform: true);
        content.Transform.SetParent(node.Transform, false);
        content.RectTransform!.SizeDelta = new Vector2(300, 300);
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        // Serves as the template for the Message rows; its 100-unit height gives the offsets the
        // tests expect.
        var row = new GameObject("Message", rectTransform: true);
        row.Transform.SetParent(content.Transform, false);
        row.RectTransform!.SizeDelta = new Vector2(300, 100);
        row.AddComponent<UGF_ListCell>();
        foreach (var name in new[] { "Bubble", "Name", "Text" })
        {
            var child = new GameObject(name, rectTransform: true);
            child.Transform.SetParent(row.Transform, false);
            if (name == "Bubble") child.AddComponent<UGF_Image>();
            else child.AddComponent<UGF_Text>();
        }
        var list = node.AddComponent<ListView>();
        list.Templates.Add(new ListItemTemplate { Name = "Message", Template = row });
        var view = node.AddComponent<UGF_ScrollView>();
        view.NeedLoad = false;
        _shell.State.SetGlobal("view", view);
        _shell.Shell.Host.RunFrame();
        return view;
    }

    /// <summary>
    /// Runs on across calls to Add, so a message's number is its position among all those sent,
    /// even after older ones are dropped.
    /// </summary>
    private int _sent;

    private void Add(int n)
    {
        for (var i = 0; i < n; i++) _shell.Run($"chat:Add('舰长', 'line {_sent++}', 'other')");
        // The offset and cells are read after this frame, once the list has taken in the new rows.
        _shell.Shell.Host.RunFrame();
    }

    /// <summary>
    /// Distance scrolled from the top, in units: 0 shows the first row, and the end lies at the
    /// rows' total height less the view's 300.
    /// </summary>
    private float Offset => _view.m_ListView!.ScrollOffset;

    [Fact]
    public void New_messages_keep_the_end_in_view_unless_the_player_scrolled_up_and_the_oldest_go_past_the_capacity()
    {
        Add(2);
        Assert.Equal(0f, Offset); // everything fits
        Add(3);
        Assert.Equal(200f, Offset); // five rows, the last two at the bottom of the view
        Assert.Equal("line 4", _view.GetListCell(4)!.GameObject.Transform.Find("Text")!.GameObject.GetComponent<UGF_Text>()!.GetText());

        // Six rows would put the end at 300, so an offset that stays 0 shows the new message did
        // not move the view.
        _view.GoToIndex(0, false); // the player reads from the top
        Add(1);
        Assert.Equal(0f, Offset);

        _view.GoToIndex(5, false); // back at the end: followed again
        Add(4);
        Assert.Equal(8L, _shell.Run("return chat:Count()"));
        Assert.Equal(500f, Offset);
        Assert.Equal("line 9", _view.GetListCell(7)!.GameObject.Transform.Find("Text")!.GameObject.GetComponent<UGF_Text>()!.GetText());
    }

    [Fact]
    public void Own_messages_are_painted_apart_from_others()
    {
        // The third argument, own or other, marks whose message it is; the test asks that the name
        // colours differ, not which colours they are.
        _shell.Run("chat:Add('我', 'mine', 'own'); chat:Add('他', 'theirs', 'other')");
        _shell.Shell.Host.RunFrame();
        Color Name(int i) => _view.GetListCell(i)!.GameObject.Transform.Find("Name")!.GameObject.GetComponent<UGF_Text>()!.Color;
        Assert.NotEqual(Name(0), Name(1));
    }
}
