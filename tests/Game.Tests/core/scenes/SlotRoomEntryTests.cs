/*
 * Drives LoadScene through entering the slot room in a headless game and checks which join message
 * goes out, how a theme without content leads back to the lobby, and how the theme is scaled to
 * the screen. The join and scaling tests go through EnterSlotRoom, which stores the theme, starts
 * the fade-in with a scene load and steps frames until the content exists. The missing-theme test
 * starts the fade itself, because no content appears there to wait for. The tests work on static
 * instances, so each starts its GameHost before touching them and disposes it at the end.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Headless;

namespace Casino.Tests.Core.Scenes;

[Collection(GameCollection.Name)]
public sealed class SlotRoomEntryTests
{
    /// <summary>
    /// Index in PopUpUILists of the popup that carries the "theme unavailable" text.
    /// </summary>
    private const int MessagePopUp = 25;

    /// <summary>Fades into the slot room of <paramref name="theme"/> and waits until its content is created.</summary>
    private static LoadScene EnterSlotRoom(GameHost game, string theme)
    {
        var scenes = LoadScene.instance!;
        GameSpecificData.instance!.theme_Name = theme;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, GameSpecificData.instance.theme_Name));
        // The fade-in takes 2 s, which is 120 frames at 60 a second, so the limit of 140 leaves
        // about 20 frames for loading the scene and creating the theme.
        game.Host.StepUntil("the theme's content", () => scenes.OnSpawnedGObj != null, 140);
        return scenes;
    }

    /// <summary>
    /// Each row gives the request flag, the friend flag, the play type and the one message
    /// expected. The request flag beats the friend flag, and either beats the play type, which
    /// decides only in the last two rows. The ids in the text tell which source was used:
    /// request-slot comes from the accepted request, friend-slot from the fields on LoadScene.
    /// </summary>
    public static TheoryData<bool, bool, GameSpecificData.GetSlotPlayType_Enum, string> Joins => new()
    {
        // A request's join also ends a friend-room choice, so it cannot lead a later entry astray.
        { true, true, GameSpecificData.GetSlotPlayType_Enum.tournament, "gameRequestOnAddMember u1 request-slot request-room HIGH ROLLER" },
        { false, true, GameSpecificData.GetSlotPlayType_Enum.tournament, "gameRequestOnAddMember u1 friend-slot friend-room HIGH ROLLER" },
        { false, false, GameSpecificData.GetSlotPlayType_Enum.tournament, "gameRequestTournament" },
        { false, false, GameSpecificData.GetSlotPlayType_Enum.normalPlay, "gameRequest" },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void Entering_the_slot_room_sends_one_join_by_precedence_and_clears_the_flags(
        bool fromRequest, bool fromFriend, GameSpecificData.GetSlotPlayType_Enum playType, string expected)
    {
        using var game = new GameHost().Start();
        var link = new RecordingRoomJoin { AcceptedGameRequest = new RoomAddress("request-slot", "request-room") };
        // The recorder has to be in place before the room is entered, since the join is sent on
        // entry.
        game.Host.Engine.SetService<IRoomJoin>(link);
        AppSpecficData.instance!.userLoginData.data._id = "u1";
        GameSpecificData.instance!.SetGameBetRoller(GameSpecificData.GameBetRollerType_Enum.highRoll);
        GameSpecificData.instance.mGetSlotPlayType_Enum = playType;
        var scenes = LoadScene.instance!;
        (scenes.isFromRequestPanel, scenes.isFromFriendPanel) = (fromRequest, fromFriend);
        (scenes.FriendSlot_id, scenes.FriendRoom_id) = ("friend-slot", "friend-room");

        EnterSlotRoom(game, "SPACE");

        // Comparing the whole list also proves that no second join followed the first.
        Assert.Equal([expected], link.Sent);
        Assert.False(scenes.isFromRequestPanel);
        Assert.False(scenes.isFromFriendPanel);
        Assert.Equal("SPACE", scenes.theme_Name);
        Assert.Equal("SPACE", scenes.OnSpawnedGObj!.Name);
        Assert.Equal("SlotRoom", scenes.OnSpawnedGObj.Scene!.Name);
        Assert.True(scenes.TransitionImage.GameObject.ActiveSelf, "the join's answer removes the transition");
    }

    [Fact]
    public void A_theme_without_content_returns_to_the_lobby_and_says_so_once_the_transition_is_gone()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        var scenes = LoadScene.instance!;
        // Fetched before the fade so that the same object can be checked while it is still hidden
        // and again once it shows.
        var message = CommonPopUpsManager.instance!.PopUpUILists[MessagePopUp]!;
        // What the lobby does when its scene has loaded: it removes the transition, closing the popups.
        LoadScene.SceneLoaded lobby = () =>
        {
            // The event is raised for other scenes too, so the handler acts on the lobby alone.
            if (host.Engine.Scenes.ActiveScene.Name == "Lobby") scenes.StartCoroutine(scenes.FadeOutTransitionImage(true));
        };
        // The event is static and would outlive this game, so the finally block takes the handler
        // off again even when an assertion fails.
        LoadScene.mSceneLoaded += lobby;
        try
        {
            GameSpecificData.instance!.theme_Name = "MOON";
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, "MOON"));
            host.StepUntil("the lobby", () => host.Engine.Scenes.ActiveScene.Name == "Lobby", 140);
            Assert.Equal("", scenes.theme_Name);
            // A fade-out closes the common popups as it begins. A message opened already at this
            // point would be closed with them, so it has to wait until the transition is gone.
            Assert.False(message.ActiveSelf);

            // The fade-out lasts 1 s, or 60 frames, which leaves 20 frames for the message to
            // open.
            host.StepUntil("the message", () => message.ActiveSelf, 80);

            Assert.False(scenes.TransitionImage.GameObject.ActiveSelf);
            Assert.Equal(LoadScene.ThemeUnavailableText, CommonPopUpsManager.instance.content_str);
            Assert.True(host.Logs.Contains("Slot theme \"MOON\" not created: it has no entry in the theme table; back to the lobby"));
            Assert.Null(scenes.OnSpawnedGObj);
        }
        finally { LoadScene.mSceneLoaded -= lobby; }
    }

    /// <summary>
    /// The first two rows share the ratio 16:9 at different sizes, so the factor depends on the
    /// shape of the window and not on its pixels. 2160 by 1080 is exactly 2:1 and pins the limit,
    /// where the factor is already 1.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.30535)]  // 16:9: the corner of a size-5 camera lies 10.1986 units out
    [InlineData(1280, 720, 1.30535)]
    [InlineData(2160, 1080, 1.0)]      // 2:1 and wider keep the theme's size
    [InlineData(2400, 1080, 1.0)]
    public void The_screen_fit_scales_the_theme_on_screens_less_than_twice_as_wide_as_high(int width, int height, double factor)
    {
        using var game = new GameHost(new HeadlessOptions { WindowSize = (width, height) }).Start();

        var scenes = EnterSlotRoom(game, "VLM JACKPOTS");

        Assert.Equal(factor, scenes.ScreenFitFactor, 4);
        // X and Y carry the same factor, so the theme grows without being distorted.
        Assert.Equal(factor, scenes.OnSpawnedGObj!.Transform.LocalScale.X, 4);
        Assert.Equal(factor, scenes.OnSpawnedGObj.Transform.LocalScale.Y, 4);
    }
}
