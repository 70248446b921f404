using Engine.Mathematics;

namespace Client.Tests.Screenshots;

/// <summary>
/// The screen adaptation scene (builtin/Adaptation): a 1080 x 1920 background that lengthens itself on taller phones
/// and two 100-pixel bars of scene sprites pinned to the top and bottom edges.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class ScreenAdaptationScreenshotTests(ClientRunner client)
{
    private static readonly Color Background = new(0.12f, 0.42f, 0.38f);
    private static readonly Color ClearColor = new(0.0627f, 0.0784f, 0.1098f);

    [ScreenshotFact]
    public void On_the_tall_phone_the_background_fills_the_height_and_the_bars_sit_on_the_edges() =>
        client.Shot("adaptation-tall", 1080, 2340, "--scene", "Adaptation", "--device", "tall", "--frames", "5").Verify(shot =>
        {
            const int height = 2340;
            // Unlengthened, the 1920-pixel background would leave 210 pixels of clear colour at each end.
            foreach (var y in new[] { 150f, 540f, 1170f, 1800f, height - 150f })
                Assert.True(ColorChecks.Near(shot.At(540, y), Background), $"background at y {y}: {shot.At(540, y)}");
            foreach (var (y, what) in new[] { (6f, "bottom bar"), (50f, "bottom bar"), (height - 6f, "top bar"), (height - 50f, "top bar") })
            {
                var c = shot.At(540, y);
                Assert.False(ColorChecks.Near(c, Background) || ColorChecks.Near(c, ClearColor), $"{what} at y {y}: {c}");
            }
            var top = shot.At(540, height - 50);
            var bottom = shot.At(540, 50);
            Assert.True(top.R > top.B && bottom.B > bottom.G, $"the top bar is the warm one, the bottom the magenta one: {top}, {bottom}");
            Assert.True(ColorChecks.Near(shot.At(540, 130), Background) && ColorChecks.Near(shot.At(540, height - 130), Background),
                "each bar is its own 100 pixels tall, against the edge");
        });
}
