using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.UI;

/// <summary>
/// Animates the text beside it character by character: each glyph quad bobs up and down and its colour swings
/// between <see cref="ColorFrom"/> and <see cref="ColorTo"/> (multiplied onto the glyph's own), each character a
/// step behind the one before. It runs on real time, so paused games keep it moving; disabling it leaves the text
/// as built.
/// </summary>
public sealed class TextWaveEffect : Behaviour, IMeshModifier
{
    private Graphic? _graphic;

    /// <summary>Height of the bob in canvas units.</summary>
    [Serialized]
    public float Amplitude { get; set; } = 4f;

    /// <summary>Cycles per second.</summary>
    [Serialized]
    public float Frequency { get; set; } = 1f;

    /// <summary>Part of a cycle each character lags behind the one before it.</summary>
    [Serialized]
    public float CharacterPhase { get; set; } = 0.1f;

    [Serialized]
    public Color ColorFrom { get; set; } = Color.White;

    [Serialized]
    public Color ColorTo { get; set; } = Color.White;

    /// <summary>Seconds of real time the effect has run, the clock of the wave.</summary>
    public float Elapsed { get; private set; }

    public void ModifyMesh(MeshBuilder mesh)
    {
        var vertices = mesh.Vertices;
        for (var q = 0; q + 3 < vertices.Length; q += 4)
        {
            var phase = MathF.Tau * (Frequency * Elapsed - CharacterPhase * (q / 4));
            var wave = MathF.Sin(phase);
            var offset = new Vector3(0, Amplitude * wave, 0);
            var tint = Color.Lerp(ColorFrom, ColorTo, 0.5f + 0.5f * wave);
            for (var v = q; v < q + 4; v++)
            {
                vertices[v].Position += offset;
                vertices[v].Color *= tint;
            }
        }
    }

    protected internal override void OnEnable() => Refresh();

    protected internal override void OnDisable() => Refresh();

    protected internal override void Update()
    {
        Elapsed += GameObject.World.Time.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        _graphic ??= GetComponent<Graphic>();
        _graphic?.SetVerticesDirty();
    }
}
