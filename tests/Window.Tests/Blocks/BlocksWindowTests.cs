using Casino.Core.State;
using Platform.Logging;
using StandIn.Blocks;
using StandIn.Players;
using StandIn.Realtime.Game;

namespace Window.Tests.Blocks;

/// <summary>
/// The blocked players (popup 55) and another player's profile (popup 38) in a real window, played
/// through X input by a signed-in player of the embedded stand-in who has blocked two players: the
/// list, a row's profile and its statistics, the unblock, and the list without that player.
/// </summary>
public sealed class BlocksWindowTests() : AppWindowWalk("window-blocks-")
{
    private const string Friends = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/";
    private const string Blocked = "CommonPopUpsManager/BlockedPanelManagement/MainPopUp/";
    private const string Profile = "CommonPopUpsManager/OtherPlayerProfileViewer/MainPopUp/";

    private static readonly Player Grace = new()
        { Id = "64f0c0ffee0000000000f101", PlayerId = "VLM-1101", SessionId = "sess-grace", Name = "Grace", AvailableChips = 2_750_000, Level = 27, ProfilePicture = "Avatar_6", City = "Valletta" };

    /// <summary>
    /// Takes the rest from Grace, City included; the three ids must stay distinct, or the stores
    /// could not tell the two players apart.
    /// </summary>
    private static readonly Player Linus = Grace with { Id = "64f0c0ffee0000000000f102", PlayerId = "VLM-1102", SessionId = "sess-linus", Name = "Linus", AvailableChips = 48_250, Level = 4, ProfilePicture = "Avatar_2" };

    [WindowFact]
    public void A_player_looks_at_a_blocked_players_profile_and_unblocks_them()
    {
        var names = new[] { "blocks-list", "blocks-profile", "blocks-statistics", "blocks-after-unblock" };
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        // The starting values differ from the expected (2, "Grace", 1), so a step that records
        // nothing fails the comparison.
        var seen = (Rows: 0, Name: "", After: 0);
        Play(async script =>
        {
            await SkipFirstDailyBonus(script);
            // The blocks are stored under the signed-in player's id, which can only be read after
            // sign-in, so the seeding waits for the lobby.
            var me = await script.OnMain(() => AppSpecficData.instance!.userLoginData.data._id);
            var players = PlayerStore.Open(StandInFolder, new Log());
            players.Add(Grace);
            players.Add(Linus);
            var blocks = BlockStore.OpenIn(StandInFolder, new Log());
            blocks.Add(me, Grace.Id);
            blocks.Add(me, Linus.Id);
            var stats = SpinStatStore.Open(StandInFolder, new Log());
            stats.Count(Grace.Id, new SyncRequest("loss", 0, 5_000, false));
            stats.Count(Grace.Id, new SyncRequest("win", 1_234_567, 0, false));
            stats.Count(Grace.Id, new SyncRequest("loss", 0, 5_000, false));

            await TapPath(script, "LobbyScreen/Footer/FriendsButton");
            await Settle(script, () => Shows(Friends + "BlockedBtn"));
            await TapPath(script, Friends + "BlockedBtn");
            await Settle(script, () => Rows() == 2);
            seen.Rows = await script.OnMain(Rows);
            await Shot(script, shots["blocks-list"]);

            // Takes the path of the first live row; the name check at the end needs that row to be
            // Grace, the first one blocked.
            var first = await script.OnMain(() => Find(Blocked + "FriendScroll/ScrollContent").Children.First(c => c.IsAlive).Path);
            await TapPath(script, first);
            await Settle(script, () => Shows(Profile + "Profile/UnBlock_Btn"));
            seen.Name = await script.OnMain(() => Find(Profile + "PictureCard/PlayerName").GetComponent<Platform.UI.Widgets.Text>()!.Value);
            await Shot(script, shots["blocks-profile"]);
            await TapPath(script, Profile + "StatisticsTabBtn");
            await Settle(script, () => Shows(Profile + "Statistics"));
            await Shot(script, shots["blocks-statistics"]);
            await TapPath(script, Profile + "ProfileTabBtn");
            await Settle(script, () => Shows(Profile + "Profile/UnBlock_Btn"));

            await TapPath(script, Profile + "Profile/UnBlock_Btn");
            // Rows gives 0 while the list is hidden, so a count of 1 means the list is back on
            // screen with one of its two rows gone.
            await Settle(script, () => !Shows(Profile + "Profile") && Rows() == 1);
            seen.After = await script.OnMain(Rows);
            await Shot(script, shots["blocks-after-unblock"]);
        });
        Assert.Equal((2, "Grace", 1), seen);
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
    }

    /// <summary>
    /// Asks Shows first because Find throws when the path is missing: a hidden or absent list
    /// counts as 0, and only live children count as rows.
    /// </summary>
    private int Rows() => Shows(Blocked + "FriendScroll") ? Find(Blocked + "FriendScroll/ScrollContent").Children.Count(c => c.IsAlive) : 0;
}
