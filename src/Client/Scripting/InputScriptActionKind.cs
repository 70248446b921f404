namespace Client.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptActionKind
{
    /// <summary>Press and release the left button (a single touch on Android) at a node's screen position.</summary>
    Tap,

    /// <summary>Enter text, as typed characters.</summary>
    Type,

    /// <summary>Press and release a key.</summary>
    Key,

    /// <summary>Do nothing for a while.</summary>
    Wait,

    /// <summary>Wait until a log line contains a text.</summary>
    WaitLog,

    /// <summary>Wait until an active node is found.</summary>
    WaitNode,

    /// <summary>Save the frame to a PNG file.</summary>
    Screenshot,

    /// <summary>End the run.</summary>
    Quit,
}
