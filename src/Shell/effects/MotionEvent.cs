using Engine.Animation;
using Engine.Core;
using Lua;

namespace GameSpace;

/// <summary>Relays the attack and skill-attack events embedded in animation clips to one-shot Lua callbacks.</summary>
public sealed class MotionEvent : Behaviour
{
    private LuaFunction? AttackCallFunc;
    private LuaFunction? SkillAttackCallFunc;

    public void SetAttackCall(LuaFunction? luaFunction) => AttackCallFunc = luaFunction;

    public void SetSkillAttackCall(LuaFunction? luaFunction) => SkillAttackCallFunc = luaFunction;

    /// <summary>Called by an animation event: runs the attack callback once.</summary>
    public void AttackCall()
    {
        var call = AttackCallFunc;
        AttackCallFunc = null;
        if (call is { IsAlive: true }) call.Call();
    }

    /// <summary>Called by an animation event: runs the skill-attack callback once.</summary>
    public void SkillAttackCall()
    {
        var call = SkillAttackCallFunc;
        SkillAttackCallFunc = null;
        if (call is { IsAlive: true }) call.Call();
    }

    /// <summary>Accepted for content that registers its clips; the events are authored in the clips themselves.</summary>
    public void AddAttackFrameEvent(AnimationClip animationClip) { }

    /// <summary>Accepted for content that registers its clips; the events are authored in the clips themselves.</summary>
    public void AddSkillAttackFrameEvent(AnimationClip animationClip) { }
}
