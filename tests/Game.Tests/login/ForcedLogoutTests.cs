using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Rest;
using Platform.Storage;

namespace Casino.Tests.Login;

/// <summary>The logged-out popup: opened by the own profile in the lobby, acting only there.</summary>
[Collection(GameCollection.Name)]
public sealed class ForcedLogoutTests
{
    /// <summary>
    /// Each row sets off one cause alone: an empty device leaves the stored DeviceKey as it is, and
    /// "active" skips the status branch.
    /// </summary>
    [Theory]
    [InlineData("elsewhere", "active")]
    [InlineData("", "blocked")]
    public async Task A_profile_bound_elsewhere_or_not_active_logs_out_and_the_next_start_offers_the_login_options(string device, string status)
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptionsPastTutorial();
        road.SignUpAsGuest();
        var id = AppSpecficData.instance!.userLoginData.data._id;
        // The operator moves the account away, or this build's profile reports it not active.
        if (device.Length > 0) road.Players.Update(id, p => p with { DeviceKey = device });
        if (status != "active")
        {
            // The raw string stops after "user_id": and the appended part supplies the quoted id
            // and status; the three closing braces end basic, data and the root object.
            ApiCalling.instance!.FunctionToFetchData(
                """{"api_Name":"playerProfileDetails","responseMessage":"200","data":{"basic":{"user_id":""" + $"\"{id}\",\"user_status\":\"{status}\"" + "}}}");
        }
        else ApiCalling.instance!.FunctionTocallPlayerProfileDetailsApi();
        road.Host.StepUntil("the logged-out popup", () => LoginRoad.Shows(LoggedOutPanel.PopUpIndex), 300);
        // Popups take 0.5 seconds to fade in, and their buttons cannot be hit before that.
        road.Host.StepSeconds(0.6);

        road.Host.Click(LoginRoad.LoggedOutOk);
        road.Host.StepSeconds(1);

        Assert.False(road.Host.DataFolder.Exists(UserLoginFile.FileName));
        Assert.True(LoginRoad.Shows(InitLoginOptionPanel.PopUpIndex));
        Assert.False(LoginRoad.Shows(LoggedOutPanel.PopUpIndex));
        Assert.Equal(0, road.Host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.UserLoggedIn));
        Assert.Equal("", AppSpecficData.instance!.userLoginData.data._id);

        road.Restart();
        road.Host.StepUntil("the login options after a restart", () => road.Scene == GameSceneRegistry.Lobby
            && LoginRoad.Shows(InitLoginOptionPanel.PopUpIndex), 900);
    }

    [Fact]
    public void OK_outside_the_lobby_changes_nothing()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        // Signs in first, so that the checks at the end have a login file and a session that a
        // logout would remove.
        AppSpecficData.instance!.UpdateUserDataWithOldUser("u1", "P1", "c1", "Ann", "s1");
        CommonPopUpsManager.instance!.OpenCommonPopUp(LoggedOutPanel.PopUpIndex, true);
        host.StepSeconds(0.6);

        host.Click(LoginRoad.LoggedOutOk);
        host.StepSeconds(1);

        Assert.True(LoginRoad.Shows(LoggedOutPanel.PopUpIndex));
        Assert.True(host.DataFolder.Exists(UserLoginFile.FileName));
        Assert.True(AppSpecficData.instance.IsSignedIn());
    }
}
