namespace Lua.Protobuf;

/// <summary>A failure reported to Lua as an error raised by the calling module function.</summary>
public sealed class ProtobufException : Exception
{
    public ProtobufException(string message) : base(message)
    {
    }

    /// <summary>True when the message already carries a Lua position (an error raised by Lua code we called).</summary>
    public bool FromLua { get; init; }
}
