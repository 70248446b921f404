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
    private const string Inputs = "UIRoot/Gallery/Inputs/InputsPanel";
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
}
