/*
 * Turns one decrypted request into one answer: HandleAsync picks a method by path, which reads its
 * fields, consults the store and builds the JSON. Ordinary refusals are returned, while malformed
 * fields throw AccountRequestException for the caller to answer. LoginCheckAsync issues a player
 * key; Hardware resolves that key to a user id, and LoginVerify exchanges the id and key for a
 * token. Login, registration and password reset share the address throttle, and their hashing is
 * awaited on PasswordWork.
 */
using System.Globalization;
using System.Net.Mail;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace DevServer.Accounts;

/// <summary>
/// The endpoints of the account web API on decrypted request objects; answers the inner response objects.
/// Password checks are throttled per account and per address and run on <see cref="PasswordWork"/>; an unknown
/// e-mail costs a password check too, so the answer's timing does not tell which addresses have accounts.
/// </summary>
internal sealed class AccountApi
{
    private const int VisitorType = 1;
    private const int AccountType = 2;
    private const int MinPasswordLength = 7;
    /// <summary>
    /// After five wrong tries the store refuses even the right code until a new one is stored.
    /// </summary>
    private const int MaxCodeAttempts = 5;
    private static readonly TimeSpan CodeResendInterval = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan FirstBackOff = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan MaxBackOff = TimeSpan.FromMinutes(15);

    /// <summary>
    /// AccountService maps one POST route per entry and passes the same string to HandleAsync, so a
    /// new path needs a case there too, spelled identically, including the trailing slash of the
    /// login entry.
    /// </summary>
    public static readonly IReadOnlyList<string> Paths = ["api/hardware", "api/login/", "api/login_check", "api/registered", "api/get_code", "api/forgot_passwd", "api/equipment"];

    private readonly AccountStore _store;
    private readonly SecurityCodeOutbox _outbox;
    private readonly PasswordHasher _hasher;
    private readonly PasswordWork _work;
    private readonly DevServerOptions _options;
    /// <summary>
    /// Keyed by the normalized e-mail, whereas _addresses is keyed by the peer's address; a failed
    /// login counts in both.
    /// </summary>
    private readonly LoginThrottle _accounts;
    private readonly LoginThrottle _addresses;
    private readonly string _dummyHash;

    public AccountApi(AccountStore store, SecurityCodeOutbox outbox, PasswordHasher hasher, PasswordWork work, DevServerOptions options)
    {
        (_store, _outbox, _hasher, _work, _options) = (store, outbox, hasher, work, options);
        _accounts = new LoginThrottle(options.Time, options.FreeFailuresPerAccount, FirstBackOff, MaxBackOff);
        _addresses = new LoginThrottle(options.Time, options.FreeFailuresPerAddress, FirstBackOff, MaxBackOff);
        // Made by the same hasher as real password hashes, so verifying against it for an unknown
        // e-mail takes comparable work. The random password behind it is not kept.
        _dummyHash = hasher.Hash(Convert.ToHexString(RandomNumberGenerator.GetBytes(16)));
    }

    private DateTimeOffset Now => _options.Time.GetUtcNow();

    /// <summary>Answers one request from <paramref name="address"/> (the peer's address, the key of its back-off).</summary>
    public Task<JsonObject> HandleAsync(string path, JsonObject request, string address, CancellationToken cancellation) => path switch
    {
        "api/hardware" => Task.FromResult(Hardware(request)),
        "api/login/" => Task.FromResult(LoginVerify(request)),
        "api/login_check" => LoginCheckAsync(request, address, cancellation),
        "api/registered" => RegisterAsync(request, address, cancellation),
        "api/get_code" => Task.FromResult(GetCode(request)),
        "api/forgot_passwd" => ForgotPasswordAsync(request, address, cancellation),
        "api/equipment" => Task.FromResult(Equipment(request)),
        _ => throw new AccountRequestException(AccountRefusal.BadRequest, $"Unknown endpoint {path}."),
    };

    private JsonObject Hardware(JsonObject request)
    {
        var hardware = RequiredString(request, "hardwareInfo");
        // Without this, clients that send an empty id would all be bound to one shared visitor.
        if (hardware.Length == 0) return Refuse(AccountRefusal.HardwareMissing);
        // The string may be an issued player key, a bound hardware id or a visitor's own id, tried
        // in that order. The first match wins, and only when none matches is a new visitor made.
        var user = _store.FindByPlayerKey(hardware) ?? _store.FindByHardware(hardware) ?? ReturningVisitor(hardware);
        if (user == null)
        {
            user = _store.CreateUser(visitor: true, null, null, _options.FinishGuide, Now);
            // The binding lets the next request with the same string find this visitor instead of
            // creating another.
            _store.BindHardware(hardware, user.Id);
        }
        // The key member carries the user id here, not a player key as in the answer to a login
        // check.
        return new JsonObject { ["code"] = 200, ["key"] = user.Id, ["bfinishguide"] = user.FinishGuide };
    }

