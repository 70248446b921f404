/*
 * Pins down three conventions: which texts parse as colours, how floats are written, and how
 * random sources belong to worlds. Colours are compared as packed RGBA with red in the highest
 * byte. The number test switches the thread's culture and puts it back, and the random test
 * compares two worlds given equal seeds.
 */
using System.Globalization;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class TextConventionTests
{
    [Theory]
    [InlineData("teal", 0x008080FFu)]
    [InlineData("Green", 0x008000FFu)]
    [InlineData("yellow", 0xFFFF00FFu)]
    [InlineData("rebeccapurple", 0x663399FFu)]
    [InlineData("LightGoldenrodYellow", 0xFAFAD2FFu)]
    [InlineData("grey", 0x808080FFu)]
    [InlineData(" transparent ", 0x00000000u)]
    [InlineData("#f80", 0xFF8800FFu)]
    [InlineData("#11223344", 0x11223344u)]
    [InlineData("abcdef", 0xABCDEFFFu)]
    public void Web_colour_names_and_hex_forms_parse(string text, uint rgba)
    {
        // Case and surrounding spaces are ignored and the hash is optional. In the short form each
        // digit is doubled, so #f80 becomes FF8800, and alpha is FF unless eight digits give it.
        Assert.True(Color.TryParseHtml(text, out var color));
        Assert.Equal(rgba, color.ToRgba32());
    }

    [Theory]
    [InlineData("")]
    [InlineData("bluish")]
    [InlineData("#12345")]
    public void Other_text_is_not_a_colour(string text) => Assert.False(Color.TryParseHtml(text, out _));

    [Fact]
    public void Numbers_show_seven_significant_digits_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting that followed the culture would give "0,1".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal("0.1", FloatText.Format(0.1f));
            Assert.Equal("3.141593", FloatText.Format(MathF.PI));
            // Seven digits round 1234567.8 to 1234568, while 1e8 would need nine digits and so
            // takes an exponent.
            Assert.Equal("1234568", FloatText.Format(1234567.8));
            Assert.Equal("1E+08", FloatText.Format(1e8f));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Each_world_has_its_own_random_source_that_a_seed_makes_repeatable()
    {
        using var a = new World();
        using var b = new World();
        Assert.Same(RandomSource.For(a), RandomSource.For(a));
        Assert.NotSame(RandomSource.For(a), RandomSource.For(b));
        // Two generators with the same seed, not one shared: the draws for a and b must match
        // number by number although each world advances only its own.
        RandomSource.For(a).Random = new Random(5);
        RandomSource.For(b).Random = new Random(5);
        Assert.Equal(Enumerable.Range(0, 4).Select(_ => RandomSource.For(a).Range(0, 100)), Enumerable.Range(0, 4).Select(_ => RandomSource.For(b).Range(0, 100)));
        // An empty range returns its lower bound instead of throwing.
        Assert.Equal(3, RandomSource.For(a).Range(3, 3));
    }
}
