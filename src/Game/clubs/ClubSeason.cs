/*
 * Shows a club season from the replies kept in AppSpecficData: a header with prizes and countdown,
 * the ranking of the tier's clubs, and the club counts per tier. Enabling a panel fills it from
 * the stored reply, so the reply has to be there first. The header then counts down in Update,
 * while the ranking is sorted once and built row by row in a coroutine. A tap on a row marks the
 * screen as entered from the ranking and requests that club's details. The header's back button
 * chooses its step by which panel is active.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Core.State;
using Casino.Clubs.Records;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// The season header: the own tier and its medal, the four prizes by rank band, the tier arrows,
/// and the countdown, which runs on the frame time from the reply's two dates.
/// </summary>
public sealed class ClubLeaderBoardHeaderPanel : Behaviour
{
    public static ClubLeaderBoardHeaderPanel? Instance;

    public Text Club_TierName = null!, clubProfileChipText = null!, SeasonRemainingDays = null!;
    public Text RewardPrizeDataText1 = null!, RewardPrizeDataText2 = null!, RewardPrizeDataText3 = null!, RewardPrizeDataText4 = null!;
    public Image ClubTier_Image = null!;
    public GameObject UpArrow = null!, DownArrow = null!;
    /// <summary>
    /// Both stay as parsed from the reply; cDate does not advance. Until a parse succeeds they are
    /// equal defaults, so the cDate &lt; eDate test in the frame update fails and no countdown text
    /// is written.
    /// </summary>
    public DateTime eDate, cDate;
    /// <summary>
    /// Seconds left, seeded from the two dates and then lowered by the frame time, so the device's
    /// clock plays no part.
    /// </summary>
    public double TotalTimeRemainingInSeconds;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable() => SetClubLeaderboardHeaderDetails();

    protected override void Update() => ShowRemainingTimeForEvents();

    public void SetClubLeaderboardHeaderDetails()
    {
        if (AppSpecficData.instance is not { } app) return;
        var season = app.mClubSeasonLeaderboard;
        CalculateClubEventRemainingDays();
        Club_TierName.Value = season.tier_detail.tier_name;
        if (ClubSprites.Tier(season.tier_detail.tier_name) is { } tier) ClubUi.SetSprite(ClubTier_Image, tier);
        clubProfileChipText.Value = Short(app.lobbySlotGameDetailsData.data.user_details.available_chips);
        RewardPrizeDataText1.Value = Short(season.rankPrize.first_second);
        RewardPrizeDataText2.Value = Short(season.rankPrize.third_fifth);
        RewardPrizeDataText3.Value = Short(season.rankPrize.sixth_eleventh);
        RewardPrizeDataText4.Value = Short(season.rankPrize.eleven_Plus);
        ShowTierUpdaradeAndDowngradeInformation();
    }

    /// <summary>
    /// Takes the server's own "now" from the reply. If either date does not parse, dates, seconds
    /// and text stay as they were; if the season is over, the dates are stored but seconds and text
    /// are left alone. With an end 2 days, 5 hours, 4 minutes and 3 seconds ahead, the seconds
    /// become 191043 and the text "02 DAYS 05:04:03".
    /// </summary>
    public void CalculateClubEventRemainingDays()
    {
        var season = AppSpecficData.instance?.mClubSeasonLeaderboard;
        if (season is null || ClubSeasonTime.Parse(season.season_end) is not { } end || ClubSeasonTime.Parse(season.current_date) is not { } now) return;
        (eDate, cDate) = (end, now);
        if (cDate >= eDate) return;
        TotalTimeRemainingInSeconds = (eDate - cDate).TotalSeconds;
        SeasonRemainingDays.Value = ClubSeasonTime.Countdown(TotalTimeRemainingInSeconds);
    }

    /// <summary>Each frame until less than a second is left, which reads 00:00:00.</summary>
    public void ShowRemainingTimeForEvents()
    {
        // The cast drops the fraction, so 0.9 counts as 0 and the work ends. The frame that goes
        // from 1.005 to 0.989 still writes 00:00:00 before this test stops the next one.
        if ((long)TotalTimeRemainingInSeconds == 0) return;
        // The lower bound matters on a long frame: 1.2 seconds left and a 2 second frame give 0,
        // not a negative clock.
        TotalTimeRemainingInSeconds = Math.Max(0, TotalTimeRemainingInSeconds - Engine.Time.DeltaTime);
        if (cDate < eDate) SeasonRemainingDays.Value = ClubSeasonTime.Countdown(TotalTimeRemainingInSeconds);
    }

    /// <summary>The lowest tier can only rise, the highest only fall.</summary>
    public void ShowTierUpdaradeAndDowngradeInformation()
    {
        // The names must match the first and last entries of ClubSprites.Tiers exactly. An empty
        // name matches neither, so both arrows show.
        var tier = AppSpecficData.instance?.mClubSeasonLeaderboard.tier_detail.tier_name ?? "";
        UpArrow.SetActive(tier != "Champions");
        DownArrow.SetActive(tier != "Silver");
    }

    /// <summary>Back: from the tier overview to the ranking; from the ranking to the members page; from a club opened from the ranking, to the ranking again.</summary>
    public void LeaderboardBackButton()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        if (ClubNavigationManagement.Instance is not { } screen) return;
        // The tier overview is tested first, so it is the one closed if both panels happen to be
        // active.
        if (screen.ClubTierPanel.ActiveSelf)
        {
            screen.ClubTierPanel.SetActive(false);
            screen.ClubSeasonLeaderboardPanel.SetActive(true);
            return;
        }
        if (screen.ClubSeasonLeaderboardPanel.ActiveSelf)
        {
            screen.FunctionToBackFromLeaderboard();
            return;
        }
        screen.BackToRanking();
    }

    /// <summary>
    /// Amounts are formatted in the player's culture, unlike the ranks and points of the rows,
    /// which use the invariant one.
    /// </summary>
    private static string Short(long value) => MoneyFormat.Short(value, CultureInfo.CurrentCulture);
}

/// <summary>The clubs of the own tier, ranked by season points (equal points keep the server's order), one row each 0.1 s.</summary>
public sealed class InTierSeasonClubListScrolling : Behaviour
{
    public static InTierSeasonClubListScrolling? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;

    /// <summary>The four rank-band icons, best band first.</summary>
    public string[] RankwiseStatusImg = [];

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable()
    {
        if (AppSpecficData.instance is not { } app) return;
        var ranks = app.mClubSeasonLeaderboard.data.club_current_rank;
        // ToList must run before the list is cleared: the sort is lazy and would otherwise read an
        // emptied list. The sort is stable, which keeps equal points in their received order.
        var sorted = ranks.OrderByDescending(r => r.season_league_point).ToList();
        ranks.Clear();
        // The stored list itself now holds the sorted order, and the coroutine reads it again from
        // there; a club's index in it becomes its shown position.
        ranks.AddRange(sorted);
        StartCoroutine(PopulateSeasonClubList());
    }

    protected override void OnDisable() => ClearOldElement();

    /// <summary>
    /// Clears first, so a second run does not add the clubs twice. Twenty clubs take at least 2.1
    /// seconds: twenty waits of 0.1 and one more before the scroll position is set.
    /// </summary>
    public IEnumerator PopulateSeasonClubList()
    {
        ClearOldElement();
        if (AppSpecficData.instance is not { } app) yield break;
        var ranks = app.mClubSeasonLeaderboard.data.club_current_rank;
        if (ranks.Count == 0) yield break;
        for (var p = 0; p < ranks.Count; p++)
        {
            // The number shown comes from the sorted index, the band icon from the server's
            // weekly_rank, so the two can differ: index 4 shows "5", yet a weekly_rank of 2 gives
            // the first icon.
            SeasonEachClubBtnclick.Build(ScrollContent, ranks[p], p, BandIcon(ranks[p].weekly_rank), app.club_Details.data._id);
            yield return new WaitForSeconds(0.1f);
        }
        yield return new WaitForSeconds(0.1f);
        // Set after the rows exist, since the content's height grows with them; 1 is the top of
        // the list.
        scrollView.VerticalNormalizedPosition = 1;
    }

    /// <summary>The band of the server's rank: below 3, 3 to 5, 6 to 11, 12 and above.</summary>
    public string BandIcon(int weeklyRank) => RankwiseStatusImg[weeklyRank switch { < 3 => 0, <= 5 => 1, <= 11 => 2, _ => 3 }];

    public void ClearOldElement() => ClubUi.Clear(ScrollContent);
}

/// <summary>A club of the ranking; a tap opens that club.</summary>
public sealed class SeasonEachClubBtnclick : Behaviour
{
    public string club_id = "";
    public Text club_name = null!, club_member_count = null!, club_LeaguePoints = null!, club_rank_now = null!;
    public Image club_Logo = null!, club_Tier_Logo = null!, RankStatus = null!;
    public GameObject ownClubBgObject = null!;

    public void EachClubBtnClick()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        // Raised before the request goes out, so the flag is already in place when the reply is
        // handled.
        if (ClubNavigationManagement.Instance is { } screen) screen.isFromRankSection = true;
        Net.Rest.ApiCalling.instance?.FunctionTocallClubDetailsApi(club_id);
    }

    /// <summary>
    /// Builds the row's parts under one image and puts the button on that image, so the whole row
    /// takes the tap. Position is zero-based; shownClub is the id of the club whose details are
    /// loaded.
    /// </summary>
    internal static SeasonEachClubBtnclick Build(GameObject content, Club_Current_Rank club, int position, string band, string shownClub)
    {
        var go = ClubUi.Image(content, "Rank_" + club._id, ClubUi.Row, new Vector2(1560, 96), Vector2.Zero).GameObject;
        var row = go.AddComponent<SeasonEachClubBtnclick>();
        row.club_id = club._id;
        row.ownClubBgObject = ClubUi.Image(go, "ownClubBgObject", ClubUi.OwnRow, new Vector2(1560, 96), Vector2.Zero).GameObject;
        // The highlight is as large as the row, so it is taken out of hit testing and the row
        // beneath keeps the taps.
        row.ownClubBgObject.GetComponent<Image>()!.RaycastTarget = false;
        row.ownClubBgObject.SetActive(club._id == shownClub);
        row.club_rank_now = ClubUi.Text(go, "club_rank_now", (position + 1).ToString(CultureInfo.InvariantCulture), 40, new Vector2(90, 60), new Vector2(-720, 0), color: ClubUi.GoldText);
        row.RankStatus = ClubUi.Image(go, "RankStatus", band, new Vector2(64, 64), new Vector2(-630, 0));
        row.club_Logo = ClubUi.Image(go, "club_Logo", ClubSprites.Badge(club.club_symbol), new Vector2(80, 80), new Vector2(-530, 0));
        row.club_name = ClubUi.Text(go, "club_name", club.club_name, 34, new Vector2(560, 50), new Vector2(-180, 0), TextAnchor.MiddleLeft);
        row.club_Tier_Logo = ClubUi.Image(go, "club_Tier_Logo", null, new Vector2(72, 72), new Vector2(200, 0));
        // The medal starts without a sprite and gets one only if the club has a tier entry with a
        // known name. The lookup is case-sensitive, so "gold" has to become "Gold" first.
        if (club.clubTier.Count > 0 && ClubSprites.Tier(Capitalised(club.clubTier[0].name)) is { } tier) ClubUi.SetSprite(row.club_Tier_Logo, tier);
        ClubUi.Image(go, "MembersIcon", "Sprites/icon_friends", new Vector2(46, 46), new Vector2(330, 0));
        row.club_member_count = ClubUi.Text(go, "club_member_count", club.current_member_count + "/" + club.maximum_member_allowed, 30, new Vector2(140, 50), new Vector2(430, 0));
        ClubUi.Image(go, "PointsIcon", "Sprites/icon_trophy", new Vector2(46, 46), new Vector2(560, 0));
        row.club_LeaguePoints = ClubUi.Text(go, "club_LeaguePoints", club.season_league_point.ToString(CultureInfo.InvariantCulture), 32,
            new Vector2(170, 50), new Vector2(670, 0), color: ClubUi.GoldText);
        go.AddComponent<Button>().OnClick.AddListener(row.EachClubBtnClick);
        return row;
    }

    /// <summary>
    /// Changes the first letter alone: "gold" gives "Gold", but "gOLD" gives "GOLD", which the tier
    /// lookup does not know. The length test protects name[0] on an empty name.
    /// </summary>
    private static string Capitalised(string name) => name.Length == 0 ? name : char.ToUpperInvariant(name[0]) + name[1..];
}

/// <summary>The tier overview: the count of clubs per tier, the own tier marked.</summary>
public sealed class ClubTierPanelInfoScript : Behaviour
{
    public static ClubTierPanelInfoScript? instance;

    /// <summary>
    /// Shares its index with the highlight array and with the reply's tier list. The loop is
    /// bounded by this array and the reply, so the highlight array must be at least as long as the
    /// entries filled.
    /// </summary>
    public Text[] TierwiseClubCountTexts = [];
    public GameObject[] TierwiseHighlightObjs = [];

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => InitPopulation();

    /// <summary>
    /// Turns the highlights off before the stored reply is read, so no old mark survives when there
    /// is none. Counts go in by the reply's order, not by tier name; texts beyond the reply's
    /// length keep their value.
    /// </summary>
    public void InitPopulation()
    {
        foreach (var highlight in TierwiseHighlightObjs) highlight.SetActive(false);
        if (AppSpecficData.instance is not { } app) return;
        var info = app.mClubTierwiseInfo;
        // With no current tier this is null, and no tier gets marked.
        var own = info.current_tier.FirstOrDefault()?.club_tier_id.tier_name;
        for (var i = 0; i < info.data.Count && i < TierwiseClubCountTexts.Length; i++)
        {
            TierwiseHighlightObjs[i].SetActive(own is not null && info.data[i].tier_name == own);
            TierwiseClubCountTexts[i].Value = info.data[i].totalClub.ToString(CultureInfo.InvariantCulture);
        }
    }
}
