using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// Times an attack from <see cref="OpenEvent"/>: the attack and hit callbacks into Lua (each once per registration),
/// one sound and one camera shake, checked once a frame against the game time elapsed since the opening. Animation
/// events may also call <see cref="CallAtk"/> and <see cref="CallHit"/> directly.
/// </summary>
public sealed class FrameEvent : Behaviour
{
    /// <summary>Timing is driven by this component once <see cref="OpenEvent"/> runs.</summary>
    public bool UseScriptController;

    public float StartTime;

    /// <summary>Seconds after the opening of the attack callback, the hit callback and the camera shake.</summary>
    public float AttackCallTime;
    public float HitCallTime;
    public float CameraShakeTime;

    public bool IsPlayCameraShake;

    /// <summary>Sound asset played <see cref="PlaySoundTime"/> seconds after the opening; empty for none.</summary>
    public string SoundAsset = string.Empty;
    public float PlaySoundTime;

    /// <summary>The timing runs.</summary>
    public bool StartLoop;

    public bool IsPlaySound;

    private LuaFunction? m_AtkCall;
    private LuaFunction? m_HitCall;

    private float Now => (float)GameObject.World.Time.GameTime;

    /// <summary>Starts (or restarts) the timing from now; the sound plays again, the camera shakes only once per component.</summary>
    public void OpenEvent()
    {
        StartTime = Now;
        IsPlaySound = false;
        if (UseScriptController) StartLoop = true;
    }

    public void SetAtkCall(LuaFunction? luaFunction) => m_AtkCall = luaFunction;

    public void SetHitCall(LuaFunction? luaFunction) => m_HitCall = luaFunction;

    /// <summary>Called by an animation event: passes <paramref name="count"/> to the attack callback, which stays registered.</summary>
    public void CallAtk(string count)
    {
        if (m_AtkCall is { IsAlive: true } call) call.Call(count);
    }

    /// <summary>Called by an animation event: runs the hit callback, which stays registered.</summary>
    public void CallHit()
    {
        if (m_HitCall is { IsAlive: true } call) call.Call();
    }

    public void PlaySound(string soundName) => EffectSound.Play(soundName);

    /// <summary>Starts the main camera's shake.</summary>
    public void CameraShake() => CameraSetting.ShakeMainCamera(GameObject.World);

    protected override void Update()
    {
        if (!StartLoop) return;
        var elapsed = Now - StartTime;
        if (elapsed > AttackCallTime && m_AtkCall is { IsAlive: true } attack)
        {
            m_AtkCall = null;
            attack.Call();
        }
        if (elapsed > HitCallTime && m_HitCall is { IsAlive: true } hit)
        {
            m_HitCall = null;
            hit.Call();
        }
        if (elapsed > PlaySoundTime && !string.IsNullOrEmpty(SoundAsset) && !IsPlaySound)
        {
            IsPlaySound = true;
            PlaySound(SoundAsset);
        }
        if (elapsed > CameraShakeTime && !IsPlayCameraShake)
        {
            IsPlayCameraShake = true;
            CameraShake();
        }
    }
}
