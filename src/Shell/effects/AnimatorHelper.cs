using System.IO;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// Plays named animator states for a widget or scene object and reports their end: <see cref="Play"/> starts a
/// state and the end watch calls the stored callbacks once the state has played through (or the animator has
/// left it), then stops the animator if asked to. Only a helper that is watching costs anything per frame.
/// Events embedded in the animator's clips reach Lua through <see cref="FrameEvent1"/> to <see cref="FrameEvent3"/>,
/// play sounds (<see cref="PlaySound"/>) and shake the main camera (<see cref="CameraShake"/>). Lua's callbacks are
/// dropped when Lua fires the global event "ClearLuaCall".
/// </summary>
public sealed class AnimatorHelper : Behaviour
{
    /// <summary>The animator driven.</summary>
    public Animator? m_Animator;

    /// <summary>End-of-animation callback of the last <see cref="Play"/>.</summary>
    public readonly LuaCall m_LuaCallBack = LuaCall.Create(null);

    /// <summary>End-of-animation action of the last <see cref="Play"/>.</summary>
    public Action? m_CsCallBack;

    /// <summary>Keep the animator running when the component is created.</summary>
    public bool StartActivateAnimator;

    /// <summary>Curves that Lua reads by index.</summary>
    public List<AnimationCurve> AnimationCurves = new();

    /// <summary>Local clips, played when the resource system has no assets yet.</summary>
    public List<AudioClip> m_AudioClip = new();

    /// <summary>Serial ids of the sounds started through the sound component and not yet seen finished.</summary>
    public readonly List<int> SoundSerialId = new();

    /// <summary>Targets of the three animation-embedded events.</summary>
    public readonly LuaCall m_FrameEvent1 = LuaCall.Create(null);
    public readonly LuaCall m_FrameEvent2 = LuaCall.Create(null);
    public readonly LuaCall m_FrameEvent3 = LuaCall.Create(null);

    private ClearLuaCallListener? _clearLuaCall;

    private bool m_AnimStart;
    private string m_AnimName = string.Empty;
    private bool _AniamtionAutoClose;

    /// <summary>Disable the animator when the watched animation ends.</summary>
    public bool m_AniamtionAutoClose
    {
        get => _AniamtionAutoClose;
        set => _AniamtionAutoClose = value;
    }

    /// <summary>An animation started by <see cref="Play"/> is being watched.</summary>
    public bool IsWatching => m_AnimStart;

    /// <summary>
    /// Plays state <paramref name="name"/> of layer 0 from normalised time <paramref name="starttime"/> and watches
    /// for its end. Returns the length of the clip named <paramref name="name"/> minus <paramref name="starttime"/>,
    /// or −<paramref name="starttime"/> when no clip has that name. When nothing can play (no animator, no
    /// controller, no such state, or this helper inactive) the callbacks run at once and the result is 0.
    /// </summary>
    public float Play(string name, float speed = 1f, bool autoStop = false, LuaFunction? luaFunction = null, Action? action = null, float starttime = 0f)
    {
        SetWatching(false);
        if (IsNullOrDestroyed(m_Animator) || m_Animator!.RuntimeAnimatorController is not { } controller
            || !IsActiveAndEnabled || !m_Animator.HasState(0, name))
        {
            CallNow(luaFunction, action);
            return 0f;
        }
        m_LuaCallBack.Set = luaFunction;
        m_CsCallBack = action;
        m_AnimName = name;
        m_AniamtionAutoClose = autoStop;
        m_Animator.Enabled = true;
        m_Animator.Speed = speed;
        m_Animator.Play(name, 0, starttime);
        SetWatching(true);
        foreach (var clip in controller.AnimationClips)
            if (clip.Name == name) return clip.Length - starttime;
        return -starttime;
    }

    /// <summary>Runs the end handling at once: the stored callbacks, then the auto stop.</summary>
    public void PlayFinish()
    {
        SetWatching(false);
        m_LuaCallBack.Call();
        m_CsCallBack?.Invoke();
        if (m_AniamtionAutoClose) Stop();
    }

    /// <summary>Disables the animator when there is one.</summary>
    public void Stop()
    {
        if (!IsNullOrDestroyed(m_Animator)) m_Animator!.Enabled = false;
    }

    /// <summary>Enables the animator when there is one (Lua's name; the component's own flag stays <see cref="Behaviour.Enabled"/>).</summary>
    public new void Enabled()
    {
        if (!IsNullOrDestroyed(m_Animator)) m_Animator!.Enabled = true;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);

