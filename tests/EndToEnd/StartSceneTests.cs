/*
 * Starts the whole client through ClientChain and checks what the start scene leaves in the static
 * GameMain hub. One test compares the hub with FrameworkEntry and with the ports the servers
 * listen on; the other restarts the game and looks for a new hub over unchanged settings. Both
 * read process-wide state, so the class belongs to the shared chain collection.
 */
using Framework;
using Framework.Deployment;
using Framework.Download;
using Framework.Event;
using Framework.Network;
using Framework.Procedure;
using Framework.Resource;
using Framework.UI;
using Framework.WebRequest;
using GameSpace;

namespace EndToEnd;

[Collection(ChainCollection.Name)]
public sealed class StartSceneTests : IDisposable
{
    private readonly ClientChain _chain = new();

    public void Dispose() => _chain.Dispose();

    /// <summary>
    /// The hub is read when this is called, so call it only once the chain is up; the name serves
    /// the failure message.
    /// </summary>
    private static IEnumerable<(string Name, object? Hub, Type Type)> HubComponents() =>
    [
        ("Event", GameMain.Event, typeof(EventComponent)),
        ("Resource", GameMain.Resource, typeof(ResourceComponent)),
        ("Network", GameMain.Network, typeof(NetworkComponent)),
        ("GameNetwork", GameMain.GameNetwork, typeof(GameNetworkComponent)),
        ("Download", GameMain.Download, typeof(DownloadComponent)),
        ("WebRequest", GameMain.WebRequest, typeof(WebRequestComponent)),
        ("Procedure", GameMain.Procedure, typeof(ProcedureComponent)),
        ("UI", GameMain.UI, typeof(UIComponent)),
    ];

    [Fact]
    public void The_hub_holds_the_start_scenes_components_and_the_servers_real_ports()
    {
        foreach (var (name, hub, type) in HubComponents())
        {
            Assert.True(hub != null, $"GameMain.{name} is empty");
            // Both routes to a component must give the same instance, not just the same type.
            Assert.Same(FrameworkEntry.GetComponent(type), hub);
        }
        Assert.Same(GameMain.Resource, FrameworkEntry.AssetLoader);
        Assert.False(GameMain.Base!.EditorResourceMode);
        Assert.NotNull(GameMain.UIRoot);

        var servers = _chain.Boot.Servers!.Host;
        var active = ActiveDeployment.Settings;
        Assert.Equal((servers.AccountPort, servers.ResourcePort, servers.GamePort), (active.AccountServer.Port, active.ResourceServer.Port, active.GameServer.Port));
        // Port 0 only asks the system for a free port, so the settings must carry the number
        // actually bound.
        Assert.DoesNotContain(0, new[] { servers.AccountPort, servers.ResourcePort, servers.GamePort });
        Assert.Equal(servers.GamePort, GameMain.Port); // the hub's game-server port option follows the port in use
    }

    [Fact]
    public void A_restart_loads_the_start_scene_again_with_a_new_hub_and_the_same_settings()
    {
        // The old instance is kept to tell the new hub from it and to check below that it was
        // destroyed.
        var before = GameMain.Resource;
        GameMain.RestartGame();
        Assert.True(_chain.Host.RunUntilPosted(() => GameMain.Resource != null && GameMain.Resource != before), "the restarted hub");

        Assert.False(before!.IsAlive);
        Assert.Equal(_chain.ReadWriteFolder, GameMain.Resource!.ReadWriteFolder);
        Assert.Same(GameMain.Resource, FrameworkEntry.AssetLoader);
        Assert.Same(_chain.Boot.Deployment, ActiveDeployment.Settings);
    }
}
