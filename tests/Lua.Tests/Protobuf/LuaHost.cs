using Lua.Protobuf;

namespace Lua.Tests.Protobuf;

/// <summary>A Lua state with the protobuf modules preloaded and "pb" and "protoc" required as globals.</summary>
internal sealed class LuaHost : IDisposable
{
    public LuaHost(LuaStateOptions? options = null)
    {
        State = new LuaState(options);
        ProtobufModules.Register(State);
        Run("pb = require 'pb'; protoc = require 'protoc'");
    }

    public LuaState State { get; }

    public void SetBytes(string global, byte[] bytes) => State.SetGlobal(global, bytes);

    /// <summary>
    /// Runs a chunk and returns its results: strings as UTF-8 text (bytes through <see cref="RunBytes"/>),
    /// integral numbers as long, other numbers as double, other values as their type name.
    /// </summary>
    public object?[] Run(string code) => Execute(() => State.DoString(code, "=test")).Select(Convert).ToArray();

    public object? Eval(string expression) => Run("return " + expression)[0];

    public byte[] RunBytes(string code)
    {
        using var chunk = (LuaFunction)Execute(() => State.DoString("return function() " + code + " end", "=test"))[0]!;
        return Execute(() => new[] { chunk.Invoke<byte[]>() })[0] ?? throw new InvalidOperationException("no string result");
    }

    /// <summary>Runs a chunk that must fail and returns the Lua error message.</summary>
    public string Error(string code)
    {
        try
        {
            State.DoString(code, "=test");
        }
        catch (LuaException e)
        {
            return e.Message;
        }
        throw new Xunit.Sdk.XunitException("expected a Lua error, got none");
    }

    private static T[] Execute<T>(Func<T[]> run)
    {
        try
        {
            return run();
        }
        catch (LuaException e)
        {
            throw new Xunit.Sdk.XunitException("Lua error: " + e.Message);
        }
    }

    private static object? Convert(object? value)
    {
        switch (value)
        {
            case double d when Math.Floor(d) == d && Math.Abs(d) < 9.2e18:
                return (long)d;
            case null or bool or long or double or string:
                return value;
            case LuaReference reference:
                reference.Dispose();
                return reference is LuaFunction ? "function" : "table";
            default:
                return "userdata";
        }
    }

    public void Dispose() => State.Dispose();
}
