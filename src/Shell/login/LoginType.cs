namespace GameSpace;

/// <summary>The kind of an account panel login, sent as the requests' "type".</summary>
public enum LoginType
{
    Visitor = 1,
    Account = 2,
}
