/*
 * Keeps the caret and selection rectangles it was last given and builds one quad from each. Show
 * marks the mesh dirty only when they differ, so the input field can call it every update at
 * little cost.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>Draws an input field's selection highlight and blinking caret over its text.</summary>
public sealed class InputCaret : Graphic
{
    private readonly List<Rect> _selection = new();
    private Rect? _caret;

    public Color SelectionColor { get; set; } = new(0.66f, 0.8f, 1f, 0.75f);

    /// <summary>
    /// It lies over the label and must not take the field's presses.
    /// </summary>
    protected internal override void Awake() => RaycastTarget = false;

    internal void Show(Rect? caret, IReadOnlyList<Rect> selection)
    {
        if (_caret == caret && _selection.SequenceEqual(selection)) return;
        _caret = caret;
        _selection.Clear();
        _selection.AddRange(selection);
        SetVerticesDirty();
    }

    protected override void OnBuildMesh(MeshBuilder mesh)
    {
        foreach (var r in _selection) mesh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.Zero, SelectionColor);
        if (_caret is { } c) mesh.AddRect(c.Min, c.Max, Vector2.Zero, Vector2.Zero, Color);
    }
}
