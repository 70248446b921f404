/*
 * Measures how much memory the calling thread allocates while a warmed-up battle scene is drawn.
 * The test builds camera, field and four units from the content templates, starts the glow and
 * grey effects, and runs 300 frames before it counts over 120 more. Two further checks make sure
 * the measured frames really did work: the glowing material's version must have moved on and the
 * window must have drawn.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Hosting;
using Engine.Serialization;
using Engine.Timing;
using Framework.Assets;
using GameSpace;
using Color = Engine.Mathematics.Color;

namespace Client.Tests.Screenshots;

/// <summary>
/// The demo battle drawn in a real window: units of the game's templates playing their idle clip, one ship glowing,
/// a raider grey, every unit with its health bar. Once warm its frames allocate nothing, the desktop renderer's
/// included, though the glowing material changes every frame.
/// </summary>
[Collection(ScreenshotCollection.Name)]
public sealed class BattleFrameAllocationTests
{
    private const string Battle = "Assets/GameMain/Res/Entities/Battle/";

    [ScreenshotFact]
    public void Battle_frames_allocate_nothing_once_warm()
    {
        using var window = TestDisplay.OpenWindow();
        using var host = new EngineHost(window, new ManualClock());
        var assets = new LooseFileAssetLoader(Path.Combine(RepositoryRoot, "content"));
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 30, -10);
        var lens = camera.AddComponent<Camera>();
        (lens.Orthographic, lens.OrthographicSize, lens.BackgroundColor) = (true, 9.6f, new Color(0, 0, 0, 1));
        Instantiate(assets, "Field").Transform.Position = new Vector3(0, 30, 1);
        // ToArray creates the units once, here; x runs -3, -1, 1, 3 for i from 0 to 3, with ships
        // at y 24 and aliens at 34.
        var units = new[] { "Ship", "Ship", "Alien", "Alien" }.Select((name, i) =>
        {
            var unit = Instantiate(assets, name);
            unit.Transform.Position = new Vector3(i * 2f - 3f, name == "Ship" ? 24f : 34f, 0);
            unit.AddComponent<SceneObjBase>().OpenAnimation("Idle");
            return unit;
        }).ToArray();
        units[0].GetComponent<GlowShader>()!.Play();
        units[2].GetComponent<Greyscale>()!.Play();
        var glowing = units[0].Transform.Find("m_Body")!.GameObject.GetComponent<Engine.Renderers.SpriteRenderer>()!.SharedMaterial!;
        // One-time allocations, such as first loads and growing buffers, must fall in these
        // frames, outside the count.
        host.RunFrames(300);

        var version = glowing.Version;
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(120);
        // Read before the asserts, because their interpolated messages allocate strings too. The
        // counter covers the current thread alone.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(glowing.Version > version, "the glow did not change its material: the frames measured skipped the upload");
        Assert.True(window.LastDrawCalls > 2, $"the battle drew {window.LastDrawCalls} draws");
        Assert.Equal(0, allocated);
    }

    private static GameObject Instantiate(LooseFileAssetLoader assets, string name)
    {
        // The path is relative to the content root; it also goes to Parse along with the text.
        var path = Battle + name + ".tpl";
        return Template.Parse(File.ReadAllText(Path.Combine(assets.ContentRoot, path)), path).Instantiate(assets: assets);
    }

    private static string RepositoryRoot
    {
        get
        {
            // Climbs from the test binaries until a folder holds the solution file, so the depth
            // of the output folder does not matter.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return dir.FullName;
            throw new DirectoryNotFoundException("Repository root not found.");
        }
    }
}
