/*
 * Sends each room operation for real, answers it with a list of error items and checks where the
 * player ends up. The Sends table maps an event name to the client call that emits it, and the
 * theory rows pair that name with the items and an Outcome. The test then splits: Nothing and
 * LostRoom must stay in the slot room, while the two lobby outcomes must reach the lobby, with or
 * without the message popup.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Slot;
using Casino.Slot.Hud;
using Platform.Resources;
using VLM.SocketIO;
using static Casino.Tests.Net.Realtime.Handlers.HandlerStage;

namespace Casino.Tests.Net.Realtime.Handlers;

/// <summary>The refusals of the room operations: a refused join or leave ends in the lobby, a refused room check at the lost-room popup.</summary>
[Collection(GameCollection.Name)]
public sealed class RoomRefusalTests
{
    private const int MessagePopUp = 25;

    /// <summary>
    /// Nothing and LostRoom both keep the slot room scene; they differ in the lost-room popup and
    /// the stopped autospin.
    /// </summary>
    public enum Outcome
    {
        Nothing,
        Lobby,
        LobbyWithMessage,
        LostRoom,
    }

    /// <summary>
    /// Each key must equal the event its call emits, because the test waits for that name on the
    /// server before it acknowledges.
    /// </summary>
    private static readonly Dictionary<string, Action<SocketHandler>> Sends = new()
    {
        ["gameRequest"] = c => c.JoinRandomRoom(UserId, "slot-1", SocketId, SessionId, "LOW LIMIT"),
        ["gameRequestTournament"] = c => c.JoinTournamentRoom(SessionId, SocketId, UserId, "slot-1", "tour-1", "phase2"),
        ["gameRequestOnAddMember"] = c => c.GameRequestOnAddMemberEvent(UserId, "slot-1", "room-friend", "LOW LIMIT"),
        ["gameLeave"] = c => c.LeaveRoom(UserId, RoomId, "slot-1", SocketId, SessionId),
        ["gameLeaveTournament"] = c => c.LeaveTournamentRoom(UserId, RoomId, "slot-1", SocketId, SessionId),
        ["roomExists"] = c => c.RoomExistsEvent(UserId, RoomId),
        ["tournamentRoomExists"] = c => c.TournamentRoomExistsEvent(UserId, RoomId),
    };

    /// <summary>
    /// An empty list counts as no refusal, whatever the operation. Otherwise the operation decides
    /// the outcome and not the wording: an unknown message, several items or an item with only a
    /// status lead to the same place.
    /// </summary>
    [Theory]
    [InlineData("gameRequest", "[{\"message\":\"Please check your elegibility!\"}]", Outcome.LobbyWithMessage)]
    [InlineData("gameRequestTournament", "[{\"message\":\"Try later\"},{\"message\":\"\\\"Phase 2 already attempted!\\\"\"}]", Outcome.LobbyWithMessage)]
    [InlineData("gameRequest", "[{\"message\":\"Something else\"}]", Outcome.LobbyWithMessage)]
    [InlineData("gameRequestOnAddMember", "[{\"message\":\"Room is not vacant!\"}]", Outcome.LobbyWithMessage)]
    [InlineData("gameRequestOnAddMember", "[]", Outcome.Nothing)]
    [InlineData("gameLeave", "[{\"message\":\"User is not connected to the server!\"}]", Outcome.Lobby)]
    [InlineData("gameLeaveTournament", "[{\"status\":400}]", Outcome.Lobby)]
    [InlineData("gameLeave", "[]", Outcome.Nothing)]
    [InlineData("roomExists", "[{\"message\":\"User no longer in this room!\"}]", Outcome.LostRoom)]
    [InlineData("tournamentRoomExists", "[{\"message\":\"anything\"},{\"message\":\"more\"}]", Outcome.LostRoom)]
    [InlineData("roomExists", "[]", Outcome.Nothing)]
    public async Task A_refusal_leads_where_its_operation_says(string ev, string items, Outcome outcome)
    {
        await using var stage = await StartAsync();
        // Autospin and its own button sprite are set up first, so that a lost room can be seen to
        // put both the status and the picture back to normal.
        stage.Slot.spin_Status_Enum = SlotManager.Spin_Status_Enum.autospin;
        var spinButton = GameOperationUISpinAutoSpinClick_Script.instance!;
        var art = stage.Game.Host.Engine.GetService<ResourceLibrary>();
        (spinButton.SpinNormal, spinButton.AutoSpin) = (art.LoadSprite("Sprites/button_green"), art.LoadSprite("Sprites/button_gold"));
        spinButton.setAutoSpinImage();
        Sends[ev](Client);

        await stage.AcknowledgeAsync(stage.Server.WaitFor(ev), items);

        Assert.Equal(outcome == Outcome.LostRoom, stage.GamePopUp(SocketHandler.LostRoomPopUp).ActiveSelf);
        if (outcome == Outcome.LostRoom)
        {
            Assert.False(Client.isRoomExistTimerCall);
            Assert.Equal(SlotManager.Spin_Status_Enum.normal, stage.Slot.spin_Status_Enum);
            Assert.Same(spinButton.SpinNormal, stage.Hud.DefaultSpinButton.Sprite);
        }
        if (outcome is Outcome.Nothing or Outcome.LostRoom)
        {
            // Gives a wrongly started scene change 3 seconds to appear before the scene is
            // checked.
            stage.Game.Host.StepSeconds(3);
            Assert.Equal(GameSceneRegistry.SlotRoom, stage.ActiveScene);
            return;
        }
        stage.StepUntilScene(GameSceneRegistry.Lobby);
        // What the lobby does once it is in: it removes the transition.
        Scenes.StartCoroutine(Scenes.FadeOutTransitionImage(true));
        stage.Game.Host.StepSeconds(1.5);
        var message = CommonPopUpsManager.instance!.PopUpUILists[MessagePopUp]!;
        Assert.Equal(outcome == Outcome.LobbyWithMessage, message.ActiveSelf);
        // The player sees the same fixed text for every refused join, not the server's message.
        if (outcome == Outcome.LobbyWithMessage) Assert.Equal(LoadScene.RoomJoinFailedText, CommonPopUpsManager.instance.content_str);
    }
}
