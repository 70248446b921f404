namespace GameSpace;

/// <summary>An account service answer that cannot be opened; the message says which layer is wrong.</summary>
public sealed class AccountEnvelopeException : Exception
{
    public AccountEnvelopeException(string message) : base(message)
    {
    }

    public AccountEnvelopeException(string message, Exception inner) : base(message, inner)
    {
    }
}
