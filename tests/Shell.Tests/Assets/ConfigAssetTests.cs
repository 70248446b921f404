/*
 * Checks how the key-to-path config assets store duplicate keys and how a lookup of an unknown
 * atlas ends.
 */
using Engine.Logging;
using GameSpace;

namespace Shell.Tests.Assets;

public sealed class ConfigAssetTests
{
    [Fact]
    public void Repeated_keys_get_count_suffixes()
    {
        var config = new AtlasConfig();
        config.AddKV("x", "1");
        config.AddKV("x", "2");
        config.AddKV("x", "3");
        Assert.Equal(["x", "x_1", "x_2"], config.dict.Keys);

        var localization = new LocalizationConfig();
        localization.AddKV("ChineseSimplified.Default", "a");
        localization.AddKV("y", "b");
        localization.AddKV("y", "c");
        // The suffix is the number of entries already in the whole dictionary, not the repeats of
        // that key: two entries exist when the second "y" arrives, hence "y_2".
        Assert.Equal("c", localization.dict["y_2"]);

        var bundles = new LuaBundleConfig();
        foreach (var (name, path) in new[] { ("a.lua", "p1"), ("b.lua", "p2"), ("c.lua", "p3"), ("a.lua", "p4") }) bundles.AddKV(name, path);
        Assert.Equal("p4", bundles.dict["a.lua_3"]);
        bundles.Clear();
        Assert.Empty(bundles.dict);
    }

    [Fact]
    public void Missing_atlas_logs_and_answers_empty()
    {
        // Capturing this thread alone keeps out messages from tests running in parallel.
        using var log = new LogCapture(currentThreadOnly: true);
        Assert.Equal(string.Empty, new AtlasConfig().GetAtlasAsset("Nope"));
        Assert.Contains("获取图集错误:Nope", log.MessagesOf(LogType.Error));
    }
}
