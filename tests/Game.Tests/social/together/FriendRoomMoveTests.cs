/*
 * Covers the parts of a friend-room move that can be decided locally. TogetherPictures builds a
 * slot picture's address, SlotDownload.TakeRoller turns the friend's roller text into the bet
 * table, and LoadScene and SocketEventsHandler hold the flags that mark a move in progress. Those
 * flags are shared by the whole game, so they must stay down when no move starts and be cleared
 * when a scene change leads elsewhere.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Social.Together;

namespace Casino.Tests.Social.Together;

/// <summary>The rules of a move into a friend's room that need no server: the roller, the picture address, and when the move's flags go.</summary>
[Collection(GameCollection.Name)]
public sealed class FriendRoomMoveTests
{
    /// <summary>
    /// The path must stay below the image server, so a leading slash, a scheme such as "file:", a
    /// backslash and ".." anywhere in it all give null. A space is allowed and is left unescaped in
    /// the result.
    /// </summary>
    [Theory]
    [InlineData("Game_Icons/SPACE", "http://img.test/Game_Icons/SPACE")]
    [InlineData("slots/a b.png", "http://img.test/slots/a b.png")]
    [InlineData("../secret.png", null)]
    [InlineData("Game_Icons/../../x", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("http://elsewhere.test/x.png", null)]
    [InlineData("file:x.png", null)]
    [InlineData("a\\b.png", null)]
    [InlineData("", null)]
    public void Only_a_relative_slot_picture_path_without_dot_dot_joins_the_image_server(string image_url, string? expected) =>
        Assert.Equal(expected, TogetherPictures.SlotPictureAddress("http://img.test", image_url));

    /// <summary>
    /// The names mislead: "HIGH LIMIT" is the medium table and "HIGH ROLLER" the high one. Matching
    /// is exact, so "low limit" is unknown and leaves the medium table with its text "HIGH LIMIT".
    /// </summary>
    [Theory]
    [InlineData("HIGH ROLLER", GameSpecificData.GameBetRollerType_Enum.highRoll, "HIGH ROLLER")]
    [InlineData("HIGH LIMIT", GameSpecificData.GameBetRollerType_Enum.mediumRoll, "HIGH LIMIT")]
    [InlineData("LOW LIMIT", GameSpecificData.GameBetRollerType_Enum.lowRoll, "LOW LIMIT")]
    [InlineData("low limit", GameSpecificData.GameBetRollerType_Enum.mediumRoll, "HIGH LIMIT")]
    [InlineData("", GameSpecificData.GameBetRollerType_Enum.mediumRoll, "HIGH LIMIT")]
    public void The_friends_roller_text_sets_the_bet_table_and_any_other_text_keeps_it(string roller, GameSpecificData.GameBetRollerType_Enum table, string text)
    {
        using var game = new GameHost().Start();
        // Sets a known table first, so that the rows with unknown text have something to keep.
        GameSpecificData.instance!.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.mediumRoll);

        SlotDownload.TakeRoller(roller);

        Assert.Equal((table, text), (GameSpecificData.instance.mGameBetRollerType_Enum, GameSpecificData.instance.slot_roller_Game));
    }

    [Fact]
    public void An_accept_in_the_start_scene_does_nothing()
    {
        using var game = new GameHost().Start();
        CommonPopUpsManager.instance!.OpenCommonPopUp(GameRequestPanelManagement.PopUpIndex, true);
        game.Host.StepSeconds(0.5);

        // Called directly on the open popup. In the start scene there is no lobby to move from, so
        // accepting must be ignored.
        GameRequestPanelManagement.instance!.FunctionToPlay();
        game.Host.StepSeconds(0.5);

        Assert.False(GameRequestPanelManagement.instance.IsAccepted);
        Assert.False(LoadScene.instance!.isFromRequestPanel || SocketEventsHandler.instance!.isGameRequestAccepted);
        // The button stays usable: an ignored accept must not lock the popup as a real one would.
        Assert.True(GameRequestPanelManagement.instance.Play_Btn.Interactable);
    }

    /// <summary>
    /// All three flags are raised by hand, as if a move had been under way, and the scene then
    /// changes to the lobby. None may survive, or the next slot room entered would be treated as a
    /// friend's.
    /// </summary>
    [Fact]
    public void A_scene_change_that_is_no_slot_room_ends_every_friend_room_move()
    {
        using var game = new GameHost().Start();
        var scenes = LoadScene.instance!;
        (scenes.isFromRequestPanel, scenes.isFromFriendPanel, SocketEventsHandler.instance!.isGameRequestAccepted) = (true, true, true);

        // Run as a coroutine on LoadScene, so the flags are checked only after stepping the host
        // until the lobby is the active scene.
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        game.Host.StepUntil("the lobby", () => game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, 400);

        Assert.False(scenes.isFromRequestPanel || scenes.isFromFriendPanel || SocketEventsHandler.instance.isGameRequestAccepted);
    }
}
