namespace DevServer.Game;

/// <summary>Encoders of the demo messages the server sends.</summary>
internal static class DemoMessages
{
    public static byte[] ErrorNotice(int code, string msg) => new ProtoWriter().Int(1, code).String(2, msg).ToArray();

    public static byte[] LoginResponse(int code, string msg, string uid, long serverTime) =>
        new ProtoWriter().Int(1, code).String(2, msg).String(3, uid).Int(4, serverTime).ToArray();

    public static byte[] ChatMessage(string fromUid, string text, long serverTime) =>
        new ProtoWriter().String(1, fromUid).String(2, text).Int(3, serverTime).ToArray();

    public static byte[] ServerPush(int seq, long serverTime, string text) =>
        new ProtoWriter().Int(1, seq).Int(2, serverTime).String(3, text).ToArray();
}
