using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Net.Realtime;
using Casino.Tests.Lobby;
using Platform.Content;
using Platform.Headless;
using StandIn.Friends;
using StandIn.Players;

namespace Casino.Tests.Social.Together;

/// <summary>
/// Two friends on one stand-in: the game's player (Ada, in the lobby of <see cref="LobbyRoad"/>)
/// and Bob, a scripted player of the same stand-in who is online over his own socket.
/// </summary>
internal sealed class TogetherRoad : IAsyncDisposable
{
    public const string Theme = "SPACE";
    public const string GameRequest = "CommonPopUpsManager/GameRequestPanelManagement";
    public const string FriendProfile = "CommonPopUpsManager/OnlinePlayerProfileHandler";

    public static readonly Player Bob = LobbyRoad.Player with
        { Id = "64f0c0ffee0000000000d1e2", PlayerId = "VLM-7311", SessionId = "sess-bob-road-91aa", Name = "Bob", ProfilePicture = "Avatar_5", Level = 7 };

    private TogetherRoad(LobbyRoad lobby, ScriptedPlayer bob) => (Lobby, BobsSocket) = (lobby, bob);

    public LobbyRoad Lobby { get; }

    public ScriptedPlayer BobsSocket { get; }

    public HeadlessHost Host => Lobby.Host;

    public GameHost Game => Lobby.Game;

    public string SlotId => Lobby.Catalog.All().Single(s => s.Name == Theme).Id;

    /// <summary>Ada in the lobby, Bob her friend and online; <paramref name="friends"/> false leaves them strangers.</summary>
    public static async Task<TogetherRoad> StartAsync(bool friends = true)
    {
        var lobby = await LobbyRoad.EnterAsync(beforeStart: road =>
        {
            road.Players.Add(Bob);
            if (friends) BeFriends(road.StandInFolder);
        });
        var bob = await ScriptedPlayer.RegisterAsync(lobby.Server.SocketAddress, Bob);
        return new TogetherRoad(lobby, bob);
    }

    private static void BeFriends(string folder)
    {
        var store = FriendStore.OpenIn(folder, new Platform.Logging.Log());
        store.Request(Bob.Id, LobbyRoad.Player.Id);
        var request = store.Received(LobbyRoad.Player.Id).Single();
        store.Answer(LobbyRoad.Player.Id, Bob.Id, request.Id, accept: true);
    }

    /// <summary>Bob sits down at <paramref name="roller"/> and asks Ada to join; the stand-in's answer to him is returned.</summary>
    public async Task<(string Room, string Answer)> BobInvitesAdaAsync(string roller)
    {
        var room = await BobsSocket.JoinAsync(SlotId, roller);
        await BobsSocket.SendAsync("addMemberRequest", ("user_id", Bob.Id), ("friend_user_id", LobbyRoad.Player.Id), ("slot_id", SlotId),
            ("room_id", room), ("slot_roller", roller));
        var answer = (string)(await BobsSocket.HeardAsync("add_member_request_sent"))["message"]!;
        return (room, answer);
    }

    /// <summary>Steps until the game request shows and takes taps.</summary>
    public void WaitForGameRequest()
    {
        Lobby.StepUntil("the game request", () => Host.IsShown(GameRequest + "/MainPopUp/PlayBtn"));
        Host.StepSeconds(0.6);
    }

    /// <summary>The theme's package on the device, as after an earlier visit.</summary>
    public void DownloadTheme()
    {
        var key = AddressableUnits.Instance!.ThemeTable[Theme];
        var download = Host.Engine.GetService<IDownloadableContent>().DownloadDependenciesAsync(key);
        Lobby.StepUntil("the theme downloaded", () => download.IsDone);
        Assert.True(download.Succeeded, download.Error);
    }

    /// <summary>Steps until the game sits in <paramref name="room"/> with the transition gone.</summary>
    public void WaitUntilSeatedIn(string room) => Lobby.StepUntil($"Ada seated in room {room}", () =>
        SocketSpecificData.instance!.mUserJoinedRoomData.result.room_id == room && !LoadScene.instance!.TransitionImage.GameObject.ActiveSelf);

    public static bool Shows(int index) => CommonPopUpsManager.instance!.PopUpUILists[index] is { ActiveSelf: true };

    public async ValueTask DisposeAsync()
    {
        await BobsSocket.DisposeAsync();
        await Lobby.DisposeAsync();
    }
}
