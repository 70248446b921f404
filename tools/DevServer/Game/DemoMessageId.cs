/*
 * Gives the number that each game frame carries to tell how its body is read; GameServer.Handle
 * picks the action for a request by it and puts one on each reply, with HeartBeat the one id used
 * in both directions.
 */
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
    public const int PlayerInfoRequest = 1006;
    public const int PlayerInfo = 1007;
    public const int BattleStartRequest = 1008;
    public const int BattleStart = 1009;
    public const int BattleResultRequest = 1010;
    public const int BattleResult = 1011;
    public const int SetTutorialRequest = 1012;
    public const int BagRequest = 1020;
    public const int BagInfo = 1021;
}
