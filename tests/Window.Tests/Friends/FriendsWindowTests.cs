/*
 * Sets up a small social circle directly in the player and friend stores, then works through it in
 * the popups by tapping objects found by path. The stores are filled after sign-in, because the
 * requests need the player's own id, and before the friends popup is first opened. From there the
 * row counts track the state: two friends and two requests, then three friends and one request
 * after the accept. The last part sends a request to the one seeded player who has no tie yet and
 * reads the answer text.
 */
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Logging;
using Platform.UI;
using StandIn.Friends;
using StandIn.Players;

namespace Window.Tests.Friends;

/// <summary>
/// The friends popup in a real window, played through X input by a signed-in player of the
/// embedded stand-in with two friends and two requests: the list, the requests with an accept,
/// the list again with the new friend, and a request by Player-ID with its answer.
/// </summary>
public sealed class FriendsWindowTests() : AppWindowWalk("window-friends-")
{
    /// <summary>
    /// These prefixes end in a slash so that a child's name can be appended directly to form a full
    /// object path.
    /// </summary>
    private const string Friends = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/";
    private const string Requests = "CommonPopUpsManager/RequestPanelManagement/MainPopUp/";
    private const string Connect = "CommonPopUpsManager/ConnectPanelManagement/MainPopUp/";
    private const string Message = "CommonPopUpsManager/GenericContentPanelScript/MainPopUp/";

    private static Player Other(string id, string playerId, string name, long chips, int level, string country) =>
        new() { Id = id, PlayerId = playerId, SessionId = "sess-" + playerId, Name = name, AvailableChips = chips, Level = level, Country = country };

    [WindowFact]
    public void A_player_sees_friends_accepts_a_request_and_asks_a_player_by_ID()
    {
        var names = new[] { "friends-list", "friends-requests", "friends-accepted", "friends-connect", "friends-connect-answer" };
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        // Gathers what the script saw, to be compared in one assertion at the end; the starting
        // values match none of the expected ones.
        var seen = (Friends: 0, AfterAccept: 0, Answer: "");
        Play(async script =>
        {
            // The first visit's bonus popup would otherwise cover the footer button tapped later.
            await SkipFirstDailyBonus(script);

            var me = await script.OnMain(() => AppSpecficData.instance!.userLoginData.data._id);
            var players = PlayerStore.Open(StandInFolder, new Log());
            var store = FriendStore.OpenIn(StandInFolder, new Log());
            // The order matters below: the first two become friends, the next two leave open
            // requests, and the last stays unconnected. Chips range from 320 to 2,750,000,000, the
            // latter beyond what an int can hold.
            Player[] others =
            [
                Other("64f0c0ffee0000000000f001", "VLM-1001", "Grace", 1_500_000, 12, "mt"),
                Other("64f0c0ffee0000000000f002", "VLM-1002", "Linus", 48_250, 4, "fi"),
                Other("64f0c0ffee0000000000f003", "VLM-1003", "Marie", 2_750_000_000, 31, "fr"),
                Other("64f0c0ffee0000000000f004", "VLM-1004", "Alan", 320, 2, "gb"),
                Other("64f0c0ffee0000000000f005", "VLM-1005", "Hedy", 9_900, 6, "at"),
            ];
            // All five are registered before any request names them.
            foreach (var other in others) players.Add(other);
            foreach (var friend in others[..2])
            {
                store.Request(friend.Id, me);
                // Single holds because each request is answered before the next is made, so just
                // one is waiting at this moment. Sending both first would make it throw.
                store.Answer(me, friend.Id, store.Received(me).Single().Id, accept: true);
            }
            // These two stay unanswered and are the rows expected in the requests popup.
            store.Request(others[2].Id, me);
            store.Request(others[3].Id, me);

            await TapPath(script, "LobbyScreen/Footer/FriendsButton");
            // The count doubles as the signal that the list has loaded, since it stays at zero
            // until the popup's scroll area is shown.
            await Settle(script, () => Rows(Friends) == 2);
            seen.Friends = await script.OnMain(() => Rows(Friends));
            await Shot(script, shots["friends-list"]);

            await TapPath(script, Friends + "RequestsBtn");
            await Settle(script, () => Rows(Requests) == 2);
            await Shot(script, shots["friends-requests"]);
            // Rows are created at run time, so the path of the first living one is looked up and
            // its accept button is addressed from there.
            var first = await script.OnMain(() => Find(Requests + "FriendScroll/ScrollContent").Children.First(c => c.IsAlive).Path);
            await TapPath(script, first + "/AcceptBtn");
            // The accepted row has to leave the list before the popup is closed, which shows that
            // the answer was processed.
            await Settle(script, () => Rows(Requests) == 1);
            await TapPath(script, Requests + "CloseBtn");
            // Two seeded friends plus the accepted one make three; the requests popup must also be
            // gone, or it would cover the list in the picture and the next button.
            await Settle(script, () => Rows(Friends) == 3 && !Shows(Requests));
            seen.AfterAccept = await script.OnMain(() => Rows(Friends));
            await Shot(script, shots["friends-accepted"]);

            await TapPath(script, Friends + "ConnectBtn");
            await Settle(script, () => Shows(Connect + "PlayerID_Input"));
            // Tapping the field focuses it so that the typed ID goes there.
            await TapPath(script, Connect + "PlayerID_Input");
            // The ID belongs to Hedy, the only seeded player with neither a friendship nor a
            // request.
            script.Window.Type("VLM-1005");
            await Task.Delay(500);
            await Shot(script, shots["friends-connect"]);
            await TapPath(script, Connect + "SubmitBtn");
            // The answer arrives in the general message popup, so its text is read only once that
            // is visible.
            await Settle(script, () => Shows(Message + "Content_Text"));
            seen.Answer = await script.OnMain(() => Find(Message + "Content_Text").GetComponent<Platform.UI.Widgets.Text>()!.Value);
            await Shot(script, shots["friends-connect-answer"]);
        });
        Assert.Equal((2, 3, "Invitation Successfully Sent"), seen);
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
    }

    /// <summary>
    /// Gives zero while the scroll area is hidden, which also keeps Find from being asked for a
    /// popup that is not showing. Children already destroyed are not counted, so an accepted
    /// request drops out.
    /// </summary>
    private int Rows(string popUp) =>
        Shows(popUp + "FriendScroll") ? Find(popUp + "FriendScroll/ScrollContent").Children.Count(c => c.IsAlive) : 0;
}