    /// <summary>
    /// A visitor whose own user id comes as the hardware id (a returning visitor logged in by the channel with the id
    /// the panel's registration gave it) is that visitor, and the id is bound as its hardware so the verification
    /// accepts it. The visitor login accepts the same id alone, so this opens nothing new; accounts are not found so.
    /// </summary>
    private AccountUser? ReturningVisitor(string hardware)
    {
        // An account's id gives null here, and Hardware then creates a fresh visitor for it.
        if (_store.FindUser(hardware) is not { IsVisitor: true } visitor) return null;
        _store.BindHardware(hardware, visitor.Id);
        return visitor;
    }

    private JsonObject LoginVerify(JsonObject request)
    {
        var uid = RequiredString(request, "uid");
        var equipment = RequiredString(request, "equipment");
        var user = _store.FindUser(uid);
        // The equipment must lead to the very user named by uid, as a player key or as bound
        // hardware. An unknown user, an empty string and a mismatch get the same answer.
        var proven = user != null && equipment.Length > 0 && (_store.FindByPlayerKey(equipment)?.Id == uid || _store.FindByHardware(equipment)?.Id == uid);
        if (!proven) return new JsonObject { ["state"] = false, ["token"] = "", ["msg"] = AccountRefusal.VerifyFailed };
        return new JsonObject { ["state"] = true, ["token"] = _store.IssueToken(uid, Now + _options.TokenLifetime), ["msg"] = "" };
    }

    private async Task<JsonObject> LoginCheckAsync(JsonObject request, string address, CancellationToken cancellation)
    {
        if (Type(request) == VisitorType)
        {
            // A visitor has no password: its user id, as answered by registration, is enough to
            // get a player key. The id of an account is refused.
            var visitor = _store.FindUser(RequiredString(request, "channelUid"));
            if (visitor is not { IsVisitor: true }) return Refuse(AccountRefusal.VisitorNotExist);
            return Success(_store.IssuePlayerKey(visitor.Id));
        }
        var email = NormalizedEmail(request);
        var password = RequiredString(request, "passwd");
        // Comes before the lookup and the hash, so a request that is backing off costs no password
        // work.
        if (Throttled(address, email) is { } throttled) return throttled;
        var account = _store.FindByEmail(email);
        var stored = account?.PasswordHash ?? _dummyHash;
        var matches = await _work.RunAsync(() => PasswordHasher.Verify(password, stored), cancellation).ConfigureAwait(false);
        // The result of Verify counts only when the account has a hash of its own; a match against
        // the dummy hash would still be refused.
        if (account?.PasswordHash == null || !matches)
        {
            _accounts.Failed(email);
            _addresses.Failed(address);
            return Refuse(AccountRefusal.AccountOrPasswordError);
        }
        // Only the account's failures are cleared. Those of the address stay, so one good login
        // does not wipe out failures on other accounts.
        _accounts.Succeeded(email);
        return Success(_store.IssuePlayerKey(account.Id));
    }

    private async Task<JsonObject> RegisterAsync(JsonObject request, string address, CancellationToken cancellation)
    {
        // Visitors need neither e-mail nor code; the returned key is the new user id, which the
        // client later sends as channelUid.
        if (Type(request) == VisitorType) return Success(_store.CreateUser(visitor: true, null, null, _options.FinishGuide, Now).Id);
        var email = NormalizedEmail(request);
        var password = RequiredString(request, "passwd");
        if (password.Length < MinPasswordLength) return Refuse(AccountRefusal.PasswordTooShort);
        // No e-mail is passed, so failed logins on an account do not block registration or reset;
        // only the address's back-off does.
        if (Throttled(address, null) is { } throttled) return throttled;
        if (_store.FindByEmail(email) != null) return Refuse(AccountRefusal.AccountExists);
        // Runs after the checks on password length and existing account because a valid code is
        // spent here, and a refusal by those checks should leave it usable.
        if (CodeRefusal(email, RequiredString(request, "code"), address) is { } refusal) return refusal;
        var hash = await _work.RunAsync(() => _hasher.Hash(password), cancellation).ConfigureAwait(false);
        return Success(_store.CreateUser(visitor: false, email, hash, _options.FinishGuide, Now).Id);
    }

    private JsonObject GetCode(JsonObject request)
    {
        var email = NormalizedEmail(request);
        // The upper bound is exclusive, so values run from 0 to 999999 and are padded to six
        // digits: 42 becomes 000042.
        var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        // Storing comes first, so a request made too soon sends nothing and leaves the earlier
        // code in force.
        if (!_store.TryStoreCode(email, code, Now, Now + _options.SecurityCodeLifetime, CodeResendInterval)) return Refuse(AccountRefusal.SecurityCodeTooFrequent);
        _outbox.Send(email, code, Now, _options.SecurityCodeLifetime);
        return new JsonObject { ["code"] = 200, ["msg"] = "" };
    }

