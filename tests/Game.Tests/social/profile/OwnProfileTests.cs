using Casino.Social.Profile;
using Casino.Tests.Lobby;

namespace Casino.Tests.Social.Profile;

/// <summary>The own profile from the lobby header and the slot HUD, filled from the stand-in's profile reply.</summary>
[Collection(GameCollection.Name)]
public sealed class OwnProfileTests
{
    private const string Popup = "CommonPopUpsManager/ProfileManager/MainPopUp/";
    private const string ProfileTab = Popup + "Profile/";

    /// <summary>
    /// A balance of zero is shown as an empty text and not as "0"; other amounts get thousands
    /// separators, so 1234567 reads "1,234,567".
    /// </summary>
    [Theory]
    [InlineData(0L, "")]
    [InlineData(1_234_567L, "1,234,567")]
    public async Task The_lobby_headers_picture_opens_the_profile_with_the_stand_ins_record(long chips, string shown)
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Players.Update(LobbyRoad.Player.Id, p => p with { AvailableChips = chips }));

        OpenFromLobby(road);

        Assert.Equal(shown, road.Host.ReadText(ProfileTab + "Chips"));
        Assert.Equal(LobbyRoad.Player.Name, road.Host.ReadText(Popup + "PictureCard/Name"));
        Assert.Equal(LobbyRoad.Player.PlayerId, road.Host.ReadText(ProfileTab + "PlayerID"));
        Assert.Equal("3", road.Host.ReadText(Popup + "PictureCard/StarCount"));
        Assert.Equal("ROOKIE", road.Host.ReadText(Popup + "PictureCard/Profile_Title"));
        // This panel depends on two things, an account with no social id and being in the lobby;
        // the other tests vary one of them at a time.
        Assert.True(road.Host.IsShown(ProfileTab + "fb_Panel"), "a guest in the lobby is offered the Facebook link");
        Assert.Equal("AND GET 100K", road.Host.ReadText(ProfileTab + "fb_Panel/fb_FreeChips_Text"));
        Assert.False(road.Host.IsShown(Popup + "PictureCard/club_Panel"), "no club, no badge");
    }

    /// <summary>
    /// An empty social id means a guest, who gets the offer; a filled one hides it. The avatar name
    /// is judged separately: "Avatar_99" is not built in, so the image has no named sprite, and the
    /// offer still shows.
    /// </summary>
    [Theory]
    [InlineData("", "Avatar_3", true, "Avatar_3")]
    [InlineData("1029384756", "Avatar_3", false, "Avatar_3")]
    [InlineData("", "Avatar_99", true, null)]
    public async Task The_facebook_offer_and_the_picture_follow_the_accounts_sign_up(string socialId, string avatar, bool offer, string? picture)
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Players.Update(LobbyRoad.Player.Id,
            p => p with { SocialId = socialId, ProfilePicture = avatar }));

        OpenFromLobby(road);

        Assert.Equal(offer, road.Host.IsShown(ProfileTab + "fb_Panel"));
        Assert.Equal(picture, ProfileManager.Instance!.ProfileImage.Sprite?.Name);
    }

    [Fact]
    public async Task Statistics_show_plain_numbers_and_progress_and_copy_only_show_coming_soon()
    {
        await using var road = await LobbyRoad.EnterAsync();
        OpenFromLobby(road);

        road.Host.Click(Popup + "StatisticsTabBtn");
        Assert.True(road.Host.IsShown(Popup + "Statistics"));
        Assert.False(road.Host.IsShown(Popup + "Profile"));
        // A zero statistic is written as "0", unlike a zero chip balance, which is left blank.
        Assert.Equal("0", road.Host.ReadText(Popup + "Statistics/TotalSpins"));

        road.Host.Click(Popup + "ProfileTabBtn");
        road.Host.Click(ProfileTab + "CopyPlayerIdBtn");
        road.Host.StepSeconds(0.3);
        // The notice opens on top and the profile stays open beneath it; copying must not close
        // the popup it was started from.
        Assert.True(LobbyRoad.PopUpShows(Casino.Core.Popups.ComingSoonSc.PopUpIndex));
        Assert.True(LobbyRoad.PopUpShows(ProfileManager.PopUpIndex));
    }

    /// <summary>
    /// The account is the same guest who is offered the link in the lobby, so only the slot room
    /// can be what hides the panel. The chips prove that the popup was filled here too.
    /// </summary>
    [Fact]
    public async Task In_a_slot_room_the_huds_picture_opens_it_without_the_facebook_panel()
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.Game.EnterRoom("FRUITS ON FIRE");

        road.Host.Click(GameHost.HudDefault + "/Header/ProfileButton");
        road.StepUntil("the own profile", () => LobbyRoad.PopUpShows(ProfileManager.PopUpIndex));
        road.Host.StepSeconds(0.5);

        Assert.False(road.Host.IsShown(ProfileTab + "fb_Panel"));
        Assert.Equal("9,876,543", road.Host.ReadText(ProfileTab + "Chips"));
    }

    /// <summary>
    /// Waits for the popup to show and then half a second more, so that callers do not read or
    /// click while it is still opening.
    /// </summary>
    private static void OpenFromLobby(LobbyRoad road)
    {
        road.Host.Click("LobbyScreen/Header/ProfileButton");
        road.StepUntil("the own profile", () => LobbyRoad.PopUpShows(ProfileManager.PopUpIndex));
        road.Host.StepSeconds(0.5);
    }
}
