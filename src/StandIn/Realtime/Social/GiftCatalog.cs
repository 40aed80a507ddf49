using System.Globalization;
using Newtonsoft.Json.Linq;

namespace StandIn.Realtime.Social;

/// <summary>One gift: its price in chips, or in VL coins when its name says "VL Coin"; "0" is free.</summary>
public sealed record Gift(string Id, string Name, string Description, string Icon, long Price)
{
    public bool IsVlCoin => Name.Contains("VL Coin", StringComparison.Ordinal);

    public JObject Json() => new()
    {
        ["_id"] = Id,
        ["gift_name"] = Name,
        ["gift_description"] = Description,
        ["gift_icon"] = Icon,
        ["gift_price"] = Price.ToString(CultureInfo.InvariantCulture),
    };
}

/// <summary>The gifts the operator sells in slot rooms, in the order "gift_list" sends them.</summary>
public static class GiftCatalog
{
    public static readonly IReadOnlyList<Gift> Gifts =
    [
        new("g-rose", "Rose", "A red rose", "gifts/rose.png", 0),
        new("g-drink", "Cocktail", "A cool drink", "gifts/cocktail.png", 5_000),
        new("g-cake", "Cake", "A slice of cake", "gifts/cake.png", 20_000),
        new("g-clover", "Lucky Clover", "Luck for the next spin", "gifts/clover.png", 50_000),
        new("g-diamond", "Diamond", "A sparkling diamond", "gifts/diamond.png", 200_000),
        new("g-crown", "Crown", "For the table's king", "gifts/crown.png", 1_000_000),
        new("g-vl10", "10 VL Coin", "10 M chips for a friend", "gifts/vlcoin10.png", 10),
        new("g-vl20", "20 VL Coin", "25 M chips for a friend", "gifts/vlcoin20.png", 20),
    ];

    public static Gift? Find(string? id) => Gifts.FirstOrDefault(g => g.Id == id);
}
