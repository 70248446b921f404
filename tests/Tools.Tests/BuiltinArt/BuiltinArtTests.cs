/*
 * Guards the committed launch and demo art against drifting from its generator, and checks that
 * the launch music loops cleanly. The first test regenerates each asset in memory and compares it
 * with the file in the repository, in a way that depends on its extension. MaxDifference supplies
 * the largest gap between two byte arrays, read as bytes or as 16-bit samples.
 */
using System.Buffers.Binary;
using StbImageSharp;

namespace Tools.Tests.BuiltinArt;

public sealed class BuiltinArtTests
{
    private static string RepositoryRoot
    {
        get
        {
            // Tests run from a build output folder, so the root is found by climbing until the
            // solution file appears; the loop ends at the drive root with an exception.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("Repository root not found.");
        }
    }

    /// <summary>Floating-point rounding may differ between machines by a unit; anything more is a change of the art.</summary>
    private const int Tolerance = 2;

    [Fact]
    public void The_committed_launch_and_demo_art_and_music_are_what_the_generator_makes()
    {
        foreach (var (name, generated) in global::BuiltinArt.Program.Generate())
        {
            var committed = File.ReadAllBytes(Path.Combine(RepositoryRoot, name));
            switch (Path.GetExtension(name))
            {
                case ".png":
                    // Pixels are compared after decoding, so a different compression of the same
                    // picture does not count as a change.
                    var a = ImageResult.FromMemory(generated, ColorComponents.RedGreenBlueAlpha);
                    var b = ImageResult.FromMemory(committed, ColorComponents.RedGreenBlueAlpha);
                    Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
                    Assert.True(MaxDifference(a.Data, b.Data, 1) <= Tolerance, $"{name} differs from the generator's output");
                    break;
                case ".wav":
                    // The 44 header bytes must match exactly; the tolerance below is meant for
                    // samples only.
                    Assert.Equal(generated.AsSpan(0, 44).ToArray(), committed.AsSpan(0, 44).ToArray());
                    Assert.True(MaxDifference(generated, committed, 2) <= Tolerance, $"{name} differs from the generator's output");
                    break;
                default:
                    Assert.Equal(generated, committed);
                    break;
            }
        }
    }

    [Fact]
    public void The_launch_music_is_an_eight_second_loop_without_a_seam()
    {
        var wav = File.ReadAllBytes(Path.Combine(RepositoryRoot, "builtin/Audio/LaunchMusic.wav"));
        var rate = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24));
        // After the header each sample takes two bytes, so this matches the duration only for a
        // single channel.
        var samples = (wav.Length - 44) / 2;
        Assert.Equal(8.0, samples / (double)rate, 3);
        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        // The cast to int matters: Math.Abs on a short throws for -32768.
        var peak = Enumerable.Range(0, samples).Max(i => Math.Abs((int)Sample(i)));
        // 0.6 of 32767 is about 19660, inside this range.
        Assert.InRange(peak, 16000, 21000); // normalised to 0.6 of full scale
        // Across the loop point the wave moves no more than it does between neighbouring samples elsewhere.
        var largestStep = Enumerable.Range(1, samples - 1).Max(i => Math.Abs(Sample(i) - Sample(i - 1)));
        Assert.True(Math.Abs(Sample(0) - Sample(samples - 1)) <= largestStep);
    }

    private static int MaxDifference(byte[] a, byte[] b, int bytesPerValue)
    {
        Assert.Equal(a.Length, b.Length);
        var max = 0;
        // Only whole values are read; with two bytes per value an odd last byte is left out.
        for (var i = 0; i + bytesPerValue <= a.Length; i += bytesPerValue)
        {
            var x = bytesPerValue == 1 ? a[i] : BinaryPrimitives.ReadInt16LittleEndian(a.AsSpan(i));
            var y = bytesPerValue == 1 ? b[i] : BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(i));
            max = Math.Max(max, Math.Abs(x - y));
        }
        return max;
    }
}
