namespace DevServer.Accounts;

/// <summary>A player: a visitor or an account with an e-mail address and a password hash.</summary>
internal sealed record AccountUser(string Id, bool IsVisitor, string? Email, string? PasswordHash, bool FinishGuide);
