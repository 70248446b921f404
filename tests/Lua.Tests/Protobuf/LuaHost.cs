using System.Text;
using KeraLua;
using Lua.Protobuf;

namespace Lua.Tests.Protobuf;

/// <summary>A Lua state with the standard libraries and the protobuf modules, driven through KeraLua.</summary>
internal sealed class LuaHost : IDisposable
{
    public LuaHost()
    {
        State = new KeraLua.Lua { Encoding = Encoding.UTF8 };
        State.OpenLibs();
        ProtobufModules.Register(State);
        Run("pb = require 'pb'; protoc = require 'protoc'");
    }

    public KeraLua.Lua State { get; }

    public void SetBytes(string global, byte[] bytes)
    {
        State.PushBuffer(bytes);
        State.SetGlobal(global);
    }

    /// <summary>Runs a chunk and returns its results (strings as UTF-8 text, bytes through <see cref="RunBytes"/>).</summary>
    public object?[] Run(string code)
    {
        int top = Execute(code);
        var results = new object?[State.GetTop() - top];
        for (int i = 0; i < results.Length; i++)
            results[i] = Convert(top + 1 + i);
        State.SetTop(top);
        return results;
    }

    public object? Eval(string expression) => Run("return " + expression)[0];

    public byte[] RunBytes(string code)
    {
        int top = Execute(code);
        byte[] bytes = State.ToBuffer(top + 1, false) ?? throw new InvalidOperationException("no string result");
        State.SetTop(top);
        return bytes;
    }

    /// <summary>Runs a chunk that must fail and returns the Lua error message.</summary>
    public string Error(string code)
    {
        int top = State.GetTop();
        if (State.LoadString(code, "=test") != LuaStatus.OK)
            throw new InvalidOperationException(State.ToString(-1));
        LuaStatus status = State.PCall(0, 0, 0);
        string message = State.ToString(-1) ?? "";
        State.SetTop(top);
        if (status == LuaStatus.OK)
            throw new Xunit.Sdk.XunitException("expected a Lua error, got none");
        return message;
    }

    private int Execute(string code)
    {
        int top = State.GetTop();
        if (State.LoadString(code, "=test") != LuaStatus.OK || State.PCall(0, -1, 0) != LuaStatus.OK)
        {
            string message = State.ToString(-1) ?? "";
            State.SetTop(top);
            throw new Xunit.Sdk.XunitException("Lua error: " + message);
        }
        return top;
    }

    private object? Convert(int index) => State.Type(index) switch
    {
        LuaType.Nil => null,
        LuaType.Boolean => State.ToBoolean(index),
        LuaType.Number => Number(index),
        LuaType.String => Encoding.UTF8.GetString(State.ToBuffer(index, false)),
        _ => State.TypeName(index),
    };

    /// <summary>Integral numbers come back as long, others as double (compare math.type in Lua where it matters).</summary>
    private object Number(int index)
    {
        double d = State.ToNumber(index);
        return State.ToIntegerX(index) is long i && i == d ? i : (object)d;
    }

    public void Dispose() => State.Dispose();
}
