/*
 * Checks that Lua scripts can run the shader effects: play and close them through
 * ShaderEffectComponent, set their fields, pass callbacks and read shader property lists. The
 * constructor starts the shell with that component on its root and defines a Lua table Got with a
 * function Note that appends to it. Image builds a node and publishes it as a Lua global under the
 * node's name. Scripts act on those globals, while the assertions look at the same objects from
 * C#, after RunFrames has let the effects advance.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Effects;

[Collection(ShellStatics.Name)]
public sealed class ShaderEffectLuaTests : IDisposable
{
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public ShaderEffectLuaTests()
    {
        _shell = LuaShell.Started(_content, prepare: root => root.AddComponent<ShaderEffectComponent>());
        // Note stores text because table.concat accepts strings and numbers but raises an error on
        // booleans.
        _shell.Run("Got = {}; function Note(v) Got[#Got + 1] = tostring(v) end");
    }

    public void Dispose()
    {
        _shell.Dispose();
        _content.Dispose();
    }

    private UGF_Image Image(string name)
    {
        var node = new GameObject(name, rectTransform: true);
        node.AddComponent<Canvas>();
        var image = node.AddComponent<UGF_Image>();
        _shell.State.SetGlobal(name, node);
        return image;
    }

    [Fact]
    public void A_script_turns_greyscale_and_a_configured_glow_on_and_off()
    {
        var icon = Image("Icon");
        var badge = Image("Badge");
        _shell.State.SetGlobal("Effects", _shell.Root.GetComponent<ShaderEffectComponent>());
        _shell.Run("Effects:PlayShaderEffect(Icon, GameSpace.ShaderEffect.Greyscale, true, nil)");
        Assert.True(icon.Material!.IsKeywordEnabled(Greyscale.GreyscaleKeyword));
        _shell.Run("Effects:CloseShaderEffect(Icon, nil)");
        // Closing gives the image back the material it had before the greyscale, here none.
        Assert.Null(icon.Material);
        Assert.False(icon.GetComponent<Greyscale>()!.Enabled);

        // The first Play leaves the glow stopped, so the first note is false. The script then
        // fetches the glow through AddShaderEffect and sets it up, and the second Play starts it.
        _shell.Run("""
            Effects:PlayShaderEffect(Badge, GameSpace.ShaderEffect.Glow, true, nil)
            Note(Badge:GetComponent('GlowShader').StartPlay)
            local glow = Effects:AddShaderEffect(Badge, GameSpace.ShaderEffect.Glow, true)
            glow.Type = GameSpace.GlowType.ToMax
            glow.Duration = 0.5
            glow.MaxGlowValue = 1
            Effects:PlayShaderEffect(Badge, GameSpace.ShaderEffect.Glow, true, nil)
            Note(glow.StartPlay)
            """);
        // The glow gains 1 / (0.5 x 60) = 1/30 a step, so ten steps of 0.02 s give about 0.33,
        // just over the bound of 0.3.
        _shell.Shell.Host.RunFrames(10, 0.02);
        var glow = badge.GetComponent<GlowShader>()!;
        Assert.True(badge.Material!.GetFloat(GlowShader.GlowParameter) > 0.3f);
        _shell.Run("Effects:CloseShaderEffect(Badge, nil)");
        Assert.False(glow.StartPlay);
        // Unlike the greyscale, a closed glow leaves its material on the image and switches the
        // keyword off.
        Assert.False(badge.Material!.IsKeywordEnabled(GlowShader.GlowKeyword));
        Assert.Equal("false,true", (string)_shell.Run("return table.concat(Got, ',')")!);
    }

    [Fact]
    public void A_fade_in_calls_the_script_once_and_a_fade_out_without_noise_is_a_script_error()
    {
        var image = Image("Card");
        image.Material = new Material(Shader.Find(ShaderEffBase.EffectShaderName));
        var fade = image.GameObject.AddComponent<FadeShader>();
        _shell.Shell.Host.RunFrame();
        _shell.Run("""
            Fade = Card:GetComponent('FadeShader')
            Fade.FadeAmountLoopTime = 0.1
            Fade.MaxFadeAmountValue = 1
            Fade:InFade(function() Note('in') end)
            """);
        // At 1 / (0.1 x 60) = 1/6 a step the fade is over after about six steps; in the remaining
        // frames a repeated callback would add a second "in".
        _shell.Shell.Host.RunFrames(30, 0.02);
        Assert.Equal("in", (string)_shell.Run("return table.concat(Got, ',')")!);
        Assert.False(fade.IsChange);
        // The fade has been given no noise texture, so OutFade throws, and the message reaches the
        // C# caller of Run.
        var error = Assert.ThrowsAny<Exception>(() => _shell.Run("Fade:OutFade(function() Note('out') end)"));
        Assert.Contains("noise", error.Message);
    }

    [Fact]
    public void A_script_turns_an_inner_outline_and_a_shader_loop_on_and_off_and_reads_the_shader_properties()
    {
        var image = Image("Emblem");
        var material = new Material(Shader.Find(ShaderEffBase.EffectShaderName));
        material.SetFloat(InnerOutline.ThicknessParameter, 2f);
        image.Material = material;
        // Properties are declared by shader name through a static call, so a fresh name keeps this
        // list apart from those of other tests.
        var name = "Test/LuaListed-" + Guid.NewGuid();
        Shader.DeclareProperties(name, [new("_MainTex", ShaderPropertyType.Texture), new("_Level", ShaderPropertyType.Float)]);
        var listed = Image("Listed");
        listed.Material = new Material(Shader.Find(name));
        _shell.Run("""
            Outline = Emblem:AddComponent(typeof(GameSpace.InnerOutline))
            Outline.GlowIsLoop = true
            Outline.GlowLoopTime = 0.5
            Outline.MaxGlowValue = 2
            Loop = Emblem:AddComponent(typeof(GameSpace.ShaderLoop))
            Loop.ShaderParameter = '_Glow'
            Loop.isLoop = false
            Loop.Speed = 1
            Loop.MaxValue = 1
            Change = Listed:AddComponent(typeof(GameSpace.ShaderChange))
            """);
        var host = _shell.Shell.Host;
        // The outline gains 2 / (0.5 x 60) = 1/15 a frame and the loop 1/60, about 0.67 and 0.17
        // in ten frames. Both stay short of their maximum, so they are still rising when switched
        // off and can rise further when switched on again.
        host.RunFrames(10);
        var glowOn = material.GetFloat(InnerOutline.GlowParameter);
        var loopOn = material.GetFloat("_Glow");
        Assert.True(glowOn > 0.3f && loopOn > 0.1f, $"both run: glow {glowOn}, loop {loopOn}");

        _shell.Run("Outline.Enabled = false; Loop.Enabled = false");
        host.RunFrames(10);
        Assert.Equal((glowOn, loopOn), (material.GetFloat(InnerOutline.GlowParameter), material.GetFloat("_Glow")));

        _shell.Run("Outline.Enabled = true; Loop.Enabled = true");
        host.RunFrames(5);
        Assert.True(material.GetFloat(InnerOutline.GlowParameter) > glowOn && material.GetFloat("_Glow") > loopOn, "both resume");

        // _ShaderPropertieList is a C# list, so its indexes run from 0 to the count less one,
        // unlike those of a Lua table.
        _shell.Run("""
            Note(Change._PropertyCount)
            for i = 0, Change._PropertyCount - 1 do
              local p = Change._ShaderPropertieList[i]
              Note(p.name .. '=' .. tostring(p.type == ShaderPropertyType.Float))
            end
            """);
        Assert.Equal("2,_MainTex=false,_Level=true", (string)_shell.Run("return table.concat(Got, ',')")!);
    }
}
