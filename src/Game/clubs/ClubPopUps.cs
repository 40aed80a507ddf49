/*
 * Builds and runs three club popups: settings, club figures and the create form's hint. In each,
 * the static Build lays out the widgets and keeps the ones that OnEnable writes to, so Build must
 * finish before the panel is first enabled. OnEnable then refreshes them from state already in
 * memory: AppSpecficData for the first two, the club screen's create_Club_Content_str for the
 * hint. The close buttons hide their popup through CommonPopUpsManager by its own number, and only
 * leaving the club sends a request.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using System.Globalization;
using System.Numerics;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The club settings popup (14): leave the club, close, or back to the lobby.</summary>
public sealed class ClubSettingsSc : PopUpPanel
{
    public const int PopUpIndex = ClubNavigationManagement.SettingsPopUp;

    public Button ClubLeaveBtn = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        // A missing AppSpecficData counts as an empty club id, so a player without a club gets a
        // disabled button. This is read once per opening; a club id that changes while the popup
        // is open shows only at the next one.
        ClubLeaveBtn.Interactable = (AppSpecficData.instance?.playerProfileData.data.basic.club_id ?? "").Length > 0;
    }

    /// <summary>Leaves at once, without a confirmation; the reply shows the list view.</summary>
    public void LeaveClubBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        Net.Rest.ApiCalling.instance?.FunctionTocallLeaveClubApi();
    }

    public void CLoseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    public void LobbyBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, -1);
    }

    /// <summary>
    /// Only the leave button is kept in a field, because OnEnable switches it; the other two work
    /// through their click handlers alone.
    /// </summary>
    internal static ClubSettingsSc Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubSettingsSc>(entry, new Vector2(760, 620));
        builder.Title(panel, "CLUB SETTINGS");
        var body = panel.MainPopUp.GameObject;
        panel.ClubLeaveBtn = ClubUi.Button(body, "ClubLeaveBtn", "LEAVE CLUB", ClubUi.Red, new Vector2(420, 110), new Vector2(0, 90), panel.LeaveClubBtnClick, 40);
        ClubUi.Button(body, "LobbyBtn", "LOBBY", ClubUi.Gold, new Vector2(420, 110), new Vector2(0, -50), panel.LobbyBtnClick, 40);
        ClubUi.Button(body, "CloseBtn", "", "Sprites/button_close", new Vector2(90, 90), new Vector2(330, 255), panel.CLoseBtnClick);
        return panel;
    }
}

/// <summary>Information popup 41: members, co-leaders, the guard's days and the next level's extra places.</summary>
public sealed class ClubMemberInfoPanelScript : PopUpPanel
{
    public const int PopUpIndex = ClubNavigationManagement.DetailsInfoPopUp;

    public static ClubMemberInfoPanelScript? instance;

    public Text ClubMemberCountText = null!, ClubCoLeaderCountText = null!, ClubGuardDayText = null!, ExtraMemberCountText = null!;

    protected override void Awake()
    {
        base.Awake();
        RegisterInstance(() => instance, v => instance = v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Without app data the texts of the previous opening stay.
        if (AppSpecficData.instance is not { } app) return;
        // These are the details that came last, the same record the club screen draws its members
        // page from.
        var club = app.club_Details.data;
        ClubMemberCountText.Value = club.current_member_count + " / " + club.maximum_member_allowed;
        // The count isn't taken here: CalulateTotalNumberOfCoLeaders stores it when the members
        // page of the own club opens, so it is as fresh as that last run.
        ClubCoLeaderCountText.Value = app.coLeadersCountInClub + "/ " + club.club_max_coLeader_allowed;
        ClubGuardDayText.Value = club.club_guard_id.guard_days.ToString(CultureInfo.InvariantCulture) + " DAYS";
        // Shows the gain, not the new total: with 25 places now and 30 at the next level the text
        // is "+5", with equal limits "+0".
        ExtraMemberCountText.Value = "+" + (club.next_level.max_member - club.maximum_member_allowed).ToString(CultureInfo.InvariantCulture);
    }

    public void Close_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static ClubMemberInfoPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubMemberInfoPanelScript>(entry, new Vector2(1200, 900));
        builder.Title(panel, "CLUB DETAILS");
        var body = panel.MainPopUp.GameObject;
        // Adds one row, a fixed caption and an empty value at the same height, and returns only
        // the value, the part OnEnable fills. The caption also names both objects, so it must
        // differ from row to row. The calls below step down by 130, which leaves 50 between texts
        // 80 high.
        Text Line(string caption, float y)
        {
            ClubUi.Text(body, caption, caption, 44, new Vector2(600, 80), new Vector2(-230, y), Platform.UI.TextAnchor.MiddleLeft, ClubUi.Muted);
            return ClubUi.Text(body, caption + "Value", "", 52, new Vector2(360, 80), new Vector2(330, y), color: ClubUi.GoldText);
        }
        panel.ClubMemberCountText = Line("MEMBERS", 220);
        panel.ClubCoLeaderCountText = Line("CO-LEADERS", 90);
        panel.ClubGuardDayText = Line("GUARD", -40);
        panel.ExtraMemberCountText = Line("NEXT LEVEL PLACES", -170);
        builder.BottomButton(panel, "CloseBtn", "OK", panel.Close_Event);
        return panel;
    }
}

/// <summary>Information popup 45: the create form's hint that its button set.</summary>
public sealed class ClubCreatetInfoPanelScript : PopUpPanel
{
    public const int PopUpIndex = ClubNavigationManagement.CreateInfoPopUp;

    public static ClubCreatetInfoPanelScript? instance;

    public Text HeaderText = null!;

    protected override void Awake()
    {
        base.Awake();
        RegisterInstance(() => instance, v => instance = v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The hint has to be set before the popup opens; with no club screen the text is empty.
        HeaderText.Value = ClubNavigationManagement.Instance?.create_Club_Content_str ?? "";
    }

    public void Close_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Drops the hint once it is read, so a later opening can't repeat it unless it is set
        // again.
        if (ClubNavigationManagement.Instance is { } screen) screen.create_Club_Content_str = "";
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static ClubCreatetInfoPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubCreatetInfoPanelScript>(entry, new Vector2(1200, 700));
        builder.Title(panel, "INFO");
        panel.HeaderText = builder.Message(panel, "HeaderText", "");
        builder.BottomButton(panel, "CloseBtn", "OK", panel.Close_Event);
        return panel;
    }
}
