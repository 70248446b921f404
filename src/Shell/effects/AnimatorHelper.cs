using Engine.Animation;
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>
/// Plays named animator states for a widget or scene object and reports their end: <see cref="Play"/> starts a
/// state and the end watch calls the stored callbacks once the state has played through (or the animator has
/// left it), then stops the animator if asked to. Only a helper that is watching costs anything per frame.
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
        m_Animator ??= GameObject.GetComponent<Animator>();
        if (!StartActivateAnimator) Stop();
        if (GameObject.GetComponent<UGF_UIBase>() is { } uiBase && IsNullOrDestroyed(uiBase.m_AnimatorHelper)) uiBase.m_AnimatorHelper = this;
    }

    protected override void OnEnable()
    {
        if (m_AnimStart) AnimatorHelperWatch.For(GameObject.World).Add(this);
    }

    protected override void OnDisable() => AnimatorHelperWatch.For(GameObject.World).Remove(this);

    private void SetWatching(bool watching)
    {
        m_AnimStart = watching;
        if (watching) AnimatorHelperWatch.For(GameObject.World).Add(this);
        else AnimatorHelperWatch.For(GameObject.World).Remove(this);
    }
}
