/*
 * Shows the clubs of the last received list as rows and asks for the details of the one that is
 * tapped. PopulateClubList is not tied to enabling, so it has to be called once the list is in
 * AppSpecficData, and again after each change. It replaces the old rows with new ones from
 * EachClubBtnclick.Build. A row keeps only the club's id for its tap, and the details request does
 * the rest.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core.State;
using Platform.Objects;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The Join tab's club rows, from the last club list, in the server's order.</summary>
public sealed class ClubListScrolling : Behaviour
{
    public static ClubListScrolling? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    public void PopulateClubList()
    {
        // Runs before the check for an empty list, so that an empty result also removes the rows
        // of the previous one.
        ClearOldElement();
        var clubs = AppSpecficData.instance?.club_List_Data.data ?? [];
        if (clubs.Count == 0) return;
        foreach (var club in clubs) EachClubBtnclick.Build(ScrollContent, club);
        scrollView.VerticalNormalizedPosition = 0;
    }

    public void ClearOldElement() => ClubUi.Clear(ScrollContent);
}

/// <summary>One club of the list; a tap previews it.</summary>
public sealed class EachClubBtnclick : Behaviour
{
    public string club_id = "";
    public Text club_name = null!, club_type = null!, club_member_count = null!, club_LeaguePoints = null!;
    public Image club_Tier_Logo = null!, club_Logo = null!;
    public GameObject InvitationPendingImage = null!, InvitationPendingText = null!;

    public void EachClubBtnClick()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        // The row opens nothing itself; it only sends the id that Build stored.
        Net.Rest.ApiCalling.instance?.FunctionTocallClubDetailsApi(club_id);
    }

    internal static EachClubBtnclick Build(GameObject content, Records.ClubListdata club)
    {
        var face = ClubUi.Image(content, "Club_" + club._id, ClubUi.Row, new Vector2(1500, 104), Vector2.Zero);
        // The script sits on the same object as the row's background, so the row and its script
        // are destroyed together.
        var row = face.GameObject.AddComponent<EachClubBtnclick>();
        var go = face.GameObject;
        row.club_id = club._id;
        row.club_Logo = ClubUi.Image(go, "club_Logo", ClubSprites.Badge(club.club_symbol), new Vector2(84, 84), new Vector2(-680, 0));
        row.club_name = ClubUi.Text(go, "club_name", club.club_name, 36, new Vector2(520, 50), new Vector2(-360, 16), TextAnchor.MiddleLeft);
        row.club_type = ClubUi.Text(go, "club_type", club.invitation_type, 26, new Vector2(520, 34), new Vector2(-360, -24), TextAnchor.MiddleLeft, ClubUi.Muted);
        row.club_Tier_Logo = ClubUi.Image(go, "club_Tier_Logo", ClubSprites.Tier(club.club_tier_id.tier_name), new Vector2(76, 76), new Vector2(60, 0));
        ClubUi.Image(go, "MembersIcon", "Sprites/icon_friends", new Vector2(48, 48), new Vector2(190, 0));
        // Shows members against places, for example 12/50.
        row.club_member_count = ClubUi.Text(go, "club_member_count", club.current_member_count + "/" + club.maximum_member_allowed, 32, new Vector2(150, 50), new Vector2(290, 0));
        ClubUi.Image(go, "PointsIcon", "Sprites/icon_trophy", new Vector2(48, 48), new Vector2(410, 0));
        row.club_LeaguePoints = ClubUi.Text(go, "club_LeaguePoints", club.season_league_point.ToString(CultureInfo.InvariantCulture), 32,
            new Vector2(170, 50), new Vector2(520, 0), color: ClubUi.GoldText);
        // Both conditions are needed: a club whose type is "open" gets no mark, even if its
        // request field says "yes".
        var pending = club.invitation_type == "invite" && club.request == "yes";
        // The mark and its caption are created for each row and then switched on or off together,
        // so both fields are filled whether or not a request is pending.
        row.InvitationPendingImage = ClubUi.Image(go, "InvitationPendingImage", "Sprites/icon_news", new Vector2(44, 44), new Vector2(650, 14)).GameObject;
        row.InvitationPendingText = ClubUi.Text(go, "InvitationPendingText", "PENDING", 20, new Vector2(120, 26), new Vector2(650, -24), color: ClubUi.GoldText).GameObject;
        row.InvitationPendingImage.SetActive(pending);
        row.InvitationPendingText.SetActive(pending);
        go.AddComponent<Button>().OnClick.AddListener(row.EachClubBtnClick);
        return row;
    }
}
