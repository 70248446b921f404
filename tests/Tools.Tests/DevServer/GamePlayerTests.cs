/*
 * Drives a GameServer over real loopback connections and checks what it keeps for a player: level,
 * gold, bag, tutorial flag and chat allowance. xUnit calls InitializeAsync before a test and
 * DisposeAsync, then Dispose, after it, so the server has stopped before its data folder is
 * deleted. Tests log in through LoggedIn and read answers in strict order with Expect, so a frame
 * left unread makes the next Expect fail. The tests of storage and levelling use GamePlayerStore
 * and GamePlayer directly.
 */
using DevServer.Game;

namespace Tools.Tests.DevServer;

/// <summary>Player info, battles, the bag and the tutorial flag over the game protocol, and the player file.</summary>
public sealed class GamePlayerTests : IAsyncLifetime, IDisposable
{
    /// <summary>
    /// Server and clients must use the same key, or neither can read the other's frames.
    /// </summary>
    private const byte Key = 0x21;
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory("game-players-");
    /// <summary>
    /// Stands still until a test advances it, so the chat limit does not depend on how fast the
    /// test runs.
    /// </summary>
    private readonly ManualTimeProvider _time = new();
    private GameServer _server = null!;

    private string PlayerFile => Path.Combine(_data.FullName, GamePlayerStore.FileName);

    public Task InitializeAsync()
    {
        _server = StartServer();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Accepts the token "t" for any uid. Each call builds a new store on the same PlayerFile, so a
    /// second call after the first server is disposed acts as a restart.
    /// </summary>
    private GameServer StartServer()
    {
        var server = new GameServer("127.0.0.1", 0, Key, (_, token) => token == "t", _time, TimeSpan.Zero, players: new GamePlayerStore(PlayerFile));
        server.Start();
        return server;
    }

    /// <summary>
    /// Stops whichever server the field holds now; the restart test disposes the first one itself
    /// and puts a second in its place.
    /// </summary>
    public async Task DisposeAsync() => await _server.DisposeAsync();

    public void Dispose() => _data.Delete(recursive: true);

    /// <summary>
    /// Returns once the login is answered with 200, so callers can send player requests at once.
    /// The caller disposes the client.
    /// </summary>
    private async Task<GameTestClient> LoggedIn(GameServer server, string uid)
    {
        var client = await GameTestClient.ConnectAsync(server.Port, Key);
        await client.SendAsync(DemoMessageId.LoginRequest, GameTestClient.Login(uid, "t"));
        Assert.Equal(200, (await client.ReceiveAsync())!.Value.Body.Int(1));
        return client;
    }

    /// <summary>
    /// Reads exactly one frame and returns its body. The time limit turns a missing answer into a
    /// failure instead of a hang, and a wrong id is reported with field 2, which holds the text in
    /// an error notice.
    /// </summary>
    private static async Task<ProtoReader> Expect(GameTestClient client, int id)
    {
        var frame = (await client.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(10)))!.Value;
        Assert.True(frame.Id == id, $"expected message {id}, got {frame.Id} ({frame.Body.String(2)})");
        return frame.Body;
    }

    [Fact]
    public async Task A_new_player_has_a_name_level_one_and_no_tutorial_and_requests_need_a_login()
    {
        using var stranger = await GameTestClient.ConnectAsync(_server.Port, Key);
        foreach (var id in new[] { DemoMessageId.PlayerInfoRequest, DemoMessageId.BattleStartRequest, DemoMessageId.SetTutorialRequest, DemoMessageId.BagRequest })
        {
            await stranger.SendAsync(id, []);
            Assert.Equal(GameServer.NotLoggedIn, (await Expect(stranger, DemoMessageId.ErrorNotice)).String(2));
        }

        using var client = await LoggedIn(_server, "10001234");
        await client.SendAsync(DemoMessageId.PlayerInfoRequest, []);
        var info = await Expect(client, DemoMessageId.PlayerInfo);
        // The default name ends in the last four characters of the uid: 10001234 gives 1234. A
        // shorter uid is used whole, as the chat test shows with 3.
        Assert.Equal(("10001234", "舰长1234", 1L, 0L, 100L, false), (info.String(1), info.String(2), info.Int(3), info.Int(4), info.Int(5), info.Bool(7)));
    }

