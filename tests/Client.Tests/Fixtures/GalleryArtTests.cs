/*
 * Guards the committed gallery pictures against drifting from the code that draws them. For each
 * file name the theory redraws the picture with GalleryArt and compares it with the committed copy
 * by size and pixels. On a mismatch it saves the new drawing in the test's output folder and fails
 * naming both paths.
 */
using Engine.Desktop.Imaging;
using Engine.Graphics;

namespace Client.Tests.Fixtures;

public sealed class GalleryArtTests
{
    /// <summary>
    /// Five steps up lead from a bin/configuration/framework output folder through the test project
    /// and tests to the repository root.
    /// </summary>
    private static string Committed(string file) =>
        Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "builtin", "Gallery", "Art", file));

    public static TheoryData<string> Pictures => ["Gallery.png", "Pattern.png", "Coin.png"];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_committed_gallery_picture_is_what_its_generator_draws(string file)
    {
        var generated = file switch
        {
            "Gallery.png" => GalleryArt.Atlas(),
            "Pattern.png" => GalleryArt.Pattern(),
            _ => GalleryArt.Coin(),
        };
        var path = Committed(file);
        if (!File.Exists(path) || !SamePixels(ImageFile.Load(path), generated))
        {
            var fresh = Path.Combine(AppContext.BaseDirectory, file);
            ImageFile.Save(generated, fresh);
            Assert.Fail($"{path} differs from the generator's drawing; the fresh file is at {fresh}");
        }
    }

    private static bool SamePixels(Texture2D a, Texture2D b) =>
        a.Width == b.Width && a.Height == b.Height && a.Pixels.AsSpan().SequenceEqual(b.Pixels);
}
