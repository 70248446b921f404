/*
 * Checks LooseFileAssetLoader, which serves assets straight from files below a content root. Tests
 * write files into a TempContent folder, request them by relative name and look at the result; the
 * Load helper turns the callback interface into a returned Outcome by running one frame. Covered
 * are decoding by extension, references from atlases, materials and scenes, failures and names
 * outside the root, shared ownership by load count, and Reload, which updates an asset in place so
 * that its holders keep the same object.
 */
using Engine.Graphics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Serialization;
using Framework.Assets;
using Framework.Resource;
using Framework.Tests.Core;

namespace Framework.Tests.Assets;

public sealed class LooseFileAssetLoaderTests
{
    /// <summary>
    /// A picture one pixel wide and two high, red above blue. The uneven size and the two colours
    /// let tests tell width from height and top from bottom.
    /// </summary>
    private const string TwoPixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAACCAYAAACZgbYnAAAAEUlEQVR4nGP4z8AARAz//wMAEfgD/XUCLkgAAAAASUVORK5CYII=";

    private sealed record Outcome(object? Asset, LoadResourceStatus Status, string Error, object? UserData);

    /// <summary>
    /// Requests one asset and returns what the callbacks reported. A failed load is an Outcome with
    /// a null Asset and not an exception, so tests can check its status; only a missing callback
    /// throws.
    /// </summary>
    private static Outcome Load(EngineHost host, LooseFileAssetLoader loader, string name, Type? type = null, object? userData = null)
    {
        Outcome? outcome = null;
        loader.LoadAsset(name, type, 0, new LoadAssetCallbacks(
            (_, asset, _, data) => outcome = new Outcome(asset, LoadResourceStatus.Success, "", data),
            (_, status, error, data) => outcome = new Outcome(null, status, error, data)), userData);
        Assert.Null(outcome); // never called back inside the call
        host.RunFrame();
        return outcome ?? throw new Xunit.Sdk.XunitException("No callback after one frame.");
    }

    [Fact]
    public void Assets_load_by_extension_or_requested_type_and_carry_the_user_data()
    {
        using var host = new EngineHost();
        using var content = new TempContent()
            .Write("Assets/GameMain/Res/Configs/a.xml", "\uFEFF<Dictionaries/>")
            .Write("Assets/GameMain/Res/UI/pixel.png", Convert.FromBase64String(TwoPixelPng))
            .Write("Assets/GameMain/Res/Sounds/click.bin", [1, 2, 3]);
        var loader = new LooseFileAssetLoader(content.Root);

        var text = Load(host, loader, "Assets/GameMain/Res/Configs/a.xml", userData: "tag");
        // The file begins with a byte order mark, which must not appear in the text, where it
        // would stand before the first tag.
        Assert.Equal("<Dictionaries/>", Assert.IsType<TextAsset>(text.Asset).Text);
        Assert.Equal("tag", text.UserData);
        // The .bin file arrives as a TextAsset with its bytes unchanged.
        Assert.Equal([1, 2, 3], Assert.IsType<TextAsset>(Load(host, loader, "Assets/GameMain/Res/Sounds/click.bin").Asset).Bytes);

        // The request names the base type Texture, and the more specific Texture2D satisfies it.
        var texture = Assert.IsType<Texture2D>(Load(host, loader, "Assets/GameMain/Res/UI/pixel.png", typeof(Texture)).Asset);
        Assert.Equal((1, 2), (texture.Width, texture.Height));
        // Row 0 of GetPixel is the bottom of the picture, so a decoder that did not flip the rows
        // would swap these two values.
        Assert.Equal(0f, texture.GetPixel(0, 0).R); // the PNG's bottom row is blue
        Assert.Equal(1f, texture.GetPixel(0, 1).R);
    }

