using Engine.Core;
using Engine.Logging;
using Engine.Graphics;
using Engine.Text;

namespace Client.Showcase;

/// <summary>
/// The showcase shown on top of the start scene while the shell has no start-up screens of its own. Shown again
/// after every start-scene load, since a restart destroys every node of the world.
/// </summary>
public sealed class ShowcaseOverlay(DrawList drawList, Font? font) : IDisposable
{
    /// <summary>Above every canvas the start scene brings.</summary>
    /// <summary>The `--scene` name that shows the showcase instead of the start chain.</summary>
    public const string SceneName = "Showcase";

    public const int SortingOrder = 10_000;

    private ShowcaseScene? _scene;
    private World? _world;

    private ShowcaseLayout? _layout;

    /// <summary>Shows the showcase, its layout read on first use; without a readable layout it logs why and shows nothing.</summary>
    public void Show(World world)
    {
        Dispose();
        try
        {
            _layout ??= ShowcaseLayout.Load(ShowcaseLayout.DefaultPath);
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
            return;
        }
        _scene = new ShowcaseScene(drawList, _layout, world.App.ScreenWidth, world.App.ScreenHeight);
        _world = world;
        world.AddSystem(_scene);
        ShowcaseUi.Build(world, font, _layout).SortingOrder = SortingOrder;
    }

    public void Dispose()
    {
        if (_scene == null) return;
        _world!.RemoveSystem(_scene);
        _scene.Dispose();
        (_scene, _world) = (null, null);
    }
}
