namespace Lua.Protobuf.Codec;

internal enum DefaultsMode
{
    /// <summary>Defaults copied for proto3 messages, none for proto2.</summary>
    Auto,
    None,
    Copy,
    Metatable,
}
