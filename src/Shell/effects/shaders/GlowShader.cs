/*
 * Play switches the glow keyword on and sets m_StartPlay, after which FixedUpdate moves Glow one
 * step at a time and writes it to the materials. ToMin and ToMax clear m_StartPlay at their bound,
 * while a flicker alternates rise and fall through EndFlicker and counts finished falls in
 * m_ExecuteCount. Stop resets this progress but Play does not, so playing again without Stop
 * continues from the current values.
 */
using Engine.Graphics;
using Engine.Renderers;
using Engine.Serialization;
using Engine.Timing;
using Lua;

namespace GameSpace;

/// <summary>
/// A glow on the effect shader ("GLOW_ON", "_Glow"), stepped every fixed step by MaxGlowValue / (Duration × 60):
/// down to the minimum, up to the maximum, or flickering <see cref="Count"/> times with <see cref="Interval"/>
/// seconds before each rise. A zero duration jumps to the course's end.
/// </summary>
public sealed class GlowShader : ShaderEffBase
{
    public const string GlowKeyword = "GLOW_ON";
    public const string GlowParameter = "_Glow";

    [Serialized] public GlowType m_GlowType = GlowType.Loop;
    [Serialized] public float Duration;
    [Serialized] public float Count;
    [Serialized] public float Glow;
    [Serialized] public float MaxGlowValue;
    [Serialized] public float MinGlowValue;
    [Serialized] public float Interval;
    public float IntervalTime;
    public float Speed;
    public float m_ExecuteCount;
    public bool EndFlicker;

    public GlowType Type
    {
        get => m_GlowType;
        set => m_GlowType = value;
    }

    public void SetType(int type) => m_GlowType = (GlowType)type;

    public override void Init(bool isSelf)
    {
        m_IsPlaySelf = isSelf;
        m_Init = true;
        FindAllMaterial();
    }

    public override void Play(LuaFunction? callBack = null)
    {
        if (m_Objs.Count == 0) FindAllMaterial(); // created inactive (a pooled entity): nothing was collected at awake
        AssignToCollected(Shader.Find(EffectShaderName), record: false);
        // Collected again after the assignment, so that the loop below reaches the materials the
        // nodes draw with now.
        FindAllMaterial();
        foreach (var material in m_Materials)
        {
            material.EnableKeyword(GlowKeyword);
            material.SetFloat(GlowParameter, Glow);
        }
        m_StartPlay = true;
    }

    public override void Stop(LuaFunction? callBack = null)
    {
        m_StartPlay = false;
        Glow = IntervalTime = Speed = m_ExecuteCount = 0f;
        EndFlicker = false;
        foreach (var material in m_Materials) material.DisableKeyword(GlowKeyword);
        // Made keeps one material per sprite and shader, so repeated stops reuse it while it is
        // alive.
        var lit = Shader.Find(Shader.SpritesLitDefault);
        foreach (var node in m_Objs)
            if (node.IsAlive && node.GetComponent<SpriteRenderer>() is { } sprite) Made.Assign(sprite, lit);
    }

    protected override void FixedUpdate()
    {
        if (!m_StartPlay) return;
        if (Duration <= 0f)
        {
            JumpToEnd();
            return;
        }
        // MaxGlowValue 3 and Duration 0.5 give 3 / 30 = 0.1 a step, so a fall from 3 to 1 takes
        // about 20 steps, not 30.
        Speed = MaxGlowValue / (Duration * 60f);
        switch (m_GlowType)
        {
            case GlowType.ToMin:
                Glow -= Speed;
                WriteGlow();
                if (Glow < MinGlowValue) m_StartPlay = false;
                break;
            case GlowType.ToMax:
                Glow += Speed;
                WriteGlow();
                if (Glow > MaxGlowValue) m_StartPlay = false;
                break;
            case GlowType.Loop:
                StepFlicker();
                break;
        }
    }

    private void StepFlicker()
    {
        // m_StartPlay stays set after the last flicker; the steps then change nothing.
        if (FlickersDone) return;
        if (EndFlicker)
        {
            Glow -= Speed;
            WriteGlow();
            if (Glow < MinGlowValue)
            {
                // The pause before the next rise counts from here; IntervalTime stays unchanged
                // during the rise, so the rise is not interrupted.
                IntervalTime = Time.GameTime;
                EndFlicker = false;
                m_ExecuteCount += 1f;
            }
        }
        else if (Time.GameTime - IntervalTime >= Interval)
        {
            Glow += Speed;
            WriteGlow();
            if (Glow > MaxGlowValue) EndFlicker = true;
        }
    }

    /// <summary>
    /// The match is exact, so Count must be whole to be reached: 0 is done at once, and -1 flickers
    /// without end. JumpToEnd can copy that -1 into m_ExecuteCount, which the first test keeps from
    /// counting as done.
    /// </summary>
    private bool FlickersDone => m_ExecuteCount != -1f && m_ExecuteCount == Count;

    /// <summary>A zero duration: the glow takes its course's final value at once and the glow ends.</summary>
    private void JumpToEnd()
    {
        switch (m_GlowType)
        {
            case GlowType.ToMax:
                Glow = MaxGlowValue;
                break;
            case GlowType.ToMin:
                Glow = MinGlowValue;
                break;
            case GlowType.Loop when !FlickersDone:
                Glow = MinGlowValue;
                EndFlicker = false;
                m_ExecuteCount = Count;
                break;
        }
        WriteGlow();
        m_StartPlay = false;
    }

    private void WriteGlow() => WriteFloat(GlowParameter, Glow);
}
