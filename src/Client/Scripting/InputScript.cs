using System.Globalization;
using System.Numerics;

namespace Client.Scripting;

/// <summary>
/// Scripted pointer input for a client run, one step a line ('#' starts a comment):
/// <c>wait SECONDS</c>; <c>tap NODE/PATH</c> (press, and release a frame later, at the centre of the node at that
/// path from a root); <c>press X Y</c> or <c>press NODE/PATH</c>, <c>move X Y [SECONDS]</c>, <c>release</c> (design
/// pixels, origin at the bottom-left); <c>type TEXT</c> (the rest of the line, as typed characters to the focused field);
/// <c>screenshot FILE</c> (this frame; a relative path is beside the script).
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<InputScriptStep> steps) => Steps = steps;

    public IReadOnlyList<InputScriptStep> Steps { get; }

    public bool TakesScreenshots => Steps.Any(s => s.Action == InputScriptAction.Screenshot);

    /// <summary>Reads a script file; relative screenshot paths resolve against its folder.</summary>
    /// <exception cref="FormatException">A line is not a step; the message names the file and line.</exception>
    public static InputScript Load(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        return Parse(File.ReadAllText(path), Path.GetFileName(path), folder);
    }

    /// <exception cref="FormatException">A line is not a step; the message names the source and line.</exception>
    public static InputScript Parse(string text, string source, string folder)
    {
        var steps = new List<InputScriptStep>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var comment = line.IndexOf('#');
            if (comment >= 0) line = line[..comment];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var rest = line.Trim()[words[0].Length..].Trim();
            var step = ParseStep(words, rest, i + 1, folder);
            steps.Add(step ?? throw new FormatException($"{source}:{i + 1}: '{line.Trim()}' is not a step (wait, tap, press, move, release, type, screenshot)."));
        }
        return new InputScript(steps);
    }

    /// <param name="rest">The line after the step's word: node paths, typed text and file names may hold spaces.</param>
    private static InputScriptStep? ParseStep(string[] words, string rest, int line, string folder)
    {
        var arguments = words.Length - 1;
        switch (words[0].ToLowerInvariant())
        {
            case "wait" when arguments == 1 && Seconds(words[1]) is { } s:
                return new InputScriptStep(InputScriptAction.Wait, line, Seconds: s);
            case "tap" when arguments > 0:
                return new InputScriptStep(InputScriptAction.Tap, line, Text: rest);
            case "type" when arguments > 0:
                return new InputScriptStep(InputScriptAction.Type, line, Text: rest);
            case "press" when arguments == 2 && Point(words[1], words[2]) is { } p:
                return new InputScriptStep(InputScriptAction.Press, line, p);
            case "press" when arguments > 0 && !char.IsAsciiDigit(rest[0]) && rest[0] is not ('-' or '.'):
                return new InputScriptStep(InputScriptAction.Press, line, Text: rest);
            case "move" when arguments is 2 or 3 && Point(words[1], words[2]) is { } p:
                var over = arguments == 3 ? Seconds(words[3]) : 0;
                return over is { } duration ? new InputScriptStep(InputScriptAction.Move, line, p, Seconds: duration) : null;
            case "release" when arguments == 0:
                return new InputScriptStep(InputScriptAction.Release, line);
            case "screenshot" when arguments > 0:
                return new InputScriptStep(InputScriptAction.Screenshot, line, Text: Path.GetFullPath(rest, folder));
            default:
                return null;
        }
    }

    private static double? Seconds(string word) =>
        double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s) ? s : null;

    private static Vector2? Point(string x, string y) =>
        float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) && float.IsFinite(px)
        && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py) && float.IsFinite(py)
            ? new Vector2(px, py) : null;
}
