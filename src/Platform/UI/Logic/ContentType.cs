namespace Platform.UI.Logic;

/// <summary>What an input field accepts.</summary>
public enum ContentType
{
    /// <summary>Any printable character on one line.</summary>
    Standard,
    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,
    /// <summary>Digits with one decimal point, a minus sign only in front.</summary>
    DecimalNumber,
    /// <summary>Letters a to z (either case) and digits.</summary>
    Alphanumeric,
    /// <summary>Words of letters split by single spaces and at most one apostrophe; each word starts upper case, the rest lower case.</summary>
    Name,
    /// <summary>Letters, digits, one @, single dots and the other characters allowed before the @ of an address.</summary>
    EmailAddress,
    /// <summary>Like standard, shown as asterisks; never copied or cut.</summary>
    Password,
}
