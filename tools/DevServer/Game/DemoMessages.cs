/*
 * Turns server values into the protobuf bodies that GameServer then wraps in frames under the
 * matching DemoMessageId. The field numbers are the contract with the client, so changing one
 * changes what the client reads. ProtoWriter leaves out zeros, false and empty strings, so a
 * missing field stands for that default.
 */
namespace DevServer.Game;

/// <summary>Encoders of the demo messages the server sends.</summary>
internal static class DemoMessages
{
    public static byte[] ErrorNotice(int code, string msg) => new ProtoWriter().Int(1, code).String(2, msg).ToArray();

    public static byte[] LoginResponse(int code, string msg, string uid, long serverTime) =>
        new ProtoWriter().Int(1, code).String(2, msg).String(3, uid).Int(4, serverTime).ToArray();

    /// <summary>
    /// The name is field 4 although it is the second parameter; the text is field 2.
    /// </summary>
    public static byte[] ChatMessage(string fromUid, string fromName, string text, long serverTime) =>
        new ProtoWriter().String(1, fromUid).String(2, text).Int(3, serverTime).String(4, fromName).ToArray();

    public static byte[] ServerPush(int seq, long serverTime, string text) =>
        new ProtoWriter().Int(1, seq).Int(2, serverTime).String(3, text).ToArray();

    public static byte[] PlayerInfo(GamePlayer p) =>
        new ProtoWriter().String(1, p.Uid).String(2, p.Name).Int(3, p.Level).Int(4, p.Exp).Int(5, GamePlayer.ExpToNext(p.Level))
            .Int(6, p.Gold).Bool(7, p.TutorialDone).ToArray();

    public static byte[] BattleStart(int battleId) => new ProtoWriter().Int(1, battleId).ToArray();

    public static byte[] BattleResult(int battleId, bool victory, int gold, int exp, int level, bool levelUp) =>
        new ProtoWriter().Int(1, battleId).Bool(2, victory).Int(3, gold).Int(4, exp).Int(5, level).Bool(6, levelUp).ToArray();

    /// <summary>Every item of the bag with its count and whether the player's level lets it be used.</summary>
    public static byte[] BagInfo(GamePlayer p)
    {
        var bag = new ProtoWriter();
        // The lookup in MinLevels cannot miss, because Bag passes through ItemCatalogue.Valid,
        // which keeps known ids only. Each item becomes one more element of repeated field 1.
        foreach (var (id, count) in p.Bag)
            bag.Message(1, new ProtoWriter().Int(1, id).Int(2, count).Bool(3, ItemCatalogue.IsUsable(id, p.Level)).Int(4, ItemCatalogue.MinLevels[id]).ToArray());
        return bag.ToArray();
    }
}
