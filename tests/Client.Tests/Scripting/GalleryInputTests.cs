using Client.Boot;
using Client.Scripting;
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
    private readonly EngineHost _host = new(new RecordingBackend(1080, 1920));

    public GalleryInputTests() => BuiltinScene.Load(_host.World, "Gallery", font: null);

    public void Dispose() => _host.Dispose();

    private InputScriptPlayer Play(string script)
    {
        var player = new InputScriptPlayer(InputScript.Parse(script, "test.txt", "/tmp"), _ => { });
        _host.World.AddSystem(player);
        Assert.True(_host.RunUntil(() => player.IsFinished, 600), "the script did not finish");
        Assert.Null(player.Failure);
        _host.RunFrames(2);
        return player;
    }

    private T Find<T>(string path) where T : Component
    {
        var slash = path.IndexOf('/');
        var root = _host.World.Roots.First(r => r.GameObject.Name == path[..slash]);
        return root.Find(path[(slash + 1)..])!.GameObject.GetComponent<T>()!;
    }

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
            type 张三 Zhang
            tap {Inputs}/Toggle
            wait 0.1
            tap {Inputs}/Slider/Handle Area/Handle
            """);

        Assert.Equal("张三 Zhang", Find<UGF_InputField>(Inputs + "/EmptyInput").Text);
        Assert.True(Find<UGF_Toggle>(Inputs + "/Toggle").IsOn);
        Assert.False(Find<RectTransform>(Inputs + "/Toggle/UnSelectObj").GameObject.ActiveSelf);
        Assert.Equal(0.6f, slider.Value, 0.02f); // a tap on the handle keeps the value
    }
}
