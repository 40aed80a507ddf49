/*
 * Builds the app-wide popup manager and turns the rows of the popup table into its list of panels.
 * Create adds the manager object, stops early if an earlier manager already holds the static
 * instance, then loads the table, adds the canvas and walks the common rows. Each row goes through
 * BuildPanel, which handles the daily bonus itself and passes other indices to BuildFadingPanel.
 * The resulting objects are appended to PopUpUILists, the same list the opening and closing code
 * addresses by position, so row order decides which index opens which panel.
 */
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

namespace Casino.Core.Popups;

public sealed partial class CommonPopUpsManager
{
    /// <summary>
    /// Creates the manager, which survives every scene change, with its canvas and a slot per index
    /// (null where no panel is built yet). A later call adds nothing: it gives the live manager.
    /// </summary>
    public static CommonPopUpsManager Create(Engine engine)
    {
        // AddComponent has to run the constructor and Awake before it returns, because the next
        // line reads what they did. The constructor wraps the still empty PopUpUILists in _list,
        // and Awake offers this manager as the static instance through KeepFirstInstance.
        var manager = engine.CreateObject(nameof(CommonPopUpsManager)).AddComponent<CommonPopUpsManager>();
        // On a first call Awake has just stored this manager, so the two are equal and building
        // goes on. On a later call instance still holds the earlier manager, so the method leaves
        // here, before a second canvas or a second set of panels is made. Keep all building below
        // this check.
        if (instance != manager) return instance!;
        // One load serves the whole build: the sort order, the art and the common rows below all
        // come from this table.
        var table = PopUpTable.Load(engine);
        // The canvas sits on the manager's own object, and PopUpBuilder adds each panel as a UI
        // child of that object. The panels therefore share this sort order and live as long as the
        // manager does, which is how they survive a scene change.
        manager.GameObject.AddComponent<Canvas>().SortOrder = table.commonSortOrder;
        // A single builder is shared by the avatar loading and all the panels, so they use the
        // same resource library and the same dim, frame and button sprites.
        var builder = new PopUpBuilder(manager.GameObject, table.art);
        manager.Avatars.AddRange(Casino.Login.AvatorBtnFunctionality.LoadAvatars(builder));
        // A panel's place in the list is the index callers open it with, so the rows must run from
        // 0 in index order without gaps; nothing here checks that. With rows 0, 1, 3 the panel of
        // row 3 would land at position 2 and answer to index 2, and Start would write 2 into its
        // index holder. An unmatched row still adds a null, which keeps later panels in place. Add
        // to this list rather than replacing it, since _list was constructed around it.
        foreach (var entry in table.common) manager.PopUpUILists.Add(BuildPanel(builder, entry));
        return manager;
    }

    /// <summary>The shared button tap of the sound manager.</summary>
    public static void PlayButtonTap() => Casino.Lobby.SoundManager.PlayButtonTap();

    /// <summary>The purchase-success sound of the result and level-up popups.</summary>
    public static void PlayPurchaseSuccess() => Casino.Lobby.SoundManager.PlayPurchaseSuccess();

    /// <summary>The panels built so far, by index.</summary>
    private static GameObject? BuildPanel(PopUpBuilder builder, PopUpEntry entry) => entry.index switch
    {
        Casino.Lobby.DailyBonusScript.PopUpIndex => Casino.Lobby.DailyBonusScript.Build(builder, entry).GameObject,
        _ => BuildFadingPanel(builder, entry)?.GameObject,
    };

