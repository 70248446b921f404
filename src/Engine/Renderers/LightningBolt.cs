using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.Renderers;

/// <summary>
/// A jagged ray from a start to a target drawn by the line renderer on its node: the straight path cut into
/// segments whose inner points stray sideways by up to <see cref="Jitter"/>, drawn anew every
/// <see cref="RefreshInterval"/> seconds so the ray flickers. Start and target are world (x, y) at z = <see cref="Depth"/>.
/// </summary>
public sealed class LightningBolt : Behaviour
{
    private int _segments = 8;
    private float _sinceRefresh;

    [Serialized]
    public Vector2 StartPosition { get; set; }

    [Serialized]
    public Vector2 TargetPosition { get; set; }

    /// <summary>World z of the whole ray.</summary>
    [Serialized]
    public float Depth { get; set; }

    /// <summary>Largest sideways offset of an inner point, in world units; 0 draws a straight ray.</summary>
    [Serialized]
    public float Jitter { get; set; } = 0.2f;

    /// <summary>Number of straight pieces, at least 1.</summary>
    [Serialized]
    public int Segments
    {
        get => _segments;
        set => _segments = Math.Max(1, value);
    }

    /// <summary>Seconds between two new shapes; 0 draws a new shape every frame.</summary>
    [Serialized]
    public float RefreshInterval { get; set; } = 0.05f;

    /// <summary>Draws a new shape now.</summary>
    public void Refresh()
    {
        _sinceRefresh = 0;
        if (GameObject.GetComponent<LineRenderer>() is not { } line) return;
        var start = new Vector3(StartPosition, Depth);
        var target = new Vector3(TargetPosition, Depth);
        var along = TargetPosition - StartPosition;
        var side = along.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.Zero;
        var random = RandomSource.For(GameObject.World);
        line.UseWorldSpace = true;
        line.PositionCount = _segments + 1;
        for (var i = 0; i <= _segments; i++)
        {
            var point = Vector3.Lerp(start, target, (float)i / _segments);
            if (i > 0 && i < _segments) point += new Vector3(side * random.Range(-Jitter, Jitter), 0);
            line.SetPosition(i, point);
        }
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void LateUpdate()
    {
        _sinceRefresh += GameObject.World.Time.DeltaTime;
        if (_sinceRefresh >= RefreshInterval) Refresh();
    }
}