    [Fact]
    public void Every_standard_kind_decodes_and_materials_and_atlases_find_the_textures_they_name()
    {
        using var host = new EngineHost();
        using var content = new TempContent()
            .Write("Assets/UI/pixel.png", Convert.FromBase64String(TwoPixelPng))
            .Write("Assets/UI/Common.spriteatlas", """{ "texture": "Assets/UI/pixel.png", "sprites": [ { "name": "top", "rect": [0, 1, 1, 1], "pivot": [0, 0] } ] }""")
            .Write("Assets/UI/Glow.mat", """{ "shader": "UI/Default", "textures": { "_MainTex": "Assets/UI/pixel.png" } }""")
            .Write("Assets/Shader/All.shadervariants", """{ "name": "All", "shaders": [ { "shader": "UI/Default", "variants": [ [], ["GRAY"] ] } ] }""")
            .Write("Assets/Lua/Main.lua.bytes", "return 1")
            .Write("Assets/Fonts/Broken.ttf", "not a font")
            .Write("Assets/UI/Lost.spriteatlas", """{ "texture": "Assets/UI/missing.png" }""");
        var loader = new LooseFileAssetLoader(content.Root);

        var atlas = Assert.IsType<SpriteAtlas>(Load(host, loader, "Assets/UI/Common.spriteatlas").Asset);
        var sprite = atlas.GetSprite("top")!;
        // This is the size of the whole texture behind the sprite; the sprite's own part is the
        // one pixel given by Rect, at y = 1.
        Assert.Equal((1, 2), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new Engine.Mathematics.Rect(0, 1, 1, 1), sprite.Rect);
        var material = Assert.IsType<Material>(Load(host, loader, "Assets/UI/Glow.mat").Asset);
        // A height of 2 shows that the material holds the decoded picture its data names.
        Assert.Equal(2, material.GetTexture("_MainTex")!.Height);
        // The empty keyword list counts as a variant too, so [] and ["GRAY"] make two.
        Assert.Equal(2, Assert.IsType<ShaderVariantCollection>(Load(host, loader, "Assets/Shader/All.shadervariants").Asset).VariantCount);
        // Only the last extension decides here: Main.lua.bytes is read as .bytes.
        Assert.Equal("return 1", Assert.IsType<TextAsset>(Load(host, loader, "Assets/Lua/Main.lua.bytes").Asset).Text);
        Assert.Equal(LoadResourceStatus.AssetError, Load(host, loader, "Assets/Fonts/Broken.ttf").Status);
        var lost = Load(host, loader, "Assets/UI/Lost.spriteatlas");
        // The atlas file itself exists, so the status is AssetError and not NotExist; the message
        // has to name the texture that is missing.
        Assert.Equal(LoadResourceStatus.AssetError, lost.Status);
        Assert.Contains("'Assets/UI/missing.png' cannot be found", lost.Error);
    }

    [Fact]
    public void Scene_asset_references_resolve_against_the_folder_and_a_text_asset_is_a_stored_field()
    {
        using var host = new EngineHost();
        using var content = new TempContent().Write("Texts/Welcome.txt", "Hello").Write("Sprites/pixel.png", Convert.FromBase64String(TwoPixelPng));
        var builtin = new LooseFileAssetLoader(content.Root);
        const string scene = """
            { "format": 1, "roots": [ { "name": "Root", "components": [
              { "type": "Framework.Tests.Assets.BuiltinNotes", "fields": {
                "Notes": { "asset": "Texts/Welcome.txt" }, "Picture": { "asset": "Sprites/pixel.png" }, "Missing": { "asset": "Texts/None.txt" } } } ] } ] }
            """;

        // The loader acts as the resolver here, so references are filled in during Load itself,
        // without a frame in between.
        var notes = SceneAsset.Parse(scene, "Start.scene").Load(builtin).Single().GetComponent<BuiltinNotes>()!;

        Assert.Equal("Hello", notes.Notes!.Text);
        Assert.Equal(2, notes.Picture!.Height);
        // A reference that cannot be found leaves its field null, and the rest of the scene still
        // loads.
        Assert.Null(notes.Missing);
        // Saving depends on this way back from object to name: Save writes an asset field as the
        // name the resolver gives for it.
        Assert.Equal("Texts/Welcome.txt", builtin.NameOf(notes.Notes));
        Assert.Contains("\"asset\": \"Texts/Welcome.txt\"", SceneAsset.Save([notes.GameObject], builtin));
    }

