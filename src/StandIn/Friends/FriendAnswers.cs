using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Realtime.Game;

namespace StandIn.Friends;

/// <summary>The friends' answers in the shapes the game decodes; a player's session id is never among them.</summary>
internal static class FriendAnswers
{
    public static JObject FriendList(Player own, IEnumerable<(Player Friend, bool Online)> friends) => Data(new JObject
    {
        ["own_details"] = Summary(own),
        ["friend_details"] = new JArray(friends.Select(f => new JObject { ["request_id"] = "", ["details"] = Details(f.Friend, f.Online) })),
    });

    public static JObject RequestList(Player own, IEnumerable<(string RequestId, Player Sender)> requests) => Data(new JObject
    {
        ["own_details"] = Summary(own),
        ["friend_details"] = new JArray(requests.Select(r => new JObject { ["_id"] = r.RequestId, ["sent_by_user_id"] = Summary(r.Sender) })),
    });

    public static JObject Received(Player sender) => Data(new JObject { ["sent_by_user_id"] = Summary(sender) });

    public static JObject Modified(string flag)
    {
        var message = flag == "accept" ? "Request accepted" : "Request rejected";
        return new JObject { ["message"] = message, ["data"] = new JObject { ["status"] = "200", ["message"] = message } };
    }

    /// <summary>"online_friend_list": one entry per friend online now.</summary>
    public static JObject OnlineList(IEnumerable<Player> friends) =>
        Data(new JObject { ["friend_details"] = new JArray(friends.Select(f => new JObject { ["details"] = Details(f, true) })) });

    /// <summary>"add_member_request": who asks, the room, its slot and the roller the sender plays at.</summary>
    public static JObject GameRequest(Player sender, string roomId, JObject slot, string roller) => Data(new JObject
    {
        ["room_id"] = roomId,
        ["friend_details"] = Summary(sender),
        ["slot_details"] = slot,
        ["current_slot"] = new JObject { ["_id"] = slot["_id"], ["name"] = slot["name"], ["slot_roller"] = roller, ["image_url"] = slot["image_url"] },
    });

    /// <summary>An answer that carries only its message, at the top and in <c>data</c>.</summary>
    public static JObject Message(string message) => new() { ["message"] = message, ["data"] = new JObject { ["status"] = "200", ["message"] = message } };

    /// <summary>A friend as the friend list shows it: the seated player's record with its online state.</summary>
    private static JObject Details(Player friend, bool online)
    {
        var details = PlayerJson.RoomDetail(friend);
        details["socket_online_status"] = online;
        details["country_id"] = Country(friend);
        return details;
    }

    /// <summary>A player in short: the friend requests' sender, the own details, a blocked player's row.</summary>
    internal static JObject Summary(Player player)
    {
        var room = PlayerJson.RoomDetail(player);
        return new JObject
        {
            ["_id"] = player.Id,
            ["name"] = player.Name,
            ["user_unique_id"] = player.PlayerId,
            ["profile_picture_type"] = "",
            ["profile_picture"] = player.ProfilePicture,
            ["available_chips"] = player.AvailableChips,
            ["signup_type"] = room["signup_type"],
            ["facebook_id"] = room["facebook_id"],
            ["level"] = room["level_id"]!["level_name"],
            ["level_id"] = room["level_id"],
            ["country_id"] = Country(player),
        };
    }

    /// <summary>The country as the player chose it; a two-letter choice is also its flag's code.</summary>
    private static JObject Country(Player player) => new()
    {
        ["iso"] = player.Country.Length == 2 ? player.Country.ToUpperInvariant() : "",
        ["name"] = player.Country,
    };

    private static JObject Data(JObject result) => new() { ["data"] = new JObject { ["status"] = "200", ["result"] = result } };
}
