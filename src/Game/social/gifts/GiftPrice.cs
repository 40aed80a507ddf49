using System.Globalization;
using Casino.Social.Records;

namespace Casino.Social.Gifts;

/// <summary>A gift's type and price as the catalogue gives them; a price that is not a whole number of at least 0 makes the gift unavailable.</summary>
public static class GiftPrice
{
    public const string Free = "Free";
    public const string VlCoin = "VL Coin";
    public const string Chips = "Chips";

    /// <summary>The price, or null when the text is not a decimal whole number from 0 up.</summary>
    public static long? Read(string price) =>
        long.TryParse(price, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>"Free" for the price text "0", "VL Coin" for a name with "VL Coin", else "Chips".</summary>
    public static string TypeOf(Gift_List gift) =>
        gift.gift_price == "0" ? Free : gift.gift_name.Contains(VlCoin, StringComparison.Ordinal) ? VlCoin : Chips;
}
