using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// Times a one-shot visual effect from the moment it is enabled (or reset): a hit callback into Lua, a camera shake
/// and a schedule of sounds, each checked once a frame against the game time elapsed since the start.
/// </summary>
public sealed class EffectEvent : Behaviour
{
    /// <summary>A sound of the schedule: the sound asset and the seconds after the start at which it plays.</summary>
    public sealed class SoundPararm
    {
        public string SoundAsset = string.Empty;
        public float PlaySoundTime;
    }

    /// <summary>Seconds after the start at which the hit callback runs.</summary>
    public float HitCallTime;

    /// <summary>Length of the effect, for Lua.</summary>
    public float TotalTime;

    public bool OpenCameraShake = true;

    /// <summary>Seconds after the start of the camera shake; negative means none.</summary>
    public float CameraShakeTime = -1f;

    public bool OpenSound = true;

    /// <summary>The sound schedule, in playing order.</summary>
    public List<SoundPararm> SoundPararms = new();

    /// <summary>Scale the effect to the screen when it starts.</summary>
    public bool AdaptSize;

    /// <summary>Hit callback, run once per registration.</summary>
    public readonly LuaCall m_HitCall = LuaCall.Create(null);

    private float m_StartTime;
    private bool m_IsPlayCameraShake;
    private int m_CurSoundIndex;
    private ClearLuaCallListener? _clearLuaCall;

    private float Now => (float)GameObject.World.Time.GameTime;

    /// <summary>Restarts the timeline: the schedule from its first entry, the shake again, times from now.</summary>
    public void ResetState()
    {
        m_CurSoundIndex = 0;
        m_IsPlayCameraShake = false;
        m_StartTime = Now;
    }

    public void SetHitCall(LuaFunction? luaFunction) => m_HitCall.Set = luaFunction;

    /// <summary>Runs the hit callback and drops it, so it runs once (a callback that registers a new one keeps it).</summary>
    public void CallHit()
    {
        if (GameMain.Base is not { IsAlive: true }) return;
        var called = m_HitCall.Get;
        if (called == null) return;
        m_HitCall.Call();
        if (ReferenceEquals(m_HitCall.Get, called)) m_HitCall.Clear();
    }

    public void PlaySound(string soundName) => EffectSound.PlayLogged(soundName);

    /// <summary>Starts the main camera's shake.</summary>
    public void CameraShake() => CameraSetting.ShakeMainCamera(GameObject.World);

    /// <summary>The hit time becomes the length of the first clip of the first child's animator, when there is one.</summary>
    public void SetDefaultCallTime()
    {
        if (FirstChildClipLength() is { } length) HitCallTime = length;
    }

    /// <summary>The total time becomes the length of the first clip of the first child's animator, or 1 without one.</summary>
    public void SetDefaultTotalTime() => TotalTime = FirstChildClipLength() ?? 1f;

    public float GetTotalTime() => TotalTime;

    /// <summary>Scales the effect's x and y by how much taller the screen is than the design screen; z becomes 1.</summary>
    public void AdaptEffectSize()
    {
        if (!(CameraSetting.DevelopRate > 0) || !(CameraSetting.CurScreenRate > 0)) return; // no camera setting has measured the screen
        var rate = CameraSetting.CurScreenRate / CameraSetting.DevelopRate;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(scale.X * rate, scale.Y * rate, 1f);
    }

    protected override void Awake() => _clearLuaCall = new ClearLuaCallListener(m_HitCall.Clear);

    protected override void OnEnable() => ResetState();

    protected override void Start()
    {
        if (AdaptSize) AdaptEffectSize();
    }

    protected override void Update()
    {
        var elapsed = Now - m_StartTime;
        if (elapsed > HitCallTime) CallHit();
        if (OpenCameraShake && CameraShakeTime >= 0f && elapsed > CameraShakeTime && !m_IsPlayCameraShake)
        {
            m_IsPlayCameraShake = true;
            CameraShake();
        }
        if (OpenSound && m_CurSoundIndex < SoundPararms.Count && SoundPararms[m_CurSoundIndex] is { } next && elapsed > next.PlaySoundTime)
        {
            m_CurSoundIndex++;
            PlaySound(next.SoundAsset);
        }
    }

    protected override void OnDestroy() => _clearLuaCall?.Dispose();

    private float? FirstChildClipLength()
    {
        if (Transform.ChildCount == 0) return null;
        var animator = Transform.GetChild(0).GameObject.GetComponent<Animator>();
        return animator is { IsAlive: true, RuntimeAnimatorController.AnimationClips: [var first, ..] } ? first.Length : null;
    }
}
