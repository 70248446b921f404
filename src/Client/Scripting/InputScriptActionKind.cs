namespace Client.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptActionKind
{
    /// <summary>Press and release the left button (a single touch on Android) at a node's screen position.</summary>
    Tap,

    /// <summary>Press the left button at design coordinates or at a node's screen position, and hold it.</summary>
    Press,
    /// <summary>Move the pointer to design coordinates, over a time or at once (held or not).</summary>
    Move,
    /// <summary>Release the held left button where the pointer is.</summary>
    Release,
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

    /// <summary>Wait until a file exists: a signal from the program driving the run.</summary>
    WaitFile,

    /// <summary>Save the frame to a PNG file.</summary>
    Screenshot,

    /// <summary>End the run.</summary>
    Quit,
}
