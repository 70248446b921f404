/*
 * Runs the development server in process and talks to it as a client would, over HTTP for accounts
 * and over a socket for the game. InitializeAsync creates the keys and starts the host; CallAsync
 * encrypts a JSON request, posts it, and decrypts the answer. Tests judge the inner code and
 * message, and reach into the host's account service for what a client cannot see, such as the
 * outbox of security codes. Time moves only when a test advances the manual clock, which drives
 * code expiry and login back-off.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using DevServer;
using DevServer.Accounts;
using DevServerGame = DevServer.Game;
using Framework.Deployment;
using Framework.Network;

namespace Tools.Tests.DevServer;

/// <summary>
/// xUnit makes a new instance for each test case, so every case has its own folder, keys, clock and
/// server, and none sees the accounts of another.
/// </summary>
public sealed class AccountServiceTests : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory("accounts-").FullName;
    private readonly ManualTimeProvider _time = new();
    private readonly HttpClient _http = new();
    /// <summary>
    /// Filled by the server while it handles requests, possibly several at once, hence a concurrent
    /// queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _log = new();
    private DevServerHost _host = null!;
    private DeploymentSettings _deployment = null!;
    private RSA _requestKey = null!;
    private RSA _responseKey = null!;

    public async Task InitializeAsync()
    {
        var deployment = _deployment = DevelopmentDeployment.EnsureCreated(Path.Combine(_root, "deployment"));
        // The test holds the client's ends of both directions: it encrypts requests with the
        // request public key and opens answers with the response private key.
        _requestKey = deployment.CreateRsa(deployment.RequestPublicKey, "request");
        _responseKey = deployment.CreateRsa(deployment.ResponsePrivateKey, "response");
        _host = CreateHost();
        await _host.StartAsync();
    }

    /// <summary>
    /// Hosts made here share the deployment, data folder and clock, so a test can replace its host
    /// and find the stored accounts again. With port 0 the real ports are not known beforehand;
    /// tests read them from the running host.
    /// </summary>
    private DevServerHost CreateHost(bool finishGuide = false) => new(new DevServerOptions
    {
        FinishGuide = finishGuide,
        Deployment = _deployment,
        ResourceFolder = Path.Combine(_root, "resources"),
        DataFolder = DataFolder,
        PortOverride = 0,
        Time = _time,
        PasswordIterations = 1000,
        PushInterval = TimeSpan.Zero,
        Log = _log.Enqueue,
    });

    private string DataFolder => Path.Combine(_root, "data");

    public async Task DisposeAsync()
    {
        // The host goes first, because it works with files in the folder deleted at the end.
        await _host.DisposeAsync();
        _http.Dispose();
        _requestKey.Dispose();
        _responseKey.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Sends one form with the envelope in the field "key", or an empty form when it is null. The
    /// answer is an outer JSON object whose own "key" holds the encrypted inner object; refusals
    /// are wrapped in the same way, so they can be decrypted here too.
    /// </summary>
    private async Task<(HttpStatusCode Status, JsonObject Answer)> PostAsync(string path, string? envelope)
    {
        using var form = new FormUrlEncodedContent(envelope == null ? [] : [new("key", envelope)]);
        using var response = await _http.PostAsync(_host.AccountBaseUrl + path, form);
        var outer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        var inner = JsonNode.Parse(RsaEnvelope.Decrypt(outer["key"]!.GetValue<string>(), _responseKey))!.AsObject();
        return (response.StatusCode, inner);
    }

    /// <summary>
    /// Drops the HTTP status; tests that need it use PostAsync.
    /// </summary>
    private async Task<JsonObject> CallAsync(string path, JsonObject request) =>
        (await PostAsync(path, RsaEnvelope.Encrypt(request.ToJsonString(), _requestKey))).Answer;

    private static string Msg(JsonObject answer) => answer["msg"]!.GetValue<string>();

    private static int Code(JsonObject answer) => answer["code"]!.GetValue<int>();

    /// <summary>
    /// Asserts that the server accepted the request, so a second call for one address must come
    /// after the resend wait has passed on the clock. The code is then taken from the outbox in
    /// place of a real mail.
    /// </summary>
    private async Task<string> RequestCodeAsync(string email)
    {
        Assert.Equal(200, Code(await CallAsync("api/get_code", new JsonObject { ["meil"] = email })));
        return _host.Accounts.Outbox.LastCodeFor(email)!;
    }

    /// <summary>
    /// Asking is not free of effects: an unknown device is registered as a new visitor by this very
    /// call.
    /// </summary>
    private async Task<bool> FinishGuideOfAsync(string hardware) =>
        (await CallAsync("api/hardware", new JsonObject { ["channel"] = 1, ["hardwareInfo"] = hardware }))["bfinishguide"]!.GetValue<bool>();

    [Fact]
    public async Task The_tutorial_flag_is_set_per_user_or_for_every_new_user_by_option()
    {
        // The first call for a device creates its user, and "key" in the answer is that user's id,
        // which SetFinishGuide expects.
        var uid = (await CallAsync("api/hardware", new JsonObject { ["channel"] = 1, ["hardwareInfo"] = "device-a" }))["key"]!.GetValue<string>();
        Assert.False(await FinishGuideOfAsync("device-a"));
        Assert.True(_host.Accounts.SetFinishGuide(uid, true));
        Assert.True(await FinishGuideOfAsync("device-a"));
        Assert.False(await FinishGuideOfAsync("device-b"));
        // An unknown id is reported by false, not by an exception.
        Assert.False(_host.Accounts.SetFinishGuide("no-such-user", true));

        // The old host is closed before another opens the same data folder. The option then shows
        // on device-c, which is created under it.
        await _host.DisposeAsync();
        _host = CreateHost(finishGuide: true);
        await _host.StartAsync();
        Assert.True(await FinishGuideOfAsync("device-c"));
        Assert.True(await FinishGuideOfAsync("device-a")); // stored flags stay
    }

    [Fact]
    public async Task The_game_server_stops_alone_and_starts_again_on_its_port()
    {
        var port = _host.GamePort;
        using (var before = await GameTestClient.ConnectAsync(port, _deployment.GameXorKeyByte))
        {
            await _host.StopGameServerAsync();
            // A null message means that the peer closed the connection.
            Assert.Null(await before.ReceiveAsync()); // the connection ended
        }
        await Assert.ThrowsAnyAsync<System.Net.Sockets.SocketException>(() => GameTestClient.ConnectAsync(port, _deployment.GameXorKeyByte));
        // The port stays known while the game server is stopped, so that the restart can take it
        // again and clients need no new address.
        Assert.Equal(port, _host.GamePort);

        _host.StartGameServer();
        Assert.Equal(port, _host.GamePort);
        using var after = await GameTestClient.ConnectAsync(port, _deployment.GameXorKeyByte);
        // The server answers a heartbeat with a heartbeat, which proves that the restarted
        // listener also processes messages.
        await after.SendAsync(DevServerGame.DemoMessageId.HeartBeat, []);
        Assert.Equal(DevServerGame.DemoMessageId.HeartBeat, (await after.ReceiveAsync())!.Value.Id);
        // Starting twice without a stop in between is refused.
        Assert.Throws<InvalidOperationException>(_host.StartGameServer);
    }

    [Fact]
    public async Task Visitor_registers_logs_in_and_gets_a_game_token()
    {
        // Type 1 registers a visitor, with no mail or password; "key" in the answer is the new
        // user's id.
        var registered = await CallAsync("api/registered", new JsonObject { ["type"] = 1 });
        var uid = registered["key"]!.GetValue<string>();
        // For a visitor the login check returns a second value, the player key, which stands for
        // the device in the following calls.
        var check = await CallAsync("api/login_check", new JsonObject { ["type"] = 1, ["channelUid"] = uid });
        var playerKey = check["key"]!.GetValue<string>();

        // The player key given as hardware leads back to the same user, and no second visitor is
        // created.
        var hardware = await CallAsync("api/hardware", new JsonObject { ["channel"] = 1, ["hardwareInfo"] = playerKey });
        Assert.Equal((200, uid, false), (Code(hardware), hardware["key"]!.GetValue<string>(), hardware["bfinishguide"]!.GetValue<bool>()));

        var verify = await CallAsync("api/login/", new JsonObject { ["channelUid"] = uid, ["uid"] = uid, ["equipment"] = playerKey, ["machineID"] = 2, ["channel"] = 1 });
        Assert.True(verify["state"]!.GetValue<bool>());
        var token = verify["token"]!.GetValue<string>();
        Assert.True(_host.Accounts.ValidateToken(uid, token));
        // A token counts only together with the id it was issued for; the same token with a
        // changed id fails.
        Assert.False(_host.Accounts.ValidateToken("1" + uid, token));
        using var game = await GameTestClient.ConnectAsync(_host.GamePort, _deployment.GameXorKeyByte);
        // The token from the account service is accepted by the game server as well, whose reply
        // carries 200 in field 1.
        await game.SendAsync(DevServerGame.DemoMessageId.LoginRequest, GameTestClient.Login(uid, token));
        Assert.Equal(200, (await game.ReceiveAsync())!.Value.Body.Int(1));

        // Knowing the id is not enough: the same user with other equipment is refused.
        var stranger = await CallAsync("api/login/", new JsonObject { ["channelUid"] = uid, ["uid"] = uid, ["equipment"] = "someone-elses-device" });
        Assert.Equal((false, AccountRefusal.VerifyFailed), (stranger["state"]!.GetValue<bool>(), Msg(stranger)));
    }

    [Fact]
    public async Task Unknown_device_becomes_a_visitor_bound_to_it()
    {
        var first = (await CallAsync("api/hardware", new JsonObject { ["channel"] = 3, ["hardwareInfo"] = "device-1" }))["key"]!.GetValue<string>();
        var again = (await CallAsync("api/hardware", new JsonObject { ["channel"] = 3, ["hardwareInfo"] = "device-1" }))["key"]!.GetValue<string>();
        // The same hardware text gives the same user on the second call, and it then serves as the
        // equipment for the login.
        Assert.Equal(first, again);
        var verify = await CallAsync("api/login/", new JsonObject { ["uid"] = first, ["equipment"] = "device-1" });
        Assert.True(verify["state"]!.GetValue<bool>());
    }

    [Fact]
    public async Task A_visitors_own_id_as_hardware_is_that_visitor_but_an_accounts_id_is_not_that_account()
    {
        var visitor = (await CallAsync("api/registered", new JsonObject { ["type"] = 1 }))["key"]!.GetValue<string>();
        // Here the hardware text is the visitor's own id, which must resolve to that visitor and
        // also work as equipment in the login below.
        var hardware = await CallAsync("api/hardware", new JsonObject { ["channel"] = 7, ["hardwareInfo"] = visitor });
        Assert.Equal((200, visitor), (Code(hardware), hardware["key"]!.GetValue<string>()));
        var verify = await CallAsync("api/login/", new JsonObject { ["channelUid"] = visitor, ["uid"] = visitor, ["equipment"] = visitor });
        Assert.True(verify["state"]!.GetValue<bool>());

        const string email = "owner@example.com";
        var account = (await CallAsync("api/registered", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77", ["code"] = await RequestCodeAsync(email) }))["key"]!.GetValue<string>();
        // For a registered account the same trick must not work: the call yields a different user,
        // and a login with the account's id as equipment fails. Otherwise anyone who knows an
        // account's id could enter without its password.
        var posing = await CallAsync("api/hardware", new JsonObject { ["channel"] = 7, ["hardwareInfo"] = account });
        Assert.NotEqual(account, posing["key"]!.GetValue<string>());
        var stolen = await CallAsync("api/login/", new JsonObject { ["channelUid"] = account, ["uid"] = account, ["equipment"] = account });
        Assert.False(stolen["state"]!.GetValue<bool>());
    }

    [Fact]
    public async Task Account_registers_with_a_code_logs_in_and_resets_its_password()
    {
        const string email = "player@example.com";
        var code = await RequestCodeAsync(email);
        var registered = await CallAsync("api/registered", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77", ["code"] = code });
        Assert.Equal(200, Code(registered));

        Assert.Equal(200, Code(await CallAsync("api/login_check", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77" })));
        var wrong = await CallAsync("api/login_check", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret78" });
        Assert.Equal(AccountRefusal.AccountOrPasswordError, Msg(wrong));
        // The code has been used already, yet the answer is AccountExists: an existing account is
        // reported ahead of any complaint about the code.
        Assert.Equal(AccountRefusal.AccountExists, Msg(await CallAsync("api/registered", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77", ["code"] = code })));

        // A code was sent to this address just before, so the clock has to pass the resend wait or
        // the next request would be refused as too frequent.
        _time.Advance(TimeSpan.FromMinutes(2));
        var reset = await CallAsync("api/forgot_passwd", new JsonObject { ["meil"] = email, ["passwd"] = "another1", ["code"] = await RequestCodeAsync(email) });
        Assert.Equal(200, Code(reset));
        // After the reset the old password must fail; only the new one opens the account.
        Assert.Equal(AccountRefusal.AccountOrPasswordError, Msg(await CallAsync("api/login_check", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77" })));
        Assert.Equal(200, Code(await CallAsync("api/login_check", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "another1" })));
    }

    [Fact]
    public async Task Security_codes_expire_are_spent_once_and_cannot_be_resent_at_once()
    {
        const string email = "late@example.com";
        var code = await RequestCodeAsync(email);
        Assert.Equal(AccountRefusal.SecurityCodeTooFrequent, Msg(await CallAsync("api/get_code", new JsonObject { ["meil"] = email })));
        // Adding one modulo 1,000,000 always gives a different code that still has six digits:
        // 000041 becomes 000042, and 999999 becomes 000000.
        Assert.Equal(AccountRefusal.SecurityCodeError, Msg(await CallAsync("api/registered", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77", ["code"] = ((int.Parse(code, System.Globalization.CultureInfo.InvariantCulture) + 1) % 1_000_000).ToString("D6", System.Globalization.CultureInfo.InvariantCulture) })));
        // Eleven minutes lie beyond the code's lifetime. The correct code is then refused as
        // expired and not as wrong, so the failed try above did not discard it.
        _time.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(AccountRefusal.SecurityCodeExpired, Msg(await CallAsync("api/registered", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77", ["code"] = code })));
    }

    /// <summary>
    /// The password and the address are judged before the security code, since the first two rows
    /// carry a made-up code and still get their own refusal. The last row has a number where text
    /// is expected, which must be refused and not crash the request.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": 2, "meil": "a@example.com", "passwd": "short6", "code": "1" }""", AccountRefusal.PasswordTooShort)]
    [InlineData("""{ "type": 2, "meil": "not-an-address", "passwd": "secret77", "code": "1" }""", AccountRefusal.EmailInvalid)]
    [InlineData("""{ "type": 3 }""", AccountRefusal.UnknownType)]
    [InlineData("""{ "type": 2, "meil": 5 }""", AccountRefusal.BadRequest)]
    public async Task Invalid_registrations_are_refused_with_their_key(string request, string msg) =>
        Assert.Equal(msg, Msg(await CallAsync("api/registered", JsonNode.Parse(request)!.AsObject())));

    [Fact]
    public async Task Malformed_requests_get_a_clear_refusal_and_the_service_goes_on()
    {
        using var otherKey = RSA.Create(1024);
        // From the outside inwards: no envelope, text that is not base64, an envelope for another
        // key, broken JSON, and JSON that is not an object. Only the missing field is a
        // BadRequest; the others share BadEnvelope.
        var cases = new (string? Envelope, string Msg)[]
        {
            (null, AccountRefusal.BadRequest),
            ("%%% not base64", AccountRefusal.BadEnvelope),
            (RsaEnvelope.Encrypt("{}", otherKey), AccountRefusal.BadEnvelope),
            (RsaEnvelope.Encrypt("{ \"type\": ", _requestKey), AccountRefusal.BadEnvelope),
            (RsaEnvelope.Encrypt("[1, 2]", _requestKey), AccountRefusal.BadEnvelope),
        };
        foreach (var (envelope, msg) in cases)
        {
            var (status, answer) = await PostAsync("api/registered", envelope);
            Assert.Equal((HttpStatusCode.BadRequest, 400, msg), (status, Code(answer), Msg(answer)));
        }
        // A valid request right after the faults shows that none of them stopped the service.
        Assert.Equal(200, Code(await CallAsync("api/registered", new JsonObject { ["type"] = 1 })));
    }

    [Fact]
    public async Task Every_envelope_fault_gets_the_same_refusal_and_the_same_log_line()
    {
        // The exact same ciphertext is accepted once here and sent again as the last fault, where
        // it must be refused as a repeat.
        var replayed = RsaEnvelope.Encrypt("""{"type":1}""", _requestKey);
        Assert.Equal(200, Code((await PostAsync("api/registered", replayed)).Answer));
        // Besides broken ciphertext, the list holds properly encrypted texts that are not
        // acceptable JSON requests: a repeated property, lone surrogates in a value and in a name,
        // and a bare string.
        var faults = new[]
        {
            Convert.ToBase64String(RandomNumberGenerator.GetBytes(128)), // the padding does not check
            Convert.ToBase64String(RandomNumberGenerator.GetBytes(100)), // not whole blocks
            RsaEnvelope.Encrypt("""{"type":1,"type":2}""", _requestKey),
            RsaEnvelope.Encrypt("""{"type":1,"x":"\ud800"}""", _requestKey),
            RsaEnvelope.Encrypt("""{"type":1,"\udc00":1}""", _requestKey),
            RsaEnvelope.Encrypt("\"text\"", _requestKey),
            replayed,
        };
        // Drops what the accepted request logged, so that the count below covers the faults alone.
        _log.Clear();
        var answers = new List<(HttpStatusCode, int, string)>();
        foreach (var envelope in faults)
        {
            var (status, answer) = await PostAsync("api/registered", envelope);
            answers.Add((status, Code(answer), Msg(answer)));
        }
        Assert.All(answers, a => Assert.Equal((HttpStatusCode.BadRequest, 400, AccountRefusal.BadEnvelope), a));
        Assert.Equal(faults.Length, _log.Count);
        // The repeated envelope comes last and is left out of this comparison; the log lines of
        // the six others must be identical.
        Assert.Single(_log.Take(faults.Length - 1).Distinct());
    }

    [Fact]
    public async Task Wrong_passwords_back_off_the_account_until_the_clock_moves_on()
    {
        const string email = "victim@example.com";
        await RegisterAsync(email, "secret77");
        JsonObject Login(string password) => new() { ["type"] = 2, ["meil"] = email, ["passwd"] = password };
        // Six wrong passwords are each checked and answered as wrong; from then on the account is
        // held back.
        for (var i = 0; i < 6; i++) Assert.Equal(AccountRefusal.AccountOrPasswordError, Msg(await CallAsync("api/login_check", Login("guess" + i))));

        // Even the right password is refused during the wait, so the answer does not reveal
        // whether it was right.
        Assert.Equal(AccountRefusal.TooManyAttempts, Msg(await CallAsync("api/login_check", Login("secret77"))));
        _time.Advance(TimeSpan.FromSeconds(1));
        // After one second a single try is let through. It is wrong, so the next wait is two
        // seconds: refused at one second, accepted at two. The refused try in between does not
        // lengthen the wait.
        Assert.Equal(AccountRefusal.AccountOrPasswordError, Msg(await CallAsync("api/login_check", Login("guess6"))));
        _time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(AccountRefusal.TooManyAttempts, Msg(await CallAsync("api/login_check", Login("secret77")))); // the wait doubled
        _time.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(200, Code(await CallAsync("api/login_check", Login("secret77"))));
        Assert.Equal(AccountRefusal.AccountOrPasswordError, Msg(await CallAsync("api/login_check", Login("guess7")))); // a success starts afresh
    }

    [Fact]
    public async Task One_address_trying_many_accounts_backs_off_and_unknown_accounts_cost_a_password_check()
    {
        await RegisterAsync("known@example.com", "secret77");
        // The counter is compared with its value after the registration, so only the login
        // attempts below are measured.
        var checks = _host.Accounts.PasswordChecks;
        // Each name is tried once, so no single account reaches its own limit and the later block
        // must come from the shared client address. None of these accounts exists, yet each try
        // costs one password check, so the work does not tell a known address from an unknown one.
        for (var i = 0; i < 21; i++)
            Assert.Equal(AccountRefusal.AccountOrPasswordError, Msg(await CallAsync("api/login_check", new JsonObject { ["type"] = 2, ["meil"] = $"nobody{i}@example.com", ["passwd"] = "secret77" })));
        Assert.Equal(checks + 21, _host.Accounts.PasswordChecks);

        var blocked = await CallAsync("api/login_check", new JsonObject { ["type"] = 2, ["meil"] = "known@example.com", ["passwd"] = "secret77" });
        Assert.Equal(AccountRefusal.TooManyAttempts, Msg(blocked));
        // The blocked try is turned away before the password is looked at, as the unchanged
        // counter shows.
        Assert.Equal(checks + 21, _host.Accounts.PasswordChecks);
        Assert.Equal(200, Code(await CallAsync("api/registered", new JsonObject { ["type"] = 1 }))); // cheap requests are not held back
    }

    [Fact]
    public async Task Concurrent_code_requests_for_one_address_send_one_code()
    {
        const string email = "racer@example.com";
        // Twelve requests start together; the resend rule must hold under this race, with one
        // success and one line in the outbox for the address.
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => CallAsync("api/get_code", new JsonObject { ["meil"] = email })));
        Assert.Single(answers, a => Code(a) == 200);
        Assert.Single(File.ReadLines(_host.Accounts.Outbox.Path), l => l.Contains(email, StringComparison.Ordinal));
    }

    [Fact]
    public async Task Request_values_cannot_forge_log_lines()
    {
        _log.Clear();
        await CallAsync("api/get_code", new JsonObject { ["meil"] = "x\nAccount service started\r\u2028" });
        // The whole text has to stay in a single entry, with its line break written out as a
        // backslash and an n, so that a value cannot pass for a separate log line.
        var line = Assert.Single(_log);
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        Assert.DoesNotContain('\u2028', line);
        Assert.Contains("x\\nAccount service started", line);
    }

    [Fact]
    public async Task Data_files_are_readable_by_the_user_only()
    {
        if (OperatingSystem.IsWindows()) return;
        // Asking for a code makes the server write to its data folder, so the loop below has files
        // to look at.
        await RequestCodeAsync("owner@example.com");
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(DataFolder));
        // The file name is part of both tuples, so a failure says which file has the wrong mode.
        foreach (var file in Directory.EnumerateFiles(DataFolder))
            Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(file)));
    }

    /// <summary>
    /// True replaces the database with 5000 letters, which is no database at all; false keeps the
    /// first half of the real file, whose beginning still looks valid.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Damaged_database_is_moved_aside_and_the_service_starts_empty(bool garbage)
    {
        const string email = "kept@example.com";
        await RegisterAsync(email, "secret77");
        // A hundred reports of over 500 characters bring the file to some 50 KB or more, so
        // cutting it in half removes stored data.
        for (var i = 0; i < 100; i++) await CallAsync("api/equipment", new JsonObject { ["equipment"] = new string('d', 500) + i });
        // The host must be stopped before its database is read and overwritten. The side files are
        // deleted too, so that the next start has only the damaged file to work from.
        await _host.StopAsync();
        var database = Path.Combine(DataFolder, "accounts.db");
        foreach (var journal in Directory.EnumerateFiles(DataFolder, "accounts.db-*")) File.Delete(journal);
        var bytes = File.ReadAllBytes(database);
        var damaged = garbage ? System.Text.Encoding.ASCII.GetBytes(new string('x', 5000)) : bytes[..(bytes.Length / 2)];
        File.WriteAllBytes(database, damaged);
        _log.Clear();

        _host = CreateHost();
        await _host.StartAsync();
        var aside = Assert.Single(Directory.EnumerateFiles(DataFolder, "accounts.db.corrupt-*"));
        // The damaged file is kept byte for byte under its new name, and the log names both paths
        // so that an operator can find it.
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(_log, l => l.Contains(database, StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        // The account is gone, so its login fails like that of any unknown address; registering
        // the same address again then proves that the new database can be written.
        Assert.Equal(AccountRefusal.AccountOrPasswordError, Msg(await CallAsync("api/login_check", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = "secret77" })));
        await RegisterAsync(email, "secret77");
    }

    /// <summary>
    /// Moves the clock on by two minutes first, so that the code request is not refused when the
    /// address had one recently. Tests that count seconds must allow for this jump.
    /// </summary>
    private async Task RegisterAsync(string email, string password)
    {
        _time.Advance(TimeSpan.FromMinutes(2));
        var code = await RequestCodeAsync(email);
        Assert.Equal(200, Code(await CallAsync("api/registered", new JsonObject { ["type"] = 2, ["meil"] = email, ["passwd"] = password, ["code"] = code })));
    }

    [Fact]
    public async Task Device_report_is_recorded()
    {
        var answer = await CallAsync("api/equipment", new JsonObject { ["equipment"] = "Pixel", ["machineID"] = 2, ["channel"] = 1, ["screenHeight"] = 1920, ["screenWidth"] = 1080, ["network"] = 2 });
        Assert.Equal(200, Code(answer));
        // The answer holds no trace of the report, so the number of stored ones is read from the
        // service itself.
        Assert.Equal(1, _host.Accounts.DeviceReportCount);
    }
}
