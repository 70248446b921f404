using KeraLua;

namespace Lua.Protobuf.Native;

/// <summary>A native module: its functions, the metatable of its objects (if any) and an optional Lua script that completes it.</summary>
internal sealed record ModuleDefinition(
    string Name,
    IReadOnlyList<(string Name, LuaFunction Function)> Functions,
    string? Metatable = null,
    string? Script = null);
