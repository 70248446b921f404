/*
 * Checks that an overlay drawn over the started client outlives a game restart without being
 * doubled. The constructor gives ClientChain a callback that builds the overlay on the host's draw
 * list and returns its Show method. The test then compares the "ShowcaseCanvas" roots and the
 * render passes after GameMain.RestartGame.
 */
using Client.Showcase;
using Engine.Core;
using Engine.UI;
using GameSpace;

namespace EndToEnd;

[Collection(ChainCollection.Name)]
public sealed class ShowcaseOverlayTests : IDisposable
{
    private ShowcaseOverlay? _overlay;
    private readonly ClientChain _chain;

    public ShowcaseOverlayTests() => _chain = new ClientChain(host =>
    {
        _overlay = new ShowcaseOverlay(host.DrawList, font: null);
        return _overlay.Show;
    });

    public void Dispose()
    {
        _overlay?.Dispose();
        _chain.Dispose();
    }

    private List<GameObject> ShowcaseCanvases() => _chain.Host.World.Roots.Select(t => t.GameObject).Where(g => g.Name == "ShowcaseCanvas").ToList();

    [Fact]
    public void The_showcase_is_drawn_above_the_start_scene_and_comes_back_once_after_a_restart()
    {
        var canvas = Assert.Single(ShowcaseCanvases()).GetComponent<Canvas>()!;
        Assert.True(canvas.SortingOrder > GameMain.UIRoot!.GetComponent<Canvas>()!.SortingOrder);

        var hub = GameMain.Resource;
        GameMain.RestartGame();
        // The old Resource is excluded as well as null, because right after the call the hub can
        // still hold it.
        Assert.True(_chain.Host.RunUntilPosted(() => GameMain.Resource != null && GameMain.Resource != hub), "the restarted hub");
        Assert.Single(ShowcaseCanvases());
        _chain.Host.RunFrame();
        Assert.Single(_chain.Host.DrawList.Passes, p => p.Name == "Showcase"); // the old showcase no longer draws
    }
}
