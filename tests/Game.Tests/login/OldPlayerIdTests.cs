using Casino.Core.State;
using Casino.Login;
using Platform.Device;
using StandIn.Players;

namespace Casino.Tests.Login;

/// <summary>Restoring an account by its Player-ID from the login options, against the stand-in.</summary>
[Collection(GameCollection.Name)]
public sealed class OldPlayerIdTests
{
    /// <summary>
    /// The old phone's session and device key differ from anything this host has, so the test can
    /// tell that both were replaced.
    /// </summary>
    private static readonly Player Known = new()
    {
        Id = "64f0c0ffee0000000000d00d", PlayerId = "27182818", SessionId = "session-on-the-old-phone", Name = "Kim",
        Country = "c-kr", Gender = "m", ProfilePicture = "Avatar_5", AvailableChips = 4242, DeviceKey = "the-old-phone",
    };

    [Fact]
    public async Task A_known_Player_ID_signs_in_here_and_moves_the_account_to_this_device()
    {
        await using var road = await ToPanelAsync();

        road.Host.Type(LoginRoad.PlayerIdInput, Known.PlayerId);
        road.Host.Click(LoginRoad.Submit);
        road.StepUntilSignedInLobby();

        var login = AppSpecficData.instance!.userLoginData.data;
        var moved = road.Players.Find(Known.Id)!;
        Assert.Equal((Known.Id, moved.SessionId), (login._id, login.session_id));
        Assert.NotEqual(Known.SessionId, moved.SessionId);
        Assert.Equal(road.Host.Engine.GetService<DeviceServices>().DeviceId, moved.DeviceKey);
        Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains(Known.PlayerId) || l.Text.Contains(moved.SessionId));
    }

    [Theory]
    [InlineData("99999999", "User Not Found!")]
    [InlineData("", OldPlayerID_FetchPanelScript.EmptyIdText)]
    public async Task An_unknown_or_empty_Player_ID_is_told_in_a_message_and_the_panel_stays(string typed, string message)
    {
        await using var road = await ToPanelAsync();

        if (typed.Length > 0) road.Host.Type(LoginRoad.PlayerIdInput, typed);
        road.Host.Click(LoginRoad.Submit);
        // Shows takes an index into PopUpUILists; 25 is the popup whose text is read through
        // MessageText.
        road.Host.StepUntil("the message", () => LoginRoad.Shows(25), 300);

        Assert.Equal(message, road.Host.ReadText(LoginRoad.MessageText));
        Assert.True(LoginRoad.Shows(OldPlayerID_FetchPanelScript.PopUpIndex));
        Assert.False(AppSpecficData.instance!.IsSignedIn());
        // Each string contains the empty string, so this check would fail for the row that types
        // nothing.
        if (typed.Length > 0) Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains(typed));
    }

    private static async Task<LoginRoad> ToPanelAsync()
    {
        var road = await LoginRoad.StartAsync();
        // The account has to be in the store before SUBMIT looks it up.
        road.Players.Add(Known);
        road.ToLoginOptionsPastTutorial();
        road.Host.Click(LoginRoad.OldPlayerId);
        road.Host.StepUntil("the Player-ID panel alone", () => LoginRoad.Shows(OldPlayerID_FetchPanelScript.PopUpIndex)
            && !LoginRoad.Shows(InitLoginOptionPanel.PopUpIndex), 120);
        road.Host.StepSeconds(LoginRoad.FadeIn);
        return road;
    }
}
