using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Headless;
using Platform.Objects;
using Platform.Storage;

namespace Casino.Tests;

// A starting point in a slot room joined by hand, with the transition gone, so the HUD takes
// clicks: user "u-1" (session "session-1", socket "socket-1") in room "room-1" of slot "slot-1",
// with LobbyChips chips in the lobby record.
internal sealed partial class GameHost
{
    public const long LobbyChips = 1_234_567;
    public const string HudDefault = "SlotHud/DefaultView";
    public const string HudExpanded = "SlotHud/ExpandedView";

    /// <param name="socket">The game server; without one the game talks to a closed port (sends are dropped, the room check still arms its watchdog).</param>
    /// <param name="before">Runs on the started game before it enters the room (the stores as the lobby left them).</param>
    public static GameHost InHudRoom(string theme = "HARVEST",
        GameSpecificData.GameBetRollerType_Enum roller = GameSpecificData.GameBetRollerType_Enum.lowRoll,
        Uri? socket = null, GameSpecificData.GetSlotPlayType_Enum play = GameSpecificData.GetSlotPlayType_Enum.normalPlay,
        Action<GameHost>? before = null)
    {
        var settings = OfflineSettings();
        if (socket is not null) settings.SocketUrl = socket.ToString();
        var room = new GameHost(new HeadlessOptions { Settings = [settings] }).Start();
        var engine = room.Host.Engine;
        engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        var app = AppSpecficData.instance!;
        (app.userLoginData.data._id, app.userLoginData.data.session_id) = ("u-1", "session-1");
        app.lobbySlotGameDetailsData.data.user_details.available_chips = LobbyChips;
        var game = GameSpecificData.instance!;
        game.SetGameBetRoller(roller);
        game.mGetSlotPlayType_Enum = play;
        game.theme_Name = theme;
        before?.Invoke(room);
        room.JoinRoomByHand(theme);
        return room;
    }

    /// <summary>Puts <paramref name="panel"/> (a stand-in) in slot <paramref name="index"/> of the room's game popups.</summary>
    public GameObject StandInGamePopUp(int index)
    {
        var panel = Host.Engine.CreateObject($"StandInPopUp{index}");
        panel.SetActive(false);
        Casino.Core.Popups.GamePopUpManager.instance!.GamePopUpUILists[index] = panel;
        return panel;
    }

    public string Text(string path) => Host.ReadText(path);

    /// <summary>Fades into the slot room, fills the room record as "user_joined" would and removes the transition.</summary>
    private void JoinRoomByHand(string theme)
    {
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, theme));
        Host.StepUntil("the theme's content", () => scenes.OnSpawnedGObj != null, 140);
        var store = Store;
        store.mUserJoinedRoomData.result.room_id = "room-1";
        store.mUserJoinedRoomData.result.own_details._id = "u-1";
        store.mPlayerDetails.socket_id = "socket-1";
        store.mslot_detail._id = "slot-1";
        store.IsPlayerInASlot = true;
        scenes.StartCoroutine(scenes.FadeOutTransitionImage(false));
        Host.StepUntil("the transition to go", () => !scenes.TransitionImage.GameObject.ActiveSelf, 120);
    }
}
