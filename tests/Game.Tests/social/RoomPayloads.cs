/*
 * Builds the JSON texts that tests deliver as server events, so that each test spells out only the
 * values it cares about. Player makes the object for one person, which Joined and Status embed,
 * and the event builders pass their content through Result for the common envelope.
 */
using Newtonsoft.Json.Linq;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Social;

/// <summary>The server payloads ("data" members) of the room's social events, built from a few values.</summary>
internal static class RoomPayloads
{
    /// <summary>
    /// The spins won are fixed at 9, a number the spin test relies on to tell the seated value from
    /// a later one.
    /// </summary>
    public static JObject Player(string id, string name, long chips = 1_500_000, string level = "7", string picture = "Avatar_2") => new()
    {
        ["_id"] = id, ["name"] = name, ["available_chips"] = chips, ["profile_picture"] = picture, ["total_spins_won"] = 9,
        ["level_id"] = new JObject { ["level_name"] = level },
    };

    public static string Joined(params JObject[] others) => Result(new JObject
    {
        ["room_id"] = RoomId,
        ["slot_details"] = new JObject { ["_id"] = "slot-1" },
        ["own_details"] = new JObject { ["_id"] = UserId, ["name"] = "Me", ["available_chips"] = RoomChips },
        ["other_player_details"] = new JArray(others),
    });

    /// <summary>
    /// The room defaults to the one Joined announces; passing another id makes an event that
    /// belongs to a different room.
    /// </summary>
    public static string Status(JObject player, string room = RoomId) => Result(new JObject { ["room_id"] = room, ["user_details"] = player });

    public static string Chat(string sender, string name, string text, bool exists = true) => Result(new JObject
    {
        ["user_exist"] = exists,
        ["message_status"] = new JObject { ["sent_by_user_id"] = sender, ["name"] = name, ["text"] = text },
    });

    public static string Emoji(string sender, string name, int emoji, bool exists = true) => Result(new JObject
    {
        ["user_exist"] = exists,
        ["emoji_status"] = new JObject { ["sent_by_user_id"] = sender, ["name"] = name, ["emoji"] = emoji },
    });

    /// <summary>
    /// The price travels as the given text without a check, so a test can send one that is no
    /// number, such as "12abc".
    /// </summary>
    public static string Gifts(params (string Id, string Name, string Price)[] gifts) => Result(new JObject
    {
        ["gift_list"] = new JArray(gifts.Select(g => new JObject
            { ["_id"] = g.Id, ["gift_name"] = g.Name, ["gift_description"] = "", ["gift_icon"] = "gifts/cake.png", ["gift_price"] = g.Price })),
    });

    public static string Result(JObject result) => new JObject { ["status"] = "200", ["result"] = result }.ToString();
}
