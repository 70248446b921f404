/*
 * Holds the keys a client receives in msg when a request is refused, either returned by AccountApi
 * or carried by an AccountRequestException. AccountService answers an exception with HTTP 400 for
 * BadRequest and BadEnvelope and with 200 for other keys.
 */
namespace DevServer.Accounts;

/// <summary>Localization keys of the account service's refusals, answered as msg.</summary>
public static class AccountRefusal
{
    public const string BadRequest = "Network.BadRequest";
    public const string BadEnvelope = "Network.BadEnvelope";
    public const string ServerBusy = "Network.ServerBusy";
    public const string UnknownType = "Login.UnknownLoginType";
    public const string HardwareMissing = "Login.HardwareMissing";
    public const string VerifyFailed = "Login.VerifyFailed";
    public const string VisitorNotExist = "Login.VisitorNotExist";
    /// <summary>
    /// Shared by unknown e-mail and wrong password, so the answer does not tell them apart.
    /// </summary>
    public const string AccountOrPasswordError = "Login.AccountOrPasswordError";
    public const string AccountExists = "Login.AccountExists";
    public const string AccountNotExist = "Login.AccountNotExist";
    public const string EmailInvalid = "Login.EmailInvalid";
    public const string PasswordTooShort = "Login.LoginPasswordHnit2";
    /// <summary>
    /// Also answered when no code is stored or its attempts are used up.
    /// </summary>
    public const string SecurityCodeError = "Login.SecurityCodeError";
    public const string SecurityCodeExpired = "Login.SecurityCodeExpired";
    public const string SecurityCodeTooFrequent = "Login.SecurityCodeTooFrequent";
    public const string TooManyAttempts = "Login.TooManyAttempts";
}
