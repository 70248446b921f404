using System.Diagnostics;
using System.Text;

namespace EndToEnd;

/// <summary>A client process running headless with its own user data folder; its output is read while it runs.</summary>
internal sealed class ClientProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly object _gate = new();

    public ClientProcess(string dataFolder, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Client.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        start.Environment.Remove("DISPLAY");
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Runs the client until it ends by itself.</summary>
    public static (int ExitCode, string Output) Run(string dataFolder, params string[] args)
    {
        using var client = new ClientProcess(dataFolder, args);
        return client.Finish();
    }

    public string Output
    {
        get
        {
            lock (_gate) return _output.ToString();
        }
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_gate)
        {
            _output.AppendLine(line);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until the output holds <paramref name="text"/>; fails with the output so far when the client ends first or the limit runs out.</summary>
    public void WaitFor(string text)
    {
        var deadline = Stopwatch.StartNew();
        lock (_gate)
        {
            while (!_output.ToString().Contains(text, StringComparison.Ordinal))
            {
                var left = Limit - deadline.Elapsed;
                Assert.True(left > TimeSpan.Zero && !_process.HasExited, $"'{text}' did not appear:\n{_output}");
                Monitor.Wait(_gate, TimeSpan.FromMilliseconds(Math.Min(left.TotalMilliseconds, 200)));
            }
        }
    }

    /// <summary>Waits for the client to end by itself and answers its exit code and whole output.</summary>
    public (int ExitCode, string Output) Finish()
    {
        if (!_process.WaitForExit(Limit))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException("The client did not end:\n" + Output);
        }
        _process.WaitForExit(); // the output's last lines
        return (_process.ExitCode, Output);
    }

    /// <summary>Ends the client at once, as a player killing it would.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    public static void AssertInOrder(string output, params string[] lines)
    {
        var at = 0;
        foreach (var line in lines)
        {
            var next = output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(next >= 0, $"'{line}' missing or out of order:\n{output}");
            at = next;
        }
    }
}
