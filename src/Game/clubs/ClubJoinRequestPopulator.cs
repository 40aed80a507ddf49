/*
 * Lists the waiting requests to join a club and lets the viewer accept or decline each one.
 * Enabling the inbox starts a coroutine that builds the rows over several frames, and disabling it
 * clears them. The two classes share SelectedClubRequest: a row stores itself there before it
 * sends its answer, and RemoveRequestFromList later destroys the row found there. That method
 * therefore only makes sense after an answer has been given.
 */
using Casino.Social.Pictures;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Casino.Core.State;
using Casino.Clubs.Records;
using Platform.Drawing;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The leaders' inbox of join requests: one row per waiting request, one per frame; an answered row leaves.</summary>
public sealed class ClubJoinRequestPopulator : Behaviour
{
    public static ClubJoinRequestPopulator? Instance;

    public ScrollRect scrollView = null!;
    public GameObject ScrollContent = null!;
    /// <summary>
    /// A single slot that holds the row answered last. It is null before the first answer and again
    /// after the row is removed.
    /// </summary>
    public ClubRequestItem? SelectedClubRequest;

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable() => StartCoroutine(PopulateClubJoinRequests());

    protected override void OnDisable() => ClubUi.Clear(ScrollContent);

    public IEnumerator PopulateClubJoinRequests()
    {
        // Clears here as well as in OnDisable, so that a repeated run does not add a second set of
        // rows.
        ClubUi.Clear(ScrollContent);
        var empty = ClubNavigationManagement.Instance?.EmptyClubRequest;
        // Missing app state is treated like an empty inbox, so the empty notice appears.
        var requests = AppSpecficData.instance?.mClubRequests.club_requests ?? [];
        if (requests.Count == 0)
        {
            empty?.SetActive(true);
            yield break;
        }
        var made = 0;
        for (var i = 0; i < requests.Count; i++)
        {
            // Only a blank status counts as waiting. The serial number counts built rows, not list
            // positions: if the second of three requests is already answered, the rows get indexes
            // 0 and 2 but serials 1 and 2.
            if (requests[i].status == "") ClubRequestItem.Build(ScrollContent, requests[i], i, ++made);
            // Stands outside the test, so skipped requests take a frame too: ten requests need ten
            // frames even if only two rows are built.
            yield return null;
        }
        // Covers a list in which no request is waiting any more, and hides a notice left over from
        // an earlier run when there are rows.
        empty?.SetActive(made == 0);
        yield return new WaitForSeconds(0.2f);
        // Set after the last row and the pause, so that the position applies to the complete list.
        scrollView.VerticalNormalizedPosition = 1;
    }

    /// <summary>Removes the row whose answer came; without one nothing happens.</summary>
    public void RemoveRequestFromList()
    {
        // IsAlive matters because the inbox may have been closed, and its rows cleared, between
        // the answer and this call.
        if (SelectedClubRequest is not { IsAlive: true } row) return;
        Engine.Destroy(row.GameObject);
        SelectedClubRequest = null;
    }
}

/// <summary>A join request: a tap opens the player's profile; Accept and Decline answer it.</summary>
public sealed class ClubRequestItem : Behaviour
{
    public string index = "";
    public string RequestId = "";
    public string player_id = "";
    public Text Player_name = null!, Player_level = null!, MemberSerialNumber = null!;
    public Image ProfileImage = null!, FlagImage = null!;
    public GameObject Online_DotObj = null!;

    public void EachClubRequestBtnClick()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        ClubUi.OpenProfile(player_id);
    }

    public void ClubRequestAccept() => Answer(true);

    public void ClubRequestDecline() => Answer(false);

    private void Answer(bool accept)
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        // Has to come before the request, so that the row is known when RemoveRequestFromList
        // runs. Without an inbox the answer is still sent.
        if (ClubJoinRequestPopulator.Instance is { } inbox) inbox.SelectedClubRequest = this;
        Net.Rest.ApiCalling.instance?.FunctionToAcceptRejectClubRequest(accept, RequestId);
    }

    internal static ClubRequestItem Build(GameObject content, ClubRequestObj request, int index, int serial)
    {
        var go = ClubUi.Image(content, "Request_" + request._id, ClubUi.Row, new Vector2(1060, 100), Vector2.Zero).GameObject;
        var row = go.AddComponent<ClubRequestItem>();
        (row.index, row.RequestId, row.player_id) = (index.ToString(CultureInfo.InvariantCulture), request._id, request.user_info._id);
        row.MemberSerialNumber = ClubUi.Text(go, "MemberSerialNumber", serial.ToString(CultureInfo.InvariantCulture), 34, new Vector2(70, 60), new Vector2(-480, 0), color: ClubUi.GoldText);
        row.ProfileImage = ClubUi.Image(go, "ProfileImage", null, new Vector2(76, 76), new Vector2(-395, 0));
        var user = request.user_info;
        PlayerPicLoader.For(row).ShowPlayerPic(row.ProfileImage, PicRule_Enum.facebookOnly, user.signup_type, user.profile_picture, user.facebook_id, AvatarSource_Enum.resources);
        row.Online_DotObj = ClubUi.Image(go, "Online_DotObj", "Sprites/circle", new Vector2(20, 20), new Vector2(-365, -28)).GameObject;
        row.Online_DotObj.GetComponent<Image>()!.Color = new Color(0.3f, 0.95f, 0.35f);
        row.Online_DotObj.SetActive(request.user_info.socket_online_status);
        // A flag of 1 by 1 with alpha 0 cannot be seen, but it keeps the field filled for code
        // that reads it.
        row.FlagImage = ClubUi.Image(go, "FlagImage", null, new Vector2(1, 1), new Vector2(-340, 28));
        row.FlagImage.Color = Color.White.WithAlpha(0);
        row.Player_name = ClubUi.Text(go, "Player_name", request.user_info.name, 32, new Vector2(340, 50), new Vector2(-160, 0), TextAnchor.MiddleLeft);
        row.Player_level = ClubUi.Text(go, "Player_level", request.user_info.current_level, 30, new Vector2(110, 44), new Vector2(80, 0));
        ClubUi.Text(go, "LevelCaption", "LEVEL", 18, new Vector2(110, 24), new Vector2(80, 32), color: ClubUi.Muted);
        ClubUi.Button(go, "AcceptBtn", "ACCEPT", ClubUi.Green, new Vector2(180, 70), new Vector2(270, 0), row.ClubRequestAccept, 28);
        ClubUi.Button(go, "DeclineBtn", "DECLINE", ClubUi.Red, new Vector2(180, 70), new Vector2(440, 0), row.ClubRequestDecline, 28);
        // The row itself is a button for the profile, in addition to its Accept and Decline
        // children.
        go.AddComponent<Button>().OnClick.AddListener(row.EachClubRequestBtnClick);
        return row;
    }
}
