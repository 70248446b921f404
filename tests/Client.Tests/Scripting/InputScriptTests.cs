/*
 * Pins down the input script language: which action a line parses to, how errors are worded, and
 * how the command line hands a script on. Two theories feed lines to InputScript.Parse, one with
 * accepted forms and one with refused ones. The last two tests name scripts by path, through
 * InputScript.Load and through the --input-script option of ClientCommand.Invoke.
 */
using Client.Scripting;
using Engine.Platform;

namespace Client.Tests.Scripting;

public sealed class InputScriptTests
{
    /// <summary>
    /// The expected action is compared whole, so values a row leaves out must come from the parser
    /// at their defaults. Durations are held in seconds: 300ms becomes 0.3 and a bare 2 stays 2. A
    /// tap, press or wait on a node gets DefaultTimeoutSeconds when the line gives no time, while a
    /// press on coordinates carries a Point instead. A wait-file path is made absolute, but a
    /// screenshot path is kept as written.
    /// </summary>
    public static TheoryData<string, InputScriptAction> Lines => new()
    {
        { "tap LaunchUI/StartBtn", new(1, InputScriptActionKind.Tap, "LaunchUI/StartBtn", InputScript.DefaultTimeoutSeconds) },
        { "tap \"Start Button\" 2s", new(1, InputScriptActionKind.Tap, "Start Button", 2) },
        { "type \"你好 \\\"world\\\" \\\\\"", new(1, InputScriptActionKind.Type, "你好 \"world\" \\") },
        { "key return", new(1, InputScriptActionKind.Key, Key: KeyCode.Return) },
        { "wait 1.5s", new(1, InputScriptActionKind.Wait, Seconds: 1.5) },
        { "wait 300ms", new(1, InputScriptActionKind.Wait, Seconds: 0.3) },
        { "wait 2", new(1, InputScriptActionKind.Wait, Seconds: 2) },
        { "  wait-log \"Procedure: ProcedureLogin\" 20s  ", new(1, InputScriptActionKind.WaitLog, "Procedure: ProcedureLogin", 20) },
        { "wait-node LaunchUI", new(1, InputScriptActionKind.WaitNode, "LaunchUI", InputScript.DefaultTimeoutSeconds) },
        { "wait-file /tmp/ready 5s", new(1, InputScriptActionKind.WaitFile, Path.GetFullPath("/tmp/ready"), 5) },
        { "screenshot shots/launch.png", new(1, InputScriptActionKind.Screenshot, "shots/launch.png") },
        { "quit", new(1, InputScriptActionKind.Quit) },
        { "press 540 960.5", new(1, InputScriptActionKind.Press, Point: new(540, 960.5f)) },
        { "press \"Slider/Handle Area/Handle\"", new(1, InputScriptActionKind.Press, "Slider/Handle Area/Handle", InputScript.DefaultTimeoutSeconds) },
        { "move 700 -20 300ms", new(1, InputScriptActionKind.Move, Seconds: 0.3, Point: new(700, -20)) },
        { "move 10 20", new(1, InputScriptActionKind.Move, Point: new(10, 20)) },
        { "release", new(1, InputScriptActionKind.Release) },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_action_reads_from_its_line(string line, InputScriptAction expected) =>
        Assert.Equal(expected, Assert.Single(InputScript.Parse(line, "s.txt").Actions));

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_actions_keep_their_line_numbers()
    {
        var script = InputScript.Parse("# boot\r\n\r\nwait 1\n   # indented comment\nquit\n", "s.txt");
        Assert.Equal([3, 5], script.Actions.Select(a => a.Line));
    }

    /// <summary>
    /// Zero and negative durations are refused as well as words, and key takes names only, so the
    /// number 13 is an error.
    /// </summary>
    [Theory]
    [InlineData("jump Start", "line 2: unknown action 'jump'")]
    [InlineData("tap", "line 2: tap needs a node name or path")]
    [InlineData("tap A 1s extra", "line 2: tap needs a node name or path")]
    [InlineData("type \"unclosed", "line 2: a quoted text is not closed.")]
    [InlineData("type a\"b", "line 2: a quote inside a word")]
    [InlineData("type \"\"", "line 2: type needs a text")]
    [InlineData("wait soon", "line 2: 'soon' is not a duration")]
    [InlineData("wait -1", "line 2: '-1' is not a duration")]
    [InlineData("wait 0ms", "line 2: '0ms' is not a duration")]
    [InlineData("wait-log \"x\" forever", "line 2: 'forever' is not a duration")]
    [InlineData("key 13", "line 2: '13' is not a key name")]
    [InlineData("key Hyper", "line 2: 'Hyper' is not a key name")]
    [InlineData("screenshot shot.jpg", "line 2: screenshot needs a .png file")]
    [InlineData("quit now", "line 2: quit takes nothing after it.")]
    [InlineData("press 1 NaN", "line 2: press needs design coordinates")]
    [InlineData("move 1", "line 2: move needs X Y")]
    [InlineData("move 1 2 soon", "line 2: 'soon' is not a duration")]
    [InlineData("release now", "line 2: release takes nothing after it.")]
    public void A_bad_line_is_one_error_naming_the_file_and_the_line(string line, string expected)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("wait 1\n" + line + "\nquit", "boot.txt"));
        Assert.StartsWith("Input script 'boot.txt' " + expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_missing_file_is_one_clear_error()
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load("/nonexistent/boot.txt"));
        Assert.StartsWith("Input script '/nonexistent/boot.txt' cannot be read", e.Message);
    }

    [Fact]
    public void The_command_line_refuses_a_bad_script_in_one_line_and_carries_a_good_one()
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "wait 1\nwait-log\n");
            var output = new StringWriter();
            // The callback would return 0, so an exit code of 1 shows that the bad script decided
            // the outcome. Both streams go to one writer, so anything extra printed on either
            // breaks the exact comparison below.
            var exit = ClientCommand.Invoke(["--input-script", file], _ => 0, new System.CommandLine.InvocationConfiguration { Output = output, Error = output });
            Assert.Equal(1, exit);
            Assert.Equal($"Input script '{file}' line 2: wait-log needs a text of the log line, optionally followed by a time limit.", output.ToString().Trim());

            File.WriteAllText(file, "quit\n");
            // Filled in by the callback, which is where the options built by the command can be
            // seen.
            ClientOptions? seen = null;
            Assert.Equal(0, ClientCommand.Invoke(["--input-script", file], o => { seen = o; return 0; }));
            Assert.Equal(InputScriptActionKind.Quit, Assert.Single(seen!.InputScript!.Actions).Kind);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
