/*
 * Exercises LooseFileAssetLoader against a content folder built per test. Loads answer through
 * callbacks, so Load pumps host frames until one arrives and hands back a plain result. The tests
 * then check reference counting, names that must not resolve, and a requested type that does not
 * fit.
 */
using Engine.Hosting;
using Framework.Resource;

namespace Framework.Tests.Resource;

public sealed class LooseFileAssetLoaderTests : IDisposable
{
    private readonly ContentFixture _content = new();
    private readonly EngineHost _host = new();
    private readonly LooseFileAssetLoader _loader;

    public LooseFileAssetLoaderTests() => _loader = new LooseFileAssetLoader(_content.Content);

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    private (object? Asset, LoadResourceStatus? Status) Load(string name, Type? type = null)
    {
        (object?, LoadResourceStatus?)? result = null;
        // Success fills Asset and leaves Status null, failure does the reverse, so a non-null
        // tuple means that either callback has run.
        _loader.LoadAsset(name, type, 0, new LoadAssetCallbacks((_, a, _, _) => result = (a, null), (_, s, _, _) => result = (null, s)));
        MainThreadPump.Until(_host, () => result != null, "load of " + name);
        return result!.Value;
    }

    [Fact]
    public void AssetsComeStraightFromTheContentFolderWithReferenceCounts()
    {
        var first = Load(ContentFixture.Script).Asset;
        Assert.Same(first, Load(ContentFixture.Script).Asset);
        Assert.Equal("print('hello')", Assert.IsType<TextAsset>(first).Text);
        _loader.UnloadAsset(first!);
        Assert.Equal(1, _loader.LoadedAssetCount);
        // Two loads returned the same instance, so it takes two unloads to bring the count to
        // zero.
        _loader.UnloadAsset(first!);
        Assert.Equal(0, _loader.LoadedAssetCount);
        Assert.Equal("print('hello')"u8.ToArray(), _loader.ReadAssetBytes(ContentFixture.Script));
    }

    [Theory]
    [InlineData("Assets/GameMain/Res/None.tpl")]
    [InlineData("../rw/secret.txt")]
    [InlineData("/etc/passwd")]
    public void MissingOrOutsideNamesDoNotExist(string name)
    {
        // The file really exists in the read-write folder, so the "../rw" case tests the refusal
        // to leave the content folder, not a mere absence.
        Directory.CreateDirectory(_content.ReadWrite);
        File.WriteAllText(Path.Combine(_content.ReadWrite, "secret.txt"), "x");
        Assert.Equal(LoadResourceStatus.NotExist, Load(name).Status);
        Assert.False(_loader.HasAsset(name));
        Assert.Null(_loader.ReadAssetBytes(name));
    }

    [Fact]
    public void WrongTypeIsATypeError() =>
        Assert.Equal(LoadResourceStatus.TypeError, Load(ContentFixture.Script, typeof(Uri)).Status);
}
