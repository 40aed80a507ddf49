/*
 * Writes the loaded club into the header, in one layout for a player with a club and another for
 * one without. SetClubDetails runs on enable and may be called again when the data changes. For a
 * member it goes on to the level bar and the edit button, otherwise to SetJoinButtons. The join
 * buttons belong to ClubNavigationManagement, so both that screen and AppSpecficData must exist.
 */
using System.Globalization;
using Casino.Core;
using Casino.Core.State;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// The club header: name, level, tier medal, donations and league points; in the preview also
/// Join, Request and the pending mark; for a member the level bar, the season entry and, at
/// leader level, the edit button.
/// </summary>
public sealed class ClubMemberHeaderInfo : Behaviour
{
    public static ClubMemberHeaderInfo? Instance;

    public Text Club_name = null!, Club_Level = null!, Club_TotalDonationTxt = null!, Club_TotalLeaguePointTxt = null!;
    public Text JoinedClub_TotalDonationTxt = null!, JoinedClub_TotalLeaguePointTxt = null!;
    public GameObject Club_Leaderboard = null!, Club_progressbar = null!, EditClubBtn = null!, PreviewTotals = null!, JoinedTotals = null!;
    public Image ClubLevel_progressImage = null!, ClubTier_Image = null!, ClubLogo_Image = null!;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable() => SetClubDetails();

    public void SetClubDetails()
    {
        if (AppSpecficData.instance is not { } app || ClubNavigationManagement.Instance is not { } screen) return;
        var club = app.club_Details.data;
        // Judged by the club id in the player's profile and not by the club's member list, so the
        // profile must be up to date before this runs.
        var member = app.playerProfileData.data.basic.club_id.Length > 0;
        Club_name.Value = club.club_name;
        Club_Level.Value = "Level-" + club.club_level_id.level_name;
        // A tier name without a sprite leaves the medal that is already shown.
        if (ClubSprites.Tier(club.club_tier_id.tier_name) is { } tier) ClubUi.SetSprite(ClubTier_Image, tier);
        ClubUi.SetSprite(ClubLogo_Image, ClubSprites.Badge(club.club_symbol));
        var donation = Short(club.total_donation);
        var points = Short(club.season_league_point);
        // The two groups of totals take opposite values, so exactly one of them is switched on.
        PreviewTotals.SetActive(!member);
        JoinedTotals.SetActive(member);
        Club_Leaderboard.SetActive(member);
        Club_progressbar.SetActive(member);
        if (!member)
        {
            (Club_TotalDonationTxt.Value, Club_TotalLeaguePointTxt.Value) = (donation, points);
            EditClubBtn.SetActive(false);
            SetJoinButtons(screen, app, club);
            return;
        }
        (JoinedClub_TotalDonationTxt.Value, JoinedClub_TotalLeaguePointTxt.Value) = (donation, points);
        SetClubLevelProgress();
        EditClubBtn.SetActive(ClubRoles.IsLeaderLevel(club, app.userLoginData.data._id));
        // Only the member layout switches this panel on; the preview returns earlier and leaves it
        // alone.
        screen.ClubInfoNDetails.SetActive(true);
    }

    /// <summary>Donations gathered over donations needed; a club with neither (0/0) shows an empty bar.</summary>
    public void SetClubLevelProgress()
    {
        var club = AppSpecficData.instance?.club_Details.data;
        if (club is null) return;
        // The cast makes both the sum and the division below work in float. With 300 given and 100
        // remaining the bar is 300 / 400 = 0.75, where whole-number division would give 0.
        var total = (float)club.total_donation + club.remaining_donation;
        ClubLevel_progressImage.FillAmount = total > 0 ? club.total_donation / total : 0f;
    }

    /// <summary>
    /// Gives the same result as the pending case of Apply, without waiting for a new club list.
    /// </summary>
    public void SetRequestPendingAfterRequesting()
    {
        if (ClubNavigationManagement.Instance is not { } screen) return;
        screen.JoinClubBtn.SetActive(false);
        screen.RequestClubBtn.SetActive(false);
        screen.RequestPendingImage.SetActive(true);
    }

    /// <summary>Join, Request and the pending mark by member count and type; a cell the rules leave unchanged keeps the last preview's state.</summary>
    private static void SetJoinButtons(ClubNavigationManagement screen, AppSpecficData app, Records.ClubDetailsData club)
    {
        // Tested before the invitation, so even an invited player gets no Join button for a full
        // club.
        if (club.current_member_count == club.maximum_member_allowed)
        {
            screen.JoinClubBtn.SetActive(false);
            return;
        }
        if (club.current_member_count > club.maximum_member_allowed) return;
        // An invitation outranks the club's type: an invited player can join an "invite" club
        // directly.
        if (screen.isFromInvite || club.invitation_type == "open")
        {
            (bool join, bool request, bool pending) state = (true, false, false);
            Apply(screen, state);
            return;
        }
        if (club.invitation_type != "invite") return;
        // The request mark comes from the club list, not from the details. A club that is missing
        // from the list counts as not requested, so the Request button is shown.
        var requested = app.club_List_Data.data.FirstOrDefault(c => c._id == club._id)?.request == "yes";
        Apply(screen, requested ? (false, false, true) : (false, true, false));
    }

    /// <summary>
    /// Sets all three together, so that none keeps its state from an earlier preview.
    /// </summary>
    private static void Apply(ClubNavigationManagement screen, (bool Join, bool Request, bool Pending) state)
    {
        screen.JoinClubBtn.SetActive(state.Join);
        screen.RequestClubBtn.SetActive(state.Request);
        screen.RequestPendingImage.SetActive(state.Pending);
    }

    private static string Short(long value) => MoneyFormat.Short(value, CultureInfo.CurrentCulture);
}
