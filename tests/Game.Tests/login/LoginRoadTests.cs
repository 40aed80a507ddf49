using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Login;
using Platform.Device;
using Platform.Storage;

namespace Casino.Tests.Login;

/// <summary>A new player's way in, played through the screens against the stand-in, and what survives a restart.</summary>
[Collection(GameCollection.Name)]
public sealed class LoginRoadTests
{
    [Fact]
    public async Task A_first_install_goes_through_consent_tutorial_and_sign_up_to_a_lobby_that_a_restart_keeps_signed_in()
    {
        await using var road = await LoginRoad.StartAsync();
        road.ToLoginOptions();
        road.SignUpAsGuest();

        var login = AppSpecficData.instance!.userLoginData.data;
        var player = road.Players.Find(login._id)!;
        var device = road.Host.Engine.GetService<DeviceServices>().DeviceId;
        // SignUpAsGuest types nothing, so these are the form's defaults, and the device key is
        // this host's own id.
        Assert.Equal(("Rose", "f", "Boston", 30, device), (player.Name, player.Gender, player.City, player.Age, player.DeviceKey));
        Assert.Equal(player.SessionId, login.session_id);
        Assert.Equal(1, road.Host.Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.UserLoggedIn));
        road.Host.StepUntil("the signed-in lobby's tiles", () => road.Host.TryFind($"{GameHost.LobbyThemes}/SPACE") is not null, 900);
        // The session id must stay out of the log, including what is logged while the lobby tiles
        // load.
        Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains(login.session_id));

        // Only the data folder carries over, so a signed-in lobby here proves that the login was
        // read back from it.
        road.Restart();
        road.StepUntilSignedInLobby();
        Assert.Equal(login._id, AppSpecficData.instance!.userLoginData.data._id);
        Assert.False(LoginRoad.Shows(InitLoginOptionPanel.PopUpIndex));
        Assert.False(LoginRoad.Shows(LoggedOutPanel.PopUpIndex));
    }
}
