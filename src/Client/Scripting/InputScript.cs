/*
 * Reads a text file of input steps into a list of InputScriptAction, checking every line before
 * any step can run. Load reads the file and passes the text to Parse, which gives each line that
 * counts to ParseLine; that splits it into words with Split and chooses the action by the first
 * word. The argument helpers throw FormatException with just the problem, and Parse wraps it in an
 * InputScriptException that adds the source and line number. The first bad line ends parsing, so a
 * caller gets a complete script or none.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.Platform;

namespace Client.Scripting;

/// <summary>
/// A parsed input script: one action a line, run in order. Blank lines and lines starting with "#" are skipped;
/// texts with spaces are written in double quotes (\" and \\ inside). Durations are seconds ("2", "1.5s") or
/// milliseconds ("300ms"). The format is described in the README.
/// </summary>
public sealed class InputScript
{
    /// <summary>How long a waiting action (and a tap, for its node) waits when the line gives no limit.</summary>
    public const double DefaultTimeoutSeconds = 10;

    /// <summary>
    /// Private, so that a script comes out of Parse with its lines checked.
    /// </summary>
    private InputScript(IReadOnlyList<InputScriptAction> actions) => Actions = actions;

    public IReadOnlyList<InputScriptAction> Actions { get; }

    /// <exception cref="InputScriptException">The file cannot be read, or a line is not an action.</exception>
    public static InputScript Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Turned into the script's own exception because callers such as the --input-script
            // parser catch that type alone.
            throw new InputScriptException($"Input script '{path}' cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <exception cref="InputScriptException">A line is not an action; the message names <paramref name="source"/> and the line.</exception>
    public static InputScript Parse(string text, string source)
    {
        var actions = new List<InputScriptAction>();
        // Line endings are unified first, so that a file saved with CR LF splits into the same
        // lines and numbers as one with LF.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            try
            {
                // The number counts from 1 and includes skipped lines, so it matches what an
                // editor shows.
                actions.Add(ParseLine(i + 1, line));
            }
            catch (FormatException e)
            {
                throw new InputScriptException($"Input script '{source}' line {i + 1}: {e.Message}");
            }
        }
        return new InputScript(actions);
    }

    /// <summary>
    /// Expects a trimmed line that is not empty: Split then returns at least one word, which the
    /// verb below relies on.
    /// </summary>
    private static InputScriptAction ParseLine(int number, string line)
    {
        var words = Split(line);
        var verb = words[0];
        var args = words.Skip(1).ToArray();
        // A press with two arguments is a point when the first is a number, otherwise a node and a
        // time limit: "press 100 200" is a point, "press Play 2s" waits up to 2 seconds for Play.
        // A file path to wait for is made absolute here, against the current directory at parse
        // time.
        return verb switch
        {
            "tap" => new(number, InputScriptActionKind.Tap, One(verb, args, "a node name or path", 1), TimeoutArg(args, 1)),
            "press" => args.Length == 2 && float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out _) ? new(number, InputScriptActionKind.Press, Point: PointArg(verb, args[0], args[1]))
                : new(number, InputScriptActionKind.Press, One(verb, args, "a node name or path, or X Y", 1), TimeoutArg(args, 1)),
            "move" => args.Length is 2 or 3
                ? new(number, InputScriptActionKind.Move, Seconds: args.Length == 3 ? Duration(args[2]) : 0, Point: PointArg(verb, args[0], args[1]))
                : throw new FormatException("move needs X Y, optionally followed by a duration."),
            "release" => args.Length == 0 ? new(number, InputScriptActionKind.Release) : throw new FormatException("release takes nothing after it."),
            "type" => new(number, InputScriptActionKind.Type, Exactly(verb, args, "a text")),
            "key" => new(number, InputScriptActionKind.Key, Key: KeyArg(Exactly(verb, args, "a key name"))),
            "wait" => new(number, InputScriptActionKind.Wait, Seconds: Duration(Exactly(verb, args, "a duration"))),
            "wait-log" => new(number, InputScriptActionKind.WaitLog, One(verb, args, "a text of the log line", 1), TimeoutArg(args, 1)),
            "wait-node" => new(number, InputScriptActionKind.WaitNode, One(verb, args, "a node name or path", 1), TimeoutArg(args, 1)),
            "wait-file" => new(number, InputScriptActionKind.WaitFile, Path.GetFullPath(One(verb, args, "a file path", 1)), TimeoutArg(args, 1)),
            "screenshot" => new(number, InputScriptActionKind.Screenshot, PngArg(Exactly(verb, args, "a .png file"))),
            "quit" => args.Length == 0 ? new(number, InputScriptActionKind.Quit) : throw new FormatException("quit takes nothing after it."),
            _ => throw new FormatException($"unknown action '{verb}' (tap, press, move, release, type, key, wait, wait-log, wait-node, wait-file, screenshot or quit)."),
        };
    }

    /// <summary>
    /// An empty quoted text counts as a word but is refused here, so an action cannot carry an
    /// empty text.
    /// </summary>
    private static string Exactly(string verb, string[] args, string what) =>
        args.Length == 1 && args[0].Length > 0 ? args[0] : throw new FormatException($"{verb} needs {what}, and nothing more.");

    /// <summary>
    /// With optionalAfter 1, one or two arguments pass; the second is left for TimeoutArg to read.
    /// </summary>
    private static string One(string verb, string[] args, string what, int optionalAfter) =>
        args.Length >= 1 && args.Length <= 1 + optionalAfter && args[0].Length > 0
            ? args[0]
            : throw new FormatException($"{verb} needs {what}, optionally followed by a time limit.");

    private static double TimeoutArg(string[] args, int index) =>
        args.Length > index ? Duration(args[index]) : DefaultTimeoutSeconds;

    private static double Duration(string text)
    {
        // "ms" is tested before "s" because "300ms" ends in both; it becomes 300 * 0.001 = 0.3
        // seconds. A bare number counts as seconds.
        var (number, scale) = text.EndsWith("ms", StringComparison.Ordinal) ? (text[..^2], 0.001)
            : text.EndsWith('s') ? (text[..^1], 1.0)
            : (text, 1.0);
        // The number style allows digits and a decimal point, so signs and exponents fail; zero is
        // refused as well.
        if (double.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value > 0)
            return value * scale;
        throw new FormatException($"'{text}' is not a duration (a positive number of seconds such as 2 or 1.5s, or milliseconds such as 300ms).");
    }

    /// <summary>
    /// Negative coordinates are accepted, but NaN and infinity are not, although float.TryParse
    /// reads them.
    /// </summary>
    private static Vector2 PointArg(string verb, string x, string y) =>
        float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) && float.IsFinite(px)
        && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var py) && float.IsFinite(py)
            ? new Vector2(px, py)
            : throw new FormatException($"{verb} needs design coordinates X Y (pixels, origin bottom-left), not '{x} {y}'.");

    /// <summary>
    /// Enum.TryParse also accepts numbers, so a text that reads as an int is refused even where a
    /// key has that value. Case does not matter: "return" finds Return.
    /// </summary>
    private static KeyCode KeyArg(string text) =>
        Enum.TryParse<KeyCode>(text, ignoreCase: true, out var key) && Enum.IsDefined(key) && !int.TryParse(text, out _)
            ? key
            : throw new FormatException($"'{text}' is not a key name (such as Return, Backspace, Tab, Escape, A).");

    private static string PngArg(string path) =>
        path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : throw new FormatException($"screenshot needs a .png file, not '{path}'.");

    /// <summary>Words separated by spaces; a double-quoted text is one word.</summary>
    private static List<string> Split(string line)
    {
        var words = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            var word = new StringBuilder();
            if (line[i] == '"')
            {
                i++;
                while (true)
                {
                    // Reaching the end inside the quotes is an error, since a text cannot run on
                    // to the next line.
                    if (i >= line.Length) throw new FormatException("a quoted text is not closed.");
                    var c = line[i++];
                    if (c == '"') break;
                    // A backslash is dropped just before a quote or another backslash, and the
                    // character after it is taken as it is, so an escaped quote does not close the
                    // text. Before anything else it stays: \n remains two characters.
                    if (c == '\\' && i < line.Length && line[i] is '"' or '\\') c = line[i++];
                    word.Append(c);
                }
                // Without this, "a"b would silently become two words.
                if (i < line.Length && !char.IsWhiteSpace(line[i])) throw new FormatException("a quoted text must be followed by a space.");
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    if (line[i] == '"') throw new FormatException("a quote inside a word; quote the whole text.");
                    word.Append(line[i++]);
                }
            }
            // Added even when empty, so "" keeps its place among the arguments and the helpers can
            // refuse it.
            words.Add(word.ToString());
        }
        return words;
    }
}
