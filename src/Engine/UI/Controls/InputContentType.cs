namespace Engine.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    /// <summary>Letters and digits.</summary>
    Alphanumeric,
    /// <summary>Letters, spaces and apostrophes.</summary>
    Name,
    EmailAddress,
    /// <summary>Any character, shown as asterisks.</summary>
    Password,
    /// <summary>Digits, shown as asterisks.</summary>
    Pin,
}
