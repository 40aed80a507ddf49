using Casino.Lobby.Records;
using Casino.Net.Realtime.Records;
using Casino.WheelOfChance.Records;

namespace Casino.Social.Records;

/// <summary>Payload of "user_joined": the slot room just joined.</summary>
public sealed class UserJoinedRoomData
{
    public string status = "";
    public SlotRoomPlayers result = new();
}

/// <summary>The joined room: its id, the own player, the players already seated and the spin tuning.</summary>
public sealed class SlotRoomPlayers
{
    public string room_id = "";
    public float level_percentage;
    public bool phase2_time_completed;
    public string slot_roller = "";
    public slot_detail slot_details = new();
    public SlotRoomPlayerDetail own_details = new();
    public List<SlotRoomPlayerDetail> other_player_details = new();
    public Current_XP_Detail current_xp = new();
    public List<FreeSpinDetailsDataSocket> freespinDetails = new();
    public string rtp = "";
    public int rtpLowIndex;
    public int rtpMediumIndex;
    public int rtpHighIndex;
}
