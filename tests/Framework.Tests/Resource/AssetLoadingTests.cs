/*
 * Exercises asset loading from a shipped, packaged content build, with no server involved. Each
 * test gets its own content tree, engine host and resource manager; a load is started on the
 * manager and its callback arrives only while the host runs frames, so tests start work, pump the
 * host until a flag is set, then assert. Several tests damage the shipped files on disk after the
 * manager exists, to show when a file is read again. Others fix the frame on which callbacks
 * answer and the reference counts that keep assets and their resources in memory.
 */
using Engine.Hosting;
using Engine.Serialization;
using Framework.Resource;

namespace Framework.Tests.Resource;

public sealed class AssetLoadingTests : IDisposable
{
    private readonly ContentFixture _content = new();
    private readonly EngineHost _host = new();
    private readonly ResourceManager _resources;

    public AssetLoadingTests()
    {
        // Must come before the manager is created: the manager knows version 3 of the shipped
        // folder with no call after its constructor.
        _content.Build(version: 3, package: true);
        _resources = new ResourceManager(new ResourceManagerOptions
        {
            ReadOnlyFolder = _content.Shipped,
            ReadWriteFolder = _content.ReadWrite,
            ManifestVerifier = _content.Verifier,
        });
    }

    public void Dispose()
    {
        // The manager goes before the host it runs on, and the temporary folder goes last, once
        // nothing uses its files.
        _resources.Dispose();
        _host.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Loads one asset to its end. On success Status stays null; on failure Asset stays null and
    /// Status tells why. The user data "tag" comes back on both paths.
    /// </summary>
    private (object? Asset, LoadResourceStatus? Status, object? UserData) Load(string name, Type? type = null)
    {
        object? asset = null;
        LoadResourceStatus? status = null;
        object? userData = null;
        var done = false;
        _resources.LoadAsset(name, type, 0, new LoadAssetCallbacks(
            (_, a, _, u) => (asset, userData, done) = (a, u, true),
            (_, s, _, u) => (status, userData, done) = (s, u, true)), userData: "tag");
        // A load must not answer inside the LoadAsset call itself, even when it fails at once, as
        // for a missing name.
        Assert.False(done);
        Assert.True(_host.RunUntilPosted(() => done), "load of " + name);
        return (asset, status, userData);
    }

    [Fact]
    public void Shipped_resources_are_installed_and_count_assets()
    {
        Assert.Equal(3, _resources.InternalResourceVersion);
        Assert.Equal(0, _resources.AssetCount); // known only once a resource check has run
        // Starts at -1 because 0 is a real answer here: nothing needs an update.
        var checkedCount = -1;
        _resources.CheckResources((_, _, count, _, _) => checkedCount = count);
        Assert.True(_host.RunUntilPosted(() => checkedCount >= 0), "resource check");
        // The five assets are the fixture's five files; the rules file is not counted.
        Assert.Equal((0, 5), (checkedCount, _resources.AssetCount));
        Assert.Equal(CheckVersionListResult.Updated, _resources.CheckVersionList(3));
        Assert.Equal(CheckVersionListResult.NeedUpdate, _resources.CheckVersionList(4));
    }

    [Fact]
    public void Load_holds_dependencies_until_the_last_unload()
    {
        var (form, _, userData) = Load(ContentFixture.Form);
        var text = Assert.IsType<TextAsset>(form);
        Assert.Contains(ContentFixture.Atlas, text.Text);
        Assert.Equal("tag", userData);
        Assert.Equal(2, _resources.LoadedResourceCount); // the form's resource and the atlas resource it refers to

        var (again, _, _) = Load(ContentFixture.Form);
        Assert.Same(form, again);
        // Loading the same asset twice gives the same object and counts two references, so it
        // takes two unloads to free it.
        Assert.Equal(2, _resources.GetReferenceCount(ContentFixture.Form));

        _resources.UnloadAsset(form!);
        // One reference is left, so the form stays loaded. The atlas was never loaded as an asset
        // of its own; it is held only as a resource the form depends on.
        Assert.Equal(1, _resources.LoadedAssetCount);
        _resources.UnloadAsset(form!);
        Assert.Equal(0, _resources.LoadedAssetCount);
        // The last unload also lets go of the atlas resource, taking the count from 2 to 0.
        Assert.Equal(0, _resources.LoadedResourceCount);
    }

    [Fact]
    public void Resource_freed_while_a_second_asset_of_it_loads_is_read_again()
    {
        // Script and Util are packed into one resource, so this load brings in the resource that
        // Util needs too.
        var (main, _, _) = Load(ContentFixture.Script);
        var done = false;
        object? util = null;
        _resources.LoadAsset(ContentFixture.Util, new LoadAssetCallbacks((_, a, _, _) => (util, done) = (a, true), (_, _, _, _) => done = true));
        _resources.UnloadAsset(main!); // frees the resource the second load counted on
        Assert.True(_host.RunUntilPosted(() => done), "second asset");
        Assert.Equal("return {}", Assert.IsType<TextAsset>(util).Text);
        // The resource was read again and is now held by the second asset alone.
        Assert.Equal(1, _resources.LoadedResourceCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Assets_of_one_resource_loaded_together_answer_together_even_when_the_first_is_unloaded_in_its_callback(bool unloadFirst)
    {
        // Records successes as the bare name and failures as "name: status", so the list
        // comparison below also proves that no load failed.
        var answers = new List<string>();
        object? util = null;
        _resources.LoadAsset(ContentFixture.Script, new LoadAssetCallbacks((name, asset, _, _) =>
        {
            answers.Add(name);
            if (unloadFirst) _resources.UnloadAsset(asset); // frees the resource the second load waits for
        }, (name, status, _, _) => answers.Add($"{name}: {status}")));
        _resources.LoadAsset(ContentFixture.Util, new LoadAssetCallbacks((name, asset, _, _) =>
        {
            util = asset;
            answers.Add(name);
        }, (name, status, _, _) => answers.Add($"{name}: {status}")));

        // Waits for the first answer only. Without the unload, the comparison below then demands
        // that the second has arrived as well, which shows both came in the same frame.
        Assert.True(_host.RunUntilPosted(() => answers.Count > 0), "first answer");
        if (unloadFirst) Assert.True(_host.RunUntilPosted(() => answers.Count == 2), "second answer, its resource read again");
        Assert.Equal([ContentFixture.Script, ContentFixture.Util], answers); // one read: both in the frame it ends
        Assert.Equal("return {}", Assert.IsType<TextAsset>(util).Text);
        Assert.Equal(1, _resources.LoadedResourceCount);
    }

    [Fact]
    public void Assets_of_one_damaged_resource_loaded_together_each_fail_with_their_status()
    {
        // The pattern picks the packed file of the Lua resource, which holds both scripts; Single
        // fails the test if the build lays files out otherwise.
        var file = Directory.EnumerateFiles(_content.Shipped, "*.dat", SearchOption.AllDirectories).Single(f => f.Contains("/lua.", StringComparison.Ordinal));
        var bytes = File.ReadAllBytes(file);
        // XOR with 0xFF changes the byte whatever its value, so the file is certain to differ from
        // what was built.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        var answers = new List<string>();
        foreach (var name in new[] { ContentFixture.Script, ContentFixture.Util })
            _resources.LoadAsset(name, new LoadAssetCallbacks((n, _, _, _) => answers.Add(n), (n, status, _, _) => answers.Add($"{n}: {status}")));
        Assert.True(_host.RunUntilPosted(() => answers.Count == 2), "both answer");
        // Both loads wait on one read, yet each gets its own failure callback, in the order the
        // loads were made.
        Assert.Equal([$"{ContentFixture.Script}: AssetError", $"{ContentFixture.Util}: AssetError"], answers);
        Assert.Equal(0, _resources.LoadedResourceCount);
    }

    /// <summary>
    /// Starts a load of the script that adds its tag to answers and then runs the follow-up inside
    /// the callback. The callback drops the asset without unloading it, so each success leaves one
    /// more reference.
    /// </summary>
    private void LoadScript(List<string> answers, string tag, Action? then) =>
        _resources.LoadAsset(ContentFixture.Script, new LoadAssetCallbacks((_, _, _, _) =>
        {
            answers.Add(tag);
            then?.Invoke();
        }, (_, status, _, _) => answers.Add($"{tag}: {status}")));

    [Fact]
    public void An_asset_in_memory_loaded_in_a_load_callback_answers_on_that_frame_and_one_loaded_in_that_answer_on_the_next()
    {
        // Puts the script in memory first, so the loads below have no file to wait for and their
        // timing depends on frames alone.
        Load(ContentFixture.Script);
        var answers = new List<string>();
        var innerInsideCall = false;
        LoadScript(answers, "outer", () =>
        {
            LoadScript(answers, "inner", () => LoadScript(answers, "innermost", null));
            // Taken straight after the inner LoadAsset call returns, while the outer callback is
            // still running: false means the inner load did not answer within its own call.
            innerInsideCall = answers.Contains("inner");
        });
        Assert.Empty(answers);
        _host.RunFrames(1);
        // The first frame answers outer and the inner load made inside it, but not innermost,
        // which was asked for during inner's answer. One level of nesting per frame keeps a chain
        // of such loads from holding up the frame.
        Assert.Equal(["outer", "inner"], answers);
        Assert.False(innerInsideCall);
        _host.RunFrames(1);
        Assert.Equal(["outer", "inner", "innermost"], answers);
        // One reference from the plain load at the top plus three from outer, inner and innermost.
        Assert.Equal(4, _resources.GetReferenceCount(ContentFixture.Script));
    }

    [Fact]
    public void A_load_made_in_a_callback_that_throws_still_answers_on_the_next_frame()
    {
        Load(ContentFixture.Script);
        var answers = new List<string>();
        using var log = new Engine.Logging.LogCapture(currentThreadOnly: true);
        LoadScript(answers, "outer", () =>
        {
            LoadScript(answers, "inner", null);
            throw new InvalidOperationException("callback fault");
        });
        _host.RunFrames(1);
        Assert.Equal(["outer"], answers);
        // The exception is logged and does not escape RunFrames, so the frame after it can still
        // run.
        Assert.Contains(log.Entries, e => e.Message == "InvalidOperationException: callback fault");
        _host.RunFrames(1);
        // The throw only delays the inner load: it answers one frame later than it would after a
        // callback that returned normally.
        Assert.Equal(["outer", "inner"], answers);
    }

    [Fact]
    public void Failures_carry_their_status()
    {
        Assert.Equal(LoadResourceStatus.NotExist, Load("Assets/GameMain/Res/Missing.tpl").Status);
        // The script decodes to a text asset, so asking for a texture fails on the type; the count
        // below shows that the decoded asset is not kept loaded.
        Assert.Equal(LoadResourceStatus.TypeError, Load(ContentFixture.Script, typeof(Engine.Graphics.Texture2D)).Status);
        Assert.Equal(0, _resources.LoadedAssetCount);
    }

    [Fact]
    public void Damaged_resource_file_is_an_asset_error()
    {
        var file = Directory.EnumerateFiles(_content.Shipped, "*.dat", SearchOption.AllDirectories).Single(f => f.Contains("/lua.", StringComparison.Ordinal));
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        Assert.Equal(LoadResourceStatus.AssetError, Load(ContentFixture.Script).Status);
        // The synchronous read reports the same damage as null, with no status and no exception.
        Assert.Null(_resources.ReadAssetBytes(ContentFixture.Script));
    }

    [Fact]
    public void Stored_and_compressed_resources_load_alike_and_a_damaged_stored_one_is_an_asset_error()
    {
        var big = File.ReadAllBytes(Path.Combine(_content.Content, ContentFixture.Big));
        // The big file is seeded noise and sits alone in the sounds resource, which makes it the
        // stored case.
        var file = Directory.EnumerateFiles(_content.Shipped, "*.dat", SearchOption.AllDirectories).Single(f => f.Contains("/sounds.", StringComparison.Ordinal));
        Assert.True(ResourcePack.StartsLikePack(File.ReadAllBytes(file))); // noise does not compress: stored
        var loaded = Assert.IsType<TextAsset>(Load(ContentFixture.Big).Asset);
        Assert.Equal(big, loaded.Bytes);
        Assert.Equal(big, _resources.ReadAssetBytes(ContentFixture.Big));
        Assert.IsType<TextAsset>(Load(ContentFixture.Form).Asset); // text compresses: zlib

        var bytes = File.ReadAllBytes(file);
        // Damages a byte in the middle of the stored data, not at its end as in the Lua tests.
        bytes[bytes.Length / 2] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        // While the asset stays loaded, a new load would be answered from memory and the damage on
        // disk would go unseen.
        _resources.UnloadAsset(loaded); // read again from the file
        Assert.Equal(LoadResourceStatus.AssetError, Load(ContentFixture.Big).Status);
        Assert.Null(_resources.ReadAssetBytes(ContentFixture.Big));
    }

    [Fact]
    public void Raw_bytes_are_read_synchronously()
    {
        Assert.Equal("print('hello')"u8.ToArray(), _resources.ReadAssetBytes(ContentFixture.Script));
        Assert.Null(_resources.ReadAssetBytes("Assets/GameMain/Res/Lua/None.lua.bytes"));
    }

    [Fact]
    public void Raw_reads_of_one_frame_read_a_resource_once_and_later_frames_read_it_again()
    {
        // The first read takes in the whole Lua resource, so Util is read from the same bytes
        // later in this frame, although the file has been damaged meanwhile.
        Assert.Equal("print('hello')"u8.ToArray(), _resources.ReadAssetBytes(ContentFixture.Script));
        var file = Directory.EnumerateFiles(_content.Shipped, "*.dat", SearchOption.AllDirectories).Single(f => f.Contains("/lua.", StringComparison.Ordinal));
        var bytes = File.ReadAllBytes(file);
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(file, bytes);
        Assert.Equal("return {}"u8.ToArray(), _resources.ReadAssetBytes(ContentFixture.Util)); // the pack this frame read
        _host.RunFrames(1);
        // The bytes kept for one frame are gone after it, so this read meets the damaged file and
        // gives null.
        Assert.Null(_resources.ReadAssetBytes(ContentFixture.Util));
    }

    [Fact]
    public void Registered_decoder_decides_the_asset_object()
    {
        _resources.Decoders.Register(".bytes", (name, bytes) => new Uri("lua:" + bytes.Length));
        // The decoder is chosen by the ".bytes" ending and gets the raw bytes: print('hello') is
        // 14 bytes long, hence lua:14.
        Assert.Equal(new Uri("lua:14"), Load(ContentFixture.Script).Asset);
    }
}
