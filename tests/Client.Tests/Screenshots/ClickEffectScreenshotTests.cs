using Engine.Mathematics;

namespace Client.Tests.Screenshots;

/// <summary>The scene's click effect in the gallery: a press on the panel bursts particles around the pressed point.</summary>
[Collection(ScreenshotCollection.Name)]
public sealed class ClickEffectScreenshotTests(ClientRunner client)
{
    // A plain stretch of the inputs panel, below the dropdown (design pixels, origin bottom-left).
    private const float X = 800, Y = 1020;

    private IReadOnlyDictionary<string, ClientShot> Shots => client.Scripted("click-effect", GalleryLayout.DesignWidth, GalleryLayout.DesignHeight, $"""
        wait 0.3
        screenshot before.png
        press {X} {Y}
        wait 0.1
        screenshot burst.png
        release
        """, "--scene", "Gallery");

    private static bool Spark(Color c) => c.R > 0.6f && c.R - c.B > 0.25f;

    /// <summary>The design points within <paramref name="half"/> of the pressed point that show a spark.</summary>
    private static List<(float X, float Y)> Sparks(ClientShot shot, float half)
    {
        var found = new List<(float, float)>();
        for (var dy = -half; dy <= half; dy += 2)
        for (var dx = -half; dx <= half; dx += 2)
            if (Spark(shot.At(X + dx, Y + dy))) found.Add((X + dx, Y + dy));
        return found;
    }

    [ScreenshotFact]
    public void A_press_bursts_particles_centred_on_the_pressed_point() => Shots["before"].Verify(before => Shots["burst"].Verify(burst =>
    {
        Assert.Empty(Sparks(before, 150));
        var sparks = Sparks(burst, 150);
        Assert.True(sparks.Count > 40, $"sparks around the press: {sparks.Count}");
        var (cx, cy) = (sparks.Average(s => s.X), sparks.Average(s => s.Y));
        Assert.InRange(cx, X - 20, X + 20);
        Assert.InRange(cy, Y - 20, Y + 20);
        Assert.True(sparks.Count(s => Math.Abs(s.X - X) < 12 && Math.Abs(s.Y - Y) < 12) < sparks.Count / 4, "the burst has left the point: a ring, not a dot");
    }));
}
