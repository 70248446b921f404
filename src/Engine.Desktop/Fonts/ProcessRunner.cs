namespace Engine.Desktop.Fonts;

/// <summary>Runs a program and returns its exit code and standard output (null when it could not be started).</summary>
public delegate (int ExitCode, string Output)? ProcessRunner(string program, IReadOnlyList<string> arguments);
