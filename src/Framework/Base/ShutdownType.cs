namespace Framework;

/// <summary>How the framework ends.</summary>
public enum ShutdownType
{
    /// <summary>Tear the framework down and leave the application running.</summary>
    None,

    /// <summary>Tear everything down and load the start scene again.</summary>
    Restart,

    /// <summary>Tear everything down and exit the application.</summary>
    Quit,
}
