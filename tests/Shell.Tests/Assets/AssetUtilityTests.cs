/*
 * Exercises the static asset facade against a running shell. Each test gets its own LuaShell over
 * a content folder, writes the asset files it needs, calls AssetUtility, and in most cases runs a
 * few frames so that pending loads finish before it looks at the results. The facade keeps static
 * state, so the constructor shuts it down before the shell exists and Dispose resets it before the
 * shell goes. The shared xUnit collection keeps these tests from running in parallel with other
 * tests that use the same statics.
 */
using Engine.Core;
using Engine.Graphics;
using Engine.Platform;
using Engine.UI;
using Framework.Entities;
using Framework.UI;
using GameSpace;
using Shell.Tests.Lua;

namespace Shell.Tests.Assets;

/// <summary>The asset facade's registration, ids, hooks and services on the start scene, in editor-resource mode.</summary>
[Collection(ShellStatics.Name)]
public sealed class AssetUtilityTests : IDisposable
{
    private const string OnePixelByTwoPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAACCAYAAACZgbYnAAAAEUlEQVR4nGP4z8AARAz//wMAEfgD/XUCLkgAAAAASUVORK5CYII=";
    private readonly LuaScriptContent _content = new();
    private readonly LuaShell _shell;

    public AssetUtilityTests()
    {
        // Comes before the new shell is built, so that static state left by an earlier test does
        // not reach it.
        AssetUtility.Shutdown();
        _shell = new LuaShell(_content, editorResources: true);
    }

