/*
 * Fills the member lists of the joined view and the preview, and runs the panel for kicking,
 * promoting and demoting. Both lists build their rows with EachClubMemberBtnclick.Build; the
 * joined list then adds online dots and action buttons. An action button opens the shared panel
 * and passes it the member's id through AssignSpecificValue, which must happen before the panel's
 * buttons are used. The roles decide both who gets an action button and which actions the panel
 * offers.
 */
using Casino.Social.Pictures;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Core.State;
using Casino.Clubs.Records;
using Platform.Drawing;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// The joined view's members: ranked by league points, then walked leader, co-leaders, members;
/// an action button on the rows the viewer may act on. A role text of another case gets no row.
/// </summary>
public sealed class ClubJoinedMemberListScrolling : Behaviour
{
    public enum PlayerRole
    {
        leader = 0,
        coleader = 1,
        member = 2,
    }

    public static ClubJoinedMemberListScrolling? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    /// <summary>
    /// The viewer's own role, worked out again on each fill. It is null when the viewer has none of
    /// the three roles, and MayAct then refuses every row.
    /// </summary>
    public PlayerRole? mPlayerRole;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnDisable() => ClubUi.Clear(ScrollContent);

    /// <summary>
    /// Not called on enable, so it has to be run after the club details have been stored.
    /// </summary>
    public void PopulateJoinedClubMemberList()
    {
        ClubUi.Clear(ScrollContent);
        if (AppSpecficData.instance is not { } app) return;
        var members = app.club_Details.data.members;
        var viewer = app.userLoginData.data._id;
        mPlayerRole = ClubRoles.RoleOf(app.club_Details.data, viewer) switch
        {
            ClubRoles.Leader => PlayerRole.leader,
            ClubRoles.CoLeader => PlayerRole.coleader,
            ClubRoles.Member => PlayerRole.member,
            _ => null,
        };
        // ToList must finish before the Clear below, because the sort is lazy and would otherwise
        // read an emptied list. The sort is stable, so members with equal points keep their
        // previous order.
        var sorted = members.OrderByDescending(m => m.league_point_earn).ToList();
        // Refills the same list instead of replacing it, so other code that reads club_Details
        // sees the ranked order too.
        members.Clear();
        members.AddRange(sorted);
        if (members.Count == 0) return;
        // Runs on through the three roles: with one leader, two co-leaders and five members the
        // rows are numbered 1, then 2 to 3, then 4 to 8.
        var serial = 0;
        // The order of this array is the order of the groups on screen. Within a group Where keeps
        // the ranking from the sort.
        foreach (var role in new[] { ClubRoles.Leader, ClubRoles.CoLeader, ClubRoles.Member })
        {
            foreach (var member in members.Where(m => m.role == role))
            {
                var row = EachClubMemberBtnclick.Build(ScrollContent, member, ++serial);
                // Build leaves the button hidden, so each row is decided here. MayAct compares
                // ids, which keeps the button off the viewer's own row.
                row.MemberActionBtn.SetActive(MayAct(mPlayerRole, member, viewer));
                // The status arrives as text. Anything but "true" or "false" leaves the dot
                // hidden, as Build made it.
                if (member.socket_online_status is "true" or "false") row.Online_DotObj.SetActive(member.socket_online_status == "true");
            }
            scrollView.VerticalNormalizedPosition = 1;
        }
    }

    /// <summary>A leader acts on everyone else, a co-leader on plain members, a member on nobody.</summary>
    public static bool MayAct(PlayerRole? viewer, ClubMembersInfo target, string viewerId) => viewer switch
    {
        PlayerRole.leader => target._id != viewerId,
        PlayerRole.coleader => target.role == ClubRoles.Member && target._id != viewerId,
        _ => false,
    };
}

/// <summary>The preview's members: the server's order, no actions.</summary>
public sealed class ClubMemberListScrolling : Behaviour
{
    public static ClubMemberListScrolling? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnDisable() => ClubUi.Clear(ScrollContent);

