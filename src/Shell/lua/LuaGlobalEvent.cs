using Framework.Event;

namespace GameSpace;

/// <summary>The shell's own event on the bus, fired by Lua through <see cref="LuaCInteface.DispatchEvent"/> with a name and a payload.</summary>
public sealed class LuaGlobalEvent : FrameworkEventArgs<LuaGlobalEvent>
{
    public object? Data { get; set; }

    public string EventName { get; set; } = string.Empty;

    public static LuaGlobalEvent Create(string eventName, object? data)
    {
        var e = Acquire();
        e.EventName = eventName;
        e.Data = data;
        return e;
    }

    /// <summary>The pool's reset clears the payload only.</summary>
    public override void Clear() => Data = null;
}
