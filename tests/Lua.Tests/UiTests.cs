/*
 * Builds a canvas and button from a Lua script, then sends mouse input through the recording
 * backend and counts the clicks that reach the Lua listener. Click turns one click into two host
 * frames, so each click is fully handled before the next line runs.
 */
using System.Numerics;
using Engine.Backend;
using Engine.UI;
using Lua.Tests.Fixtures;

namespace Lua.Tests;

public sealed class UiTests
{
    [Fact]
    public void A_Lua_script_builds_a_button_through_the_wrappers_and_receives_its_clicks()
    {
        using var lua = new BoundLua();
        lua.State.Reader = new SupportScriptReader();
        lua.State.Start();
        lua.State.DoString("""
            local canvas = GameObject.New('Canvas', true)
            canvas:AddComponent(typeof(Canvas))
            canvas:AddComponent(typeof(PointerRaycaster))
            local node = GameObject.New('button', true)
            node.Transform:SetParent(canvas.Transform, false)
            node.RectTransform.SizeDelta = Vector2(100, 100)
            node:AddComponent(typeof(Image)).Color = Color.red
            button = node:AddComponent(typeof(Button))
            clicks = 0
            button.OnClick:AddListener(function() clicks = clicks + 1 end)
            """);
        var button = Assert.IsType<Button>(lua.State.GetGlobal("button"));

        Click(lua, new Vector2(540, 960));
        Click(lua, new Vector2(10, 10));
        lua.State.DoString("button.Interactable = false");
        Click(lua, new Vector2(540, 960));
        lua.State.DoString("button.Interactable = true");
        Click(lua, new Vector2(540, 960));

        // Four clicks are sent and two count: the one at (10, 10) misses the button and the third
        // comes while it is not interactable.
        Assert.Equal(2L, lua.State.GetGlobal("clicks"));
        Assert.Equal(1, button.OnClick.ListenerCount);
    }

    /// <summary>
    /// Press and release are queued for separate frames, so the UI sees the button held down before
    /// it goes up.
    /// </summary>
    private static void Click(BoundLua lua, Vector2 position)
    {
        var backend = (RecordingBackend)lua.Host.Backend;
        backend.Enqueue(i => { i.SetMousePosition(position); i.SetMouseButton(0, true); });
        lua.Host.RunFrame();
        backend.Enqueue(i => i.SetMouseButton(0, false));
        lua.Host.RunFrame();
    }
}
