using KeraLua;

namespace Lua.Protobuf.Native;

using LuaFunction = KeraLua.LuaFunction;

/// <summary>A native module: its functions, the metatable of its objects (if any) and an optional Lua script that completes it.</summary>
internal sealed record ModuleDefinition(
    string Name,
    IReadOnlyList<(string Name, LuaFunction Function)> Functions,
    string? Metatable = null,
    string? Script = null);
