using System.Numerics;
using Engine.Platform;

namespace Client.Scripting;

/// <summary>
/// One action of an input script: <see cref="Argument"/> is the node, text, log text or file the action names;
/// <see cref="Seconds"/> is a wait's length, a move's duration or a waiting action's time limit; <see cref="Point"/>
/// is a press's or move's design position (pixels, origin bottom-left).
/// </summary>
public sealed record InputScriptAction(int Line, InputScriptActionKind Kind, string Argument = "", double Seconds = 0, KeyCode Key = default, Vector2? Point = null);
