namespace Lua.Protobuf;

/// <summary>A failure reported to Lua as an error raised by the calling module function.</summary>
internal sealed class ProtobufException : Exception
{
    public ProtobufException(string message) : base(message)
    {
    }

    /// <summary>
    /// True when the message is raised as it is, without the caller's position: an error raised by Lua code we
    /// called (it carries its own position), or a schema error (it names the file and line).
    /// </summary>
    public bool CarriesPosition { get; init; }
}
