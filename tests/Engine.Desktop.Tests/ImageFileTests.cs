/*
 * Saves and loads real PNG files in the temporary folder to check pixel values, row order and the
 * two kinds of load failure.
 */
using Engine.Desktop.Imaging;
using Engine.Mathematics;
using Engine.Graphics;

namespace Engine.Desktop.Tests;

public class ImageFileTests
{
    [Fact]
    public void Png_round_trip_keeps_pixels_and_bottom_up_rows()
    {
        // Unequal sides and two different marked corners make a flipped or transposed image show
        // up in the comparison.
        var texture = new Texture2D("t", 3, 2);
        texture.SetPixel(0, 0, new Color(1, 0, 0));       // bottom-left red
        texture.SetPixel(2, 1, new Color(0, 0, 1, 0.5f)); // top-right half-transparent blue
        var path = Path.Combine(Path.GetTempPath(), $"roundtrip-{Guid.NewGuid():N}.png");
        try
        {
            ImageFile.Save(texture, path);
            var loaded = ImageFile.Load(path);
            Assert.Equal((3, 2), (loaded.Width, loaded.Height));
            Assert.Equal(texture.Pixels, loaded.Pixels);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void Missing_and_undecodable_files_are_reported()
    {
        Assert.Throws<FileNotFoundException>(() => ImageFile.Load("/nonexistent/image.png"));
        var path = Path.Combine(Path.GetTempPath(), $"broken-{Guid.NewGuid():N}.png");
        // The file exists but holds plain text, so the failure comes from decoding and must differ
        // in type from that of a missing file.
        File.WriteAllText(path, "not a png");
        try
        {
            Assert.Throws<InvalidDataException>(() => ImageFile.Load(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