    [Fact]
    public async Task A_battle_result_is_rewarded_once_for_the_battle_the_server_started_and_levels_up()
    {
        using var client = await LoggedIn(_server, "7");
        // No battle has been started yet, so even a plausible id such as 1 earns nothing.
        await client.SendAsync(DemoMessageId.BattleResultRequest, new ProtoWriter().Int(1, 1).Bool(2, true).ToArray());
        Assert.Equal(GameServer.BattleUnknown, (await Expect(client, DemoMessageId.ErrorNotice)).String(2));

        // The first victory must leave the player at level 1 and the second must reach level 2. As
        // level 1 takes 100 experience, this holds while VictoryExp is from 50 to 99.
        for (var battle = 1; battle <= 2; battle++)
        {
            await client.SendAsync(DemoMessageId.BattleStartRequest, []);
            var id = (await Expect(client, DemoMessageId.BattleStart)).Int(1);
            await client.SendAsync(DemoMessageId.BattleResultRequest, new ProtoWriter().Int(1, id).Bool(2, true).ToArray());
            var result = await Expect(client, DemoMessageId.BattleResult);
            Assert.Equal((id, true, GameServer.VictoryGold, GameServer.VictoryExp), (result.Int(1), result.Bool(2), result.Int(3), result.Int(4)));
            Assert.Equal((battle == 2, battle == 2 ? 2L : 1L), (result.Bool(6), result.Int(5)));
            var info = await Expect(client, DemoMessageId.PlayerInfo);
            // The gold comes to battle times VictoryGold: in round 2, 2 * 2 * VictoryGold / 2 is
            // twice the reward. The 2L makes the product a long, like the value read from the
            // message.
            Assert.Equal((result.Int(5), battle * 2L * GameServer.VictoryGold / 2), (info.Int(3), info.Int(6)));
            // A rewarded result is followed by the player info and then the bag. Both have to be
            // read here, or the refusal expected below would not be the next frame.
            await Expect(client, DemoMessageId.BagInfo);

            // The same battle again grants nothing.
            await client.SendAsync(DemoMessageId.BattleResultRequest, new ProtoWriter().Int(1, id).Bool(2, true).ToArray());
            Assert.Equal(GameServer.BattleUnknown, (await Expect(client, DemoMessageId.ErrorNotice)).String(2));
        }
    }

    [Fact]
    public async Task The_tutorial_flag_and_rewards_survive_a_server_restart_in_the_player_file()
    {
        string? told = null;
        _server.TutorialSet += (uid, done) => told = $"{uid}:{done}";
        using (var client = await LoggedIn(_server, "42"))
        {
            await client.SendAsync(DemoMessageId.SetTutorialRequest, new ProtoWriter().Bool(1, true).ToArray());
            Assert.True((await Expect(client, DemoMessageId.PlayerInfo)).Bool(7));
            await client.SendAsync(DemoMessageId.BattleStartRequest, []);
            var id = (await Expect(client, DemoMessageId.BattleStart)).Int(1);
            // Field 2 is left out, and an absent bool reads as false.
            await client.SendAsync(DemoMessageId.BattleResultRequest, new ProtoWriter().Int(1, id).ToArray()); // a defeat
            Assert.Equal(GameServer.DefeatGold, (await Expect(client, DemoMessageId.BattleResult)).Int(3));
            await Expect(client, DemoMessageId.PlayerInfo);
            await Expect(client, DemoMessageId.BagInfo);
        }
        Assert.Equal("42:True", told);
        // The first server has to be down before the second store loads the file, so that what is
        // read back comes from disk and not from a live session.
        await _server.DisposeAsync();

        _server = StartServer();
        using var again = await LoggedIn(_server, "42");
        await again.SendAsync(DemoMessageId.PlayerInfoRequest, []);
        var info = await Expect(again, DemoMessageId.PlayerInfo);
        // Experience equals DefeatExp because a single defeat does not fill level 1.
        Assert.Equal((true, (long)GameServer.DefeatGold, (long)GameServer.DefeatExp), (info.Bool(7), info.Int(6), info.Int(4)));
        Assert.Equal(ItemCatalogue.StarterBag[4] + 1, (await Bag(again))[4].Count); // the defeat's titanium
    }

    /// <summary>
    /// Asks for the bag and maps item id to count, usable flag and minimum level. ToDictionary
    /// throws on a repeated id, so this also checks that an item is listed once.
    /// </summary>
    private static async Task<Dictionary<long, (long Count, bool Usable, long MinLevel)>> Bag(GameTestClient client)
    {
        await client.SendAsync(DemoMessageId.BagRequest, []);
        return (await Expect(client, DemoMessageId.BagInfo)).Messages(1).ToDictionary(i => i.Int(1), i => (i.Int(2), i.Bool(3), i.Int(4)));
    }

    [Fact]
    public async Task A_new_player_has_the_starter_bag_with_items_above_the_level_unusable_and_a_victory_adds_its_items()
    {
        using var client = await LoggedIn(_server, "8");
        var bag = await Bag(client);
        // A Dictionary that has had no removals enumerates in insertion order, so its keys show
        // the order in which the items were sent.
        Assert.Equal(ItemCatalogue.StarterBag.Keys.Order().Select(k => (long)k), bag.Keys); // in id order
        Assert.Equal((5L, true, 1L), bag[1]);
        // Items 5 and 6 need levels 5 and 10, so a level 1 player owns them but cannot use them.
        Assert.Equal((1L, false, 5L), bag[5]);
        Assert.Equal((1L, false, 10L), bag[6]);

        await client.SendAsync(DemoMessageId.BattleStartRequest, []);
        var id = (await Expect(client, DemoMessageId.BattleStart)).Int(1);
        await client.SendAsync(DemoMessageId.BattleResultRequest, new ProtoWriter().Int(1, id).Bool(2, true).ToArray());
        await Expect(client, DemoMessageId.BattleResult);
        await Expect(client, DemoMessageId.PlayerInfo);
        var after = (await Expect(client, DemoMessageId.BagInfo)).Messages(1).ToDictionary(i => i.Int(1), i => i.Int(2));
        // The victory raises item 1 from the 5 seen above to 6.
        Assert.Equal((6L, 14L), (after[1], after[3]));
    }

