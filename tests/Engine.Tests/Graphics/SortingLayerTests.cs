/*
 * Checks how sorting layer names resolve to draw ranks, with null and unknown names falling back
 * to rank 0, and that an unknown name is logged only the first time.
 */
using Engine.Graphics;
using Engine.Logging;

namespace Engine.Tests.Graphics;

public class SortingLayerTests
{
    [Theory]
    [InlineData("Default", 0)]
    [InlineData("SceneObj", 1)]
    [InlineData("UI", 2)]
    [InlineData("Effect", 3)]
    [InlineData("TipsText", 4)]
    [InlineData("Loading", 5)]
    [InlineData("ui", 0)] // names are case-sensitive
    [InlineData(null, 0)]
    public void Layers_draw_back_to_front_with_unknown_names_as_default(string? name, int rank) =>
        Assert.Equal(rank, SortingLayer.Resolve(name));

    [Fact]
    public void An_unknown_name_is_reported_once()
    {
        using var log = new LogCapture(currentThreadOnly: true);
        // A fresh name cannot have been reported earlier in the same process, which would leave
        // this capture with no entry to find.
        var name = "Missing-" + Guid.NewGuid();

        SortingLayer.Resolve(name);
        SortingLayer.Resolve(name);

        Assert.Single(log.WarningsAndErrors, m => m.Message.Contains(name));
    }
}
