namespace Lua.Protobuf;

/// <summary>A failure reported to Lua as an error raised by the calling module function.</summary>
internal sealed class ProtobufException : Exception
{
    public ProtobufException(string message) : base(message)
    {
    }
}
