namespace DevServer.Accounts;

/// <summary>A request that cannot be served; <see cref="Msg"/> is the localization key answered.</summary>
internal sealed class AccountRequestException(string msg, string detail) : Exception(detail)
{
    public string Msg { get; } = msg;
}
