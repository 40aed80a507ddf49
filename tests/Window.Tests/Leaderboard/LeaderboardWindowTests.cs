using Casino.Core.State;
using Casino.Social.Leaderboard;
using Platform.Logging;
using StandIn.Friends;
using StandIn.Players;

namespace Window.Tests.Leaderboard;

/// <summary>
/// The chips leaderboard in a real window, played through X input by a signed-in player of the
/// embedded stand-in among five other players: a friend's row with its flag in the friends popup,
/// then the board with the own standing, the info popup over it, and its close.
/// </summary>
public sealed class LeaderboardWindowTests() : AppWindowWalk("window-leaderboard-")
{
    private const string Friends = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/";
    private const string Board = "CommonPopUpsManager/LeaderBoardManager/MainPopUp/";
    private const string Info = "CommonPopUpsManager/LeaderboardInfoPanelScript/MainPopUp/";

    /// <summary>
    /// The suffix goes into the id, the player id and the session id alike, so each seeded player
    /// needs a suffix of its own.
    /// </summary>
    private static Player Other(string suffix, string name, long chips, int level, string country, string social = "", string picture = "Avatar_3") => new()
    {
        Id = "64f0c0ffee0000000000e" + suffix, PlayerId = "VLM-2" + suffix, SessionId = "sess-lb-" + suffix, Name = name,
        AvailableChips = chips, Level = level, Country = country, SocialId = social, ProfilePicture = picture,
    };

    [WindowFact]
    public void A_player_sees_a_friend_s_flag_then_the_board_best_first_with_the_own_standing_and_the_info_popup()
    {
        var names = new[] { "friends-row-flag", "leaderboard", "leaderboard-info" };
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        // Filled while the board is open and read after Play, when the window can no longer be
        // asked.
        var seen = (Rows: 0, First: "", Rank: "");
        Play(async script =>
        {
            await SkipFirstDailyBonus(script);
            // The signed-in player's own id, needed below as one side of the friendship.
            var me = await script.OnMain(() => AppSpecficData.instance!.userLoginData.data._id);
            var players = PlayerStore.Open(StandInFolder, new Log());
            Player[] others =
            [
                Other("001", "Grace", 2_750_000_000, 31, "fr", StandIn.Social.SocialAccount.All[1].Id, "UserPic"),
                Other("002", "Linus", 48_250_000, 14, "fi", picture: "Avatar_6"),
                Other("003", "Marie", 9_400_000, 22, "jp", picture: "Avatar_4"),
                Other("004", "Alan", 320, 2, "us", picture: "Avatar_7"),
                Other("005", "Hedy", 9_900, 6, "de", picture: "Avatar_8"),
            ];
            foreach (var other in others) players.Add(other);
            var store = FriendStore.OpenIn(StandInFolder, new Log());
            // Marie asks and the signed-in player accepts. The request has to exist before it can
            // be answered, and Single throws unless exactly one is waiting.
            store.Request(others[2].Id, me);
            store.Answer(me, others[2].Id, store.Received(me).Single().Id, accept: true);

            await TapPath(script, "LobbyScreen/Footer/FriendsButton");
            await Settle(script, () => Rows(Friends + "FriendScroll/ScrollContent") == 1);
            await Task.Delay(600);
            await Shot(script, shots["friends-row-flag"]);
            await TapPath(script, Friends + "CloseBtn");
            await Settle(script, () => !Open(22));

            await TapPath(script, "LobbyScreen/Footer/LeaderBoardButton");
            // Six rows are the five seeded players and the signed-in one.
            await Settle(script, () => Open(LeaderBoardManager.PopUpIndex) && Rows(Board + "FriendScroll/ScrollContent") == 6);
            // A row can exist before its picture does, so the frame also waits for the sprite in
            // row 0.
            await Settle(script, () => Find(Board + "FriendScroll/ScrollContent/LeaderboardRow0/ProfileImage").GetComponent<Platform.UI.Widgets.Image>()!.Sprite?.Name == "UserPic");
            await Task.Delay(600);
            await Shot(script, shots["leaderboard"]);
            seen.Rows = await script.OnMain(() => Rows(Board + "FriendScroll/ScrollContent"));
            seen.First = await script.OnMain(() => Find(Board + "FriendScroll/ScrollContent/LeaderboardRow0/Player_name").GetComponent<Platform.UI.Widgets.Text>()!.Value);
            seen.Rank = await script.OnMain(() => LeaderBoardManager.instance!.RankOfPLayer.Value);

            await TapPath(script, Board + "OwnStanding/InfoBtn");
            await Settle(script, () => Open(LeaderboardInfoPanelScript.PopUpIndex));
            await Task.Delay(600);
            await Shot(script, shots["leaderboard-info"]);
            await TapPath(script, Info + "OkayBtn");
            await Settle(script, () => !Open(LeaderboardInfoPanelScript.PopUpIndex));
            await TapPath(script, Board + "CloseBtn");
            await Settle(script, () => !Open(LeaderBoardManager.PopUpIndex));
        });
        Assert.Equal((6, "Grace"), (seen.Rows, seen.First));
        // The walk does not set the own chip count, so the rank is only required to be all digits.
        Assert.Matches("^[0-9]+$", seen.Rank);
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
    }

    /// <summary>
    /// Gives 0 while the content is not shown, so a wait can poll it before the popup is open;
    /// children that are no longer alive are left out.
    /// </summary>
    private int Rows(string content) => Shows(content) ? Find(content).Children.Count(c => c.IsAlive) : 0;
}
