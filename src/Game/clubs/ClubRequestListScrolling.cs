/*
 * Draws the player's club invitations from the list held in AppSpecficData and lets each row be
 * previewed or accepted. PopulateClubList rebuilds all rows from that list, and hiding the tab
 * removes them, so it must run again before the tab has anything to show. Both row actions first
 * note the invitation on the club screen and then send their request. Those notes stay there until
 * ClearInvitation resets them.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core.State;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The Invites tab: the clubs that invited the player, in the server's order; its rows go when it hides.</summary>
public sealed class ClubRequestListScrolling : Behaviour
{
    public static ClubRequestListScrolling? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    public GameObject NoClubInviteObject = null!;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnDisable() => ClearOldElement();

    public void PopulateClubList()
    {
        NoClubInviteObject.SetActive(false);
        // Old rows go first, or a second call would list each invitation twice.
        ClearOldElement();
        // Missing app data gives an empty list, so the tab is just left without rows.
        foreach (var invitation in AppSpecficData.instance?.clubInvitationListData.club_requests ?? []) EachRequestedClubBtnclick.Build(ScrollContent, invitation);
        scrollView.VerticalNormalizedPosition = 0;
    }

    public void ClearOldElement() => ClubUi.Clear(ScrollContent);
}

/// <summary>One invitation: a tap previews the inviting club, Accept joins it.</summary>
public sealed class EachRequestedClubBtnclick : Behaviour
{
    public string club_id = "";
    /// <summary>
    /// Answers the invitation, while club_id asks for the club's details; the two ids aren't
    /// interchangeable.
    /// </summary>
    public string RequestId = "";
    public Text club_name = null!, club_member_count = null!, club_LeaguePoints = null!;
    public Image club_Tier_Logo = null!, club_Logo = null!;

    public void EachRequestedClubBtnEvent()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        // Noted before the request goes out, so the flags are in place when the reply is handled.
        MarkInvitation();
        Net.Rest.ApiCalling.instance?.FunctionTocallClubDetailsApi(club_id);
    }

    public void Accept_Event()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        MarkInvitation();
        Net.Rest.ApiCalling.instance?.FunctionToAcceptRejectClubRequest(true, RequestId);
    }

    /// <summary>
    /// The screen holds one invitation at a time: tapping another row overwrites all three values
    /// together. Without a club screen nothing is noted, yet the caller still sends its request.
    /// </summary>
    private void MarkInvitation()
    {
        if (ClubNavigationManagement.Instance is not { } screen) return;
        screen.isFromInvite = true;
        screen.InvitedRequestID = RequestId;
        screen.club_id_RequestJoin = club_id;
    }

    internal static EachRequestedClubBtnclick Build(GameObject content, Records.ClubInviteListdata invitation)
    {
        // Despite its name this member is the club's record; the id itself is its _id.
        var club = invitation.club_id;
        // Each row is created at position zero, so this method does nothing to space the rows. The
        // parts below are offset within the row's width of 1500, from the badge at -680 to ACCEPT
        // at 600.
        var face = ClubUi.Image(content, "Invite_" + invitation._id, ClubUi.Row, new Vector2(1500, 104), Vector2.Zero);
        var go = face.GameObject;
        var row = go.AddComponent<EachRequestedClubBtnclick>();
        (row.club_id, row.RequestId) = (club._id, invitation._id);
        row.club_Logo = ClubUi.Image(go, "club_Logo", ClubSprites.Badge(club.club_symbol), new Vector2(84, 84), new Vector2(-680, 0));
        row.club_name = ClubUi.Text(go, "club_name", club.club_name, 36, new Vector2(560, 50), new Vector2(-340, 0), TextAnchor.MiddleLeft);
        row.club_Tier_Logo = ClubUi.Image(go, "club_Tier_Logo", ClubSprites.Tier(club.club_tier_id.tier_name), new Vector2(76, 76), new Vector2(20, 0));
        row.club_member_count = ClubUi.Text(go, "club_member_count", club.current_member_count + "/" + club.maximum_member_allowed, 32, new Vector2(150, 50), new Vector2(180, 0));
        row.club_LeaguePoints = ClubUi.Text(go, "club_LeaguePoints", club.total_league_points.ToString(CultureInfo.InvariantCulture), 32,
            new Vector2(170, 50), new Vector2(360, 0), color: ClubUi.GoldText);
        ClubUi.Button(go, "AcceptBtn", "ACCEPT", ClubUi.Green, new Vector2(210, 76), new Vector2(600, 0), row.Accept_Event, 30);
        // The button sits on the row's own object, which makes the whole row the preview target,
        // while ACCEPT is a separate child button.
        go.AddComponent<Button>().OnClick.AddListener(row.EachRequestedClubBtnEvent);
        return row;
    }
}
