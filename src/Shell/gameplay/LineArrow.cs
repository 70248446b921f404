using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Renderers;
using Engine.Serialization;

namespace GameSpace;

/// <summary>
/// A path of points drawn as a line: every point but the last shows an arrow turned toward the next point, the
/// last shows the end icon.
/// </summary>
public sealed class LineArrow : Behaviour
{
    public Sprite? m_Arrow;
    public Sprite? m_EndIcon;

    /// <summary>The line through the points.</summary>
    [Serialized]
    public LineRenderer? LineRenderer;

    /// <summary>The point nodes, in path order.</summary>
    public List<GameObject> m_ArrowList = new();

    /// <summary>Adds a point at world <paramref name="pos"/>; the previous point turns into an arrow toward it and the line is redrawn.</summary>
    public void AddPoint(Vector3 pos)
    {
        var node = new GameObject("Arrow" + m_ArrowList.Count);
        node.Transform.SetParent(Transform, worldPositionStays: false);
        node.Transform.Position = pos;
        var icon = node.AddComponent<SpriteRenderer>();
        icon.Sprite = m_EndIcon;
        icon.SortingLayerName = LineRenderer?.SortingLayerName ?? icon.SortingLayerName;
        icon.SortingOrder = (LineRenderer?.SortingOrder ?? 0) + 1;
        if (m_ArrowList.Count == 0)
        {
            m_ArrowList.Add(node);
            return;
        }
        var previous = m_ArrowList[^1];
        if (previous.GetComponent<SpriteRenderer>() is { } arrow) arrow.Sprite = m_Arrow;
        previous.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, AngleFromUp(pos - previous.Transform.Position));
        m_ArrowList.Add(node);
        AddLine(null, null);
    }

    /// <summary>
    /// Redraws the line through the points' world positions in order (the arguments are not used); a line drawn in
    /// its own space gets them in that space, so it moves with its node.
    /// </summary>
    public void AddLine(GameObject? startObj, GameObject? endObj)
    {
        if (LineRenderer is not { IsAlive: true } line) return;
        line.PositionCount = m_ArrowList.Count;
        for (var i = 0; i < m_ArrowList.Count; i++)
        {
            var world = m_ArrowList[i].Transform.Position;
            line.SetPosition(i, line.UseWorldSpace ? world : line.Transform.InverseTransformPoint(world));
        }
    }

    /// <summary>Removes the points from the last down to number <paramref name="index"/>; the new last point shows the end icon.</summary>
    public void RemoveIndex(int index)
    {
        index = Math.Max(index, 0);
        for (var i = m_ArrowList.Count - 1; i >= index; i--)
        {
            EngineObject.Destroy(m_ArrowList[i]);
            m_ArrowList.RemoveAt(i);
        }
        if (m_ArrowList.Count > 0 && m_ArrowList[^1].GetComponent<SpriteRenderer>() is { } last) last.Sprite = m_EndIcon;
        if (LineRenderer is { IsAlive: true } line) line.PositionCount = m_ArrowList.Count;
    }

    /// <summary>The arrow becomes sprite <paramref name="AssetName"/> of the atlas once it has loaded; an empty atlas path clears it.</summary>
    public void SetArrorImg(string? AtlasAssetPath, string? AssetName) => LoadSprite(AtlasAssetPath, AssetName, sprite => m_Arrow = sprite);

    /// <summary>The end icon becomes sprite <paramref name="AssetName"/> of the atlas once it has loaded; an empty atlas path clears it.</summary>
    public void SetEndImg(string? AtlasAssetPath, string? AssetName) => LoadSprite(AtlasAssetPath, AssetName, sprite => m_EndIcon = sprite);

    /// <summary>No effect: the line keeps its material.</summary>
    public void SetLineImg(string? imgName) { }

    /// <summary>Start and end colour of the line from an HTML colour string.</summary>
    public void SetLineColor(string? color)
    {
        if (LineRenderer is not { IsAlive: true } line) return;
        line.StartColor = line.EndColor = EngineUtility.TryParseHtmlString(color);
    }

    /// <summary>Removes every point; the line has none.</summary>
    public void Clear() => RemoveIndex(0);

    /// <summary>The angle about z (radians) that turns the up vector toward <paramref name="difference"/>: negative turning right.</summary>
    private static float AngleFromUp(Vector3 difference)
    {
        var d = new Vector2(difference.X, difference.Y);
        if (d.LengthSquared() == 0) return 0;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.UnitY, Vector2.Normalize(d)), -1f, 1f));
        var crossZ = -d.X; // up x d
        return crossZ > 0 ? angle : -angle;
    }

    private void LoadSprite(string? atlasPath, string? name, Action<Sprite?> store)
    {
        if (string.IsNullOrEmpty(atlasPath))
        {
            store(null);
            ShowSprites();
            return;
        }
        AssetUtility.LoadAsset(atlasPath, info =>
        {
            if (!IsAlive) return;
            store((info.obj as SpriteAtlas)?.GetSprite(name ?? string.Empty));
            ShowSprites();
        });
    }

    private void ShowSprites()
    {
        for (var i = 0; i < m_ArrowList.Count; i++)
            if (m_ArrowList[i].GetComponent<SpriteRenderer>() is { } icon)
                icon.Sprite = i == m_ArrowList.Count - 1 ? m_EndIcon : m_Arrow;
    }
}
