using Engine.Desktop;
using Engine.Desktop.Imaging;
using Engine.Mathematics;
using Engine.Graphics;

namespace Client.Tests.Screenshots;

/// <summary>A screenshot of the client's window with the design screen it showed, read in design pixels.</summary>
public sealed class ClientShot(Texture2D image, int designWidth, int designHeight, string name, string output)
{
    /// <summary>What the client wrote to its console.</summary>
    public string Output { get; } = output;

    public Texture2D Image { get; } = image;

    public string Name { get; } = name;

    public Letterbox Letterbox => new(designWidth, designHeight, Image.Width, Image.Height);

    /// <summary>The design rectangle of the given size centred on (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Rect Around(float x, float y, float width, float height) => new(x - width / 2, y - height / 2, width, height);

    /// <summary>The window pixel under a design point (origin bottom-left in both).</summary>
    public Color At(float designX, float designY)
    {
        var r = Letterbox.DesignToWindow(new Rect(designX, designY, 0, 0));
        return Image.GetPixel(Math.Clamp(r.X, 0, Image.Width - 1), Math.Clamp(r.Y, 0, Image.Height - 1));
    }

    /// <summary>Pixels inside a design rectangle, shrunk by <paramref name="inset"/> (a fraction of each side) to stay clear of edges.</summary>
    public IReadOnlyList<Color> Region(Rect design, float inset = 0.1f)
    {
        var shrunk = new Rect(design.X + design.Width * inset, design.Y + design.Height * inset,
            design.Width * (1 - 2 * inset), design.Height * (1 - 2 * inset));
        var r = Letterbox.DesignToWindow(shrunk);
        var pixels = new List<Color>();
        for (var y = r.Y; y < r.YMax; y++)
        for (var x = r.X; x < r.XMax; x++) pixels.Add(Image.GetPixel(x, y));
        return pixels;
    }

    /// <summary>Asserts that the share of pixels of a design rectangle (inset 2%) passing <paramref name="test"/> lies within [min, max].</summary>
    public void AssertShare(Rect design, Func<Color, bool> test, float min, float max, string what)
    {
        var pixels = Region(design, 0.02f);
        var share = pixels.Count(test) / (float)pixels.Count;
        Assert.True(share >= min && share <= max, $"{what}: {share:P1} of the pixels, expected {min:P0} to {max:P0}");
    }

    /// <summary>Runs the checks; when one fails the screenshot is written next to the tests and named in the failure.</summary>
    public void Verify(Action<ClientShot> checks)
    {
        try
        {
            checks(this);
        }
        catch (Exception e)
        {
            var folder = Path.Combine(AppContext.BaseDirectory, "failed-screenshots");
            var path = Path.Combine(folder, Name + ".png");
            ImageFile.Save(Image, path);
            throw new Xunit.Sdk.XunitException($"{e.Message}\nThe screenshot is at {path}");
        }
    }
}