    private async Task<JsonObject> ForgotPasswordAsync(JsonObject request, string address, CancellationToken cancellation)
    {
        var email = NormalizedEmail(request);
        var password = RequiredString(request, "passwd");
        if (password.Length < MinPasswordLength) return Refuse(AccountRefusal.PasswordTooShort);
        if (Throttled(address, null) is { } throttled) return throttled;
        var account = _store.FindByEmail(email);
        if (CodeRefusal(email, RequiredString(request, "code"), address) is { } refusal) return refusal;
        // Reported only after the code proved right, so a caller without a valid code for the
        // address does not learn whether it has an account.
        if (account == null) return Refuse(AccountRefusal.AccountNotExist);
        var hash = await _work.RunAsync(() => _hasher.Hash(password), cancellation).ConfigureAwait(false);
        _store.SetPassword(account.Id, hash);
        // Lifts the account's back-off so the new password can be used at once; the address's own
        // back-off is untouched.
        _accounts.Succeeded(email);
        return new JsonObject { ["code"] = 200, ["msg"] = "" };
    }

    /// <summary>The refusal while the address, or the account when given, is backing off.</summary>
    private JsonObject? Throttled(string address, string? email) =>
        _addresses.Blocked(address) > TimeSpan.Zero || email != null && _accounts.Blocked(email) > TimeSpan.Zero ? Refuse(AccountRefusal.TooManyAttempts) : null;

    private JsonObject Equipment(JsonObject request)
    {
        // Only the equipment string is required; absent numbers are recorded as 0.
        _store.RecordDevice(RequiredString(request, "equipment"), OptionalInt(request, "machineID"), OptionalInt(request, "channel"),
            OptionalInt(request, "screenWidth"), OptionalInt(request, "screenHeight"), OptionalInt(request, "network"), Now);
        return new JsonObject { ["code"] = 200, ["msg"] = "" };
    }

    /// <summary>
    /// Null means the code was right and is now spent, so a caller must not check the same code
    /// twice.
    /// </summary>
    private JsonObject? CodeRefusal(string email, string code, string address)
    {
        switch (_store.CheckCode(email, code, Now, MaxCodeAttempts))
        {
            case SecurityCodeCheck.Valid:
                return null;
            case SecurityCodeCheck.Expired:
                return Refuse(AccountRefusal.SecurityCodeExpired);
            // Covers a wrong code, no stored code and used-up attempts. These count against the
            // address, while an expired code does not.
            default:
                _addresses.Failed(address);
                return Refuse(AccountRefusal.SecurityCodeError);
        }
    }

    private static JsonObject Success(string key) => new() { ["code"] = 200, ["key"] = key, ["msg"] = "" };

    private static JsonObject Refuse(string msg) => new() { ["code"] = 400, ["msg"] = msg };

    /// <summary>
    /// An absent type reads as 0 and is therefore refused as unknown.
    /// </summary>
    private static int Type(JsonObject request) => OptionalInt(request, "type") switch
    {
        VisitorType => VisitorType,
        AccountType => AccountType,
        var other => throw new AccountRequestException(AccountRefusal.UnknownType, $"Login type {other} is not 1 or 2."),
    };

    private static string NormalizedEmail(JsonObject request)
    {
        var email = RequiredString(request, "meil").Trim();
        // Comparing the parsed address with the input rejects forms MailAddress accepts but that
        // hold more than the address, such as one with a display name.
        if (email.Length > 254 || !MailAddress.TryCreate(email, out var address) || address.Address != email)
            throw new AccountRequestException(AccountRefusal.EmailInvalid, $"'{email}' is not an e-mail address.");
        // Lower case makes one key for the users table, the codes and the throttle, whatever
        // casing the client sends.
        return email.ToLowerInvariant();
    }

    private static string RequiredString(JsonObject request, string member)
    {
        // A missing member, JSON null, object, array or number falls through to the exception; an
        // empty string is returned, so callers that mind must test for it.
        if (request[member] is JsonValue value && value.TryGetValue<string>(out var text)) return text;
        throw new AccountRequestException(AccountRefusal.BadRequest, $"Member '{member}' is missing or not a string.");
    }

    private static long OptionalInt(JsonObject request, string member)
    {
        // Absent and null both mean 0, but a value of the wrong kind, such as 1.5 or a quoted
        // number, is refused.
        if (request[member] is null) return 0;
        if (request[member] is JsonValue value && value.TryGetValue<long>(out var number)) return number;
        throw new AccountRequestException(AccountRefusal.BadRequest, $"Member '{member}' is not an integer.");
    }
}
