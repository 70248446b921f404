/*
 * Starts the client chain in editor-resource mode and loads one text asset through the framework's
 * loader. The load callbacks only store their result; the test then runs the host until one of
 * them is set and compares the bytes with the content file.
 */
using Engine.Serialization;
using Framework;
using Framework.Assets;
using Framework.Resource;

namespace EndToEnd;

[Collection(ChainCollection.Name)]
public sealed class EditorResourceTests : IDisposable
{
    private const string ProtoAsset = "Assets/GameMain/Res/ProtoBuffer/Demo.txt";
    private readonly ClientChain _chain = new(editorResources: true);

    public void Dispose() => _chain.Dispose();

    [Fact]
    public void Assets_come_straight_from_the_content_folder_without_a_build()
    {
        Assert.True(FrameworkEntry.GetComponent<BaseComponent>()!.EditorResourceMode);
        Assert.IsType<LooseFileAssetLoader>(FrameworkEntry.AssetLoader);
        // With no build made and no platform folder served, the asset below can't have come from a
        // packed resource.
        Assert.Null(_chain.Boot.Build);
        Assert.False(Directory.Exists(Path.Combine(_chain.ServedFolder, ClientChain.Platform)));

        TextAsset? loaded = null;
        string? error = null;
        FrameworkEntry.AssetLoader!.LoadAsset(ProtoAsset, null, 0, new LoadAssetCallbacks(
            (_, asset, _, _) => loaded = asset as TextAsset, (_, _, message, _) => error = message));
        // Waiting for either outcome ends the wait on a failed load too, so the next assert shows
        // its message.
        Assert.True(_chain.Host.RunUntilPosted(() => loaded != null || error != null), "asset load");
        Assert.Null(error);
        Assert.Equal(File.ReadAllBytes(Path.Combine(_chain.ContentFolder, ProtoAsset)), loaded!.Bytes);
    }
}
