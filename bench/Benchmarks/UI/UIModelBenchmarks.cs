using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Cameras;
using Engine.Core;
using Engine.Desktop;
using Engine.Graphics;
using Engine.Hosting;
using Engine.Models;
using Engine.UI;
using Framework;
using Framework.Assets;
using Framework.Entities;
using Framework.Event;
using GameSpace;
using EngineColor = Engine.Mathematics.Color;

namespace Benchmarks.UI;

/// <summary>
/// One frame of ten model widgets showing two models (five each), the models turning, in a 540x960 window with no
/// frame pacing, each frame read back so its time includes its rendering. Floor: the least that puts the same pixels
/// on screen, two plain cameras filming the two models into two render textures shown by ten raw images. Peer: one
/// camera, model and texture per widget, what the widgets would cost without sharing. The case is the shell's
/// <see cref="UIModelHelper"/> widgets, which share one studio per model. Needs a display (Xvfb).
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class UIModelBenchmarks
{
    private const int Widgets = 10, Size = 256;
    private static readonly string[] Models = ["Figure", "Twin"];

    private DesktopBackend? _backend;
    private EngineHost? _host;
    private DirectoryInfo? _content;
    private readonly List<Transform> _turning = new();

    public enum Setup
    {
        TwoPlainCameras,
        OneStudioPerWidget,
        SharedStudios,
    }

    [Params(Setup.TwoPlainCameras, Setup.OneStudioPerWidget, Setup.SharedStudios)]
    public Setup Scene { get; set; }

    [GlobalSetup]
    public void Build()
    {
        _backend = new DesktopBackend(new DesktopWindowOptions { WindowWidth = 540, WindowHeight = 960, VSync = false, TargetFrameRate = 0, Resizable = false });
        _host = new EngineHost(_backend);
        _content = CopyContent();
        FrameworkEntry.AssetLoader = new LooseFileAssetLoader(_content.FullName);
        new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new EngineColor(0.16f, 0.18f, 0.21f);
        var canvas = new GameObject("Screen", rectTransform: true).AddComponent<Canvas>();
        var images = new List<RawImage>();
        for (var i = 0; i < Widgets; i++)
        {
            var node = new GameObject($"Model {i}", rectTransform: true);
            node.Transform.SetParent(canvas.Transform, false);
            node.RectTransform!.SizeDelta = new Vector2(Size, Size);
            node.RectTransform.AnchoredPosition = new Vector2((i % 2 - 0.5f) * 300, (i / 2 - 2) * 300);
            images.Add(Scene == Setup.SharedStudios ? node.AddComponent<UGF_RawImage>() : node.AddComponent<RawImage>());
        }
        if (Scene == Setup.SharedStudios) BuildShared(images);
        else BuildPlain(images, Scene == Setup.TwoPlainCameras ? Models.Length : Widgets);
        for (var i = 0; i < 10; i++) Frame();
        var cameras = Camera.AllCameras.Count(c => c.TargetTexture != null);
        var expected = Scene == Setup.OneStudioPerWidget ? Widgets : Models.Length;
        if (cameras != expected || images.Any(i => i.Texture == null))
            throw new InvalidOperationException($"{Scene}: {cameras} texture cameras (expected {expected}), {images.Count(i => i.Texture == null)} images without a picture.");
        Console.WriteLine($"// {Scene}: {cameras} texture cameras for {Widgets} widgets");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        UIModelPool.Shutdown();
        _host?.Dispose();
        _backend?.Dispose();
        _content?.Delete(recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        foreach (var t in _turning) t.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.03f, 0, 0);
        _host!.RunFrames(1);
        Desktop.RendererFrameBenchmarks.Finish();
    }

    // The framework pieces the widgets need: the base, the event bus and the entity component with the studios' group.
    private void BuildShared(List<RawImage> images)
    {
        var root = new GameObject("Game");
        root.AddComponent<BaseComponent>();
        root.AddComponent<EventComponent>();
        var entities = root.AddComponent<EntityComponent>();
        entities.EntityGroups = [new EntityGroupConfig { Name = UIModelObj.EntityGroup }];
        _host!.RunFrames(1);
        GameMain.InitBuiltinComponents();
        for (var i = 0; i < images.Count; i++)
        {
            var helper = images[i].GameObject.AddComponent<UIModelHelper>();
            helper.RTWidth = helper.RTHeight = Size;
            helper.SetModelEntityAsset(EntityAsset(Models[i % Models.Length]), (UIModelObj studio) => _turning.Add(studio.ModelGameObj!.Transform));
        }
    }

    private void BuildPlain(List<RawImage> images, int studios)
    {
        var model = GlbLoader.Load("Figure", File.ReadAllBytes(Path.Combine(_content!.FullName, AssetUtility.EntityAssetPath, "Figure/Figure.glb")));
        for (var s = 0; s < studios; s++)
        {
            var cameraNode = new GameObject($"Studio camera {s}");
            cameraNode.Transform.Position = new Vector3((s + 1) * 30, 30, -10);
            var camera = cameraNode.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = Size / 200f;
            camera.Depth = -1;
            camera.CullingMask = 1 << 3;
            camera.BackgroundColor = new EngineColor(0, 0, 0, 0);
            camera.TargetTexture = RenderTexture.GetTemporary(Size, Size, 24, RenderTextureFormat.RgbaHalf);
            var instance = model.Instantiate();
            instance.Transform.Position = new Vector3((s + 1) * 30, 30, 0);
            foreach (var node in instance.GetComponentsInChildren<Transform>(includeInactive: true)) node.GameObject.Layer = 3;
            _turning.Add(instance.Transform);
            for (var i = s; i < images.Count; i += studios) images[i].Texture = camera.TargetTexture;
        }
    }

    private static string EntityAsset(string model) => $"{AssetUtility.EntityAssetPath}{model}/{model}.tpl";

    // The studio and the figure from content/, and the figure again as a second model asset.
    private static DirectoryInfo CopyContent()
    {
        var source = Path.Combine(Client.Boot.SourceTree.FindContentFolder() ?? throw new DirectoryNotFoundException("content/ not found"), AssetUtility.EntityAssetPath);
        var root = Directory.CreateTempSubdirectory("uimodel-bench-");
        var entities = Path.Combine(root.FullName, AssetUtility.EntityAssetPath);
        foreach (var (from, to) in new[] { ("Other/UIModelObject.tpl", "Other/UIModelObject.tpl"), ("Figure/Figure.tpl", "Figure/Figure.tpl"),
                     ("Figure/Figure.glb", "Figure/Figure.glb"), ("Figure/Figure.tpl", "Twin/Twin.tpl") })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(entities, to))!);
            File.Copy(Path.Combine(source, from), Path.Combine(entities, to));
        }
        return root;
    }
}
