/*
 * Simulates a capped list of particles and leaves the drawing to a separate renderer. Update
 * passes the frame's time to Step, which ages and moves the live particles, runs down the start
 * delay, then walks through the emission cycle, where EmitOver fires bursts and steady emission
 * through Spawn. Play, Pause and Stop steer this through flags that Step reads, and Restart resets
 * the state when a stopped system is played. ParticleSystemRenderer reads Particles and calls
 * Evaluate for each one's present size and colour.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Serialization;

namespace Engine.Renderers;

/// <summary>
/// A lean emitter: particles are born at the node at <see cref="RateOverTime"/> per second (plus bursts) and
/// fly along the node's up axis within a cone of <see cref="ShapeAngle"/> degrees, in the node's x-y plane.
/// Size and colour are scaled over each particle's life from the start to the end multipliers. The random
/// sequence is seeded, so a run is repeatable. Drawing is the <see cref="ParticleSystemRenderer"/>'s.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private readonly List<Particle> _particles = new();
    private Random _random;
    /// <summary>
    /// Fraction of a particle still owed by RateOverTime, carried from one step to the next so that
    /// short frames do not lose emission.
    /// </summary>
    private float _emitAccumulator;
    private float _cycleTime;
    /// <summary>
    /// Seconds of StartDelay still to wait; emission runs once this is zero or less.
    /// </summary>
    private float _delayLeft;
    private bool _stoppedEmitting;

    /// <summary>
    /// Gives Emit a generator before the first Restart. RandomSeed still has its default here, so a
    /// seed set later takes effect when Restart builds a new generator.
    /// </summary>
    public ParticleSystem() => _random = new Random(RandomSeed);

    [Serialized] public float Duration { get; set; } = 5f;
    [Serialized] public bool Loop { get; set; } = true;
    [Serialized] public bool PlayOnAwake { get; set; } = true;
    [Serialized] public float StartDelay { get; set; }
    [Serialized] public float StartLifetime { get; set; } = 5f;
    [Serialized] public float StartSpeed { get; set; } = 5f;
    [Serialized] public float StartSize { get; set; } = 1f;
    [Serialized] public Color StartColor { get; set; } = Color.White;
    [Serialized] public float StartRotation { get; set; }
    [Serialized] public float GravityModifier { get; set; }
    [Serialized] public int MaxParticles { get; set; } = 1000;
    [Serialized] public float RateOverTime { get; set; } = 10f;
    [Serialized] public List<ParticleBurst> Bursts { get; set; } = new();
    [Serialized] public float ShapeAngle { get; set; } = 25f;
    [Serialized] public float SizeOverLifetimeStart { get; set; } = 1f;
    [Serialized] public float SizeOverLifetimeEnd { get; set; } = 1f;
    [Serialized] public Color ColorOverLifetimeStart { get; set; } = Color.White;
    [Serialized] public Color ColorOverLifetimeEnd { get; set; } = Color.White;
    [Serialized] public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;
    [Serialized] public bool UseUnscaledTime { get; set; }
    [Serialized] public int RandomSeed { get; set; } = 1;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsStopped => !IsPlaying && !IsPaused;
    public bool IsEmitting => IsPlaying && (Loop || _cycleTime < Duration);

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _cycleTime;

    public int ParticleCount => _particles.Count;

    /// <summary>
    /// A live view of the list, not a copy: adding or removing particles while enumerating it makes
    /// the enumeration throw.
    /// </summary>
    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>
    /// Reading this adds a renderer to the node when it has none.
    /// </summary>
    public ParticleSystemRenderer Renderer => GetComponent<ParticleSystemRenderer>() ?? GameObject.AddComponent<ParticleSystemRenderer>();

    /// <summary>True while emitting or while particles are alive (optionally in child systems too).</summary>
    public bool IsEffectAlive(bool withChildren = true)
    {
        if (IsEmitting || _particles.Count > 0) return true;
        // Passing false stops each child from searching again below itself.
        return withChildren && ChildSystems().Any(c => c.IsEffectAlive(false));
    }

    public void Play(bool withChildren = true)
    {
        foreach (var s in Systems(withChildren))
        {
            // Only a stopped system starts afresh; a paused one resumes with its particles and
            // cycle time, and a playing one carries on untouched.
            if (!s.IsPlaying && !s.IsPaused) s.Restart();
            s.IsPlaying = true;
            s.IsPaused = false;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var s in Systems(withChildren))
        {
            if (!s.IsPlaying) continue;
            s.IsPlaying = false;
            s.IsPaused = true;
        }
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var s in Systems(withChildren))
        {
            s.IsPlaying = false;
            s.IsPaused = false;
            s._stoppedEmitting = true;
            if (clear) s._particles.Clear();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var s in Systems(withChildren)) s._particles.Clear();
    }

    /// <summary>Advances the simulation by <paramref name="seconds"/> at once (from the start when <paramref name="restart"/>), then pauses.</summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true)
    {
        foreach (var s in Systems(withChildren))
        {
            if (restart) s.Restart();
            s.IsPlaying = true;
            s.Step(seconds);
            s.IsPlaying = false;
            // Ends paused because Step returns at once in that state, so later Updates leave the
            // simulated result in place until Play resumes it.
            s.IsPaused = true;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count)
    {
        // A zero or negative count emits nothing, and Spawn drops whatever exceeds MaxParticles.
        for (var i = 0; i < count; i++) Spawn();
    }

    private void Restart()
    {
        _particles.Clear();
        // Reseeding here makes every restart repeat the same sequence of directions.
        _random = new Random(RandomSeed);
        _emitAccumulator = 0;
        _cycleTime = 0;
        _delayLeft = StartDelay;
        _stoppedEmitting = false;
    }

    protected internal override void Awake()
    {
        // Read for its side effect: the getter adds the renderer if it is missing.
        _ = Renderer;
        // Children are left out so that each system's own PlayOnAwake decides whether it starts.
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected internal override void Update()
    {
        var time = GameObject.World.Time;
        Step(UseUnscaledTime ? (float)time.UnscaledDeltaTime : (float)time.DeltaTime);
    }

    private void Step(float dt)
    {
        if (IsPaused || dt <= 0) return;
        // Ageing comes before the playing check so that live particles finish after Stop, and
        // before emission so that new particles do not age in the step that spawns them.
        AgeParticles(dt);
        if (!IsPlaying || _stoppedEmitting) return;
        if (_delayLeft > 0)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0) return;
            // Time left over once the delay ends goes to emission: with 0.1 s of delay left and a
            // 0.25 s step, _delayLeft becomes -0.15 and 0.15 s is emitted.
            dt = -_delayLeft;
        }
        var remaining = dt;
        while (remaining > 0)
        {
            // Cuts the step at the cycle's end, so a long frame is split. With Duration 5,
            // _cycleTime 4.9 and 0.3 s remaining, a looping system emits over 0.1 s, wraps to 0,
            // then emits over 0.2 s. A Duration of zero or less takes the whole step and never
            // wraps.
            var step = Duration > 0 ? MathF.Min(remaining, Duration - _cycleTime) : remaining;
            if (step <= 0 && Duration > 0)
            {
                if (!Loop)
                {
                    IsPlaying = false;
                    return;
                }
                _cycleTime = 0;
                        continue;
            }
            EmitOver(step);
            _cycleTime += step;
            remaining -= step;
        }
        if (!Loop && _cycleTime >= Duration && _particles.Count == 0) IsPlaying = false;
    }

    private void EmitOver(float step)
    {
        // Bursts fire in the window (cycle time before, after]; one at 0 fires as the cycle starts.
        var end = _cycleTime + step;
        foreach (var burst in Bursts)
            if ((burst.Time > _cycleTime || _cycleTime == 0 && burst.Time == 0) && burst.Time <= end) Emit(burst.Count);
        _emitAccumulator += RateOverTime * step;
        // Emits whole particles and keeps the rest: at rate 10, a first step of 0.25 s gives 2.5,
        // so 2 are emitted and 0.5 is kept; the next such step reaches 3.
        var n = (int)_emitAccumulator;
        _emitAccumulator -= n;
        Emit(n);
    }

    private void AgeParticles(float dt)
    {
        var gravity = new Vector3(0, -9.81f * GravityModifier, 0);
        // Runs backwards so that RemoveAt shifts only particles already handled.
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _particles.RemoveAt(i);
                continue;
            }
            // Velocity changes first, so the move below already includes this step's gravity.
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
        if (!Loop && !IsPlaying && _particles.Count == 0) _stoppedEmitting = true;
    }

    private void Spawn()
    {
        // Returns before drawing a random number, so a dropped particle does not advance the
        // sequence.
        if (_particles.Count >= MaxParticles) return;
        // Maps a draw from [0, 1) to an angle from -ShapeAngle up to +ShapeAngle; a draw of 0.5
        // gives 0, straight along the up axis.
        var angle = ((float)_random.NextDouble() * 2f - 1f) * ShapeAngle * MathUtil.Deg2Rad;
        var local = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0) * StartSpeed;
        var world = SimulationSpace == ParticleSimulationSpace.World;
        _particles.Add(new Particle
        {
            Position = world ? Transform.Position : Vector3.Zero,
            Velocity = world ? Transform.TransformDirection(local) : local,
            Lifetime = StartLifetime,
            StartSize = StartSize,
            StartColor = StartColor,
            Rotation = StartRotation,
        });
    }

    /// <summary>A particle's current size and colour after the over-lifetime multipliers.</summary>
    public (float Size, Color Color) Evaluate(in Particle p)
    {
        var t = p.NormalizedAge;
        // For example, a StartSize of 2 with multipliers 1 to 0.5 gives 2 * 0.75 = 1.5 at half
        // life.
        var size = p.StartSize * (SizeOverLifetimeStart + (SizeOverLifetimeEnd - SizeOverLifetimeStart) * t);
        return (size, p.StartColor * Color.LerpUnclamped(ColorOverLifetimeStart, ColorOverLifetimeEnd, t));
    }

    private IEnumerable<ParticleSystem> Systems(bool withChildren)
    {
        yield return this;
        if (!withChildren) yield break;
        foreach (var c in ChildSystems()) yield return c;
    }

    /// <summary>
    /// Inactive children are included, and this system is filtered out so that Systems does not
    /// return it twice.
    /// </summary>
    private IEnumerable<ParticleSystem> ChildSystems() =>
        GameObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true).Where(s => !ReferenceEquals(s, this));
}
