/*
 * Puts a graphic, a layout group and a click listener that throw into one scene, runs a frame and
 * a click, and checks that the healthy parts still work. The private classes throw from callbacks
 * the engine makes itself, and the log assertions tell the three failures apart by their text.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.UI;
using static Engine.Tests.UI.PointerScript;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class FaultToleranceTests
{
    [Fact]
    public void A_graphic_a_layout_or_a_handler_that_throws_is_logged_and_the_rest_of_the_frame_goes_on()
    {
        using var host = new EngineHost();
        using var log = new LogCapture(currentThreadOnly: true);
        var canvas = InteractiveCanvas();
        Add<Broken>(canvas, "broken", new Vector2(10, 10));
        var bad = Node(canvas, "badLayout", new Vector2(10, 10));
        bad.GameObject.AddComponent<ThrowingLayout>();
        LayoutRebuilder.MarkForRebuild(bad);
        var button = Add<Image>(canvas, "button", new Vector2(100, 100)).GameObject.AddComponent<Button>();
        var clicks = 0;
        // Registered ahead of the counting listener, so a count of 1 shows that the click went on
        // past the exception.
        button.OnClick.AddListener(() => throw new InvalidOperationException("listener failed"));
        button.OnClick.AddListener(() => clicks++);

        host.RunFrame();
        host.Click(new Vector2(540, 960));

        // Six indices are the two triangles of one quad, so the broken graphic added none to the
        // pass.
        Assert.Equal(6, PassOf(host, canvas).IndexCount); // the button's image still draws
        Assert.Equal(1, clicks);
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("'broken'") && m.Message.Contains("mesh"));
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("layout failed"));
        Assert.Contains(log.WarningsAndErrors, m => m.Message.Contains("listener failed"));
    }

    private sealed class Broken : Graphic
    {
        protected override void OnBuildMesh(MeshBuilder mesh) => throw new InvalidOperationException("no mesh today");
    }

    private sealed class ThrowingLayout : Behaviour, ILayoutGroup
    {
        public void SetLayoutHorizontal() => throw new InvalidOperationException("layout failed");

        public void SetLayoutVertical() { }
    }
}