    [Fact]
    public void A_stored_bag_keeps_known_items_only_with_counts_capped_and_grants_stop_at_the_cap()
    {
        // Item 1 is valid, 4 has a negative count, 77 is not in the catalogue and 3 is over the
        // cap.
        File.WriteAllText(PlayerFile, """[{ "Uid": "9", "Name": "n", "Level": 1, "Exp": 0, "Gold": 0, "TutorialDone": true, "Items": { "1": 3, "4": -2, "77": 5, "3": 20000 } }]""");
        var player = new GamePlayerStore(PlayerFile).Get("9");
        // Bad entries are dropped, not set to zero, and a stored bag is not topped up from the
        // starter bag.
        Assert.Equal(new Dictionary<int, int> { [1] = 3, [3] = ItemCatalogue.MaxCount }, player.Bag);
        // Adding int.MaxValue to the 3 already held would overflow a plain int sum, so this checks
        // that the result is the cap and not a negative count. The zero grant and the unknown item
        // must leave no entry.
        var granted = player.Grant(new Dictionary<int, int> { [1] = int.MaxValue, [2] = 0, [99] = 1 });
        Assert.Equal(new Dictionary<int, int> { [1] = ItemCatalogue.MaxCount, [3] = ItemCatalogue.MaxCount }, granted.Bag);
    }

    [Fact]
    public void A_damaged_player_file_is_moved_aside_and_an_empty_store_started()
    {
        File.WriteAllText(PlayerFile, "{ not json");
        var log = new List<string>();
        var store = new GamePlayerStore(PlayerFile, log: log.Add);
        Assert.Equal(1, store.Get("5").Level);
        // The damaged file is kept under a new name, so its content can still be recovered by
        // hand.
        Assert.Single(Directory.GetFiles(_data.FullName, GamePlayerStore.FileName + ".corrupt-*"));
        Assert.Contains("moved aside", Assert.Single(log), StringComparison.Ordinal);
    }

    /// <summary>
    /// A level n takes n * 100 experience and the rest carries over. 40 + 59 = 99 stays at level 1,
    /// 40 + 60 = 100 gives level 2 with 0 left, and 350 - 100 - 200 leaves 50 at level 3. At
    /// MaxLevel the remainder is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 40, 59, 1, 99)]
    [InlineData(1, 40, 60, 2, 0)]
    [InlineData(1, 0, 350, 3, 50)] // 100 for level 1, 200 for level 2
    [InlineData(59, 0, 100_000, GamePlayer.MaxLevel, 0)]
    public void Experience_levels_up_as_often_as_it_covers(int level, int exp, int gain, int expectedLevel, int expectedExp)
    {
        var after = (GamePlayer.Create("1", false) with { Level = level, Exp = exp }).Gain(gain, 0);
        Assert.Equal((expectedLevel, expectedExp), (after.Level, after.Exp));
    }

    [Fact]
    public async Task Chat_is_trimmed_and_refused_when_empty_too_long_controlled_or_too_fast()
    {
        using var client = await LoggedIn(_server, "3");
        foreach (var (text, refusal) in new[] { ("   ", GameServer.ChatEmpty), (new string('字', 41), GameServer.ChatTooLong), ("a\u0007b", GameServer.InvalidMessage) })
        {
            await client.SendAsync(DemoMessageId.ChatRequest, new ProtoWriter().String(1, text).ToArray());
            Assert.Equal(refusal, (await Expect(client, DemoMessageId.ErrorNotice)).String(2));
        }
        // The clock does not move, so these five use up the allowance and the sixth message is
        // refused.
        for (var i = 0; i < 5; i++)
        {
            await client.SendAsync(DemoMessageId.ChatRequest, new ProtoWriter().String(1, $"  字{i} ").ToArray());
            var chat = await Expect(client, DemoMessageId.ChatMessage);
            Assert.Equal(($"字{i}", "舰长3"), (chat.String(2), chat.String(4)));
        }
        await client.SendAsync(DemoMessageId.ChatRequest, new ProtoWriter().String(1, "one more").ToArray());
        Assert.Equal(GameServer.ChatTooFast, (await Expect(client, DemoMessageId.ErrorNotice)).String(2));
        _time.Advance(TimeSpan.FromSeconds(10));
        await client.SendAsync(DemoMessageId.ChatRequest, new ProtoWriter().String(1, new string('字', 40)).ToArray());
        // The character takes 3 bytes in UTF-8, so 40 of them make 120. The limit therefore counts
        // characters and not bytes, and the text arrives uncut.
        Assert.Equal(120, System.Text.Encoding.UTF8.GetByteCount((await Expect(client, DemoMessageId.ChatMessage)).String(2)));
    }
}