    /// <summary>The curve at <paramref name="index"/>, or none when the index is out of range.</summary>
    public AnimationCurve? GetAnimationCurve(int index) => index >= 0 && index < AnimationCurves.Count ? AnimationCurves[index] : null;

    public void SetFrameEvent1(LuaFunction? luaFunction) => m_FrameEvent1.Set = luaFunction;

    public void SetFrameEvent2(LuaFunction? luaFunction) => m_FrameEvent2.Set = luaFunction;

    public void SetFrameEvent3(LuaFunction? luaFunction) => m_FrameEvent3.Set = luaFunction;

    /// <summary>Called by an animation event: runs the first frame-event callback.</summary>
    public void FrameEvent1() => m_FrameEvent1.Call();

    /// <summary>Called by an animation event: runs the second frame-event callback.</summary>
    public void FrameEvent2() => m_FrameEvent2.Call();

    /// <summary>Called by an animation event: runs the third frame-event callback.</summary>
    public void FrameEvent3() => m_FrameEvent3.Call();

    /// <summary>
    /// Plays sound asset <paramref name="soundName"/> once through the sound component and keeps its serial id (to stop
    /// it when this helper is disabled). While the resource system has no assets yet, plays the local clip of that
    /// name (without folder and extension) on this node's audio source instead; no such clip, nothing plays.
    /// </summary>
    public void PlaySound(string soundName)
    {
        if (string.IsNullOrEmpty(soundName)) return;
        var editorResources = GameMain.Base is not { IsAlive: true } baseComponent || baseComponent.EditorResourceMode;
        if (!editorResources && GameMain.Resource is { AssetCount: < 1 })
        {
            PlayLocalClip(Path.GetFileNameWithoutExtension(soundName));
            return;
        }
        if (EffectSound.Play(soundName) is not { } serialId) return;
        SoundSerialId.RemoveAll(static id => !EffectSound.IsActive(id));
        SoundSerialId.Add(serialId);
    }

    /// <summary>Starts the main camera's shake.</summary>
    public void CameraShake() => CameraSetting.ShakeMainCamera(GameObject.World);

    /// <summary>Calls a Lua function (when alive) and then an action, for animations that cannot play.</summary>
    internal static void CallNow(LuaFunction? luaFunction, Action? action)
    {
        if (luaFunction is { IsAlive: true }) luaFunction.Call();
        action?.Invoke();
    }

    /// <summary>The end check, once a frame after animation and late update while watching.</summary>
    internal void CheckEnd()
    {
        if (!m_AnimStart) return;
        if (IsNullOrDestroyed(m_Animator))
        {
            PlayFinish();
            return;
        }
        if (!m_Animator!.IsActiveAndEnabled) return; // paused: the state does not advance
        var state = m_Animator.GetCurrentAnimatorStateInfo(0);
        if (state.Name != m_AnimName || state.NormalizedTime >= 1f) PlayFinish();
    }

    protected override void Awake()
    {
        _clearLuaCall = new ClearLuaCallListener(ClearLuaCalls);
        m_Animator ??= GameObject.GetComponent<Animator>();
        if (!StartActivateAnimator) Stop();
        if (GameObject.GetComponent<UGF_UIBase>() is { } uiBase && IsNullOrDestroyed(uiBase.m_AnimatorHelper)) uiBase.m_AnimatorHelper = this;
    }

    protected override void OnEnable()
    {
        if (m_AnimStart) AnimatorHelperWatch.For(GameObject.World).Add(this);
    }

    protected override void OnDisable()
    {
        AnimatorHelperWatch.For(GameObject.World).Remove(this);
        for (var i = SoundSerialId.Count - 1; i >= 0; i--) EffectSound.Stop(SoundSerialId[i]);
        SoundSerialId.Clear();
    }

    protected override void OnDestroy() => _clearLuaCall?.Dispose();

    private void ClearLuaCalls()
    {
        m_LuaCallBack.Clear();
        m_FrameEvent1.Clear();
        m_FrameEvent2.Clear();
        m_FrameEvent3.Clear();
    }

    private void PlayLocalClip(string clipName)
    {
        var clip = m_AudioClip.Find(c => c != null && c.Name == clipName);
        if (clip == null) return;
        var source = GameObject.GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        source.Loop = false;
        source.PlayOneShot(clip);
    }

    private void SetWatching(bool watching)
    {
        m_AnimStart = watching;
        if (watching) AnimatorHelperWatch.For(GameObject.World).Add(this);
        else AnimatorHelperWatch.For(GameObject.World).Remove(this);
    }
}
