namespace Lua;

public sealed record LuaStateOptions
{
    /// <summary>
    /// Bytes Lua may allocate; 0 for no limit. Past it, allocations made by Lua code fail with a Lua memory
    /// error; allocations made while managed code is on the stack never fail.
    /// </summary>
    public long MemoryLimit { get; init; }

    /// <summary>
    /// Reach managed callbacks through the native bridge when it is installed (the faster path); otherwise,
    /// or when false, each callback gets a Lua-side wrapper that raises its errors.
    /// </summary>
    public bool UseNativeBridge { get; init; } = true;
}
