/*
 * Plays the conflict that arises when PLAY is pressed on the sign-up while the device's key
 * already belongs to a stored player. ConflictAsync seeds that player, walks the login road to the
 * sign-up and returns once the panel shows; the tests then press LOAD ACCOUNT or START FRESH, feed
 * in a second conflict reply, or close the sign-up first. The last test covers the separate
 * logged-in-elsewhere prompt and needs no conflict. The game is reached through static instances,
 * so the tests share one xUnit collection and do not run in parallel with each other.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Rest;
using Platform.Device;
using Platform.Storage;
using StandIn.Players;

namespace Casino.Tests.Login;

/// <summary>A sign-up from a device that already has an account, and the two ways out of the conflict panel.</summary>
[Collection(GameCollection.Name)]
public sealed class AccountConflictTests
{
    private const string Panel = "LoadScene/SharedPanels/AlreadyExistsPanel/MainPopUp/";

    /// <summary>
    /// The device key is what ties this player to the device and causes the conflict. Callers that
    /// only need the Id pass an empty key, which has no effect on it.
    /// </summary>
    private static Player OldAccount(string device) => new()
    {
        Id = "64f0c0ffee0000000000beef", PlayerId = "31415926", SessionId = "old-session-2718", Name = "Old Olga",
        Country = "c-old", Gender = "f", ProfilePicture = "Avatar_4", AvailableChips = 777, DeviceKey = device,
    };

    [Fact]
    public async Task LOAD_ACCOUNT_signs_in_as_the_device_s_account_with_its_five_fields_saved()
    {
        await using var road = await ConflictAsync();

        road.Host.Click(Panel + "LoadUserButton");
        // Loading takes a round trip, so the file and the profile can only be checked after the
        // lobby is reached.
        road.StepUntilSignedInLobby();

        Assert.False(LoadScene.instance!.AlreadyExistsPanel.ActiveSelf);
        var saved = new UserLoginFile(road.Host.DataFolder, road.Host.Engine.Log);
        Assert.True(saved.TryRead(out var record));
        var d = record.data;
        Assert.Equal(("64f0c0ffee0000000000beef", "31415926", "c-old", "Old Olga", "old-session-2718"), (d._id, d.player_id, d.country, d.name, d.session_id));
        // The seeded player has gender "f" and picture "Avatar_4", yet both are empty here:
        // loading saves just the five values checked above and does not fill in the rest of the
        // record.
        Assert.Equal(["", "", "", "", "", ""], new[] { d.location, d.profile_picture, d.gender, d.social_id, d.social_type, d.first_time_fb_login });
        Assert.Equal(1, road.Host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.UserLoggedIn));
        // The 777 chips are not among the five saved values, so finding them here shows that the
        // old account's profile was loaded as well.
        Assert.Equal(777, AppSpecficData.instance!.playerProfileData.data.basic.totalAvailableChips);
    }

    [Fact]
    public async Task START_FRESH_makes_a_new_account_for_the_device_and_frees_the_old_one()
    {
        await using var road = await ConflictAsync();

        road.Host.Click(Panel + "StartFreshButton");
        // Checked before any frame is stepped, so the click itself must hide the panel rather than
        // the reply.
        Assert.False(LoadScene.instance!.AlreadyExistsPanel.ActiveSelf);
        road.StepUntilSignedInLobby();

        var id = AppSpecficData.instance!.userLoginData.data._id;
        Assert.NotEqual(OldAccount("").Id, id);
        var device = road.Host.Engine.GetService<DeviceServices>().DeviceId;
        Assert.Equal(device, road.Players.Find(id)!.DeviceKey);
        // The old player stays in the store and only loses its device key, so the device then
        // leads to the new account alone.
        Assert.Equal("", road.Players.Find(OldAccount("").Id)!.DeviceKey);
    }

    [Fact]
    public async Task A_conflict_that_names_no_session_is_refused_with_a_message_and_saves_nothing()
    {
        await using var road = await ConflictAsync();
        // A Facebook conflict replaces the old account's fields; it names only the id and the name.
        ApiCalling.instance!.FunctionToFetchData(
            """{"api_Name":"socialLogin","responseMessage":"201","message":"User already exist","data":{"old_user_id":"64f0c0ffee0000000000cafe","old_user_name":"Fay"}}""");
        // Read without stepping, because the reply is handled within the call. The player id was
        // "31415926" after the first conflict and is now empty: a new conflict clears what it does
        // not name instead of mixing two accounts.
        var old = APIResponse.instance!;
        Assert.Equal(("64f0c0ffee0000000000cafe", "Fay", "", "", ""), (old.oldUserExistID, old.oldUserName, old.old_player_id, old.old_country, old.old_session_id));

        road.Host.Click(Panel + "LoadUserButton");
        road.Host.StepSeconds(1);

        Assert.Equal(UserAlreadyExistPanelScript.CannotLoadText, road.Host.ReadText(LoginRoad.MessageText));
        Assert.False(road.Host.DataFolder.Exists(UserLoginFile.FileName));
        Assert.False(AppSpecficData.instance!.IsSignedIn());
        // The refusal leaves the sign-up open beneath the message, so the player can still go on
        // from there.
        Assert.True(LoginRoad.Shows(InitialLoginSc.PopUpIndex));
    }

    [Fact]
    public async Task Conflict_buttons_do_nothing_when_neither_the_sign_up_nor_the_profile_is_open()
    {
        await using var road = await ConflictAsync();
        // Closes the sign-up but leaves the conflict panel up, which gives the state the test name
        // describes.
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(false, false, -1);

        road.Host.Click(Panel + "LoadUserButton");
        road.Host.Click(Panel + "StartFreshButton");

        // Must come before the stepping below; a request sent by either click could otherwise have
        // finished and left the count at zero again.
        Assert.Equal(0, road.Host.Engine.Inbox.InFlight);
        road.Host.StepSeconds(1);
        Assert.True(LoadScene.instance!.AlreadyExistsPanel.ActiveSelf);
        Assert.False(road.Host.DataFolder.Exists(UserLoginFile.FileName));
    }

    [Fact]
    public async Task CLOSE_on_the_logged_in_elsewhere_prompt_hides_it_and_sends_nothing()
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        var prompt = LoadScene.instance!.AlreadyLoggedInPrompt;
        // The prompt is shown directly, since only its close button is under test.
        prompt.SetActive(true);

        road.Host.Click("LoadScene/SharedPanels/AlreadyLoggedInPrompt/MainPopUp/CloseButton");

        Assert.False(prompt.ActiveSelf);
        Assert.Equal(0, road.Host.Engine.Inbox.InFlight);
    }

    /// <summary>The device's account on the stand-in, then PLAY on the sign-up: the conflict panel shows.</summary>
    private static async Task<LoginRoad> ConflictAsync()
    {
        var road = await LoginRoad.StartAsync();
        road.Players.Add(OldAccount(road.Host.Engine.GetService<DeviceServices>().DeviceId));
        road.ToLoginOptionsPastTutorial();
        road.ToSignUpPanel();
        road.Host.Click(LoginRoad.Play);
        road.Host.StepUntil("the conflict panel", () => LoadScene.instance!.AlreadyExistsPanel.ActiveSelf, 300);
        // The spinner stops with a half-second fade.
        road.Host.StepSeconds(0.6);
        Assert.Equal("This device already plays as Old Olga. Load that account, or start afresh?",
            road.Host.ReadText(Panel + "MessageText"));
        return road;
    }
}
