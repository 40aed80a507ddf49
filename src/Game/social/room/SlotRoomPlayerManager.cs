using Casino.Net.Realtime;
using Casino.Social.Records;
using Platform.Objects;

namespace Casino.Social.Room;

/// <summary>
/// The other players' seats of the slot room in both layouts. The two lists get the same joins
/// and leaves in the same order and each takes its first vacant seat, so seat k of one layout
/// holds the same player as seat k of the other. A player for whom no seat is left is not shown.
/// It hears the four seat notifications of <see cref="SocketEventsHandler"/> while enabled.
/// </summary>
public sealed partial class SlotRoomPlayerManager : Behaviour
{
    public static SlotRoomPlayerManager? instance;

    public List<IndividualRoomPlayerScript> SlotRoomPlayersNormal = new();
    public List<IndividualRoomPlayerScript> SlotRoomPlayersExpanded = new();

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        SocketEventsHandler.mPlayersUpdated += PlayerStatusUpdated;
        SocketEventsHandler.mUserJoinedSlot += UsersJoinedSlot;
        SocketEventsHandler.mPlayersGameDataUpdated += OtherPlayerUpdate;
        SocketEventsHandler.mPlayersOwnGameDataUpdate += OtherPlayerGameDataUpdate;
    }

    protected override void OnDisable()
    {
        SocketEventsHandler.mPlayersUpdated -= PlayerStatusUpdated;
        SocketEventsHandler.mUserJoinedSlot -= UsersJoinedSlot;
        SocketEventsHandler.mPlayersGameDataUpdated -= OtherPlayerUpdate;
        SocketEventsHandler.mPlayersOwnGameDataUpdate -= OtherPlayerGameDataUpdate;
    }

    /// <summary>Both layouts, the normal list first.</summary>
    public IEnumerable<List<IndividualRoomPlayerScript>> Layouts => [SlotRoomPlayersNormal, SlotRoomPlayersExpanded];

    /// <summary>Every occupied seat of both layouts, normal first.</summary>
    public IEnumerable<IndividualRoomPlayerScript> OccupiedSeats => Layouts.SelectMany(l => l).Where(s => s.isPlayerPlaceOccupied);

    /// <summary>"user_joined": every other player of the room, in order, takes the first vacant seat of each layout.</summary>
    public void UsersJoinedSlot()
    {
        var players = SocketSpecificData.instance?.mUserJoinedRoomData.result.other_player_details ?? [];
        foreach (var seats in Layouts)
            foreach (var player in players)
                FirstVacant(seats)?.PlayerStatusUpdated(player, true);
    }

    /// <summary>One player joined (seated unless already seated) or left (its seat frees itself).</summary>
    public void PlayerStatusUpdated(SlotRoomPlayerDetail player, bool isJoined)
    {
        if (isJoined)
        {
            if (SlotRoomPlayersNormal.Any(s => s.Holds(player._id))) return;
            foreach (var seats in Layouts) FirstVacant(seats)?.PlayerStatusUpdated(player, true);
            return;
        }
        foreach (var seat in OccupiedSeats.ToList()) seat.PlayerStatusUpdated(player, false);
    }

    /// <summary>"player_game_synced": the seat of the player who spun shows its new chips and level.</summary>
    public void OtherPlayerUpdate(SlotRoomOtherPlayerGameDataDetail player, bool isJoined)
    {
        if (!isJoined) return;
        foreach (var seat in OccupiedSeats) seat.OtherPlayerGameDataUpdated(player, true);
    }

    /// <summary>"game_synced": every seated player listed shows its chips.</summary>
    public void OtherPlayerGameDataUpdate(List<SlotRoomPlayerGameDataDetail> players, bool isJoined)
    {
        if (!isJoined) return;
        foreach (var entry in players)
            foreach (var seat in OccupiedSeats) seat.PlayerGameDataUpdated(entry, true);
    }

    /// <summary>How many seats of the normal layout are occupied.</summary>
    public int OccupiedCount => SlotRoomPlayersNormal.Count(s => s.isPlayerPlaceOccupied);

    private static IndividualRoomPlayerScript? FirstVacant(List<IndividualRoomPlayerScript> seats) => seats.FirstOrDefault(s => !s.isPlayerPlaceOccupied);
}