    public void Dispose()
    {
        // The facade is shut down while the shell still exists, and the content goes last because
        // the shell was built on it.
        AssetUtility.Shutdown();
        // This and the log flag are static and set by single tests; without the reset the next
        // test would inherit them.
        AssetUtility.AtlasConfig = null;
        AssetUtility.m_OutputLoadLog = false;
        _shell.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Creates the folders on the way and hands the asset name back, so a call can stand where a
    /// load or a config entry needs the name.
    /// </summary>
    private string AddContent(string assetName, string text = "")
    {
        var path = Path.Combine(_content.Content, assetName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return assetName;
    }

    /// <summary>
    /// Adds up the handlers on the four result events and pairs the sum with the atlas request
    /// handlers, so one handler everywhere reads as (4, 1).
    /// </summary>
    private static (int Events, int AtlasHooks) Subscriptions(World world) =>
        (GameMain.Event!.Count(ShowEntitySuccessEventArgs.EventId) + GameMain.Event.Count(ShowEntityFailureEventArgs.EventId)
            + GameMain.Event.Count(OpenUIFormSuccessEventArgs.EventId) + GameMain.Event.Count(OpenUIFormFailureEventArgs.EventId),
            SpriteAtlasManager.For(world).RequestHandlerCount);

    [Fact]
    public void Registering_twice_subscribes_once_and_restarting_shuts_the_facade_down_first()
    {
        // Kept from before the restart, so both counts ask the atlas manager of the same world.
        var world = _shell.Shell.Host.World;
        AssetUtility.RegisterLoadAssetFunc();
        AssetUtility.RegisterLoadAssetFunc();
        // A second registration that subscribed again would give (8, 2).
        Assert.Equal((4, 1), Subscriptions(world));

        // The loader does nothing, so the restart brings in no scene content that could affect the
        // counts.
        Framework.FrameworkEntry.SetStartSceneLoader(_ => { });
        GameMain.RestartGame();

        Assert.Equal((0, 0), Subscriptions(world));
    }

    [Fact]
    public void Request_numbers_and_entity_ids_only_grow_across_a_shutdown()
    {
        var name = AddContent("Assets/GameMain/Res/Entities/Box/Box.tpl", """{"format": 1, "root": {"id": 1, "name": "Box", "components": []}}""");
        var loadIds = new List<int>();
        AssetUtility.LoadAsset(name, info => loadIds.Add(info.LoadId));
        var first = AssetUtility.LoadEntity(name, "UIModelEntity", 0, info => loadIds.Add(info.LoadId));
        AssetUtility.Shutdown();
        var second = AssetUtility.LoadEntity(name, "UIModelEntity", 0, info => loadIds.Add(info.LoadId));
        // An unknown group gives -1 at once and never runs its callback: a call would add -1 and
        // make the count below 4.
        Assert.Equal(-1, AssetUtility.LoadEntity(name, "NoSuchGroup", 0, _ => loadIds.Add(-1)));
        _shell.Shell.Host.RunFrames(3);

        // The entity id continues from its value before Shutdown; starting over would let a new
        // entity collide with one still held under an old id.
        Assert.Equal(first + 1, second);
        Assert.Equal(3, loadIds.Count);
        // Sorted order alone would allow repeats; the distinct count below makes the growth
        // strict.
        Assert.Equal(loadIds.Order(), loadIds);
        Assert.Equal(3, loadIds.Distinct().Count());
        Assert.IsType<SceneObjBase>(GameMain.Entity!.GetEntity(second)!.Logic);
        Assert.Contains(_shell.Shell.Errors, e => e.Contains("'NoSuchGroup' does not exist"));
    }

    [Fact]
    public void An_image_naming_a_sprite_of_an_unloaded_atlas_gets_it_through_the_atlas_table()
    {
        var texture = "Assets/GameMain/Res/UI/UISpriteAtlas/Common.png";
        File.WriteAllBytes(Path.Combine(_content.Content, AddContent(texture)), Convert.FromBase64String(OnePixelByTwoPng));
        // The two sprite rects are one pixel each, at y 0 and y 1, and so fill the one-by-two
        // texture named above.
        var atlas = AddContent("Assets/GameMain/Res/UI/UISpriteAtlas/Common.spriteatlas",
            $$"""{"texture": "{{texture}}", "sprites": [{"name": "coin", "rect": [0, 0, 1, 1]}, {"name": "gem", "rect": [0, 1, 1, 1]}]}""");
        // The table and the registration have to be in place before the image names its sprite,
        // since the image knows only the tag "Common" and the table turns that into the atlas
        // asset.
        AssetUtility.AtlasConfig = new AtlasConfig();
        AssetUtility.AtlasConfig.AddKV("Common", atlas);
        AssetUtility.RegisterLoadAssetFunc();

        var image = new GameObject("Icon", rectTransform: true).AddComponent<Image>();
        image.SpriteAtlasTag = "Common";
        image.SpriteName = "gem";
        // Asks for the same atlas as the image does, with a null callback, so both requests have
        // to end well within the same frames.
        AssetUtility.GetUIAtlasSpritesCount(atlas, null);
        _shell.Shell.Host.RunFrames(3);

        Assert.Equal("gem", image.Sprite!.Name);
        Assert.True(SpriteAtlasManager.For(_shell.Shell.Host.World).IsBound("Common"));
    }

    /// <summary>
    /// In "Bo_ss_2" the underscore at index 2 is passed over and the one at index 5 cuts. "ab" is
    /// shorter than the start index, where string.IndexOf would throw, so short names have to be
    /// handled apart.
    /// </summary>
    [Theory]
    [InlineData("Hero_01", "Hero")]   // the first "_" at or after index 3
    [InlineData("Bo_ss_2", "Bo_ss")]
    [InlineData("ab_cd", "ab_cd")]     // an underscore only before index 3: the whole name
    [InlineData("Slime", "Slime")]
    [InlineData("ab", "ab")]
    public void A_model_folder_is_the_name_up_to_its_first_underscore_from_index_three(string model, string folder) =>
        Assert.Equal(folder, AssetUtility.ModelFolder(model));

    [Fact]
    public void A_model_replaces_the_slot_children_and_takes_its_name_and_layer()
    {
        // The folder "Hero" must match what ModelFolder makes of "Hero_01". The root is called
        // "Model" so that the later name check proves a rename.
        AddContent("Assets/GameMain/Res/Entities/Hero/Hero_01.tpl", """{"format": 1, "root": {"id": 1, "name": "Model", "children": [{"id": 2, "name": "Part"}]}}""");
        var slot = new GameObject("Slot");
        new GameObject("Old").Transform.SetParent(slot.Transform);
        AssetUtility.AddModeToChild("Hero_01", null, slot, "UI", 5);
        _shell.Shell.Host.RunFrames(3);

        // Single also fails if "Old" is still there beside the model.
        var model = Assert.Single(slot.Transform.Children).GameObject;
        Assert.Equal("Hero_01", model.Name);
        Assert.Equal(1, model.Layer);
        // The layer has to reach the children too, not just the model's root.
        Assert.Equal(1, model.Transform.GetChild(0).GameObject.Layer);
    }

    /// <summary>
    /// Numbers past the end give the last group, so 99 becomes Layer5, while zero and negatives
    /// give the first.
    /// </summary>
    [Theory]
    [InlineData(1, "Layer1")]
    [InlineData(3, "Layer3")]
    [InlineData(99, "Layer5")]
    [InlineData(0, "Layer1")]
    [InlineData(-4, "Layer1")]
    public void UI_group_numbers_count_from_one_and_are_held_to_the_groups_there_are(int number, string group) =>
        Assert.Equal("UI Group - " + group, AssetUtility.GetUIGroupObj(number)!.Name);

    [Fact]
    public void The_load_log_writes_each_name_once_per_registration_into_the_user_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("data-").FullName;
        // The variable belongs to the whole process, so the finally block restores it even after a
        // failed assertion; otherwise later code would be pointed at a deleted folder.
        var previous = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
        try
        {
            // Set before registering, because registration is what starts the log file.
            AssetUtility.m_OutputLoadLog = true;
            AssetUtility.RegisterLoadAssetFunc();
            AssetUtility.LoadScene("Town\nEvil");
            AssetUtility.PlaySound("Assets/GameMain/Res/Sounds/Hit.ogg", "Sound", null, null);
            AssetUtility.PlaySound("Assets/GameMain/Res/Sounds/Hit.ogg", "Sound", null, null);
            var log = Path.Combine(data, AppPaths.ApplicationFolderName, "AssetLoadLog.txt");
            // The line break in the scene name is written as a space, which keeps the log at one
            // name per line, and the second play of Hit.ogg adds nothing.
            Assert.Equal("Assets/GameMain/Res/Scenes/Scene/Town Evil.scene\nAssets/GameMain/Res/Sounds/Hit.ogg\n", File.ReadAllText(log));

            AssetUtility.Shutdown();
            AssetUtility.RegisterLoadAssetFunc();
            // A new registration empties the file and does not append to it.
            Assert.Equal("", File.ReadAllText(log));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", previous);
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Sound_groups_that_do_not_exist_read_as_muted_and_silent_and_store_nothing()
    {
        var sound = GameMain.Sound!;
        // Taken before the writes, so an entry stored for the unknown group would show as a higher
        // count.
        var before = GameMain.Setting!.Count;
        Assert.True(sound.IsMuted("Nope"));
        Assert.True(sound.IsMuted(""));
        Assert.Equal(0f, sound.GetVolume("Nope"));
        sound.Mute("Nope", false);
        sound.SetVolume("Nope", 0.5f);
        Assert.Equal(before, GameMain.Setting.Count);

        // A group that exists takes the value and also stores it, under a setting key that
        // contains the group's name.
        sound.SetVolume("Music", 0.25f);
        sound.Mute("Music", true);
        Assert.Equal((0.25f, true), (sound.GetVolume("Music"), sound.IsMuted("Music")));
        Assert.Equal(0.25f, GameMain.Setting.GetFloat("Setting.MusicVolume"));
        Assert.True(GameMain.Setting.GetBool("Setting.MusicMuted"));
    }

    [Fact]
    public void Music_stops_the_previous_music_first_and_stopping_without_music_does_nothing()
    {
        var sound = GameMain.Sound!;
        // With no music playing the serial id is -1, and stopping must leave it so.
        sound.StopMusic();
        Assert.Equal(-1, SoundExtension.MusicSerialId);
        var first = sound.PlayMusic("1");
        var second = sound.PlayMusic("2");
        Assert.NotEqual(first, second);
        Assert.Equal(second, SoundExtension.MusicSerialId);
        // No frame runs between the two calls, so PlayMusic itself must have dropped the first
        // request.
        Assert.False(sound.IsLoadingSound(first!.Value));
        sound.StopMusic();
        Assert.Equal(-1, SoundExtension.MusicSerialId);
    }

    [Fact]
    public void A_cache_loads_a_name_once_and_a_cached_name_neither_loads_nor_calls_back()
    {
        var name = AddContent("Assets/GameMain/Res/Configs/Note.txt", "note");
        var cache = new AssetCacheHelper<Engine.Serialization.TextAsset>();
        var calls = 0;
        cache.LoadAsset(name, (_, _) => calls++);
        _shell.Shell.Host.RunFrames(2);
        // A cached name leaves the callback uncalled, so a caller cannot wait for it and has to
        // read GetAsset.
        cache.LoadAsset(name, (_, _) => calls++);
        _shell.Shell.Host.RunFrames(2);
        Assert.Equal(1, calls);
        Assert.Equal("note", cache.GetAsset(name)!.Text);
    }

    [Fact]
    public void Copied_text_reaches_the_application_clipboard_that_input_fields_paste_from()
    {
        AssetUtility.CopyString("code 42");
        Assert.Equal("code 42", _shell.Shell.Host.World.App.Clipboard.Text);
    }
}
