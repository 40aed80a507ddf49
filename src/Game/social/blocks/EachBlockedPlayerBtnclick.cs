using Casino.Net.Rest;
using Casino.Social.Friends;
using Casino.Social.Pictures;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Social.Blocks;

/// <summary>One blocked player: name, level, short chips, picture and flag. A tap asks for the player's profile, which opens popup 38.</summary>
public sealed class EachBlockedPlayerBtnclick : Behaviour
{
    public string player_id = "";
    public Text Player_name = null!;
    public Text Player_level = null!;
    public Text Player_Chips = null!;
    public Image ProfileImage = null!;
    public Image FlagImage = null!;

    // Rows are copies of a template, so each wires its own button.
    protected override void Awake() => GetComponent<Button>()!.OnClick.AddListener(EachBlockedUser_Btn);

    public void Assign(BlockedPlayerListDataBySelf player)
    {
        player_id = player._id;
        Player_level.Value = player.level_id.level_name;
        Player_name.Value = player.name;
        Player_Chips.Value = FriendRows.Chips(player.available_chips);
        FriendRows.Show(FlagImage, FriendRows.FlagFolder + player.country_id.iso);
        ShowPicture(player);
    }

    public void EachBlockedUser_Btn() => ApiCalling.instance?.FunctionTocallOtherPlayerProfileDetailsApi(player_id);

    /// <summary>The row's picture: the default, then the player's own by the test <c>userPic</c> (built-in avatars from the resources).</summary>
    private void ShowPicture(BlockedPlayerListDataBySelf player)
    {
        var loader = PlayerPicLoader.For(this);
        loader.ShowDefaultPic(ProfileImage);
        loader.ShowPlayerPic(ProfileImage, PicRule_Enum.userPic, player.signup_type, player.profile_picture, player.facebook_id, AvatarSource_Enum.resources);
    }
}
