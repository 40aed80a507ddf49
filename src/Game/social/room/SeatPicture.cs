using Casino.Social.Records;
using Platform.Resources;
using Platform.Drawing;

namespace Casino.Social.Room;

/// <summary>
/// The picture rule of a seat: a Facebook player with the picture "UserPic" and a Facebook id
/// shows the downloaded picture; everyone else the built-in avatar named by the profile picture,
/// or the default avatar when the name is not one of them.
/// </summary>
public static class SeatPicture
{
    public const string DefaultAvatar = "Avatar_1";
    private const string AvatarFolder = "Sprites/";

    /// <summary>The address of the large Facebook picture for a seat, or null when the seat shows an avatar.</summary>
    public static string? PictureAddress(SlotRoomPlayerDetail player) =>
        player.signup_type == "f" && player.profile_picture == "UserPic" && player.facebook_id.Length > 0
            ? player.facebook_id + "/picture?type=large"
            : null;

    /// <summary>Shows <paramref name="player"/>'s picture on the seat.</summary>
    public static void Show(IndividualRoomPlayerScript seat, SlotRoomPlayerDetail player)
    {
        if (PictureAddress(player) is { } address) seat.FetchOtherUserProfilePic(address);
        else seat.Picture.Sprite = Avatar(seat, Casino.Login.AvatorBtnFunctionality.AvatarNames.Contains(player.profile_picture) ? player.profile_picture : DefaultAvatar);
    }

    public static Sprite? Avatar(IndividualRoomPlayerScript seat, string name) =>
        seat.Engine.GetService<ResourceLibrary>().LoadSprite(AvatarFolder + name);
}
