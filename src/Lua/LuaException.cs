namespace Lua;

/// <summary>A Lua error surfaced to managed code: the Lua message and the Lua stack traceback.</summary>
public sealed class LuaException : Exception
{
    public LuaException(string message, string? luaTraceback = null, Exception? inner = null)
        : base(message, inner)
    {
        LuaTraceback = luaTraceback ?? string.Empty;
    }

    public string LuaTraceback { get; }

    public override string ToString() =>
        LuaTraceback.Length == 0 ? base.ToString() : base.ToString() + Environment.NewLine + LuaTraceback;
}