    public void PopulateClubMemberList()
    {
        ClubUi.Clear(ScrollContent);
        var members = AppSpecficData.instance?.club_Details.data.members ?? [];
        if (members.Count == 0) return;
        // There is no role filter here, so a member with an unknown role also gets a row. The
        // number is simply the list position plus one.
        for (var i = 0; i < members.Count; i++) EachClubMemberBtnclick.Build(ScrollContent, members[i], i + 1);
        scrollView.VerticalNormalizedPosition = 1;
    }
}

/// <summary>A member row: a tap opens the member's profile, the action button the action panel.</summary>
public sealed class EachClubMemberBtnclick : Behaviour
{
    public string player_id = "";
    public Text Player_name = null!, Player_type = null!, Player_level = null!, Player_DonationAmount = null!, Player_LeaguePoints = null!, MemberSerialNumber = null!;
    public Image ProfileImage = null!, FlagImage = null!;
    public GameObject MemberActionBtn = null!, Online_DotObj = null!;

    public void EachClubMemberBtn()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        ClubUi.OpenProfile(player_id);
    }

    public void OnMembersActionBtnClick()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        if (ClubNavigationManagement.Instance is not { } screen) return;
        // The panel is one object shared by the rows, so each opening must hand it the id of the
        // row that was tapped.
        screen.MemberBasedActionPanel.SetActive(true);
        screen.MemberActions.AssignSpecificValue(player_id);
    }

    /// <summary>
    /// Used by both lists, so it leaves the online dot and the action button hidden. The preview
    /// keeps them that way and the joined list switches them on where they apply.
    /// </summary>
    internal static EachClubMemberBtnclick Build(GameObject content, ClubMembersInfo member, int serial)
    {
        var go = ClubUi.Image(content, "Member_" + member._id, ClubUi.Row, new Vector2(1060, 100), Vector2.Zero).GameObject;
        var row = go.AddComponent<EachClubMemberBtnclick>();
        row.player_id = member._id;
        row.MemberSerialNumber = ClubUi.Text(go, "MemberSerialNumber", serial.ToString(CultureInfo.InvariantCulture), 34, new Vector2(70, 60), new Vector2(-480, 0), color: ClubUi.GoldText);
        row.ProfileImage = ClubUi.Image(go, "ProfileImage", null, new Vector2(76, 76), new Vector2(-395, 0));
        var pictures = PlayerPicLoader.For(row);
        // The default picture has to go in first; in the other order it could replace the player's
        // own picture.
        pictures.ShowDefaultPic(row.ProfileImage);
        pictures.ShowPlayerPic(row.ProfileImage, PicRule_Enum.avatarName, member.signup_type, member.profile_picture, member.facebook_id, AvatarSource_Enum.resources);
        row.Online_DotObj = ClubUi.Image(go, "Online_DotObj", "Sprites/circle", new Vector2(20, 20), new Vector2(-365, -28)).GameObject;
        row.Online_DotObj.GetComponent<Image>()!.Color = new Color(0.3f, 0.95f, 0.35f);
        row.Online_DotObj.SetActive(false);
        row.FlagImage = ClubUi.Image(go, "FlagImage", null, new Vector2(1, 1), new Vector2(-340, 28));
        // Fully transparent and 1 by 1 in size: the field is filled, but nothing is seen.
        row.FlagImage.Color = Color.White.WithAlpha(0);
        row.Player_name = ClubUi.Text(go, "Player_name", member.name, 32, new Vector2(300, 44), new Vector2(-180, 16), TextAnchor.MiddleLeft);
        row.Player_type = ClubUi.Text(go, "Player_type", member.role, 24, new Vector2(300, 30), new Vector2(-180, -24), TextAnchor.MiddleLeft, ClubUi.GoldText);
        row.Player_level = ClubUi.Text(go, "Player_level", member.level_id.level_name, 30, new Vector2(110, 44), new Vector2(60, 0));
        ClubUi.Text(go, "LevelCaption", "LEVEL", 18, new Vector2(110, 24), new Vector2(60, 32), color: ClubUi.Muted);
        // The donation is shortened in the viewer's culture, while the points below are written
        // out as a full number.
        row.Player_DonationAmount = ClubUi.Text(go, "Player_DonationAmount", MoneyFormat.Short(member.donation, CultureInfo.CurrentCulture), 30, new Vector2(150, 44), new Vector2(190, 0));
        ClubUi.Text(go, "DonationCaption", "DONATED", 18, new Vector2(150, 24), new Vector2(190, 32), color: ClubUi.Muted);
        row.Player_LeaguePoints = ClubUi.Text(go, "Player_LeaguePoints", member.season_league_point.ToString(CultureInfo.InvariantCulture), 30,
            new Vector2(150, 44), new Vector2(330, 0), color: ClubUi.GoldText);
        ClubUi.Text(go, "PointsCaption", "POINTS", 18, new Vector2(150, 24), new Vector2(330, 32), color: ClubUi.Muted);
        row.MemberActionBtn = ClubUi.Button(go, "MemberActionBtn", "•••", ClubUi.Gold, new Vector2(96, 64), new Vector2(465, 0), row.OnMembersActionBtnClick, 30).GameObject;
        row.MemberActionBtn.SetActive(false);
        // A tap on the row itself leads to the profile; the action button above has its own
        // handler.
        go.AddComponent<Button>().OnClick.AddListener(row.EachClubMemberBtn);
        return row;
    }
}

