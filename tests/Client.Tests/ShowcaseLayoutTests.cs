/*
 * Checks that ShowcaseLayout.Load accepts the shipped layout and refuses broken copies or an
 * absent file with an InvalidDataException that names the path. Each broken case parses the
 * shipped JSON anew, applies one change and saves the result in a temporary folder, which Dispose
 * deletes.
 */
using System.Text.Json.Nodes;
using Client.Showcase;

namespace Client.Tests;

public sealed class ShowcaseLayoutTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("showcase-layout").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_layout_reads_with_its_rects_colours_and_labels()
    {
        var layout = ShowcaseLayout.Load(ShowcaseLayout.DefaultPath);

        Assert.Equal((1080, 1920), (layout.Width, layout.Height));
        Assert.Equal(3, layout.Buttons.Count);
        // Looking the label up through the value also checks that the value is a valid index into
        // the options.
        Assert.Equal("Medium 中", layout.DropdownOptions[layout.DropdownValue]);
        Assert.Equal(new Engine.Mathematics.Rect(60, 1530, 600, 30), layout.SliderFill);
        Assert.Equal(1, layout.TitleBarColor.A);
    }

    /// <summary>
    /// Each row holds a label that only shows in the test name, an edit to the parsed layout, and
    /// words the message must contain. A dropdownValue of 3 asks for a fourth option, since the
    /// index counts from zero.
    /// </summary>
    public static TheoryData<string, Func<JsonObject, JsonObject>, string> BrokenLayouts => new()
    {
        { "missing key", o => { o.Remove("dropdown"); return o; }, "dropdown" },
        { "short rect", o => { o["sprite"] = new JsonArray(1, 2, 3); return o; }, "rect" },
        { "wrong colour", o => { o["background"] = "grey"; return o; }, "colour" },
        { "value past the options", o => { o["dropdownValue"] = 3; return o; }, "dropdown value 3" },
        { "no item colours", o => { o["scrollItemColors"] = new JsonArray(); return o; }, "item colour" },
    };

    [Theory]
    [MemberData(nameof(BrokenLayouts))]
    public void A_broken_layout_fails_naming_its_file_and_the_fault(string _, Func<JsonObject, JsonObject> breakIt, string fault)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(ShowcaseLayout.DefaultPath))!.AsObject();
        var path = Path.Combine(_folder, "Layout.json");
        File.WriteAllText(path, breakIt(shipped).ToJsonString());

        var e = Assert.Throws<InvalidDataException>(() => ShowcaseLayout.Load(path));
        Assert.Contains(path, e.Message);
        Assert.Contains(fault, e.Message);
    }

    [Fact]
    public void A_missing_layout_file_fails_naming_it()
    {
        // The file is never written, so its absence has to arrive as an InvalidDataException and
        // not as a plain file error.
        var path = Path.Combine(_folder, "Absent.json");
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => ShowcaseLayout.Load(path)).Message);
    }
}
