/*
 * Drives UI widgets from Lua and checks what comes back. The constructor starts a shell over
 * temporary script content and records notes; each test publishes components as Lua globals, runs
 * a script, and compares the calls the script made to Note. TakeNotes joins arguments with commas
 * and calls with semicolons, and empties the record, so each assertion sees just the notes since
 * the last one.
 */
using Engine.Core;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class WidgetBaseLuaTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public WidgetBaseLuaTests()
    {
        _shell = LuaShell.Started(_content);
        _shell.RecordNotes();
    }

    public void Dispose()
    {
        // The switch is static and would outlive this instance, so it is put back on before the
        // shell goes down.
        LuaCall.EnableLuaCall = true;
        _shell.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_guide_receives_the_node_the_holder_and_the_arguments_and_decides_whether_to_forward()
    {
        var node = new GameObject("Guided", rectTransform: true);
        var widget = node.AddComponent<UGF_UIBase>();
        var trigger = node.AddComponent<UGF_EventTrigger>();
        _shell.State.SetGlobal("widget", widget);
        _shell.State.SetGlobal("trigger", trigger);
        _shell.Run("trigger:onClickListener(function(arg) Note('click', arg) end)");

        widget.Report(trigger.m_OnClickCallBackFunc, "a");
        Assert.Equal("click,a", _shell.TakeNotes());

        _shell.Run("""
            widget:SetGuideEvent(function(go, holder, arg)
                Note('guide', go.Name, arg)
                if arg == 'pass' then holder:Call(arg) end
            end)
            """);
        // Only 'pass' makes the guide call holder:Call, so the first report stops at the guide and
        // the click listener hears just the second.
        widget.Report(trigger.m_OnClickCallBackFunc, "blocked");
        widget.Report(trigger.m_OnClickCallBackFunc, "pass");
        Assert.Equal("guide,Guided,blocked;guide,Guided,pass;click,pass", _shell.TakeNotes());

        _shell.Run("widget:SetGuideEvent(nil)");
        widget.Report(trigger.m_OnClickCallBackFunc, "direct");
        Assert.Equal("click,direct", _shell.TakeNotes());
    }

    [Fact]
    public void Lua_places_a_widget_with_the_crossed_anchored_setters_and_a_hook_without_helper_calls_back_at_once()
    {
        var node = new GameObject("Placed", rectTransform: true);
        _shell.State.SetGlobal("widget", node.AddComponent<UGF_UIBase>());
        _shell.Run("""
            widget:SetAnchoredPositionXY(1, 2)
            widget:SetAnchoredPositionX(5)
            Note(widget:GetAnchoredPositionX(), widget:GetAnchoredPositionY())
            Note('length', widget:OpenUIAnimtion('Open', 1, false, function() Note('ended') end))
            """);
        // The pair setter gives (1, 2), then the X setter puts 5 into y. 'ended' precedes 'length'
        // because the callback runs inside OpenUIAnimtion, before its result reaches Note.
        Assert.Equal("1.0,5.0;ended;length,0.0", _shell.TakeNotes());
    }
}
