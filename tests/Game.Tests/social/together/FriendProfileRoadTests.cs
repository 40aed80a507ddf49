using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Social.Friends;
using Casino.Social.Together;
using Casino.Tests.Lobby;
using Platform.Objects;

namespace Casino.Tests.Social.Together;

/// <summary>
/// Popup 32 from a row of the friends popup, against the stand-in: a friend who plays shows the
/// playing indicator and Play Together joins the friend's room at the friend's roller; a friend who
/// does not play leaves no friend room of an earlier profile behind; Remove Friend ends the friendship.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FriendProfileRoadTests
{
    private const string Footer = "LobbyScreen/Footer/FriendsButton";
    private const string FriendRows = "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/FriendScroll/ScrollContent";
    private const string Tab = TogetherRoad.FriendProfile + "/MainPopUp/Profile/";

    /// <summary>
    /// Rows already destroyed can still be listed as children, so only live ones count. The copy
    /// keeps the result steady while the host steps on.
    /// </summary>
    private static IReadOnlyList<GameObject> Rows(TogetherRoad road) => road.Host.Find(FriendRows).Children.Where(c => c.IsAlive).ToList();

    private static OnlinePlayerProfileHandler OpenBobsProfile(TogetherRoad road)
    {
        // The friends button is pressed only once the socket server knows Ada, since the friend
        // features depend on that registration.
        road.Lobby.StepUntil("Ada registered", () => SocketSpecificData.instance!.IsPlayerAddedToServer);
        road.Host.Click(Footer);
        road.Lobby.StepUntil("Bob's row", () => Rows(road).Count == 1);
        road.Host.StepSeconds(0.6);
        road.Host.Click(FriendRows + "/" + Rows(road)[0].Name);
        // The popup can be up before its data is, so the wait also asks that the loaded record is
        // Bob's and not an earlier player's.
        road.Lobby.StepUntil("Bob's profile", () => TogetherRoad.Shows(OnlinePlayerProfileHandler.PopUpIndex)
            && AppSpecficData.instance!.otherPlayerProfileData.data.basic.user_id == TogetherRoad.Bob.Id);
        road.Host.StepSeconds(0.6);
        return OnlinePlayerProfileHandler.instance!;
    }

    [Fact]
    public async Task A_playing_friend_shows_what_it_plays_and_Play_Together_joins_its_room_once_at_its_roller()
    {
        await using var road = await TogetherRoad.StartAsync();
        road.DownloadTheme();
        // Bob takes his seat before the profile opens, because the profile shows what he plays at
        // the time it is fetched.
        var room = await road.BobsSocket.JoinAsync(road.SlotId, GameSpecificData.LowRollText);
        // Ada starts on the high roller while Bob plays the low one, so the lowRoll found at the
        // end can only have come from joining Bob.
        GameSpecificData.instance!.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.highRoll);

        var profile = OpenBobsProfile(road);

        Assert.Equal((room, road.SlotId, TogetherRoad.Theme), (LoadScene.instance!.FriendRoom_id, LoadScene.instance.FriendSlot_id, LoadScene.instance.FriendSlot_name));
        Assert.Equal("Bob", profile.PlayerName.Value);
        Assert.True(road.Host.IsShown(Tab + "Playing_Text") && road.Host.IsShown(Tab + "PlayTogether_Btn") && road.Host.IsShown(Tab + "SlotPlate"));
        Assert.True(road.Host.IsShown(TogetherRoad.FriendProfile + "/MainPopUp/PictureCard/Block_Btn"));
        Assert.False(road.Host.IsShown(TogetherRoad.FriendProfile + "/MainPopUp/PictureCard/UnBlock_Btn"));

        road.Host.Click(Tab + "PlayTogether_Btn");
        // A second press during the move must do nothing; the single "Joined Slot Room" line below
        // proves that one join was made.
        road.Host.Click(Tab + "PlayTogether_Btn");
        // Closing is blocked while the move runs, so the popup cannot be dismissed halfway into
        // the room.
        Assert.False(profile.Close_Btn.Interactable);
        road.WaitUntilSeatedIn(room);

        Assert.Equal(GameSpecificData.GameBetRollerType_Enum.lowRoll, GameSpecificData.instance.mGameBetRollerType_Enum);
        // The flag marks a move in progress and must be gone on arrival, or a later ordinary scene
        // change could be taken for a friend move.
        Assert.False(LoadScene.instance.isFromFriendPanel);
        Assert.Single(road.Host.Logs.Lines, l => l.Text.Contains("Joined Slot Room"));
        // Bob's socket hears who joined, which confirms on the server's side that Ada sits in his
        // room and not in another of the same slot.
        Assert.Equal(LobbyRoad.Player.Id, (string)(await road.BobsSocket.HeardAsync("player_joined"))["result"]!["user_details"]!["_id"]!);
    }

    /// <summary>
    /// The fields are filled with leftovers first. Opening the profile of a friend who does not
    /// play must empty all three, or Play Together would lead to the earlier friend's room.
    /// </summary>
    [Fact]
    public async Task A_friend_who_plays_nothing_shows_no_indicator_and_clears_the_friend_room_of_an_earlier_profile()
    {
        await using var road = await TogetherRoad.StartAsync();
        (LoadScene.instance!.FriendRoom_id, LoadScene.instance.FriendSlot_id, LoadScene.instance.FriendSlot_name) = ("stale-room", "stale-slot", "SPACE");

        OpenBobsProfile(road);

        Assert.False(road.Host.IsShown(Tab + "Playing_Text") || road.Host.IsShown(Tab + "PlayTogether_Btn") || road.Host.IsShown(Tab + "SlotPlate"));
        Assert.Equal(("", "", ""), (LoadScene.instance.FriendRoom_id, LoadScene.instance.FriendSlot_id, LoadScene.instance.FriendSlot_name));
        // Called directly because the button is hidden. With no friend room it must leave the
        // player in the lobby and set no move flag.
        OnlinePlayerProfileHandler.instance!.PlayTogether();
        road.Host.StepSeconds(1);
        Assert.Equal(GameSceneRegistry.Lobby, road.Host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.False(LoadScene.instance.isFromFriendPanel);
    }

    [Fact]
    public async Task Remove_Friend_closes_the_profile_says_so_and_the_friends_list_comes_back_without_the_friend()
    {
        await using var road = await TogetherRoad.StartAsync();
        OpenBobsProfile(road);

        road.Host.Click(TogetherRoad.FriendProfile + "/MainPopUp/PictureCard/RemoveFriend_Btn");
        // Both conditions in one wait: the message has to be up and the profile already closed.
        road.Lobby.StepUntil("the message", () => TogetherRoad.Shows(25) && !TogetherRoad.Shows(OnlinePlayerProfileHandler.PopUpIndex));
        road.Lobby.StepUntil("the friends list again, empty", () => road.Host.IsShown(
            "CommonPopUpsManager/FriendsPanelManagementScript/MainPopUp/FriendSectionGeneric_Text"));

        Assert.Equal("Your Friend Has Been Successfully Removed", road.Host.ReadText("CommonPopUpsManager/GenericContentPanelScript/MainPopUp/Content_Text"));
        Assert.Empty(Rows(road));
        Assert.False(StandIn.Friends.FriendStore.OpenIn(road.Lobby.StandInFolder, new Platform.Logging.Log()).AreFriends(TogetherRoad.Bob.Id, LobbyRoad.Player.Id));
    }
}
