namespace DevServer.Game;

/// <summary>Message ids of the demo game protocol (content ProtoBuffer/Demo.txt).</summary>
public static class DemoMessageId
{
    public const int HeartBeat = 1;
    public const int ErrorNotice = 2;
    public const int LoginRequest = 1001;
    public const int LoginResponse = 1002;
    public const int ChatRequest = 1003;
    public const int ChatMessage = 1004;
    public const int ServerPush = 1005;
}
