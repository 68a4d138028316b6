namespace Engine.UI;

/// <summary>Which characters an input field accepts and how it shows them.</summary>
public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    /// <summary>Shown as asterisks.</summary>
    Password,
    /// <summary>Digits only, shown as asterisks.</summary>
    Pin,
}
