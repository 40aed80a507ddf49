using Casino.Core.Popups;
using Casino.Social.Pictures;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Friends;

/// <summary>One open request: the sender's name, level, short chips, picture and flag, with Accept and Reject.</summary>
public sealed class EachRequestItemEvent : Behaviour
{
    public const string Accept = "accept";
    public const string Reject = "reject";

    public string request_id = "";
    public string player_id = "";
    public Text Player_name = null!;
    public Text Player_level = null!;
    public Text Player_Chips = null!;
    public Image ProfileImage = null!;
    public Image FlagImage = null!;
    public Button AcceptBtn = null!;
    public Button RejectBtn = null!;

    // Rows are copies of a template, so each wires its own buttons.
    protected override void Awake()
    {
        AcceptBtn.OnClick.AddListener(Accept_Event);
        RejectBtn.OnClick.AddListener(Reject_Event);
    }

    public void Assign(RequestFriend_Details request)
    {
        var sender = request.sent_by_user_id;
        (request_id, player_id) = (request._id, sender._id);
        Player_level.Value = sender.level_id.level_name;
        Player_name.Value = sender.name;
        Player_Chips.Value = FriendRows.Chips(sender.available_chips);
        FriendRows.Show(FlagImage, FriendRows.FlagFolder + sender.country_id.iso);
        PlayerPicLoader.For(this).ShowDefaultPic(ProfileImage);
        PlayerPicLoader.For(this).ShowPlayerPic(ProfileImage, PicRule_Enum.facebookOnly, sender.signup_type, sender.profile_picture, sender.facebook_id, AvatarSource_Enum.resources);
    }

    /// <summary>The row stays as it is; the server's answer brings the list again.</summary>
    public void Accept_Event() => Answer(Accept);

    public void Reject_Event() => Answer(Reject);

    private void Answer(string flag)
    {
        CommonPopUpsManager.PlayButtonTap();
        SocketHandler.Instance?.FriendActionEvent(FriendsPanelManagementScript.OwnUserId, player_id, request_id, flag);
    }
}
