/*
 * Checks that LayeredAssetLoader searches its loaders in the order given and sends each unload
 * back to the one that loaded the asset. Two temporary folders hold one shared name and some of
 * their own, and the loaded counts of the two inner loaders show who owns what.
 */
using Engine.Hosting;
using Engine.Serialization;
using Framework.Assets;
using Framework.Resource;
using Framework.Tests.Core;

namespace Framework.Tests.Assets;

public sealed class LayeredAssetLoaderTests
{
    [Fact]
    public void Each_name_loads_from_the_first_layer_that_has_it_and_unloads_go_back_to_it()
    {
        using var host = new EngineHost();
        using var front = new TempContent().Write("Gallery/Note.txt", "front").Write("Shared.txt", "front copy");
        using var back = new TempContent().Write("Shared.txt", "back copy").Write("Materials/Grey.txt", "back");
        var first = new LooseFileAssetLoader(front.Root);
        var second = new LooseFileAssetLoader(back.Root);
        var layered = new LayeredAssetLoader(first, second);

        var loaded = new Dictionary<string, object>();
        var failures = new List<(string, LoadResourceStatus)>();
        // All four requests are queued before the frame runs; the callbacks sort the answers into
        // loaded and failures by name.
        foreach (var name in new[] { "Gallery/Note.txt", "Shared.txt", "Materials/Grey.txt", "Missing.txt" })
            layered.LoadAsset(name, null, 0, new LoadAssetCallbacks((n, asset, _, _) => loaded[n] = asset, (n, status, _, _) => failures.Add((n, status))));
        host.RunFrame();

        Assert.Equal(["front", "front copy", "back"], new[] { "Gallery/Note.txt", "Shared.txt", "Materials/Grey.txt" }.Select(n => ((TextAsset)loaded[n]).Text));
        Assert.Equal([("Missing.txt", LoadResourceStatus.NotExist)], failures); // the last layer answers for names none has
        Assert.True(layered.HasAsset("Materials/Grey.txt") && !layered.HasAsset("Missing.txt"));
        Assert.Equal("back"u8.ToArray(), layered.ReadAssetBytes("Materials/Grey.txt"));

        layered.UnloadAsset(loaded["Materials/Grey.txt"]);
        // The first layer still holds the note and the shared file. The grey file was the only
        // asset of the second layer, so its count falls to 0.
        Assert.Equal((2, 0), (first.LoadedAssetCount, second.LoadedAssetCount));
        // Once unloaded, the asset belongs to no layer, and a second unload throws instead of
        // being ignored.
        Assert.Throws<FrameworkException>(() => layered.UnloadAsset(loaded["Materials/Grey.txt"]));
    }
}
