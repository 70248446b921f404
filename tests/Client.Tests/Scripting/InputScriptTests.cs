using System.Numerics;
using Client.Scripting;

namespace Client.Tests.Scripting;

public sealed class InputScriptTests
{
    [Fact]
    public void Each_step_reads_with_its_line_and_screenshots_land_beside_the_script()
    {
        var script = InputScript.Parse("""
            # open the list
            wait 0.5
            tap UIRoot/Gallery/Head   # the head
            press 540 960.5
            press UIRoot/Gallery/Hold me
            move 700 960 0.25
            move 10 20
            release
            type 张三 Zhang
            screenshot shots/open.png
            """, "demo.txt", "/tmp/scripts");

        Assert.Equal(
            [
                new InputScriptStep(InputScriptAction.Wait, 2, Seconds: 0.5),
                new InputScriptStep(InputScriptAction.Tap, 3, Text: "UIRoot/Gallery/Head"),
                new InputScriptStep(InputScriptAction.Press, 4, new Vector2(540, 960.5f)),
                new InputScriptStep(InputScriptAction.Press, 5, Text: "UIRoot/Gallery/Hold me"),
                new InputScriptStep(InputScriptAction.Move, 6, new Vector2(700, 960), Seconds: 0.25),
                new InputScriptStep(InputScriptAction.Move, 7, new Vector2(10, 20)),
                new InputScriptStep(InputScriptAction.Release, 8),
                new InputScriptStep(InputScriptAction.Type, 9, Text: "张三 Zhang"),
                new InputScriptStep(InputScriptAction.Screenshot, 10, Text: "/tmp/scripts/shots/open.png"),
            ],
            script.Steps);
        Assert.True(script.TakesScreenshots);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("wait -1")]
    [InlineData("wait soon")]
    [InlineData("tap")]
    [InlineData("press 1")]
    [InlineData("press 1 NaN")]
    [InlineData("move 1 2 -3")]
    [InlineData("release now")]
    [InlineData("screenshot")]
    [InlineData("type")]
    [InlineData("click 1 2")]
    public void A_line_that_is_not_a_step_is_refused_with_its_place(string line)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse("wait 1\n" + line, "demo.txt", "/tmp"));
        Assert.StartsWith("demo.txt:2:", e.Message);
    }
}
