using System.Numerics;

namespace Client.Scripting;

/// <summary>One step of an input script: a pointer point in design pixels, a node path or file, and a duration.</summary>
public sealed record InputScriptStep(InputScriptAction Action, int Line, Vector2 Point = default, string Text = "", double Seconds = 0);
