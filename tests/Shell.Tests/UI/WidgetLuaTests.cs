using Engine.Core;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.UI;

[Collection(ShellStatics.Name)]
public sealed class WidgetLuaTests : IDisposable
{
    private readonly LuaScriptContent _scripts = new();
    private readonly LuaShell _shell;
    private readonly PictureContent _pictures;

    public WidgetLuaTests()
    {
        _shell = new LuaShell(_scripts);
        _shell.Lua.Init();
        _shell.Lua.StartLuaVM();
        _pictures = new PictureContent();
        _shell.Run("Got = {}; function Note(...) local t = { ... }; for i = 1, select('#', ...) do t[i] = tostring(t[i]) end; Got[#Got + 1] = table.concat(t, ',') end");
    }

    public void Dispose()
    {
        _pictures.Dispose();
        _shell.Dispose();
        _scripts.Dispose();
    }

    private string Got() => (string)_shell.Run("local s = table.concat(Got, ';'); Got = {}; return s")!;

    [Fact]
    public void A_script_sets_pictures_and_hears_the_input_the_toggle_and_the_slider()
    {
        var picture = _pictures.Add("UI/Icon.pic");
        var image = new GameObject("Image", rectTransform: true).AddComponent<UGF_Image>();
        var input = new GameObject("Input", rectTransform: true).AddComponent<UGF_InputField>();
        var toggleNode = new GameObject("Toggle", rectTransform: true);
        var select = new GameObject("SelectObj");
        var unselect = new GameObject("UnSelectObj");
        select.Transform.SetParent(toggleNode.Transform, false);
        unselect.Transform.SetParent(toggleNode.Transform, false);
        var toggle = toggleNode.AddComponent<UGF_Toggle>();
        var slider = new GameObject("Slider", rectTransform: true).AddComponent<UGF_Slider>();
        _shell.State.SetGlobal("image", image);
        _shell.State.SetGlobal("input", input);
        _shell.State.SetGlobal("toggle", toggle);
        _shell.State.SetGlobal("slider", slider);
        _shell.Run($$"""
            image:SetColor("#FF0000")
            image:SetImageLoadCallBack(function() Note('loaded once') end)
            image:SetImage("{{picture}}", function() Note('shown') end, true)
            input.m_IsLimitLength = true
            input.m_LimitByteLength = 4
            input:OnChanageListenerUpdate(function(field) Note('input', field.Text) end)
            toggle:onClickListener(function(state) Note('click', state) end)
            toggle:onChangeListener(function(on) Note('change', on) end)
            slider:onChangeListener(function(value) Note('slider', value) end)
            """);
        _shell.Shell.Host.RunFrames(2);
        Assert.Equal("shown;loaded once", Got());
        Assert.Equal(Engine.Mathematics.Color.Red, image.Color);

        input.Text = "ab中文";
        toggle.OnPointerClick(new PointerEventData(EventSystem.Current));
        slider.Value = 0.5f;
        Assert.Equal("input,ab中;click,false;change,true;slider,0.5", Got());
        Assert.True(select.ActiveSelf);
        Assert.False(unselect.ActiveSelf);

        // Under a guide the toggle's Lua report goes to the guide, and its shell callback still runs.
        var shellSide = new List<bool>();
        toggle.onChangeListener(shellSide.Add);
        _shell.Run("toggle:SetGuideEvent(function(node, holder, on) Note('guide', node.Name, on) end)");
        toggle.SetOn(false);
        Assert.Equal("guide,Toggle,false", Got());
        Assert.Equal([false], shellSide);
        Assert.False(select.ActiveSelf);
        Assert.True(unselect.ActiveSelf);
    }
}