/// <summary>The member action panel: Kick, Promote and Demote by the viewer's and the target's roles.</summary>
public sealed class ClubMemberBasedActionSc : Behaviour
{
    public static ClubMemberBasedActionSc? instance;

    public string clubId = "";
    /// <summary>
    /// The member the panel acts on. It is fixed when the panel opens, and all three actions send
    /// it together with clubId.
    /// </summary>
    public string userId = "";
    public GameObject KickOutBtn = null!, PromoteBtn = null!, DemoteBtn = null!;
    public Text TargetName = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void AssignSpecificValue(string playerId)
    {
        if (AppSpecficData.instance is not { } app) return;
        var club = app.club_Details.data;
        (clubId, userId) = (club._id, playerId);
        // An id that is not in the member list gives a blank name instead of failing.
        TargetName.Value = club.members.FirstOrDefault(m => m._id == playerId)?.name ?? "";
        // Pairs the viewer's role with the target's and yields kick, promote and demote in that
        // order. A leader facing a co-leader gets (true, false, true), so Promote is hidden
        // because the target already has the higher role. A co-leader facing a member may only
        // kick.
        var buttons = (ClubRoles.RoleOf(club, app.userLoginData.data._id), ClubRoles.RoleOf(club, playerId)) switch
        {
            (ClubRoles.Leader, ClubRoles.CoLeader) => (true, false, true),
            (ClubRoles.Leader, ClubRoles.Member) => (true, true, false),
            (ClubRoles.CoLeader, ClubRoles.Member) => (true, false, false),
            _ => ((bool, bool, bool)?)null,
        };
        // Matches only when there is a tuple. For any other pair of roles the three buttons keep
        // their state, although the ids and the name have already been set.
        if (buttons is not var (kick, promote, demote)) return;
        KickOutBtn.SetActive(kick);
        PromoteBtn.SetActive(promote);
        DemoteBtn.SetActive(demote);
    }

    public void OnKickOutClicked()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        // Stored before the call, so the id can still be read from the app state after userId has
        // moved on to another member. Promote and Demote do not record theirs.
        if (AppSpecficData.instance is { } app) app.ToBeKickedOutPlayerID = userId;
        Net.Rest.ApiCalling.instance?.FunctionToKickOutPlayer(userId, clubId);
    }

    public void OnPromoteClicked()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        Net.Rest.ApiCalling.instance?.FunctionToPromotePlayer(userId, clubId);
    }

    public void OnDemoteClicked()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        Net.Rest.ApiCalling.instance?.FunctionToDemotePlayer(userId, clubId);
    }

    /// <summary>
    /// Only hides the panel. The ids stay in their fields until AssignSpecificValue overwrites
    /// them.
    /// </summary>
    public void OnPointerClicked() => GameObject.SetActive(false);
}
