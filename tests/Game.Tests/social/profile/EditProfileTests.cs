using Casino.Core.Popups;
using Casino.Social.Profile;
using Casino.Tests.Lobby;
using Platform.UI.Widgets;

namespace Casino.Tests.Social.Profile;

/// <summary>Profile editing from the own profile: the prefill from the stand-in's record, Save kept by the stand-in, and the edits it refuses.</summary>
[Collection(GameCollection.Name)]
public sealed class EditProfileTests
{
    private const string Edit = "CommonPopUpsManager/EditProfile/MainPopUp/";
    /// <summary>
    /// The stored country is this id, while the editor shows the code "AL"; a save must send the id
    /// back unchanged.
    /// </summary>
    private const string Albania = "8eabe4dc7beaa2d59b4a1713";

    /// <summary>
    /// The record is changed before the start so that the replies that fill the lobby and the
    /// editor already carry these values. They differ from what the tests enter, so a lost edit
    /// shows.
    /// </summary>
    private static Task<LobbyRoad> EnterAsync() => LobbyRoad.EnterAsync(beforeStart: r => r.Players.Update(LobbyRoad.Player.Id, p => p with
    {
        Country = Albania, City = "Tirana", Age = 41, Gender = "f", ProfilePicture = "Avatar_3",
    }));

    [Fact]
    public async Task It_opens_filled_from_the_stored_profile_and_a_save_is_kept_and_refreshes_the_header()
    {
        await using var road = await EnterAsync();
        Open(road);

        Assert.Equal(["Ada", "41", "Tirana", "AL"], new[] { "profile_NameInput", "age_Input", "location_input", "CountryCode" }.Select(f => road.Host.ReadText(Edit + f)));
        Assert.Equal(EditProfile.GenderEnum.Female, EditProfile.instance!.mGenderEnum);
        Assert.Equal("Avatar_3", EditProfile.instance.ProfileImage.Sprite?.Name);

        // Emptied first so that the final text is exactly what is typed and nothing of "Ada"
        // remains.
        Clear(road, "profile_NameInput");
        road.Host.Type(Edit + "profile_NameInput", "Grace");
        // The name label beside the input follows the typing, before any save.
        Assert.Equal("Grace", road.Host.ReadText(Edit + "ProfileName"));
        road.Host.Click(Edit + "MaleBtn");
        road.Host.Click(Edit + "ProfileImage");
        road.StepUntil("the avatar picker", () => LobbyRoad.PopUpShows(Casino.Login.AvatorBtnFunctionality.PopUpIndex));
        road.Host.StepSeconds(0.5);
        // Choosing an avatar only marks it; SelectBtn confirms it and returns to the editor, which
        // still has to be saved.
        road.Host.Click("CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/Avatar_6");
        road.Host.Click("CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/SelectBtn");
        road.Host.StepSeconds(1);
        road.Host.Click(Edit + "SaveBtn");
        // Waits for the editor to close and for the request queue and spinner to come to rest, so
        // the store is not read while the save is under way.
        road.StepUntil("the edit's reply", () => !LobbyRoad.PopUpShows(EditProfile.PopUpIndex) && GameHostIdle());

        var kept = road.Players.Find(LobbyRoad.Player.Id)!;
        // Three fields were changed and three were not. Checking all six shows that a save does
        // not blank the untouched country, city and age.
        Assert.Equal(("Grace", "m", "Avatar_6", Albania, "Tirana", 41), (kept.Name, kept.Gender, kept.ProfilePicture, kept.Country, kept.City, kept.Age));
        // The header updates in its own time after the save, so this waits for the new sprite and
        // does not assert it at once.
        road.StepUntil("the header's new picture", () => road.Host.Find("LobbyScreen/Header/ProfileButton/Icon").GetComponent<Image>()!.Sprite?.Name == "Avatar_6");
        Assert.False(LobbyRoad.PopUpShows(ProfileManager.PopUpIndex), "the own profile does not reopen");
    }

    [Fact]
    public async Task An_emptied_field_sends_nothing_and_an_edit_the_stand_in_refuses_shows_the_generic_error()
    {
        await using var road = await EnterAsync();
        Open(road);

        Clear(road, "location_input");
        road.Host.Click(Edit + "SaveBtn");
        road.Host.StepSeconds(0.5);
        // The editor stops an empty field itself: it logs this line and stays open with the other
        // entries kept.
        Assert.Contains(road.Host.Logs.Lines, l => l.Text == "Please, Provide All Profile Details");
        Assert.True(LobbyRoad.PopUpShows(EditProfile.PopUpIndex));

        road.Host.Type(Edit + "location_input", "Durres");
        Clear(road, "age_Input");
        road.Host.Type(Edit + "age_Input", "130");
        road.Host.Click(Edit + "SaveBtn");
        road.StepUntil("the refusal", () => GameHost.ErrorPopUpShows);

        Assert.Equal(Casino.Net.Rest.GenericPopUpPanelScript.ErrorReceived, GameHost.ErrorText);
        Assert.Equal(41, road.Players.Find(LobbyRoad.Player.Id)!.Age);
    }

    /// <summary>
    /// False while no ApiCalling instance exists, so a wait on it cannot end before the request
    /// layer is there.
    /// </summary>
    private static bool GameHostIdle() => Casino.Net.Rest.ApiCalling.instance is { IsIdle: true } && !GameHost.SpinnerShows;

    private static void Clear(LobbyRoad road, string field) => road.Host.Find(Edit + field).GetComponent<InputField>()!.Text = "";

    /// <summary>
    /// Both popups are waited for in turn, as the edit button exists only on the own profile. Call
    /// it from the lobby.
    /// </summary>
    private static void Open(LobbyRoad road)
    {
        road.Host.Click("LobbyScreen/Header/ProfileButton");
        road.StepUntil("the own profile", () => LobbyRoad.PopUpShows(ProfileManager.PopUpIndex));
        road.Host.StepSeconds(0.5);
        road.Host.Click("CommonPopUpsManager/ProfileManager/MainPopUp/PictureCard/EditProfileBtn");
        road.StepUntil("the editor", () => LobbyRoad.PopUpShows(EditProfile.PopUpIndex));
        road.Host.StepSeconds(0.5);
    }
}
