namespace Lua;

public sealed record LuaStateOptions
{
    /// <summary>The memory limit of a state unless set: 256 MB.</summary>
    public const long DefaultMemoryLimit = 256L * 1024 * 1024;

    /// <summary>The instruction budget development runs set: about a second of Lua per call from the host.</summary>
    public const long DevelopmentInstructionBudget = 200_000_000;

    /// <summary>
    /// The options of states created without any. The host sets it once at start-up (a development run turns
    /// <see cref="InstructionBudget"/> on here).
    /// </summary>
    public static LuaStateOptions Default { get; set; } = new();

    /// <summary>
    /// Bytes Lua may allocate; 0 for no limit. Past it, allocations made by Lua code fail with a Lua memory
    /// error; allocations made while managed code is on the stack never fail.
    /// </summary>
    public long MemoryLimit { get; init; } = DefaultMemoryLimit;

    /// <summary>
    /// Lua instructions one call from the host into Lua may run (everything it calls included) before it is
    /// stopped with a Lua error; null or 0 for no budget. Meant for development runs: while a budget is set,
    /// every Lua instruction passes through a count hook. It needs the native bridge (without it the state logs a
    /// warning and runs unlimited).
    /// </summary>
    public long? InstructionBudget { get; init; }

    /// <summary>
    /// Whether scripts served by the reader (signed resources) may be precompiled binary chunks. Their header
    /// must match the native library's; binary chunks from any other source are refused whatever this says.
    /// </summary>
    public bool AllowBinaryChunks { get; init; }

    /// <summary>
    /// Reach managed callbacks through the native bridge when it is installed (the faster path); otherwise,
    /// or when false, each callback gets a Lua-side wrapper that raises its errors.
    /// </summary>
    public bool UseNativeBridge { get; init; } = true;
}
