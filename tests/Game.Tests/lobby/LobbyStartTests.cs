/*
 * Enters the lobby on a game host without a server and plays the server's part by handing JSON
 * replies straight to the response handler. EnterLobby seeds the preferences and the static
 * singletons, fades into the lobby and returns once the transition image is hidden. Reply builds a
 * dashboard reply and Receive delivers it; the tests then step the host, so that the work spread
 * over later frames runs before tiles, panels, popups and log lines are read. Tests that deliver
 * their own reply enter with a CountryList request pending, which keeps the lobby from asking by
 * itself. The singletons are reached through static instances, so a host must be started before
 * any of them is touched.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Lobby.Records;
using Casino.Net.Rest;
using Platform.Device;
using Platform.Storage;
using Newtonsoft.Json.Linq;

namespace Casino.Tests.Lobby;

/// <summary>
/// The lobby's start sequence without a server: when the lobby asks for its data, how each lobby
/// reply is taken, what the header shows, and the compensation for unplayed free spins when no
/// answer comes.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LobbyStartTests
{
    private const string Grid = "LobbyScreen/SlotThemesScroll/Content";

    /// <summary>
    /// Login state and first install are written twice, to the stored preferences and to the live
    /// singleton fields, so both agree when the lobby starts. All of it has to be in place after
    /// Start and before the fade, because the lobby reads it on entry. The caller owns the returned
    /// host and disposes it.
    /// </summary>
    private static GameHost EnterLobby(string userId = "u1", int remainingFreeSpins = 0, int bet = 200_000,
        ApiCalling.CurrentAPIResponseEnum pending = ApiCalling.CurrentAPIResponseEnum.None, bool loggedIn = true)
    {
        var game = new GameHost().Start();
        var host = game.Host;
        var prefs = host.Engine.GetService<Preferences>();
        prefs.SetInt(PlayerPrefsNameclass.RemainingFreeSpin, remainingFreeSpins);
        prefs.SetInt(PlayerPrefsNameclass.LastBetDuringFreeSpin, bet);
        prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        prefs.SetInt(PlayerPrefsNameclass.UserLoggedIn, loggedIn ? 1 : 0);
        PlayerPrefsInitializingSc.instance!.FirstTimeInstallValue = true;
        PlayerPrefsInitializingSc.instance.isUserLoggedIn = loggedIn;
        AppSpecficData.instance!.userLoginData.data._id = userId;
        ApiCalling.instance!.mCurrentAPIResponseEnum = pending;
        var scenes = LoadScene.instance!;
        // The fade is a coroutine and advances only while the host steps. The wait needs both
        // conditions: the lobby scene can be active while the transition image still covers it.
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        host.StepUntil("the lobby, uncovered", () => host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby
            && !scenes.TransitionImage.GameObject.ActiveSelf, 300);
        return game;
    }

    /// <summary>
    /// With its defaults this is a reply the lobby accepts, and each argument changes one thing
    /// about it. A null device takes this device's own id, so a host must already be started; null
    /// tickets give an empty list. Themes are the first so many of the four names, so the default
    /// of 3 leaves out THE GRIND. Ids are the index as 24 hex digits, for example 1 becomes
    /// twenty-three zeros and a 1.
    /// </summary>
    private static string Reply(string userBlock = "false", string status = "active", string? device = null, long chips = 1_234_567,
        string[]? tickets = null, int themes = 3) => new JObject
    {
        ["api_Name"] = "dashboard",
        ["responseMessage"] = "200",
        ["data"] = new JObject
        {
            ["user_details"] = new JObject
            {
                ["_id"] = "u1", ["available_chips"] = chips, ["level_id"] = "12", ["user_status"] = status, ["user_block"] = userBlock,
                ["device_key"] = device ?? AppSpecficData.instance!.Engine.GetService<DeviceServices>().DeviceId,
            },
            ["slot_details"] = new JArray(new[] { "SPACE", "HARVEST", "CHRISTMAS", "THE GRIND" }.Take(themes)
                .Select((name, i) => new JObject { ["_id"] = $"{i:x24}", ["slot_name"] = name })),
            ["chkSupport"] = new JArray((tickets ?? []).Select((seen, i) => new JObject { ["_id"] = $"t{i}", ["user_viewed"] = seen })),
        },
    }.ToString();

    /// <summary>
    /// Goes past the network and names the request kind itself, so a reply is taken as lobby data
    /// even while another request, such as CountryList, is marked as pending.
    /// </summary>
    private static void Receive(string reply) =>
        APIResponse.instance!.ResponseReceived(ApiCalling.CurrentAPIResponseEnum.LobbyGameDetails, reply);

    /// <summary>
    /// Child order is tile order. Children that are no longer alive are left out, so tiles
    /// destroyed by a later reply do not count.
    /// </summary>
    private static string[] TileNames(GameHost game) =>
        game.Host.Find(Grid).Children.Where(c => c.IsAlive).Select(c => c.Name).ToArray();

    /// <summary>
    /// The first row meets both conditions; the second lacks the player id and the third has
    /// another request pending, so each refusal is tested on its own.
    /// </summary>
    [Theory]
    [InlineData("u1", ApiCalling.CurrentAPIResponseEnum.None, true)]
    [InlineData("", ApiCalling.CurrentAPIResponseEnum.None, false)]
    [InlineData("u1", ApiCalling.CurrentAPIResponseEnum.CountryList, false)]
    public void The_lobby_asks_for_its_data_only_for_a_player_with_an_id_and_no_request_pending(
        string userId, ApiCalling.CurrentAPIResponseEnum pending, bool asks)
    {
        // The popup's text is compared as well as its visibility, so a different message does not
        // pass for an attempt to ask.
        using var game = EnterLobby(userId, pending: pending);

        // Offline, an attempt shows as the sender's refusal.
        Assert.Equal(asks, LoadScene.instance!.GeneralPopUpObject.ActiveSelf
            && GenericPopUpPanelScript.instance!.MessageText.Value == GenericPopUpPanelScript.CouldNotConnect);
    }

    [Fact]
    public void A_visit_that_cannot_ask_shows_the_themes_of_the_last_reply_without_asking_for_the_daily_bonus_again()
    {
        // HARVEST stands before SPACE here, the reverse of the order in Reply, so the tile order
        // can only come from this record.
        var lastReply = new LobbySlotGameDetailsData
        {
            data = new DashboardData { slot_details = [new slot_detail { _id = "a", slot_name = "HARVEST" }, new slot_detail { _id = "b", slot_name = "SPACE" }] },
        };
        using var visit = EnterLobbyKeeping(lastReply);
        visit.Host.StepSeconds(1);

        Assert.Equal(["HARVEST", "SPACE", "ComingSoonTile"], TileNames(visit));
        // The log line is the trace of the daily bonus request; its absence shows that building
        // tiles from a kept reply does not start that request.
        Assert.False(visit.Host.Logs.Contains("FunctionTocallDailySpinGetApi"));
    }

    /// <summary>
    /// Unlike EnterLobby this puts a dashboard record in place before the fade, so the lobby finds
    /// it on entry, and it writes no stored preferences. The pending DailyBonusGet is what stops
    /// the lobby from asking for fresh data.
    /// </summary>
    private static GameHost EnterLobbyKeeping(LobbySlotGameDetailsData record)
    {
        var game = new GameHost().Start();
        AppSpecficData.instance!.lobbySlotGameDetailsData = record;
        var host = game.Host;
        PlayerPrefsInitializingSc.instance!.FirstTimeInstallValue = true;
        PlayerPrefsInitializingSc.instance.isUserLoggedIn = true;
        AppSpecficData.instance.userLoginData.data._id = "u1";
        ApiCalling.instance!.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.DailyBonusGet;
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        host.StepUntil("the lobby, uncovered", () => host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby
            && !scenes.TransitionImage.GameObject.ActiveSelf, 300);
        return game;
    }

    /// <summary>
    /// The guest has an empty id and is not logged in, while FirstTimeInstall is already 1.
    /// EnterLobby returns only after the transition is hidden, so the popup is checked with the
    /// fade over.
    /// </summary>
    [Fact]
    public void A_player_without_an_account_past_the_first_install_is_offered_the_login_options_after_the_fade()
    {
        using var game = EnterLobby(userId: "", loggedIn: false);

        Assert.True(CommonPopUpsManager.instance!.PopUpUILists[48] is { ActiveSelf: true }, "the login options (common popup 48) show");
        Assert.Contains(game.Host.Logs.Lines, l => l.Text.StartsWith("fired False True"));
    }

    /// <summary>
    /// The three refusals come first; Active is the one case in which the reply is accepted and
    /// tiles are built.
    /// </summary>
    public enum Branch { Blocked, Inactive, OtherDevice, Active }

    [Theory]
    [InlineData(Branch.Blocked)]
    [InlineData(Branch.Inactive)]
    [InlineData(Branch.OtherDevice)]
    [InlineData(Branch.Active)]
    public void Each_lobby_reply_is_refused_or_builds_the_tiles_in_reply_order_with_coming_soon_last(Branch branch)
    {
        // Entering with CountryList pending prevents a request of the lobby's own. The pending
        // kind is then switched to LobbyGameDetails, as if that request were under way, so the
        // test can see whether the reply clears it.
        using var game = EnterLobby(pending: ApiCalling.CurrentAPIResponseEnum.CountryList);
        ApiCalling.instance!.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.LobbyGameDetails;
        var scenes = LoadScene.instance!;
        // Switched on by hand, so finding it off later proves that the reply hid it, in the
        // refused cases too.
        scenes.LobbyLoadingPanel.SetActive(true);

        Receive(branch switch
        {
            Branch.Blocked => Reply(userBlock: "true"),
            Branch.Inactive => Reply(status: "inactive"),
            Branch.OtherDevice => Reply(device: "another-device"),
            _ => Reply(),
        });
        game.Host.StepSeconds(0.6);

        var accepted = branch == Branch.Active;
        // A refused reply leaves the grid empty, without even the ComingSoonTile; an accepted one
        // gives its three themes and then that tile.
        Assert.Equal(accepted ? ["SPACE", "HARVEST", "CHRISTMAS", "ComingSoonTile"] : [], TileNames(game));
        // A refusal leaves the lobby request pending; offline, the daily-bonus request that follows an acceptance sets nothing.
        Assert.Equal(accepted ? ApiCalling.CurrentAPIResponseEnum.None : ApiCalling.CurrentAPIResponseEnum.LobbyGameDetails,
            ApiCalling.instance.mCurrentAPIResponseEnum);
        Assert.False(scenes.LobbyLoadingPanel.ActiveSelf);
        // A blocked user gets the lock panel, whereas an inactive user and a foreign device share
        // common popup 50. An accepted reply shows neither.
        Assert.Equal(branch == Branch.Blocked, scenes.UserLockPanel.ActiveSelf);
        Assert.Equal(branch is Branch.Inactive or Branch.OtherDevice, CommonPopUpsManager.instance!.PopUpUILists[50] is { ActiveSelf: true });
        Assert.Equal(accepted, game.Host.Logs.Contains("FunctionTocallDailySpinGetApi"));
    }

    [Fact]
    public void A_reply_without_themes_still_gets_the_coming_soon_tile_and_a_second_reply_replaces_every_tile()
    {
        using var game = EnterLobby(pending: ApiCalling.CurrentAPIResponseEnum.CountryList);
        // Four themes and the coming-soon tile make five tiles, so one remaining tile after the
        // empty reply shows that the old ones were replaced and not added to.
        Receive(Reply(themes: 4));
        game.Host.Step();
        Receive(Reply(themes: 0));
        game.Host.Step(2);

        Assert.Equal(["ComingSoonTile"], TileNames(game));
        game.Host.StepSeconds(0.6);
        Assert.True(game.Host.Logs.Contains("FunctionTocallDailySpinGetApi"));
    }

    /// <summary>
    /// Zero chips show as an empty text, not as "0". The dot follows the tickets when there are
    /// any: yes, no, yes turns it on because one is unread, and yes, yes turns it off although it
    /// was on. Without tickets it keeps its earlier state, which is why the last two rows differ
    /// only in that state.
    /// </summary>
    [Theory]
    [InlineData(1_234_567L, new[] { "yes", "no", "yes" }, false, "1,234,567", true)]
    [InlineData(0L, new[] { "yes", "yes" }, true, "", false)]
    [InlineData(5L, new string[0], true, "5", true)]
    [InlineData(5L, new string[0], false, "5", false)]
    public void The_header_shows_the_chips_the_level_and_the_support_dot_of_the_first_unread_ticket(
        long chips, string[] tickets, bool dotBefore, string chipsText, bool dotAfter)
    {
        using var game = EnterLobby(pending: ApiCalling.CurrentAPIResponseEnum.CountryList);
        DashboardFooter.instance!.RedDot_SupportObj.SetActive(dotBefore);

        Receive(Reply(chips: chips, tickets: tickets));

        // The level "12" is the level_id that Reply always sends.
        Assert.Equal((chipsText, "12"), (HeaderScript.instance!.TotalChips.Value, HeaderScript.instance.Player_Level.Value));
        Assert.Equal(dotAfter, DashboardFooter.instance.RedDot_SupportObj.ActiveSelf);
    }

    /// <summary>
    /// The number of spins is halved in whole numbers before it is multiplied by the bet: 7 spins
    /// count as 3, so 3 x 200,000 = 600,000 and not 700,000, and 1 spin counts as 0. The third row,
    /// 20 x 1,000,000,000, does not fit in an int, so the product has to be computed as a long.
    /// Zero or negative spins, marked by a null reward, ask for no compensation.
    /// </summary>
    [Theory]
    [InlineData(7, 200_000, 600_000L)]
    [InlineData(1, 200_000, 0L)]
    [InlineData(40, 1_000_000_000, 20_000_000_000L)]
    [InlineData(0, 200_000, null)]
    [InlineData(-3, 200_000, null)]
    public void Unplayed_free_spins_are_paid_half_at_the_bet_and_without_an_answer_in_10_s_the_lobby_goes_on_and_keeps_them_owed(
        int remaining, int bet, long? reward)
    {
        using var game = EnterLobby(remainingFreeSpins: remaining, bet: bet, pending: ApiCalling.CurrentAPIResponseEnum.CountryList);
        var host = game.Host;
        var scenes = LoadScene.instance!;
        scenes.LobbyLoadingPanel.SetActive(true);
        Receive(Reply());
        host.StepSeconds(0.6);

        // Offline the request itself cannot be observed, so its log line stands for it; the line
        // ends with the amount asked for.
        var asked = host.Logs.Lines.Where(l => l.Text.Contains(" AppSpecficData.instance.LostFreeSpin_Reward ")).Select(l => l.Text).ToList();
        // With nothing owed the lobby does not wait: the panel is already hidden and the daily
        // bonus has been asked for.
        if (reward is null)
        {
            Assert.Empty(asked);
            Assert.False(scenes.LobbyLoadingPanel.ActiveSelf);
            Assert.True(host.Logs.Contains("FunctionTocallDailySpinGetApi"));
            return;
        }
        Assert.Equal(reward, AppSpecficData.instance!.LostFreeSpin_Reward);
        // Exactly one request is made, and a reward of 0 is still asked for, as the row with 1
        // spin shows.
        Assert.EndsWith($" {reward}", Assert.Single(asked));
        Assert.True(scenes.LobbyLoadingPanel.ActiveSelf, "the panel waits for the answer");
        Assert.False(host.Logs.Contains("FunctionTocallDailySpinGetApi"));

        // 0.6 s have passed since the reply, so stepping the whole timeout again goes safely
        // beyond its end.
        host.StepSeconds(SlotThemesScroll.CompensationTimeout);

        Assert.False(scenes.LobbyLoadingPanel.ActiveSelf);
        Assert.True(host.Logs.Contains("FunctionTocallDailySpinGetApi"));
        // The stored spins are unchanged after the timeout, so the compensation is still owed on a
        // later visit.
        Assert.Equal(remaining, host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.RemainingFreeSpin));
    }
}
