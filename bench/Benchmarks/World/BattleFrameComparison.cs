using System.Numerics;
using System.Text.Json;
using Benchmarks.Interleaving;
using Engine.Cameras;
using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Serialization;
using Framework.Assets;
using GameSpace;
using Raylib_cs;
using EngineColor = Engine.Mathematics.Color;

namespace Benchmarks.World;

/// <summary>
/// A frame of the demo battle with 50 units: the field and 25 starships and 25 raiders from the game's own
/// templates (body and shader health bar each, the idle clip playing through <see cref="SceneObjBase"/>, one ship
/// glowing, five raiders grey), through the engine and the desktop back end, against a bare Raylib loop drawing the
/// same 101 sprites from the same atlas at the same places. Both alternate in blocks of frames in one 540x960
/// window; each frame is read back so that its time includes its rendering. Prints the median frame time of each
/// and their ratio (goal: at most 1.5). Needs a display (Xvfb).
/// </summary>
public static class BattleFrameComparison
{
    public const string Command = "battle-frames";

    private const int WindowWidth = 540, WindowHeight = 960, Units = 50, Columns = 5;
    private const float PixelsPerUnit = WindowHeight / 19.2f; // the camera shows 19.2 units of height
    private const string Battle = "Assets/GameMain/Res/Entities/Battle/";

    public static int Run(int rounds = 30, int framesPerBlock = 10)
    {
        var content = ContentRoot();
        using var backend = new DesktopBackend(new DesktopWindowOptions { WindowWidth = WindowWidth, WindowHeight = WindowHeight, VSync = false, TargetFrameRate = 0, Resizable = false });
        using var host = new EngineHost(backend);
        var places = BuildScene(new LooseFileAssetLoader(content));
        for (var i = 0; i < 30; i++) host.RunFrames(1);

        var bare = new BareBattle(content, places);
        try
        {
            var result = InterleavedComparison.Run(bare.Frame, () =>
            {
                host.RunFrames(1);
                Desktop.RendererFrameBenchmarks.Finish();
            }, rounds, framesPerBlock, warmupCalls: 20);
            Console.WriteLine($"The battle with {Units} units (101 sprites), {rounds * framesPerBlock} frames each, interleaved, each frame read back:");
            Console.WriteLine("  " + result.Format("frame", "bare Raylib loop", "battle scene"));
            Console.WriteLine("  goal: at most 1.5x");
            return 0;
        }
        finally
        {
            bare.Dispose();
        }
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("Repository root not found.");
    }

    /// <summary>The camera, the field and the units as the battle shows them; answers each unit's place and sprite name.</summary>
    private static List<(Vector2 Place, string Sprite)> BuildScene(LooseFileAssetLoader assets)
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 30, -10);
        var lens = camera.AddComponent<Camera>();
        (lens.Orthographic, lens.OrthographicSize, lens.BackgroundColor) = (true, 9.6f, new EngineColor(0, 0, 0, 1));
        Instantiate(assets, "Field").Transform.Position = new Vector3(0, 30, 1);
        var places = new List<(Vector2, string)>();
        static string name(bool ship) => ship ? "Ship" : "Alien";
        for (var i = 0; i < Units; i++)
        {
            var ship = i < Units / 2;
            var node = Instantiate(assets, name(ship));
            var row = i % (Units / 2) / Columns;
            var place = new Vector2((i % Columns - 2) * 2f, ship ? 21.5f + row * 1.7f : 30.8f + row * 1.7f);
            node.Transform.Position = new Vector3(place, 0);
            if (node.Transform.Find("m_Body")?.GameObject.GetComponent<Engine.Renderers.SpriteRenderer>()?.Sprite == null)
                throw new InvalidOperationException($"The {name(ship)} template's body has no sprite: the scene would draw less than the bare loop.");
            var obj = node.AddComponent<SceneObjBase>();
            obj.OpenAnimation("Idle");
            if (i == 2) node.GetComponent<GlowShader>()!.Play();
            if (!ship && i % 5 == 0) node.GetComponent<Greyscale>()!.Play();
            places.Add((place, name(ship)));
        }
        return places;
    }

    private static GameObject Instantiate(LooseFileAssetLoader assets, string name)
    {
        var path = Battle + name + ".tpl";
        return Template.Parse(File.ReadAllText(Path.Combine(assets.ContentRoot, path)), path).Instantiate(assets: assets);
    }

    /// <summary>The same sprites drawn by one native call each: the field, then every unit's body and health bar.</summary>
    private sealed class BareBattle : IDisposable
    {
        private readonly Texture2D _atlas;
        private readonly Texture2D _field;
        private readonly Dictionary<string, Rectangle> _rects = new();
        private readonly List<(Vector2 Place, string Sprite)> _units;

        public BareBattle(string content, List<(Vector2 Place, string Sprite)> units)
        {
            _units = units;
            _atlas = Raylib.LoadTexture(Path.Combine(content, Battle, "Battle.png"));
            _field = Raylib.LoadTexture(Path.Combine(content, Battle, "Field.png"));
            using var atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, Battle, "Battle.spriteatlas")));
            foreach (var sprite in atlas.RootElement.GetProperty("sprites").EnumerateArray())
            {
                var r = sprite.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
                _rects[sprite.GetProperty("name").GetString()!] = new Rectangle(r[0], _atlas.Height - r[1] - r[3], r[2], r[3]); // atlas rects are bottom-up
            }
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexturePro(_field, new Rectangle(0, 0, _field.Width, _field.Height), new Rectangle(0, 0, WindowWidth, WindowHeight), Vector2.Zero, 0, Color.White);
            foreach (var (place, sprite) in _units)
            {
                Draw(sprite, place);
                Draw("Bar", place + new Vector2(0, -0.95f));
            }
            Raylib.EndDrawing();
            Desktop.RendererFrameBenchmarks.Finish();
        }

        private void Draw(string sprite, Vector2 world)
        {
            var source = _rects[sprite];
            var size = new Vector2(source.Width, source.Height) / 100f * PixelsPerUnit; // 100 pixels a unit in the atlas
            var centre = new Vector2(WindowWidth / 2f + world.X * PixelsPerUnit, WindowHeight / 2f - (world.Y - 30) * PixelsPerUnit);
            Raylib.DrawTexturePro(_atlas, source, new Rectangle(centre - size / 2, size), Vector2.Zero, 0, Color.White);
        }

        public void Dispose()
        {
            Raylib.UnloadTexture(_atlas);
            Raylib.UnloadTexture(_field);
        }
    }
}
