using Framework.ReferencePools;
using Lua;

namespace GameSpace;

/// <summary>
/// A pooled holder of one Lua function that shell objects call back. Calls run only while
/// <see cref="EnableLuaCall"/> is on and a function is held; the holder does not test the function's liveness.
/// </summary>
public sealed class LuaCall : IReference
{
    /// <summary>Global switch of every holder; Lua may turn it off.</summary>
    public static bool EnableLuaCall = true;

    private LuaFunction? m_luaFunction;

    public static LuaCall Create(LuaFunction? _luaFunction)
    {
        var call = ReferencePool.Acquire<LuaCall>();
        call.m_luaFunction = _luaFunction;
        return call;
    }

    public LuaFunction? Set
    {
        set => m_luaFunction = value;
    }

    public LuaFunction? Get => m_luaFunction;

    public void Call()
    {
        if (EnableLuaCall) m_luaFunction?.Call();
    }

    public void Call(object? a1)
    {
        if (EnableLuaCall) m_luaFunction?.Call(a1);
    }

    public void Call(object? a1, object? a2)
    {
        if (EnableLuaCall) m_luaFunction?.Call(a1, a2);
    }

    public void Call(object? a1, object? a2, object? a3)
    {
        if (EnableLuaCall) m_luaFunction?.Call(a1, a2, a3);
    }

    public void Call(object? a1, object? a2, object? a3, object? a4)
    {
        if (EnableLuaCall) m_luaFunction?.Call(a1, a2, a3, a4);
    }

    public void Call(object? a1, object? a2, object? a3, object? a4, object? a5)
    {
        if (EnableLuaCall) m_luaFunction?.CallArgs(a1, a2, a3, a4, a5);
    }

    public void Call(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6)
    {
        if (EnableLuaCall) m_luaFunction?.CallArgs(a1, a2, a3, a4, a5, a6);
    }

    public void Call(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6, object? a7)
    {
        if (EnableLuaCall) m_luaFunction?.CallArgs(a1, a2, a3, a4, a5, a6, a7);
    }

    public void Call(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6, object? a7, object? a8)
    {
        if (EnableLuaCall) m_luaFunction?.CallArgs(a1, a2, a3, a4, a5, a6, a7, a8);
    }

    public void Call(object? a1, object? a2, object? a3, object? a4, object? a5, object? a6, object? a7, object? a8, object? a9)
    {
        if (EnableLuaCall) m_luaFunction?.CallArgs(a1, a2, a3, a4, a5, a6, a7, a8, a9);
    }

    /// <summary>The pool's reset: drops the held function.</summary>
    public void Clear() => m_luaFunction = null;
}