    [Fact]
    public void A_reference_can_name_one_sprite_of_an_atlas_and_is_written_back_the_same_way()
    {
        using var host = new EngineHost();
        using var content = new TempContent()
            .Write("Art/pixel.png", Convert.FromBase64String(TwoPixelPng))
            .Write("Art/Ui.spriteatlas", """{ "texture": "Art/pixel.png", "sprites": [ { "name": "top", "rect": [0, 1, 1, 1], "border": [0, 0, 0, 0] } ] }""");
        var builtin = new LooseFileAssetLoader(content.Root);
        const string scene = """
            { "roots": [ { "name": "Top", "components": [ { "type": "Engine.Core.RectTransform" },
                { "type": "Engine.UI.Image", "fields": { "Sprite": { "asset": "Art/Ui.spriteatlas#top" } } } ] },
              { "name": "Lost", "components": [ { "type": "Engine.Core.RectTransform" },
                { "type": "Engine.UI.Image", "fields": { "Sprite": { "asset": "Art/Ui.spriteatlas#none" } } } ] } ] }
            """;

        // Must be open before the scene loads, since the warning about the unknown sprite comes
        // during Load.
        using var log = new LogCapture();
        var roots = SceneAsset.Parse(scene, "Sprites.scene").Load(builtin);

        var sprite = roots[0].GetComponent<Engine.UI.Image>()!.Sprite!;
        // The part after # picks the sprite inside the atlas, so the field holds the sprite with
        // its own name and rect.
        Assert.Equal(("top", new Engine.Mathematics.Rect(0, 1, 1, 1)), (sprite.Name, sprite.Rect));
        // An unknown sprite name gives null and a log message, and the other root is not affected.
        Assert.Null(roots[1].GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.True(log.Contains("has no sprite 'none'"));
        // The sprite is written as atlas name plus #top. The atlas name alone would lose which
        // sprite was meant.
        Assert.Contains("\"asset\": \"Art/Ui.spriteatlas#top\"", SceneAsset.Save([roots[0]], builtin));
    }

    [Fact]
    public void Resource_packs_and_loose_files_decode_the_same_kinds()
    {
        using var host = new EngineHost();
        using var content = new TempContent();
        // The test only reads the manager's decoder table and loads no manifest, so a newly
        // created key is enough to fill the option.
        using var verifier = System.Security.Cryptography.ECDsa.Create();
        using var manager = new ResourceManager(new ResourceManagerOptions { ReadOnlyFolder = content.Root, ReadWriteFolder = content.Root, ManifestVerifier = verifier });
        var packs = manager.Decoders;
        var loose = new LooseFileAssetLoader(content.Root).Decoders;
        string[] kinds = [".png", ".jpg", ".wav", ".ogg", ".tpl", ".scene", ".asset", ".ttf", ".otf", ".shadervariants", ".spriteatlas", ".mat", ".txt", ".xml", ".json", ".bytes"];
        // Both registries are asked about each extension, and the extension is passed as the
        // message so that a failure names the kind that is lacking. A kind added to only one side
        // goes unnoticed until it is listed above.
        Assert.All(kinds, k => Assert.True(packs.IsRegistered(k) && loose.IsRegistered(k), k));
    }

    [Fact]
    public void A_content_root_given_with_a_trailing_separator_still_finds_its_assets()
    {
        using var content = new TempContent().Write("Assets/text.txt", "hello");
        var loader = new LooseFileAssetLoader(content.Root + Path.DirectorySeparatorChar);
        Assert.True(loader.HasAsset("Assets/text.txt"));
        Assert.False(loader.HasAsset("../outside.txt"));
    }

    [Theory]
    [InlineData("Assets/GameMain/Res/missing.txt", LoadResourceStatus.NotExist)]
    [InlineData("../outside.txt", LoadResourceStatus.NotExist)]
    [InlineData("/etc/passwd", LoadResourceStatus.NotExist)]
    [InlineData("Assets/bad.png", LoadResourceStatus.AssetError)]
    [InlineData("Assets/bad.wav", LoadResourceStatus.AssetError)]
    [InlineData("Assets/text.txt|Texture2D", LoadResourceStatus.TypeError)]
    public void Bad_requests_fail_through_the_failure_callback(string request, LoadResourceStatus expected)
    {
        using var host = new EngineHost();
        using var content = new TempContent().Write("Assets/bad.png", "not an image").Write("Assets/bad.wav", "RIFF").Write("Assets/text.txt", "hello");
        // A real file right beside the root, so that "../outside.txt" fails because it leaves the
        // root and not because nothing is there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(content.Root)!, "outside.txt"), "secret");
        var loader = new LooseFileAssetLoader(content.Root);
        // A request may carry a type after a bar. "Assets/text.txt|Texture2D" loads the text file
        // while asking for a Texture2D, which gives TypeError; without a bar no type is asked for.
        var parts = request.Split('|');

        var outcome = Load(host, loader, parts[0], parts.Length > 1 ? typeof(Texture2D) : null);

        Assert.Null(outcome.Asset);
        Assert.Equal(expected, outcome.Status);
        Assert.NotEmpty(outcome.Error);
        // The rule about the root has to hold for each way in, so the synchronous lookups are
        // checked as well as the load above.
        Assert.False(loader.HasAsset("../outside.txt"));
        Assert.Null(loader.ReadAssetBytes("../outside.txt"));
    }

    [Fact]
    public void A_loaded_asset_is_shared_until_every_load_is_unloaded()
    {
        using var host = new EngineHost();
        using var content = new TempContent().Write("Assets/a.txt", "x");
        var loader = new LooseFileAssetLoader(content.Root);

        var first = Load(host, loader, "Assets/a.txt").Asset!;
        var second = Load(host, loader, "Assets/a.txt").Asset!;
        // The second load hands out the same object and raises its load count to two.
        Assert.Same(first, second);
        loader.UnloadAsset(first);
        // LoadedAssetCount counts assets and not loads, so it stays at 1 after the first of two
        // unloads.
        Assert.Equal(1, loader.LoadedAssetCount);
        loader.UnloadAsset(second);
        Assert.Equal(0, loader.LoadedAssetCount);
        // With the count used up the loader no longer knows the object, and one unload too many
        // throws.
        Assert.Throws<FrameworkException>(() => loader.UnloadAsset(first));
        // The last unload dropped the cached object, so the next load decodes the file again into
        // a new one.
        Assert.NotSame(first, Load(host, loader, "Assets/a.txt").Asset);
    }

    /// <summary>
    /// The rows are a good change, a changed size and undecodable content. "4 1 9" has as many
    /// pixels as the first "2 2 5", four in each, so comparing the amount of data would not notice
    /// the new shape; width and height must be compared.
    /// </summary>
    [Theory]
    [InlineData("2 2 9", true, 9, null)]
    [InlineData("4 1 9", false, 5, "changed size")]
    [InlineData("broken", false, 5, "not reloaded, the old one stays in use")]
    public void A_changed_picture_is_read_again_into_the_texture_in_use_when_its_size_stays(string changed, bool taken, byte shown, string? logged)
    {
        using var host = new EngineHost();
        using var log = new LogCapture(currentThreadOnly: true);
        using var content = new TempContent().Write("Assets/UI/a.pic", "2 2 5");
        var decoders = new AssetDecoderRegistry();
        // A tiny picture format for this test: width, height and one byte value to fill with. "2 2
        // 5" becomes 2 * 2 * 4 = 16 bytes of 5, and "broken" makes byte.Parse throw, as a damaged
        // file would.
        decoders.Register(".pic", (name, bytes) =>
        {
            var parts = System.Text.Encoding.UTF8.GetString(bytes).Split(' ').Select(byte.Parse).ToArray();
            return new Texture2D(name, parts[0], parts[1], Enumerable.Repeat(parts[2], parts[0] * parts[1] * 4).ToArray());
        });
        var loader = new LooseFileAssetLoader(content.Root, decoders);
        var texture = (Texture2D)Load(host, loader, "Assets/UI/a.pic").Asset!;
        // Read before the reload, so that a higher value afterwards proves that new pixels were
        // put into this texture.
        var version = texture.Version;
        content.Write("Assets/UI/a.pic", changed);

        var reloaded = loader.Reload("Assets/UI/a.pic");

        // Reload returns the asset when it took the new content and null when it kept the old.
        Assert.Equal(taken, reloaded != null);
        if (taken) Assert.Same(texture, reloaded);
        Assert.Equal(taken, texture.Version > version);
        Assert.All(texture.Pixels, b => Assert.Equal(shown, b));
        // Whatever the reload did, the loader must still hand out the texture that others already
        // hold, even with a broken file on disk.
        Assert.Same(texture, Load(host, loader, "Assets/UI/a.pic").Asset);
        if (logged != null) Assert.Contains(log.WarningsAndErrors, e => e.Message.Contains(logged, StringComparison.Ordinal));
        else Assert.Empty(log.WarningsAndErrors);
    }

    [Fact]
    public void A_changed_template_builds_its_new_tree_from_then_on_and_an_asset_not_loaded_is_left_to_its_next_load()
    {
        using var host = new EngineHost();
        // NAME is a placeholder replaced before writing, so the old and the new template differ
        // only in the root's name.
        const string Tree = """{"format": 1, "root": {"id": 1, "name": "NAME", "components": []}}""";
        using var content = new TempContent().Write("Assets/UI/Form.tpl", Tree.Replace("NAME", "Old"));
        var loader = new LooseFileAssetLoader(content.Root);
        var template = (Template)Load(host, loader, "Assets/UI/Form.tpl").Asset!;
        // Built before the file changes, to show that a reload leaves existing instances alone.
        var before = template.Instantiate();
        content.Write("Assets/UI/Form.tpl", Tree.Replace("NAME", "New")).Write("Assets/UI/Other.tpl", Tree);

        Assert.Same(template, loader.Reload("Assets/UI/Form.tpl"));
        // Other.tpl exists on disk but was never loaded, so there is nothing to refresh and Reload
        // returns null.
        Assert.Null(loader.Reload("Assets/UI/Other.tpl"));

        Assert.Equal("Old", before.Name);
        Assert.Equal("New", template.Instantiate().Name);
        // Only Form.tpl counts as loaded: neither reload added an asset, so a single unload would
        // still release it.
        Assert.Equal(1, loader.LoadedAssetCount);
    }
}
