using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Client.Showcase;

/// <summary>
/// The showcase shown on top of the start scene while the shell has no start-up screens of its own. Shown again
/// after every start-scene load, since a restart destroys every node of the world.
/// </summary>
public sealed class ShowcaseOverlay(DrawList drawList, Font? font) : IDisposable
{
    /// <summary>Above every canvas the start scene brings.</summary>
    public const int SortingOrder = 10_000;

    private ShowcaseScene? _scene;
    private World? _world;

    public void Show(World world)
    {
        Dispose();
        _scene = new ShowcaseScene(drawList);
        _world = world;
        world.AddSystem(_scene);
        ShowcaseUi.Build(world, font).SortingOrder = SortingOrder;
    }

    public void Dispose()
    {
        if (_scene == null) return;
        _world!.RemoveSystem(_scene);
        _scene.Dispose();
        (_scene, _world) = (null, null);
    }
}
