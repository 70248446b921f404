using Engine.Platform;

namespace Client.Scripting;

/// <summary>
/// One action of an input script: <see cref="Argument"/> is the node, text, log text or file the action names;
/// <see cref="Seconds"/> is a wait's length or a waiting action's time limit.
/// </summary>
public sealed record InputScriptAction(int Line, InputScriptActionKind Kind, string Argument = "", double Seconds = 0, KeyCode Key = default);
