/*
 * Checks ResourceCompression in two roles: inflating data to an exactly known length, and deciding
 * whether a pack is worth compressing. The shared byte pattern serves as compressible input, while
 * seeded random bytes stand for data that does not shrink.
 */
using Framework.Resource;

namespace Framework.Tests.Resource;

public sealed class ResourceCompressionTests
{
    /// <summary>
    /// The pattern repeats after 251 bytes, which makes it compress well; for example index 36
    /// gives 252 % 251 = 1.
    /// </summary>
    private static readonly byte[] s_data = Enumerable.Range(0, 100_000).Select(i => (byte)(i * 7 % 251)).ToArray();

    [Fact]
    public void Inflating_to_the_known_length_gives_the_data_back()
    {
        Assert.Equal(s_data, ResourceCompression.DecompressExact(ResourceCompression.Compress(s_data), s_data.Length));
        Assert.Empty(ResourceCompression.DecompressExact(ResourceCompression.Compress([]), 0));
    }

    [Theory]
    [InlineData(-1)] // a longer length than the data inflates to
    [InlineData(1)] // a shorter one
    [InlineData(100_001)] // a negative one
    public void A_length_the_data_does_not_inflate_to_is_a_format_error(int difference)
    {
        var zip = ResourceCompression.Compress(s_data);
        // The difference is subtracted, so -1 asks for 100,001 bytes, 1 for 99,999 and 100,001 for
        // -1.
        Assert.Throws<ResourceFormatException>(() => ResourceCompression.DecompressExact(zip, s_data.Length - difference));
    }

    [Fact]
    public void Data_that_is_not_zlib_is_a_format_error() =>
        Assert.Throws<ResourceFormatException>(() => ResourceCompression.DecompressExact("not compressed"u8.ToArray(), 14));

    [Fact]
    public void A_pack_is_stored_as_it_is_unless_compressing_saves_a_fifth()
    {
        var noise = new byte[50_000];
        // The fixed seed keeps the noise the same on each run.
        new Random(3).NextBytes(noise);
        var stored = ResourcePack.Write([new("a.png", noise)]);
        Assert.Same(stored, ResourceCompression.StorePack(stored));
        Assert.True(ResourcePack.StartsLikePack(stored));

        var text = ResourcePack.Write([new("a.json", s_data)]);
        var zip = ResourceCompression.StorePack(text);
        Assert.False(ResourcePack.StartsLikePack(zip));
        Assert.Equal(text, ResourceCompression.DecompressExact(zip, text.Length));
    }
}
