/*
 * Starts the game in the lobby, opens the roller choice as a theme tile would and clicks its
 * buttons. An accepted choice writes the roller to the static game data and fades into the slot
 * room; a refused one opens a message above the popup and leaves the data alone. The lobby chip
 * count is set before the popup opens, and the path helpers find buttons, texts and icons beneath
 * the popup's body. Each test starts a new game, while the stores stay static, so the class
 * belongs to the shared collection.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot.Popups;
using Platform.Audio;
using Platform.UI.Widgets;
using Roller = Casino.Core.State.GameSpecificData.GameBetRollerType_Enum;

namespace Casino.Tests.Slot.Popups;

[Collection(GameCollection.Name)]
public sealed class GameBetOptionPanelScriptTests
{
    private const string Panel = GameHost.CommonList + "/GameBetOptionPanelScript";
    private const string Body = Panel + "/MainPopUp/";
    private const string Message = GameHost.CommonList + "/GenericContentPanelScript";
    private const string Theme = "SPACE";
    private const string MissingTheme = "A THEME WITHOUT ART";

    /// <summary>
    /// The started game as a theme tile leaves it for <see cref="Theme"/>, with the roller
    /// <paramref name="before"/>. The room record holds far more chips, which the popup must not read.
    /// </summary>
    private static GameHost StartInLobby(Roller before)
    {
        var game = new GameHost().Start();
        SocketSpecificData.instance!.mUserJoinedRoomData.result.own_details.available_chips = long.MaxValue;
        GameSpecificData.instance!.theme_Name = Theme;
        GameSpecificData.instance.SetGameBetRoller(before);
        return game;
    }

    /// <summary>
    /// Writes the chip count the popup is expected to use. The room record holds the largest long
    /// value, so a popup that read that one instead would refuse nobody and the one-chip-below test
    /// would fail.
    /// </summary>
    private static void SetLobbyChips(long chips) => AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.available_chips = chips;

    /// <summary>Opens popup 33 as the theme tile does and lets its fade-in finish.</summary>
    private static void Open(GameHost game)
    {
        CommonPopUpsManager.instance!.OpenCommonPopUp(GameBetOptionPanelScript.PopUpIndex, true);
        // 30 frames are half a second at 1/60 s each; clicks are made only after that.
        game.Host.Step(30);
    }

    /// <summary>
    /// The chips needed for a roller: the first entry of its bet table, read from the running game
    /// so that the tests follow a change of the tables. Low gives 0, as it has no chip test.
    /// </summary>
    private static int FirstBet(Roller roller) => roller switch
    {
        Roller.mediumRoll => GameSpecificData.instance!.Medium_BetAmountArray[0],
        Roller.highRoll => GameSpecificData.instance!.High_BetAmountArray[0],
        _ => 0,
    };

    /// <summary>
    /// The object names do not follow the enum: medium is "Mid" in the popup.
    /// </summary>
    private static string ButtonOf(Roller roller) => roller switch
    {
        Roller.mediumRoll => "MidRoller_Btn",
        Roller.highRoll => "HighRoller_Btn",
        _ => "LowRoller_Btn",
    };

    /// <summary>Medium and high with exactly the first entry of their table; low with no chips at all (it has no chip test).</summary>
    [Theory]
    [InlineData(Roller.lowRoll, "LOW LIMIT")]
    [InlineData(Roller.mediumRoll, "HIGH LIMIT")]
    [InlineData(Roller.highRoll, "HIGH ROLLER")]
    public void A_choice_the_chips_allow_sets_the_roller_and_fades_into_the_slot_room_of_the_theme(Roller chosen, string rollerText)
    {
        // Begins with a roller other than the chosen one, so the value read after the click must
        // have been written by it: low starts from high, the others from low.
        using var game = StartInLobby(chosen == Roller.lowRoll ? Roller.highRoll : Roller.lowRoll);
        SetLobbyChips(FirstBet(chosen));
        Open(game);
        var scenes = LoadScene.instance!;

        game.Host.Click(Body + ButtonOf(chosen));

        Assert.Equal(chosen, GameSpecificData.instance!.mGameBetRollerType_Enum);
        Assert.Equal(rollerText, GameSpecificData.instance.slot_roller_Game);
        Assert.True(scenes.TransitionImage.GameObject.ActiveSelf, "the transition covers the screen");
        Assert.Equal(Theme, scenes.theme_Name);
        Assert.False(game.Host.IsShown(Message));
        game.Host.StepUntil("the slot room", () => game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.SlotRoom, 140);
    }

    [Theory]
    [InlineData(Roller.mediumRoll)]
    [InlineData(Roller.highRoll)]
    public void One_chip_below_the_first_bet_says_so_above_the_popup_and_changes_nothing(Roller chosen)
    {
        using var game = StartInLobby(Roller.lowRoll);
        // One less than the first entry. Together with the test above, which has exactly that
        // amount, this fixes the limit as inclusive.
        SetLobbyChips(FirstBet(chosen) - 1);
        Open(game);

        game.Host.Click(Body + ButtonOf(chosen));
        // A full second passes before the checks, so a scene change or roller change that came
        // late would be noticed too.
        game.Host.Step(60);

        Assert.Equal("You Do Not Have Enough Chips!", game.Host.ReadText(Message + "/MainPopUp/Content_Text"));
        Assert.True(game.Host.IsShown(Panel), "the roller choice stays open");
        Assert.Equal(Roller.lowRoll, GameSpecificData.instance!.mGameBetRollerType_Enum);
        Assert.Equal("LOW LIMIT", GameSpecificData.instance.slot_roller_Game);
        Assert.False(LoadScene.instance!.TransitionImage.GameObject.ActiveSelf, "no scene change");

        // The message lies above the roller choice, so its OK can be reached.
        game.Host.Click(Message + "/MainPopUp/OkayBtn");
        // 48 frames are the 0.8 s that a delayed close takes.
        game.Host.StepUntil("the message to close", () => !game.Host.IsShown(Message), 48);
        Assert.True(game.Host.IsShown(Panel));
    }

    [Fact]
    public void Opening_shows_the_lobby_chips_and_each_tables_range_in_the_short_form_and_leaves_a_missing_icon_undrawn()
    {
        using var game = StartInLobby(Roller.lowRoll);
        var host = game.Host;
        // The first opening uses a theme with art, so the icons hold pictures. The second must
        // remove them; on a popup opened once, blank icons would prove little.
        Open(game);
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, GameBetOptionPanelScript.PopUpIndex);
        host.StepUntil("the roller choice to close", () => !host.IsShown(Panel), 48);
        // Disabled by hand between the openings, so that finding them usable later shows that
        // opening enables them again.
        host.Find<Button>(Body + "MidRoller_Btn").Interactable = false;
        host.Find<Button>(Body + "HighRoller_Btn").Interactable = false;
        // Lies between the 500K and 10M minimums shown for medium and high. Both buttons are still
        // expected to be usable, since too few chips are reported on the click and not by a
        // disabled button.
        SetLobbyChips(7_250_000);
        foreach (var icon in new[] { "LowRollerGameIcon", "MediumRollerGameIcon", "HighLowRollerGameIcon" })
            Assert.True(host.Find<Image>(Body + icon) is { Sprite: not null, Enabled: true }, $"{icon} shows the theme's picture");
        // Changed only after the icons were seen with pictures, and before the popup opens again
        // and looks up the theme.
        GameSpecificData.instance!.theme_Name = MissingTheme;

        Open(game);

        // Millions keep their decimals in the short form: 7,250,000 becomes 7.25M.
        Assert.Equal("7.25M", host.ReadText(Body + "ChipAmount_Text"));
        Assert.Equal(
            ["5K", "200K", "500K", "20M", "10M", "1B"],
            new[] { "MinBetAmountLowRoller_Text", "MaxBetAmountLowRoller_Text", "MinBetAmountMediumRoller_Text",
                "MaxBetAmountMediumRoller_Text", "MinBetAmountHighRoller_Text", "MaxBetAmountHighRoller_Text" }.Select(t => host.ReadText(Body + t)));
        Assert.True(host.IsInteractable(Body + "MidRoller_Btn"));
        Assert.True(host.IsInteractable(Body + "HighRoller_Btn"));
        foreach (var icon in new[] { "LowRollerGameIcon", "MediumRollerGameIcon", "HighLowRollerGameIcon" })
        {
            var image = host.Find<Image>(Body + icon);
            Assert.Null(image.Sprite);
            // An image without a sprite would be drawn as a plain square, so the component has to
            // be disabled as well as emptied.
            Assert.False(image.Enabled, $"{icon} is not drawn as a blank square");
        }
        // Three icons: the missing picture is reported once.
        Assert.Single(host.Logs.Lines, l => l.Text.Contains("Game_Icons/" + MissingTheme, StringComparison.Ordinal));
    }

    [Fact]
    public void Close_plays_the_tap_and_closes_only_the_roller_choice()
    {
        // Medium is set beforehand, and closing without a choice has to leave it as it is.
        using var game = StartInLobby(Roller.mediumRoll);
        Open(game);

        game.Host.Click(Body + "CloseBtn");

        Assert.True(Casino.Lobby.SoundManager.instance!.ButtonTapSound.IsPlaying, "the tap");
        game.Host.StepUntil("the roller choice to close", () => !game.Host.IsShown(Panel), 48);
        Assert.Equal(Roller.mediumRoll, GameSpecificData.instance!.mGameBetRollerType_Enum);
        Assert.False(LoadScene.instance!.TransitionImage.GameObject.ActiveSelf);
    }
}
