using Engine.Core;
using Tweening;

namespace Lua.Tests.Fixtures;

/// <summary>
/// Callback shapes as the shell declares them: a delegate overload before a Lua-function overload, delegate-only
/// members, and slots of each common delegate shape that Lua fills and C# invokes.
/// </summary>
public sealed class CallbackHost
{
    public string Chosen { get; private set; } = "";

    public void SetConnectCallBack(Action<string> callback)
    {
        Chosen = "Action";
        callback("delegate");
    }

    public void SetConnectCallBack(LuaFunction callback)
    {
        Chosen = "LuaFunction";
        callback.Call("function");
    }

    public void SetOnlyDelegate(Action<int> callback) => callback(7);

    public Action? NoArgument;
    public Action<bool>? WithBool;
    public Action<float>? WithFloat;
    public Action<int>? WithInt;
    public Action<string>? WithString;
    public Action<object>? WithObject;
    public Action<byte[]>? WithBytes;
    public Action<GameObject>? WithNode;
    public TweenGetter<float>? Getter;
    public TweenSetter<float>? Setter;
    public TweenCallback? Completed;

    /// <summary>A managed delegate handed to Lua as a return value.</summary>
    public Func<int, string, string> Joiner() => (count, text) => string.Concat(Enumerable.Repeat(text, count));

    public Func<int, int>? Doubler { get; set; } = value => value * 2;

    public void Run(object callback, string name) => ((Delegate)callback).DynamicInvoke(name);
}
