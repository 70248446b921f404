namespace Client.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum InputScriptAction
{
    Wait,
    Tap,
    Press,
    Move,
    Release,
    Type,
    Screenshot,
}
