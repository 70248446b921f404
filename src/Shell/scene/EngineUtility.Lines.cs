using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Renderers;
using Lua;

namespace GameSpace;

/// <summary>Lines and rays of entities, offered to Lua.</summary>
public sealed partial class EngineUtility
{
    /// <summary>World z of the ray between two objects.</summary>
    public const float RayDepth = -10f;

    /// <summary>
    /// Configures the entity's line renderer: colours, widths, cap and corner vertices and <paramref name="PositionCount"/>
    /// points evenly from <paramref name="BeginPos"/> to <paramref name="EndPos"/>, the last on the end (two points
    /// when fewer than three are asked for); a non-empty <paramref name="Materia"/> loads that material and sets it on arrival.
    /// </summary>
    public static void SetLineParem(GameObject entity, Vector3 BeginPos, Vector3 EndPos, Color startColor, Color endColor, float startWidth,
        float endWidth, int numCapVertices, int numCornerVertices, string? Materia, int PositionCount)
    {
        if (LineOf(entity) is not { } line) return;
        line.StartColor = startColor;
        line.EndColor = endColor;
        line.StartWidth = startWidth;
        line.EndWidth = endWidth;
        line.NumCapVertices = numCapVertices;
        line.NumCornerVertices = numCornerVertices;
        LoadMaterial(line, Materia);
        if (PositionCount > 2)
        {
            line.PositionCount = PositionCount;
            for (var i = 0; i < PositionCount; i++)
                line.SetPosition(i, Vector3.Lerp(BeginPos, EndPos, (float)i / (PositionCount - 1)));
        }
        else
        {
            line.PositionCount = 2;
            line.SetPosition(0, BeginPos);
            line.SetPosition(1, EndPos);
        }
    }

    /// <summary>The line's points become the table's items 1 to its length (vectors); none for an empty table, otherwise the optional material first.</summary>
    public static void SetLineParem(LineRenderer ren, LuaTable luaTable, string? Materia)
    {
        ArgumentNullException.ThrowIfNull(ren);
        ArgumentNullException.ThrowIfNull(luaTable);
        var points = ReadPoints(luaTable);
        if (points.Length == 0)
        {
            ren.PositionCount = 0;
            return;
        }
        LoadMaterial(ren, Materia);
        ren.PositionCount = points.Length;
        ren.SetPositions(points);
    }

    /// <summary>The entity's sorting group order becomes <paramref name="depth"/>; its ray, when it has one, runs between the two objects (world x, y at z = -10).</summary>
    public static void SetLineParem(GameObject entity, GameObject BeginObj, GameObject EndObj, int depth)
    {
        ArgumentNullException.ThrowIfNull(entity);
        ArgumentNullException.ThrowIfNull(BeginObj);
        ArgumentNullException.ThrowIfNull(EndObj);
        (entity.GetComponent<SortingGroup>() ?? entity.AddComponent<SortingGroup>()).SortingOrder = depth;
        if (entity.GetComponentInChildren<LightningBolt>(includeInactive: true) is not { } bolt) return;
        var (begin, end) = (BeginObj.Transform.Position, EndObj.Transform.Position);
        bolt.StartPosition = new Vector2(begin.X, begin.Y);
        bolt.TargetPosition = new Vector2(end.X, end.Y);
        bolt.Depth = RayDepth;
        bolt.Refresh();
    }

    /// <summary>Adds under <paramref name="entity"/> a node "LineRenderer" with a red line 0.1 wide from Begin to End at z = -5.</summary>
    public static LineRenderer GenLine(GameObject entity, Vector3 BeginPos, Vector3 EndPos)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var node = new GameObject("LineRenderer");
        node.Transform.SetParent(entity.Transform, worldPositionStays: false);
        var line = node.AddComponent<LineRenderer>();
        line.StartColor = line.EndColor = Color.Red;
        line.StartWidth = line.EndWidth = 0.1f;
        line.NumCapVertices = line.NumCornerVertices = 1;
        line.SetPositions([new Vector3(BeginPos.X, BeginPos.Y, -5), new Vector3(EndPos.X, EndPos.Y, -5)]);
        return line;
    }

    /// <summary>A new node with a new line through the table's items 1 to its length (vectors), with the optional material.</summary>
    public LineRenderer CreateLineRenderer(LuaTable luaTable, string? Materia = "")
    {
        ArgumentNullException.ThrowIfNull(luaTable);
        var line = new GameObject("LineRenderer").AddComponent<LineRenderer>();
        line.SetPositions(ReadPoints(luaTable));
        LoadMaterial(line, Materia);
        return line;
    }

    /// <summary>The colour of an HTML colour string ("#RRGGBB", "#RRGGBBAA", a colour name); white, with a warning, for anything else.</summary>
    public static Color TryParseHtmlString(string? colorStr)
    {
        if (colorStr != null && Color.TryParseHtml(colorStr, out var color)) return color;
        Log.Warning($"EngineUtility: '{colorStr}' is not an HTML colour.");
        return Color.White;
    }

    private static LineRenderer? LineOf(GameObject entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var line = entity.GetComponentInChildren<LineRenderer>(includeInactive: true);
        if (line == null) Log.Warning($"SetLineParem: '{entity.Name}' has no line renderer.");
        return line;
    }

    private static Vector3[] ReadPoints(LuaTable table)
    {
        var points = new Vector3[table.Length];
        for (var i = 0; i < points.Length; i++) points[i] = table.Get<Vector3>(i + 1);
        return points;
    }

    private static void LoadMaterial(LineRenderer line, string? materia)
    {
        if (string.IsNullOrEmpty(materia)) return;
        AssetUtility.LoadAsset(AssetUtility.GetMaterialsAsset(materia), info =>
        {
            if (line.IsAlive && info.obj is Material material) line.SharedMaterial = material;
        });
    }
}
