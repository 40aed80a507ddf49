using Casino.Slot.Hud;

namespace Casino.Social.Room;

/// <summary>
/// The social events on the seats: own likes and gifts confirmed, other players' likes and gifts
/// with their flights, emoji, chat bubbles and invitation answers. Flights and chat bubbles play
/// only in the visible layout; stored values, badges and emoji change in both.
/// </summary>
public sealed partial class SlotRoomPlayerManager
{
    private static bool IsSlotNormal => GameOperationUIManager_Script.instance?.isSlotNormal ?? true;

    private List<IndividualRoomPlayerScript> Visible => IsSlotNormal ? SlotRoomPlayersNormal : SlotRoomPlayersExpanded;

    private IEnumerable<(List<IndividualRoomPlayerScript> Seats, bool Visible)> LayoutsShown =>
        [(SlotRoomPlayersNormal, IsSlotNormal), (SlotRoomPlayersExpanded, !IsSlotNormal)];

    /// <summary>The own like arrived: the liked seat's flight and like count.</summary>
    public void OtherPlayerLikeDataUpdate(string id, string total_likes)
    {
        foreach (var (seats, visible) in LayoutsShown)
            foreach (var seat in Occupied(seats))
            {
                if (visible) seat.GenerateLikeItemForSentAnimation(id);
                seat.OtherPlayerLikeDataUpdat(id, total_likes);
            }
    }

    /// <summary>The own gift arrived: the receiver's flight, and for a coin gift its text and chips.</summary>
    public void OtherPlayerGiftDataShow(string id, string gift_name, string giftImg_URL, long available_Chips)
    {
        foreach (var (seats, visible) in LayoutsShown)
            foreach (var seat in Occupied(seats))
            {
                if (visible) seat.GenerateGiftedItemForSentAnimation(id, giftImg_URL);
                seat.OtherPlayerGiftDataShow(id, gift_name, giftImg_URL, available_Chips);
            }
    }

    /// <summary>Another player's like for one player: one flight between their seats.</summary>
    public void OtherPlayerLikeReceiveNotify(string sender_id, string receiver_id)
    {
        if (FirstOccupied(Visible) is { } host) host.GenerateLikeItemForRecievedAnimation(sender_id, receiver_id, SeatOf(sender_id), SeatOf(receiver_id));
        foreach (var seat in OccupiedSeats) seat.OtherPlayerLikeReceiveSuccess(sender_id);
    }

    /// <summary>Another player's like for everyone: a flight for every seat of the visible layout.</summary>
    public void OtherPlayerLikeReceiveNotify(string sender_id, List<string> reveiver_ids) =>
        ToEveryone(sender_id, reveiver_ids, (host, start, end, receiver) => host.GenerateLikeItemForRecievedAnimation(sender_id, receiver, start, end),
            seat => seat.OtherPlayerLikeReceiveSuccess(sender_id));

    /// <summary>Another player's gift for one player: one flight between their seats; the sender's seat says so for coins.</summary>
    public void GiftReceiveByOtherPlayerNotify(string sender_id, string reveiver_id, string gift_name, string giftImg_URL)
    {
        if (FirstOccupied(Visible) is { } host)
            host.GenerateGiftedItemForRecievedAnimation(sender_id, reveiver_id, giftImg_URL, SeatOf(sender_id), SeatOf(reveiver_id));
        foreach (var seat in OccupiedSeats) seat.GiftReceivedByOtherPlayer(sender_id, gift_name, giftImg_URL, seat);
    }

    /// <summary>Another player's gift for everyone.</summary>
    public void GiftReceiveByOtherPlayerNotify(string sender_id, List<string> reveiver_ids, string gift_name, string giftImg_URL) =>
        ToEveryone(sender_id, reveiver_ids,
            (host, start, end, receiver) => host.GenerateGiftedItemForRecievedAnimation(sender_id, receiver, giftImg_URL, start, end),
            seat => seat.GiftReceivedByOtherPlayer(sender_id, gift_name, giftImg_URL, seat));

    /// <summary>An emoji of another player plays on its seat in both layouts.</summary>
    public void EmojiReceivedByOtherPlayer(string id, int emoji_id)
    {
        foreach (var seat in OccupiedSeats.ToList()) seat.EmojiSentByOtherPlayerShow(id, emoji_id);
    }

    /// <summary>A chat line of another player while the chat is closed: its seat's bubble and badge.</summary>
    public void OtherPlayerChatDataUpdate(string id, string chat_text)
    {
        foreach (var seat in OccupiedSeats) seat.OtherPlayerChatStatusUpdate(id, chat_text, IsSlotNormal);
    }

    /// <summary>The server's answer to a friend invitation, on the invited player's seat.</summary>
    public void InviteSentToOtherPlayerNotify(string id, string message)
    {
        foreach (var seat in OccupiedSeats) seat.InviteSentOthersStatusUpdate(id, message);
    }

    /// <summary>The visible layout's seat of the player, or null (no seat: the own player, or one who found none).</summary>
    private IndividualRoomPlayerScript? SeatOf(string id) => Visible.FirstOrDefault(s => s.Holds(id));

    private void ToEveryone(string senderId, List<string> receiverIds,
        Action<IndividualRoomPlayerScript, IndividualRoomPlayerScript?, IndividualRoomPlayerScript?, string> fly, Action<IndividualRoomPlayerScript> tell)
    {
        var start = SeatOf(senderId);
        var own = Casino.Core.State.AppSpecficData.instance?.userLoginData.data._id ?? "";
        foreach (var (seats, visible) in LayoutsShown)
            foreach (var seat in Occupied(seats))
            {
                var receives = receiverIds.Contains(seat.PlayerId!);
                if (visible) fly(seat, start, receives ? seat : null, receives ? seat.PlayerId! : own);
                tell(seat);
            }
    }

    private static IEnumerable<IndividualRoomPlayerScript> Occupied(List<IndividualRoomPlayerScript> seats) => seats.Where(s => s.isPlayerPlaceOccupied).ToList();

    private static IndividualRoomPlayerScript? FirstOccupied(List<IndividualRoomPlayerScript> seats) => seats.FirstOrDefault(s => s.isPlayerPlaceOccupied);
}
