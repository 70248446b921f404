/*
 * Starts a tool's dll under the dotnet host and collects both output streams while it runs. Lines
 * arrive on other threads, so Append and Read lock the same builder, and Output and Error can be
 * read at any time. RunAsync suits a tool that ends by itself; for one that keeps running, create
 * an instance, wait with WaitForOutputAsync, and let Dispose kill it.
 */
using System.Diagnostics;
using System.Text;

namespace Tools.Tests;

/// <summary>Runs one of the tools as its own process, as a user would, with the output of both streams.</summary>
internal sealed class ToolProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    public ToolProcess(string tool, IEnumerable<string> arguments, string dataHome)
    {
        // Prefers the dotnet host named by the environment and otherwise takes the one on the
        // PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The tool's dll is expected beside the test assembly.
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, tool + ".dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        // On Linux this moves the per-user data folder, so the tool works in the test's folder and
        // not in the user's own.
        start.Environment["XDG_DATA_HOME"] = dataHome;
        _process = new Process { StartInfo = start };
        // The handlers are attached before reading begins, so no line is lost, and reading can
        // begin only once the process has started.
        _process.OutputDataReceived += (_, e) => Append(_output, e.Data);
        _process.ErrorDataReceived += (_, e) => Append(_error, e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public string Output => Read(_output);

    public string Error => Read(_error);

    public static async Task<(int ExitCode, string Output, string Error)> RunAsync(string tool, string dataHome, params string[] arguments)
    {
        using var process = new ToolProcess(tool, arguments, dataHome);
        var exitCode = await process.WaitForExitAsync();
        return (exitCode, process.Output, process.Error);
    }

    public async Task<int> WaitForExitAsync()
    {
        // Throws a TimeoutException after 60 seconds; the process itself runs on until Dispose.
        await _process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        _process.WaitForExit(); // drains the redirected streams
        return _process.ExitCode;
    }

    /// <summary>Waits until standard output holds <paramref name="text"/>.</summary>
    public async Task WaitForOutputAsync(string text)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            // A tool that has ended will write no more, so this fails at once instead of using up
            // the minute.
            if (_process.HasExited || DateTime.UtcNow > deadline) throw new InvalidOperationException($"The tool did not write '{text}'. Output: {Output} Error: {Error}");
            await Task.Delay(20);
        }
    }

    private static void Append(StringBuilder to, string? line)
    {
        // The event passes null once, at the end of the stream.
        if (line == null) return;
        lock (to) to.AppendLine(line);
    }

    private static string Read(StringBuilder from)
    {
        lock (from) return from.ToString();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
