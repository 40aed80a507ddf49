/*
 * Puts gifts straight into the kept lobby reply, has DashboardManager open the popup and reads the
 * tiles of the page on show. Open does this for a list of gifts, and clicks on the button then
 * lead through the pages. A page is built over time, so the tests step the host after opening and
 * after each click before they read tiles.
 */
using Casino.Core.State;
using Casino.Lobby;
using Casino.Lobby.Records;
using Platform.UI.Widgets;
using static Casino.Tests.Lobby.Daily.DailyBonusStage;

namespace Casino.Tests.Lobby.Daily;

/// <summary>Popup 51: one page per gift with its tiles in the order chips, coins, XP; OK pages on, then closes.</summary>
[Collection(GameCollection.Name)]
public sealed class AdminGiftPopupTests
{
    private const string Button = GiftPopUp + "/MainPopUp/CloseBtn";

    /// <summary>
    /// Each gift gets its own id, the first 24 of a GUID's 32 hex digits. An amount of zero
    /// produces no tile.
    /// </summary>
    private static AdminGifts Gift(long chips, long coins, int xpType, int xpHours) =>
        new() { _id = Guid.NewGuid().ToString("N")[..24], gift = new AdminGift { chipsAmount = chips, WOCAmount = coins, xpType = xpType, xphour = xpHours } };

    /// <summary>
    /// Gives each tile as name and text, for example "AdminChipsReward:2.5M", in child order and
    /// without the "(Clone)" suffix, so one comparison checks kind, amount and order.
    /// </summary>
    private static List<string> Tiles() =>
        AdminGiftAwardedScript.instance!.ScrollContent.GameObject.Children
            .Select(t => t.Name.Replace("(Clone)", "") + ":" + t.GetComponent<AdminIndividualGift>()!.RewardText.Value).ToList();

    /// <summary>
    /// The gifts must be stored before the popup is asked for, since it takes them from there. The
    /// host passed in is returned, so the caller's using disposes it.
    /// </summary>
    private static GameHost Open(GameHost game, params AdminGifts[] gifts)
    {
        AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.admin_gifts = [.. gifts];
        DashboardManager.ShowAdminGiftsToUser();
        game.Host.StepSeconds(0.8);
        return game;
    }

    [Fact]
    public void Pages_show_each_gifts_tiles_and_OK_after_the_last_closes()
    {
        // The middle gift is empty on purpose: it still takes up a page, without tiles, and needs
        // its own OK.
        using var game = Open(EnterLobby(), Gift(2_500_000, 3, 2, 24), Gift(0, 0, 0, 0), Gift(0, 7, 0, 0));

        Assert.Equal(["AdminChipsReward:2.5M", "AdminWOCReward:3", "AdminXPReward:2/24H"], Tiles());
        game.Host.Click(Button);
        game.Host.StepSeconds(0.8);
        Assert.Empty(Tiles());
        game.Host.Click(Button);
        game.Host.StepSeconds(0.8);
        Assert.Equal(["AdminWOCReward:7"], Tiles());
        game.Host.Click(Button);
        game.Host.StepSeconds(1);

        Assert.False(game.Host.IsShown(GiftPopUp));
        Assert.Empty(AdminGiftAwardedScript.instance!.ScrollContent.GameObject.Children);
    }

    [Fact]
    public void Builds_that_overlap_leave_one_page_of_tiles()
    {
        using var game = EnterLobby();
        AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.admin_gifts = [Gift(1000, 2, 1, 12), Gift(5, 0, 0, 0)];
        DashboardManager.ShowAdminGiftsToUser();
        game.Host.StepSeconds(0.35);
        // A second reply reopens the popup while the first page is being built; then a tap before it is complete.
        DashboardManager.ShowAdminGiftsToUser();
        game.Host.StepSeconds(0.35);
        // Tapped before the page is complete, the button does not move on: the first gift's tiles
        // stay and one gift counts as shown, although a second is waiting.
        AdminGiftAwardedScript.instance!.CloseBtnClick();
        game.Host.StepSeconds(0.8);

        Assert.Equal(["AdminChipsReward:1K", "AdminWOCReward:2", "AdminXPReward:1/12H"], Tiles());
        Assert.Equal(1, AdminGiftAwardedScript.instance.numberOfGiftsShown);
    }

    /// <summary>
    /// An empty list must leave the popup closed, even though the same call is made.
    /// </summary>
    [Fact]
    public void No_gifts_open_nothing()
    {
        using var game = Open(EnterLobby());
        Assert.False(game.Host.IsShown(GiftPopUp));
    }
}