    /// <summary>
    /// Chooses the builder by the row's index, not by its panel name. Row 2, for example, passes
    /// the daily bonus arm, matches ComingSoonSc.PopUpIndex and yields that panel, whose GameObject
    /// BuildPanel hands to the list. A new popup needs both a table row and an arm here; without
    /// the arm the result is null and opening that index shows nothing. Two arms with the same
    /// constant do not compile, but an index also used by the arm in BuildPanel would be taken
    /// there first, unnoticed.
    /// </summary>
    private static PopUpPanel? BuildFadingPanel(PopUpBuilder builder, PopUpEntry entry) => entry.index switch
    {
        Casino.Login.InitialLoginSc.PopUpIndex => Casino.Login.InitialLoginSc.Build(builder, entry),
        Casino.Lobby.AdminGiftAwardedScript.PopUpIndex => Casino.Lobby.AdminGiftAwardedScript.Build(builder, entry),
        ComingSoonSc.PopUpIndex => ComingSoonSc.Build(builder, entry),
        Casino.Clubs.ClubNavigationManagement.PopUpIndex => Casino.Clubs.ClubNavigationManagement.Build(builder, entry),
        Casino.Clubs.ClubSettingsSc.PopUpIndex => Casino.Clubs.ClubSettingsSc.Build(builder, entry),
        Casino.Clubs.ClubMemberInfoPanelScript.PopUpIndex => Casino.Clubs.ClubMemberInfoPanelScript.Build(builder, entry),
        Casino.Clubs.ClubCreatetInfoPanelScript.PopUpIndex => Casino.Clubs.ClubCreatetInfoPanelScript.Build(builder, entry),
        Casino.Clubs.ClubEventsPopAnimation.PopUpIndex => Casino.Clubs.ClubEventLayout.Window(builder, entry),
        Casino.Clubs.EventCompleteNotifyScript.PopUpIndex => Casino.Clubs.EventCompleteNotifyScript.Build(builder, entry),
        Casino.Clubs.LeaguePointInfoPanelScript.PopUpIndex => Casino.Clubs.LeaguePointInfoPanelScript.Build(builder, entry),
        Casino.Clubs.ClubChatPanelScript.PopUpIndex => Casino.Clubs.ClubChatPanelScript.Build(builder, entry),
        Casino.Clubs.ClubDonationSc.PopUpIndex => Casino.Clubs.ClubDonationSc.Build(builder, entry),
        Casino.Clubs.ClubDonationPanelScript.PopUpIndex => Casino.Clubs.ClubDonationPanelScript.Build(builder, entry),
        Casino.Social.Profile.ProfileManager.PopUpIndex => Casino.Social.Profile.ProfileManager.Build(builder, entry),
        Casino.Social.Profile.EditProfile.PopUpIndex => Casino.Social.Profile.EditProfile.Build(builder, entry),
        Casino.Login.AvatorBtnFunctionality.PopUpIndex => Casino.Login.AvatorBtnFunctionality.Build(builder, entry),
        Casino.Login.HelpPopUpMAnager.PopUpIndex => Casino.Login.TextPagePopUp.Build<Casino.Login.HelpPopUpMAnager>(builder, entry, "HELP & CONTACT"),
        Casino.Login.AboutPopUpManager.PopUpIndex => Casino.Login.TextPagePopUp.Build<Casino.Login.AboutPopUpManager>(builder, entry, "ABOUT"),
        Casino.Login.PrivacyPolicyPopUpManager.PopUpIndex =>
            Casino.Login.TextPagePopUp.Build<Casino.Login.PrivacyPolicyPopUpManager>(builder, entry, "PRIVACY POLICY"),
        Casino.Login.TnCPopUpManager.PopUpIndex => Casino.Login.TextPagePopUp.Build<Casino.Login.TnCPopUpManager>(builder, entry, "TERMS OF SERVICE"),
        GenericContentPanelScript.PopUpIndex => MessagePopUpPanel.Build<GenericContentPanelScript>(builder, entry),
        Casino.Login.InitPrivacyPanelScript.PopUpIndex => Casino.Login.InitPrivacyPanelScript.Build(builder, entry),
        Casino.Login.InitLoginOptionPanel.PopUpIndex => Casino.Login.InitLoginOptionPanel.Build(builder, entry),
        Casino.Login.OldPlayerID_FetchPanelScript.PopUpIndex => Casino.Login.OldPlayerID_FetchPanelScript.Build(builder, entry),
        Casino.Login.LoggedOutPanel.PopUpIndex => Casino.Login.LoggedOutPanel.Build(builder, entry),
        Casino.Login.FBGiftContentPanelScript.PopUpIndex => Casino.Login.FBGiftContentPanelScript.Build(builder, entry),
        Casino.Slot.Popups.LevelUpPanelScript.PopUpIndex => Casino.Slot.Popups.LevelUpPanelScript.Build(builder, entry),
        Casino.Slot.Popups.GameBetOptionPanelScript.PopUpIndex => Casino.Slot.Popups.GameBetOptionPanelScript.Build(builder, entry),
        Casino.Shop.ShopAnimation.PopUpIndex => Casino.Shop.ShopAnimation.Build(builder, entry),
        Casino.Shop.BoughtComboPackageScript.PopUpIndex => Casino.Shop.BoughtComboPackageScript.Build(builder, entry),
        Casino.Shop.BoughtXPPackageScript.PopUpIndex => Casino.Shop.BoughtXPPackageScript.Build(builder, entry),
        Casino.Shop.BoughtGiftPackageScript.PopUpIndex => Casino.Shop.BoughtGiftPackageScript.Build(builder, entry),
        Casino.Shop.BoughtWheelPackageScript.PopUpIndex => Casino.Shop.BoughtWheelPackageScript.Build(builder, entry),
        Casino.Shop.SpecialPackagePanelManagement.PopUpIndex => Casino.Shop.SpecialPackagePanelManagement.Build(builder, entry),
        Casino.Shop.BoughtSpecialPackageScript.PopUpIndex => Casino.Shop.BoughtSpecialPackageScript.Build(builder, entry),
        Casino.Shop.BoughtChipsPackageScript.PopUpIndex => Casino.Shop.BoughtChipsPackageScript.Build(builder, entry),
        Casino.Lobby.LostFreeSpinPanelScript.PopUpIndex => Casino.Lobby.LostFreeSpinPanelScript.Build(builder, entry),
        Casino.Lobby.SoundSfxPopUpManager.PopUpIndex => Casino.Lobby.SoundSfxPopUpManager.Build(builder, entry),
        Casino.Tournaments.TournamentsManagement.PopUpIndex => Casino.Tournaments.TournamentsManagement.Build(builder, entry),
        Casino.Tournaments.TournamentTaskHitPanel.PopUpIndex => Casino.Tournaments.TournamentTaskHitPanel.Build(builder, entry),
        Casino.Tournaments.TournamentRewardScript.PopUpIndex => Casino.Tournaments.TournamentRewardScript.Build(builder, entry),
        Casino.Lobby.SettingsPanelManager.PopUpIndex => Casino.Lobby.SettingsPanelManager.Build(builder, entry),
        Casino.Lobby.SupportSectionAnimation.PopUpIndex => Casino.Lobby.SupportSectionAnimation.Build(builder, entry),
        Casino.WheelOfChance.WheelOfChance.PopUpIndex => Casino.WheelOfChance.WheelOfChance.Build(builder, entry),
        Casino.WheelOfChance.WOC_FreeSpinWindowPanelScript.PopUpIndex => Casino.WheelOfChance.WOC_FreeSpinWindowPanelScript.Build(builder, entry),
        Casino.WheelOfChance.WheelOfChanceInfoPanelScript.PopUpIndex => Casino.WheelOfChance.WheelOfChanceInfoPanelScript.Build(builder, entry),
        Casino.Social.Friends.FriendsPanelManagementScript.PopUpIndex => Casino.Social.Friends.FriendsLayout.BuildFriends(builder, entry),
        Casino.Social.Friends.ConnectPanelManagement.PopUpIndex => Casino.Social.Friends.FriendsLayout.BuildConnect(builder, entry),
        Casino.Social.Friends.RequestPanelManagement.PopUpIndex => Casino.Social.Friends.FriendsLayout.BuildRequests(builder, entry),
        Casino.Social.Together.GameRequestPanelManagement.PopUpIndex => Casino.Social.Together.GameRequestPanelManagement.Build(builder, entry),
        Casino.Social.Together.OnlinePlayerProfileHandler.PopUpIndex => Casino.Social.Together.OnlinePlayerProfileHandler.Build(builder, entry),
        Casino.Social.Profile.OtherPlayerProfileViewer.PopUpIndex => Casino.Social.Profile.OtherPlayerProfileViewer.Build(builder, entry),
        Casino.Social.Blocks.BlockedPanelManagement.PopUpIndex => Casino.Social.Blocks.BlockedPanelManagement.Build(builder, entry),
        Casino.Social.Leaderboard.LeaderBoardManager.PopUpIndex => Casino.Social.Leaderboard.LeaderboardLayout.Build(builder, entry),
        Casino.Social.Leaderboard.LeaderboardInfoPanelScript.PopUpIndex => Casino.Social.Leaderboard.LeaderboardLayout.BuildInfo(builder, entry),
        _ => null,
    };
}
