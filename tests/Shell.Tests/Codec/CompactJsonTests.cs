/*
 * Pins the exact text that CompactJson writes, then parses it with System.Text.Json to show that
 * the escapes lead back to the same string.
 */
using System.Text.Json.Nodes;
using GameSpace;

namespace Shell.Tests.Codec;

public sealed class CompactJsonTests
{
    [Fact]
    public void Members_keep_their_order_and_text_outside_printable_ascii_is_escaped()
    {
        var json = new CompactJson()
            .Add("type", 1)
            .Add("meil", "ann@example.com")
            .Add("name", "玩家 \"A\"\\\n\t\u0001~é😀")
            .Add("ok", true)
            .Add("rate", 0.1)
            .Add("none", (string?)null)
            .Add("inner", new CompactJson().Add("a", -2))
            .ToString();

        Assert.Equal("""{"type":1,"meil":"ann@example.com","name":"\u73a9\u5bb6 \"A\"\\\n\t\u0001~\u00e9\ud83d\ude00","ok":true,"rate":0.1,"none":null,"inner":{"a":-2}}""", json);
        Assert.Equal("玩家 \"A\"\\\n\t\u0001~é😀", JsonNode.Parse(json)!["name"]!.GetValue<string>());
        Assert.Equal("{}", new CompactJson().ToString());
        // A repeated name and NaN, which JSON cannot express, are refused in Add, before any text
        // is asked for.
        Assert.Throws<ArgumentException>(() => new CompactJson().Add("a", 1).Add("a", 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CompactJson().Add("x", double.NaN));
    }
}
