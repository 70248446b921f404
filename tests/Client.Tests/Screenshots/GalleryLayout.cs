using System.Numerics;
using Client.Boot;
using Engine.Backend;
using Engine.Core;
using Engine.Desktop.Fonts;
using Engine.Text;
using Engine.Hosting;
using Engine.Mathematics;
using Engine.UI;
using Framework.Deployment;

namespace Client.Tests.Screenshots;

/// <summary>
/// Where the gallery's nodes are on the phone's design screen (pixels, origin bottom-left), read from the shipped
/// scene loaded headless, so the screenshot checks follow the data rather than copies of its numbers.
/// </summary>
public sealed class GalleryLayout
{
    public const int DesignWidth = 1080;
    public const int DesignHeight = 1920;
    private static readonly Lazy<DeploymentSettings> s_deployment = new(() =>
    {
        using var rsa = System.Security.Cryptography.RSA.Create(1024);
        string publicKey = rsa.ExportSubjectPublicKeyInfoPem(), privateKey = rsa.ExportPkcs8PrivateKeyPem();
        return new DeploymentSettings
        {
            GameXorKey = 0x15A,
            SettingScrambleKey = "5A13C701",
            RequestPublicKey = publicKey,
            RequestPrivateKey = privateKey,
            ResponsePublicKey = publicKey,
            ResponsePrivateKey = privateKey,
        };
    });
    private static readonly Lazy<Font> s_font = new(() => Font.FromFile(new FontLocator().Locate()));
    private readonly Dictionary<string, Rect> _rects = new(StringComparer.Ordinal);

    private static readonly Dictionary<string, GalleryLayout> s_afterScripts = new(StringComparer.Ordinal);

    private GalleryLayout(string? script)
    {
        using var host = new EngineHost(new RecordingBackend(DesignWidth, DesignHeight));
        BuiltinScene.Load(host.World, "Gallery", Deployment, Font);
        using var input = new Scripting.ScriptedInput(host);
        if (script is not null) input.Play(script);
        else host.RunFrames(2);
        foreach (var root in host.World.Roots) Collect(root, root.GameObject.Name);
    }

    /// <summary>Where the nodes are once <paramref name="script"/> (without its screenshots) has played, as a scripted client run plays it.</summary>
    public static GalleryLayout After(string script)
    {
        lock (s_afterScripts)
        {
            if (!s_afterScripts.TryGetValue(script, out var layout)) s_afterScripts[script] = layout = new GalleryLayout(script);
            return layout;
        }
    }

    /// <summary>A deployment kept in memory, with keys made for the test run.</summary>
    public static DeploymentSettings Deployment => s_deployment.Value;

    /// <summary>The font the client shows texts in.</summary>
    public static Font Font => s_font.Value;

    public static GalleryLayout Phone { get; } = new(null);

    /// <summary>The design rectangle of the node at <paramref name="path"/> ("UIRoot/Gallery/...").</summary>
    public Rect Of(string path) => _rects.TryGetValue(path, out var r) ? r : throw new KeyNotFoundException($"The gallery has no UI node '{path}'.");

    /// <summary>A node of the images panel.</summary>
    public Rect Image(string name) => Of("UIRoot/Gallery/Scroll/Viewport/Content/Images/ImagesPanel/" + name);

    /// <summary>A node of the inputs panel.</summary>
    public Rect Input(string name) => Of("UIRoot/Gallery/Scroll/Viewport/Content/Inputs/InputsPanel/" + name);

    private void Collect(Transform node, string path)
    {
        if (node is RectTransform rect)
        {
            var camera = rect.GameObject.GetComponentInParent<Canvas>(includeInactive: true)?.ViewCamera;
            var r = rect.Rect;
            var a = UIGeometry.LocalToScreen(rect, new Vector2(r.X, r.Y), camera);
            var b = UIGeometry.LocalToScreen(rect, new Vector2(r.XMax, r.YMax), camera);
            _rects[path] = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            Collect(child, path + "/" + child.GameObject.Name);
        }
    }
}
