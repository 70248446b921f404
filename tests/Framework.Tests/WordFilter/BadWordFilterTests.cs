/*
 * Checks word filtering as seen through ReplaceAll, Contains and WordCount. Most tests start from
 * Filter(), which loads two named lists that share the word "bad", so both matching and selection
 * by list name can be tried on the same data. Every call to Filter() builds a new instance, so no
 * test sees words added by another.
 */
using Framework.WordFilter;

namespace Framework.Tests.WordFilter;

public sealed class BadWordFilterTests
{
    private static BadWordFilter Filter()
    {
        var filter = new BadWordFilter();
        // The raw string keeps two spaces before "badword", a "#" line and a blank line; the word
        // count of 5 and the "badword here" case depend on these being trimmed or skipped.
        filter.AddWordList("chat", """
            # chat words
            bad
              badword
            son of a gun

            傻瓜
            """);
        filter.AddWordList("names", "admin\r\nbad\r\n");
        return filter;
    }

    [Theory]
    [InlineData("a bad day", "a *** day")]
    [InlineData("BAD and Bad", "*** and ***")]
    [InlineData("ｂａｄ!", "***!")]                 // full-width letters fold to ASCII
    [InlineData("badword here", "******* here")]    // the longest word wins
    [InlineData("badly, abad, bad2", "badly, abad, bad2")] // ASCII words match whole only
    [InlineData("bad_bad", "***_***")]
    [InlineData("you 傻瓜傻瓜!", "you ****!")]       // other words match anywhere
    [InlineData("son of a gun", "************")]
    [InlineData("", "")]
    [InlineData("nothing to see", "nothing to see")]
    public void Replace_all_masks_every_found_word_one_star_per_character(string text, string expected) =>
        Assert.Equal(expected, Filter().ReplaceAll(text));

    [Fact]
    public void Marking_keeps_the_word_between_prefix_and_postfix_and_masking_can_be_wrapped_too()
    {
        var filter = Filter();
        Assert.Equal("a [bad] day", filter.ReplaceAll("a bad day", markOnly: true, prefix: "[", postfix: "]"));
        Assert.Equal("a <***> day", filter.ReplaceAll("a bad day", markOnly: false, prefix: "<", postfix: ">"));
    }

    [Fact]
    public void Source_names_narrow_the_lists_and_none_means_every_list()
    {
        var filter = Filter();
        Assert.Equal(5, filter.WordCount); // "bad" is in both lists
        Assert.True(filter.Contains("the admin", []));
        Assert.False(filter.Contains("the admin", ["chat"]));
        Assert.True(filter.Contains("bad", ["names"]));
        // Only "names" is searched, so "badword" from the chat list stays, and its leading "bad"
        // is no whole word.
        Assert.Equal("***, badword", filter.ReplaceAll("bad, badword", sourceNames: ["names"]));
        Assert.False(filter.Contains("a fine class"));
        Assert.True(filter.Contains("真是傻瓜"));
    }

    [Fact]
    public void A_masked_character_outside_the_basic_plane_takes_one_star()
    {
        var filter = new BadWordFilter();
        // Each emoji is two UTF-16 chars, so four chars must give two stars.
        filter.AddWord("x", "😀😀");
        Assert.Equal("a ** b", filter.ReplaceAll("a 😀😀 b"));
    }
}
