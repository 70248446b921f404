using System.Globalization;
using System.Net.Mail;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace DevServer.Accounts;

/// <summary>The endpoints of the account web API on decrypted request objects; answers the inner response objects.</summary>
internal sealed class AccountApi(AccountStore store, SecurityCodeOutbox outbox, PasswordHasher hasher, DevServerOptions options)
{
    private const int VisitorType = 1;
    private const int AccountType = 2;
    private const int MinPasswordLength = 7;
    private const int MaxCodeAttempts = 5;
    private static readonly TimeSpan CodeResendInterval = TimeSpan.FromSeconds(60);

    public static readonly IReadOnlyList<string> Paths = ["api/hardware", "api/login/", "api/login_check", "api/registered", "api/get_code", "api/forgot_passwd", "api/equipment"];

    private DateTimeOffset Now => options.Time.GetUtcNow();

    public JsonObject Handle(string path, JsonObject request) => path switch
    {
        "api/hardware" => Hardware(request),
        "api/login/" => LoginVerify(request),
        "api/login_check" => LoginCheck(request),
        "api/registered" => Register(request),
        "api/get_code" => GetCode(request),
        "api/forgot_passwd" => ForgotPassword(request),
        "api/equipment" => Equipment(request),
        _ => throw new AccountRequestException(AccountRefusal.BadRequest, $"Unknown endpoint {path}."),
    };

    private JsonObject Hardware(JsonObject request)
    {
        var hardware = RequiredString(request, "hardwareInfo");
        if (hardware.Length == 0) return Refuse(AccountRefusal.HardwareMissing);
        var user = store.FindByPlayerKey(hardware) ?? store.FindByHardware(hardware);
        if (user == null)
        {
            user = store.CreateUser(visitor: true, null, null, Now);
            store.BindHardware(hardware, user.Id);
        }
        return new JsonObject { ["code"] = 200, ["key"] = user.Id, ["bfinishguide"] = user.FinishGuide };
    }

    private JsonObject LoginVerify(JsonObject request)
    {
        var uid = RequiredString(request, "uid");
        var equipment = RequiredString(request, "equipment");
        var user = store.FindUser(uid);
        var proven = user != null && equipment.Length > 0 && (store.FindByPlayerKey(equipment)?.Id == uid || store.FindByHardware(equipment)?.Id == uid);
        if (!proven) return new JsonObject { ["state"] = false, ["token"] = "", ["msg"] = AccountRefusal.VerifyFailed };
        return new JsonObject { ["state"] = true, ["token"] = store.IssueToken(uid, Now + options.TokenLifetime), ["msg"] = "" };
    }

    private JsonObject LoginCheck(JsonObject request)
    {
        switch (Type(request))
        {
            case VisitorType:
                var visitor = store.FindUser(RequiredString(request, "channelUid"));
                if (visitor is not { IsVisitor: true }) return Refuse(AccountRefusal.VisitorNotExist);
                return Success(store.IssuePlayerKey(visitor.Id));
            default:
                var account = store.FindByEmail(NormalizedEmail(request));
                var password = RequiredString(request, "passwd");
                if (account?.PasswordHash == null || !PasswordHasher.Verify(password, account.PasswordHash)) return Refuse(AccountRefusal.AccountOrPasswordError);
                return Success(store.IssuePlayerKey(account.Id));
        }
    }

    private JsonObject Register(JsonObject request)
    {
        if (Type(request) == VisitorType) return Success(store.CreateUser(visitor: true, null, null, Now).Id);
        var email = NormalizedEmail(request);
        var password = RequiredString(request, "passwd");
        if (password.Length < MinPasswordLength) return Refuse(AccountRefusal.PasswordTooShort);
        if (store.FindByEmail(email) != null) return Refuse(AccountRefusal.AccountExists);
        if (CodeRefusal(email, RequiredString(request, "code")) is { } refusal) return refusal;
        return Success(store.CreateUser(visitor: false, email, hasher.Hash(password), Now).Id);
    }

    private JsonObject GetCode(JsonObject request)
    {
        var email = NormalizedEmail(request);
        if (store.LastCodeSent(email) is { } sent && Now - sent < CodeResendInterval) return Refuse(AccountRefusal.SecurityCodeTooFrequent);
        var code = RandomNumberGenerator.GetInt32(0, 1_000_000).ToString("D6", CultureInfo.InvariantCulture);
        store.StoreCode(email, code, Now, Now + options.SecurityCodeLifetime);
        outbox.Send(email, code, Now, options.SecurityCodeLifetime);
        return new JsonObject { ["code"] = 200, ["msg"] = "" };
    }

    private JsonObject ForgotPassword(JsonObject request)
    {
        var email = NormalizedEmail(request);
        var password = RequiredString(request, "passwd");
        if (password.Length < MinPasswordLength) return Refuse(AccountRefusal.PasswordTooShort);
        var account = store.FindByEmail(email);
        if (CodeRefusal(email, RequiredString(request, "code")) is { } refusal) return refusal;
        if (account == null) return Refuse(AccountRefusal.AccountNotExist);
        store.SetPassword(account.Id, hasher.Hash(password));
        return new JsonObject { ["code"] = 200, ["msg"] = "" };
    }

    private JsonObject Equipment(JsonObject request)
    {
        store.RecordDevice(RequiredString(request, "equipment"), OptionalInt(request, "machineID"), OptionalInt(request, "channel"),
            OptionalInt(request, "screenWidth"), OptionalInt(request, "screenHeight"), OptionalInt(request, "network"), Now);
        return new JsonObject { ["code"] = 200, ["msg"] = "" };
    }

    private JsonObject? CodeRefusal(string email, string code) => store.CheckCode(email, code, Now, MaxCodeAttempts) switch
    {
        SecurityCodeCheck.Valid => null,
        SecurityCodeCheck.Expired => Refuse(AccountRefusal.SecurityCodeExpired),
        _ => Refuse(AccountRefusal.SecurityCodeError),
    };

    private static JsonObject Success(string key) => new() { ["code"] = 200, ["key"] = key, ["msg"] = "" };

    private static JsonObject Refuse(string msg) => new() { ["code"] = 400, ["msg"] = msg };

    private static int Type(JsonObject request) => OptionalInt(request, "type") switch
    {
        VisitorType => VisitorType,
        AccountType => AccountType,
        var other => throw new AccountRequestException(AccountRefusal.UnknownType, $"Login type {other} is not 1 or 2."),
    };

    private static string NormalizedEmail(JsonObject request)
    {
        var email = RequiredString(request, "meil").Trim();
        if (email.Length > 254 || !MailAddress.TryCreate(email, out var address) || address.Address != email)
            throw new AccountRequestException(AccountRefusal.EmailInvalid, $"'{email}' is not an e-mail address.");
        return email.ToLowerInvariant();
    }

    private static string RequiredString(JsonObject request, string member)
    {
        if (request[member] is JsonValue value && value.TryGetValue<string>(out var text)) return text;
        throw new AccountRequestException(AccountRefusal.BadRequest, $"Member '{member}' is missing or not a string.");
    }

    private static long OptionalInt(JsonObject request, string member)
    {
        if (request[member] is null) return 0;
        if (request[member] is JsonValue value && value.TryGetValue<long>(out var number)) return number;
        throw new AccountRequestException(AccountRefusal.BadRequest, $"Member '{member}' is not an integer.");
    }
}
