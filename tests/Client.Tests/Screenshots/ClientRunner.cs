using System.Diagnostics;
using Engine.Desktop.Imaging;

namespace Client.Tests.Screenshots;

/// <summary>Runs the real client executable on the test display, one run per distinct command line, cached.</summary>
public sealed class ClientRunner : IDisposable
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(90);
    private readonly Dictionary<string, ClientShot> _shots = new();
    private readonly Dictionary<string, IReadOnlyDictionary<string, ClientShot>> _scripted = new();
    private readonly Lock _gate = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("client-shots").FullName;

    public ClientShot Shot(string name, int designWidth, int designHeight, params string[] args)
    {
        lock (_gate)
        {
            if (_shots.TryGetValue(name, out var cached)) return cached;
            var png = Path.Combine(_folder, name + ".png");
            var (exit, output) = Run(window: true, [.. args, "--screenshot", png]);
            Assert.True(exit == 0, $"The client exited with {exit}:\n{output}");
            Assert.True(File.Exists(png), $"The client saved no screenshot:\n{output}");
            var shot = new ClientShot(ImageFile.Load(png), designWidth, designHeight, name, output);
            _shots[name] = shot;
            return shot;
        }
    }

    /// <summary>
    /// Runs the client, from an empty data folder, with an input script whose <c>screenshot NAME.png</c> lines save beside
    /// it, ending with <c>quit</c>; returns the shots by file name without extension. Cached by <paramref name="name"/>.
    /// </summary>
    public IReadOnlyDictionary<string, ClientShot> Scripted(string name, int designWidth, int designHeight, string script, params string[] args)
    {
        lock (_gate)
        {
            if (_scripted.TryGetValue(name, out var cached)) return cached;
            var folder = Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
            var file = Path.Combine(folder, "input.txt");
            var lines = script.ReplaceLineEndings("\n").Split('\n').Select(line =>
                line.Trim().StartsWith("screenshot ", StringComparison.Ordinal) ? $"screenshot \"{Path.Combine(folder, line.Trim()["screenshot ".Length..].Trim())}\"" : line);
            File.WriteAllText(file, string.Join('\n', lines) + "\nquit\n");
            // Each scripted run starts from an empty data folder of its own: what one run installs, another does not see.
            var (exit, output) = RunIn(folder, window: true, [.. args, "--input-script", file]);
            Assert.True(exit == 0, $"The client exited with {exit}:\n{output}");
            var shots = Directory.GetFiles(folder, "*.png").ToDictionary(
                p => Path.GetFileNameWithoutExtension(p),
                p => new ClientShot(ImageFile.Load(p), designWidth, designHeight, $"{name}-{Path.GetFileNameWithoutExtension(p)}", output));
            Assert.True(shots.Count > 0, $"The scripted run saved no screenshot:\n{output}");
            _scripted[name] = shots;
            return shots;
        }
    }

    /// <summary>Runs the client; with <paramref name="window"/> on the test display, else with no display at all.</summary>
    public (int ExitCode, string Output) Run(bool window, params string[] args) => RunIn(_folder, window, args);

    /// <summary>Runs the client with its per-user data (deployment, logs) under <paramref name="dataHome"/>.</summary>
    public (int ExitCode, string Output) RunIn(string dataHome, bool window, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Client.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        if (window && TestDisplay.Display is { } display) start.Environment["DISPLAY"] = display;
        if (!window) start.Environment.Remove("DISPLAY");
        start.Environment["XDG_DATA_HOME"] = dataHome; // keep the test's logs out of the user's folder
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(s_timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The client did not finish within {s_timeout.TotalSeconds} s.");
        }
        return (process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}

[CollectionDefinition(Name)]
public sealed class ScreenshotCollection : ICollectionFixture<ClientRunner>
{
    public const string Name = "Screenshots";
}
