/*
 * Builds a canvas with a scaler and a pointer raycaster, parses the panel template from disk and
 * instantiates it beneath that canvas. Node paths are then resolved to nodes, and nodes to screen
 * points, so a test can aim a pointer by path.
 */
using System.Numerics;
using Engine.Core;
using Engine.Serialization;
using Engine.UI;
using Shell.Tests.Core;

namespace Shell.Tests.UI;

/// <summary>The gallery's buttons panel (builtin/Gallery/Buttons.tpl) on a screen canvas that takes pointer hits.</summary>
internal static class ButtonsPanel
{
    public static string TemplatePath => Path.Combine(Path.GetDirectoryName(ShellHost.StartScenePath)!, "..", "Gallery", "Buttons.tpl");

    public static GameObject Load()
    {
        var canvas = new GameObject("GalleryCanvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<PointerRaycaster>();
        return Template.Parse(File.ReadAllText(TemplatePath), "Buttons.tpl").Instantiate(canvas.Transform);
    }

    /// <summary>The screen point of a node's rect centre.</summary>
    public static Vector2 CenterOf(GameObject node)
    {
        var rt = node.RectTransform!;
        // World x and y are used directly as pixels, with no camera conversion, so the canvas's
        // world units must be screen pixels.
        var p = rt.TransformPoint(new Vector3(rt.Rect.Center, 0));
        return new Vector2(p.X, p.Y);
    }

    public static GameObject Find(GameObject panel, string path) => panel.Transform.Find(path)?.GameObject
        ?? throw new InvalidOperationException($"The buttons panel has no node '{path}'.");
}
