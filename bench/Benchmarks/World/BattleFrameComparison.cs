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
/// same 101 sprites from the same atlas at the same places with the same fragment shaders (glow, greyscale, health
/// bar). Both alternate in blocks of frames in one 540x960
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
        var root = RepositoryRoot();
        using var backend = new DesktopBackend(new DesktopWindowOptions { WindowWidth = WindowWidth, WindowHeight = WindowHeight, VSync = false, TargetFrameRate = 0, Resizable = false });
        using var host = new EngineHost(backend);
        var units = BuildScene(new LooseFileAssetLoader(Path.Combine(root, "content")));
        for (var i = 0; i < 30; i++) host.RunFrames(1);

        var bare = new BareBattle(root, units);
        try
        {
            // 300 frames of each first (about a second and a half): the timed frames then run the code the JIT has
            // finished optimising, not the first tier it starts with, which weighs on the side with more managed code.
            var result = InterleavedComparison.Run(bare.Frame, () =>
            {
                host.RunFrames(1);
                Desktop.RendererFrameBenchmarks.Finish();
            }, rounds, framesPerBlock, warmupCalls: 300);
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

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "GameClient.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Repository root not found.");
    }

    /// <summary>How a unit's body is drawn.</summary>
    private enum Look { Plain, Glowing, Grey }

    /// <summary>One unit as the scene shows it: where it stands, its sprite, its body's look and its bar's fill.</summary>
    private readonly record struct Unit(Vector2 Place, string Sprite, Look Look, float Health, float MaximumHealth);

    /// <summary>The camera, the field and the units as the battle shows them; answers the units.</summary>
    private static List<Unit> BuildScene(LooseFileAssetLoader assets)
    {
        var camera = new GameObject("MainCamera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 30, -10);
        var lens = camera.AddComponent<Camera>();
        (lens.Orthographic, lens.OrthographicSize, lens.BackgroundColor) = (true, 9.6f, new EngineColor(0, 0, 0, 1));
        Instantiate(assets, "Field").Transform.Position = new Vector3(0, 30, 1);
        var units = new List<Unit>();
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
            var look = Look.Plain;
            if (i == 2)
            {
                node.GetComponent<GlowShader>()!.Play();
                look = Look.Glowing;
            }
            if (!ship && i % 5 == 0)
            {
                node.GetComponent<Greyscale>()!.Play();
                look = Look.Grey;
            }
            var bar = node.GetComponentInChildren<HealthCtrScript>()!.m_Material
                ?? throw new InvalidOperationException("The health bar has no material of its own.");
            units.Add(new Unit(place, name(ship), look, bar.GetFloat(HealthCtrScript.HealthProperty), bar.GetFloat(HealthCtrScript.MaximumHealthProperty)));
        }
        return units;
    }

    private static GameObject Instantiate(LooseFileAssetLoader assets, string name)
    {
        var path = Battle + name + ".tpl";
        return Template.Parse(File.ReadAllText(Path.Combine(assets.ContentRoot, path)), path).Instantiate(assets: assets);
    }

    /// <summary>
    /// The same sprites with the same fragment shaders and bilinear sampling, drawn the way a hand-written loop would: the
    /// opaque field without blending, the bodies in the scene's order (a shader switch where the look changes: the
    /// glowing ship, the grey raiders), then the bars through the health-bar shader, whose fill is set again (after a
    /// flush) only where it differs from the last bar's.
    /// The bodies bob as the idle clip moves them and the glow rises and falls, so every frame draws moved sprites.
    /// </summary>
    private sealed class BareBattle : IDisposable
    {
        // Raylib's batch feeds these attributes; the fragment shaders are the client's own.
        private const string VertexShader = """
            #version 330
            in vec3 vertexPosition;
            in vec2 vertexTexCoord;
            in vec4 vertexColor;
            uniform mat4 mvp;
            out vec4 v_color;
            out vec2 v_uv0;
            void main()
            {
                v_color = vertexColor;
                v_uv0 = vertexTexCoord;
                gl_Position = mvp * vec4(vertexPosition, 1.0);
            }
            """;

        private readonly Texture2D _atlas;
        private readonly Texture2D _field;
        private readonly Raylib_cs.Shader _glow, _grey, _healthBar;
        private readonly int _glowValue, _health, _maximumHealth;
        private readonly Dictionary<string, Rectangle> _rects = new();
        private readonly List<Unit> _units;
        private int _frame;

        public BareBattle(string root, List<Unit> units)
        {
            _units = units;
            var content = Path.Combine(root, "content");
            _atlas = Raylib.LoadTexture(Path.Combine(content, Battle, "Battle.png"));
            _field = Raylib.LoadTexture(Path.Combine(content, Battle, "Field.png"));
            foreach (var texture in new[] { _atlas, _field })
            {
                // Sampled as the client samples its textures.
                Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            }
            using var atlas = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, Battle, "Battle.spriteatlas")));
            foreach (var sprite in atlas.RootElement.GetProperty("sprites").EnumerateArray())
            {
                var r = sprite.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
                _rects[sprite.GetProperty("name").GetString()!] = new Rectangle(r[0], _atlas.Height - r[1] - r[3], r[2], r[3]); // atlas rects are bottom-up
            }
            var shaders = Path.Combine(root, "src", "Engine.Desktop", "Shaders");
            _glow = Load(shaders, "sprite.frag", "#define GLOW_ON\n");
            _grey = Load(shaders, "sprite.frag", "#define GREYSCALE_ON\n");
            _healthBar = Load(shaders, "health_bar.frag", "");
            _glowValue = Raylib.GetShaderLocation(_glow, GlowShader.GlowParameter);
            SetVector(_glow, "_GlowColor", new Vector4(1f, 0.9f, 0.5f, 1f));
            SetFloat(_grey, Raylib.GetShaderLocation(_grey, Greyscale.LuminosityParameter), Greyscale.Luminosity);
            _health = Raylib.GetShaderLocation(_healthBar, HealthCtrScript.HealthProperty);
            _maximumHealth = Raylib.GetShaderLocation(_healthBar, HealthCtrScript.MaximumHealthProperty);
        }

        private static Raylib_cs.Shader Load(string folder, string fragment, string defines)
        {
            var source = File.ReadAllText(Path.Combine(folder, fragment));
            var end = source.IndexOf('\n') + 1; // defines go after the version line
            var shader = Raylib.LoadShaderFromMemory(VertexShader, source[..end] + defines + source[end..]);
            if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException($"The bare loop's {fragment} ({defines.Trim()}) does not compile.");
            return shader;
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Draws();
            Raylib.EndDrawing();
            Desktop.RendererFrameBenchmarks.Finish();
        }

        public void Draws()
        {
            var seconds = _frame++ / 60f;
            var phase = seconds % 1.2f / 0.6f;
            var bob = new Vector2(0, 0.08f * (phase <= 1f ? phase : 2f - phase));
            var glowPhase = seconds % 1.1f / 0.55f;
            var glow = 0.8f * (glowPhase <= 1f ? glowPhase : 2f - glowPhase);

            Raylib.ClearBackground(Color.Black);
            Rlgl.DisableColorBlend(); // the field is opaque: no blending, as the client draws it
            Raylib.DrawTexturePro(_field, new Rectangle(0, 0, _field.Width, _field.Height), new Rectangle(0, 0, WindowWidth, WindowHeight), Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            var look = Look.Plain;
            foreach (var unit in _units)
            {
                if (unit.Look != look)
                {
                    if (look != Look.Plain) Raylib.EndShaderMode();
                    look = unit.Look;
                    if (look == Look.Glowing)
                    {
                        Raylib.BeginShaderMode(_glow);
                        SetFloat(_glow, _glowValue, glow);
                    }
                    else if (look == Look.Grey) Raylib.BeginShaderMode(_grey);
                }
                Draw(unit.Sprite, unit.Place + bob);
            }
            if (look != Look.Plain) Raylib.EndShaderMode();

            Raylib.BeginShaderMode(_healthBar);
            (float Health, float Maximum)? fill = null;
            foreach (var unit in _units)
            {
                if (fill != (unit.Health, unit.MaximumHealth))
                {
                    Rlgl.DrawRenderBatchActive(); // the bars so far keep the fill they were drawn with
                    fill = (unit.Health, unit.MaximumHealth);
                    SetFloat(_healthBar, _health, unit.Health);
                    SetFloat(_healthBar, _maximumHealth, unit.MaximumHealth);
                }
                Draw("Bar", unit.Place + new Vector2(0, -0.95f));
            }
            Raylib.EndShaderMode();
        }

        private void Draw(string sprite, Vector2 world)
        {
            var source = _rects[sprite];
            var size = new Vector2(source.Width, source.Height) / 100f * PixelsPerUnit; // 100 pixels a unit in the atlas
            var centre = new Vector2(WindowWidth / 2f + world.X * PixelsPerUnit, WindowHeight / 2f - (world.Y - 30) * PixelsPerUnit);
            Raylib.DrawTexturePro(_atlas, source, new Rectangle(centre - size / 2, size), Vector2.Zero, 0, Color.White);
        }

        private static void SetFloat(Raylib_cs.Shader shader, int location, float value) =>
            Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

        private static void SetVector(Raylib_cs.Shader shader, string name, Vector4 value) =>
            Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec4);

        public void Dispose()
        {
            Raylib.UnloadShader(_glow);
            Raylib.UnloadShader(_grey);
            Raylib.UnloadShader(_healthBar);
            Raylib.UnloadTexture(_atlas);
            Raylib.UnloadTexture(_field);
        }
    }
}
