/*
 * Runs the ResourceBuilder tool as its own process through ToolProcess and checks its exit code,
 * streams and files. The constructor prepares one script as content and a development deployment,
 * and BuildAsync passes their paths followed by the options under test, so a failing case differs
 * from the working build only in those.
 */
using Framework.Deployment;

namespace Tools.Tests.ResourceBuilder;

public sealed class ResourceBuilderCommandTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("builder-command-").FullName;

    public ResourceBuilderCommandTests()
    {
        var script = Path.Combine(Content, "Assets", "GameMain", "Res", "Lua", "Main.lua.bytes");
        Directory.CreateDirectory(Path.GetDirectoryName(script)!);
        File.WriteAllText(script, "return 1");
        // BuildAsync names the deployment.json in this folder.
        DevelopmentDeployment.EnsureCreated(Path.Combine(_root, "deployment"));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Content => Path.Combine(_root, "content");

    private string Output => Path.Combine(_root, "out");

    private Task<(int ExitCode, string Output, string Error)> BuildAsync(params string[] more) =>
        ToolProcess.RunAsync("ResourceBuilder", _root, ["--content", Content, "--output", Output, "--deployment", Path.Combine(_root, "deployment", "deployment.json"), .. more]);

    [Fact]
    public async Task Help_exits_zero_and_the_default_platform_is_the_desktop_clients()
    {
        var (help, output, _) = await ToolProcess.RunAsync("ResourceBuilder", _root, "--help");
        Assert.Equal(0, help);
        Assert.Contains("--update-url", output, StringComparison.Ordinal);

        var (exitCode, _, error) = await BuildAsync();
        // Success also means that nothing was written to the error stream.
        Assert.Equal((0, ""), (exitCode, error));
        Assert.True(File.Exists(Path.Combine(Output, "Windows", "ServerResVersion.txt")));
    }

    /// <summary>
    /// The bar parts an option from its value, so "--version|0" reaches the tool as two arguments.
    /// Zero is refused although it is a number.
    /// </summary>
    [Theory]
    [InlineData("--bogus|1", "--bogus")]
    [InlineData("--rules|missing-rules.json", "missing-rules.json")]
    [InlineData("--platform|Linux", "Linux")]
    [InlineData("--version|abc", "--version")]
    [InlineData("--version|0", "--version")]
    [InlineData("--update-url|ftp://host/x", "ftp://host/x")]
    public async Task Bad_options_are_errors_that_name_them(string arguments, string named)
    {
        var (exitCode, _, error) = await BuildAsync(arguments.Split('|'));
        Assert.Equal(1, exitCode);
        Assert.Contains(named, error, StringComparison.Ordinal);
        // A refused run may leave an empty platform folder, but no file in it.
        Assert.False(Directory.Exists(Path.Combine(Output, "Windows")) && Directory.EnumerateFiles(Path.Combine(Output, "Windows")).Any());
    }
}
