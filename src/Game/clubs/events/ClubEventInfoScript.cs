/*
 * Shows one club event in detail, with a toggle between its prize and its members' contributions.
 * A card's info click stores the event in ClubEventsInfoPopulator, and the pane copies it from
 * there each time it is enabled. Switching to the members activates the list panel, whose enabling
 * sends the request; PopulateClubEventContributionList later builds rows from the reply held in
 * AppSpecficData. The request takes its event id from the pane's card, so the pane must have set
 * that card's event first.
 */
using Casino.Social.Pictures;
using System.Collections;
using System.Numerics;
using Casino.Clubs.Records;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// The info pane: the chosen event's card, and the toggle between the prize view and the
/// members' contributions (sprite 0 prize, 1 contributions). It opens on the prize view.
/// </summary>
public sealed class ClubEventInfoScript : Behaviour
{
    public enum EnumEventInfo
    {
        Prize = 0,
        Leader = 1,
    }

    public static ClubEventInfoScript? instance;

    public float InitialXPos;
    public float FinalXPos;
    public ClubEventScript EventInfoScript = null!;
    public EnumEventInfo mEnumEventInfo;
    public Image PrizesLeaderBtnImage = null!;
    public List<Sprite?> PrizeLeaderSprites = new();
    public GameObject EventMemberContributionPanel = null!;
    public GameObject PrizePanel = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        mEnumEventInfo = EnumEventInfo.Prize;
        EventMemberContributionPanel.SetActive(false);
        PrizePanel.SetActive(true);
        // The card reads its event only after its own 0.5 s set-up wait, so assigning it here is
        // early enough. With no chosen event a blank ClubEvent is used and the card never holds
        // null.
        EventInfoScript.mClubEvent = ClubEventsInfoPopulator.instance?.mClubEvent ?? new ClubEvent();
    }

    /// <summary>
    /// OnEnable resets the view and the panels but not the picture, so the picture goes back to the
    /// prize side here.
    /// </summary>
    protected override void OnDisable() => PrizesLeaderBtnImage.Sprite = PrizeLeaderSprites[0];

    /// <summary>
    /// The new state is worked out from the old one before the field changes: from Prize it gives
    /// Leader, sprite 1 and the contributions panel; the next click gives Prize, sprite 0 and the
    /// prize panel.
    /// </summary>
    public void PrizeLeaderBtnClick(Image BtnImage)
    {
        var showMembers = mEnumEventInfo == EnumEventInfo.Prize;
        mEnumEventInfo = showMembers ? EnumEventInfo.Leader : EnumEventInfo.Prize;
        BtnImage.Sprite = PrizeLeaderSprites[showMembers ? 1 : 0];
        EventMemberContributionPanel.SetActive(showMembers);
        PrizePanel.SetActive(!showMembers);
    }
}

/// <summary>
/// The members' contributions to the event on show: asked for each time the panel shows, one row
/// per entry in the reply's order, one per frame, then the list scrolled to the top after 0.2 s.
/// </summary>
public sealed class ClubEventMembersContributionListSc : Behaviour
{
    public static ClubEventMembersContributionListSc? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable() =>
        ApiCalling.instance?.FunctionToCallClubEventBasedClubMembersContribution(ClubEventInfoScript.instance?.EventInfoScript.mClubEvent._id ?? "");

    /// <summary>
    /// Switching off its own object as well keeps the list from coming back, and asking again, when
    /// only the pane around it was hidden.
    /// </summary>
    protected override void OnDisable()
    {
        ClearOldElement();
        GameObject.SetActive(false);
    }

    public IEnumerator PopulateClubEventContributionList()
    {
        Engine.Log.Info("Inside PopulateClubEventContributionList");
        ClearOldElement();
        // A copy of the list, because the loop pauses a frame after each row and the stored reply
        // could change meanwhile. No data gives no rows.
        var rows = AppSpecficData.instance?.mClubMembersEventContribution.data.ToList() ?? [];
        for (var i = 0; i < rows.Count; i++)
        {
            generateMemberItem(i, rows[i]);
            yield return null;
        }
        yield return new WaitForSeconds(0.2f);
        scrollView.VerticalNormalizedPosition = 1;
    }

    /// <summary>
    /// The row's OnEnable starts reading its fields, so both are set while it is inactive. Index 0
    /// is shown as place 1.
    /// </summary>
    public ClubEventMember generateMemberItem(int index, ClubMemberContribution contribution)
    {
        var row = ClubEventLayout.MemberRow(ScrollContent, index);
        row.GameObject.SetActive(false);
        row.memberContribution = contribution;
        row.SerialNumberValue = index + 1;
        row.GameObject.SetActive(true);
        return row;
    }

    public void ClearOldElement() => ClubUi.Clear(ScrollContent);
}

/// <summary>One contribution row: place, name, level, and the league points in the short money form (halves to even).</summary>
public sealed class ClubEventMember : Behaviour
{
    public int SerialNumberValue;
    public Text SerialNumber = null!, PlayerName = null!, PlayerLevel_ = null!, LeaguePointContribution = null!;
    public Image ProfilePic = null!;
    public ClubMemberContribution memberContribution = new();

    protected override void OnEnable()
    {
        PlayerPicLoader.For(this).ShowDefaultPic(ProfilePic);
        StartCoroutine(AssignValuesToElements());
    }

    public IEnumerator AssignValuesToElements()
    {
        var user = memberContribution.user;
        SerialNumber.Value = SerialNumberValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PlayerName.Value = user.name;
        PlayerLevel_.Value = user.level_id.level_name;
        // Rounding comes before the formatting: 2.5 becomes 2 and 3.5 becomes 4. Without a
        // LoadScene the text is empty.
        LeaguePointContribution.Value = LoadScene.instance?.FormatPriceValue(Math.Round((double)memberContribution.leaguePoint, MidpointRounding.ToEven)) ?? "";
        PlayerPicLoader.For(this).ShowPlayerPic(ProfilePic, PicRule_Enum.facebookOnly, user.signup_type, user.profile_picture, user.facebook_id, AvatarSource_Enum.resources);
        yield break;
    }
}
