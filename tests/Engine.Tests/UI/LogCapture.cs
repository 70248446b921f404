using Engine.Logging;

namespace Engine.Tests.UI;

/// <summary>Tests that read the (process-wide) log run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "Log capture";
}

/// <summary>Collects warnings and errors logged while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _messages = new();

    public LogCapture()
    {
        Log.SetMainThread();
        Log.MessageReceived += OnMessage;
    }

    public IReadOnlyList<string> Messages => _messages;

    private void OnMessage(LogMessage m)
    {
        if (m.Type != LogType.Log) lock (_messages) _messages.Add(m.Message);
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
