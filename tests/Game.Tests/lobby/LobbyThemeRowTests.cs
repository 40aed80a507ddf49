/*
 * Enters the lobby offline and clicks the buttons of its theme row, once as a signed-in player and
 * once as a guest. Which row appears depends on state that exists before the lobby is entered: the
 * first test sets the login preference and a user id between Start and EnterLobby, the second sets
 * neither. The results are read from the static singletons that the click changes and from the
 * active scene.
 */
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Realtime;
using Platform.Storage;

namespace Casino.Tests.Lobby;

/// <summary>The lobby's row of themes: a signed-in player picks a slot theme, a guest starts the tutorial.</summary>
[Collection(GameCollection.Name)]
public sealed class LobbyThemeRowTests
{
    private const string Row = "LobbyScreen/ThemeRow";
    private const int RollerChoicePopUp = 33;

    /// <summary>
    /// Expects a started host, which stays the caller's to dispose. The half second after the fade
    /// lets the lobby settle before its row is read or clicked.
    /// </summary>
    private static void EnterLobby(GameHost game)
    {
        // Not the first run, so no daily bonus covers the row.
        PlayerPrefsInitializingSc.instance!.FirstTimeInstallValue = true;
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
        game.Host.StepUntil("the lobby without the transition",
            () => game.Host.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && !scenes.TransitionImage.GameObject.ActiveSelf, 300);
        game.Host.StepSeconds(0.5);
    }

    [Fact]
    public void A_signed_in_player_gets_a_button_per_theme_that_chooses_the_slot_and_asks_for_the_roller()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        host.Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        AppSpecficData.instance!.userLoginData.data._id = "u1";
        // Starts from tournament so that normalPlay after the click proves that the click set it.
        GameSpecificData.instance!.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.tournament;
        EnterLobby(game);

        // The comparison covers order as well as content: one button per theme, in the order of
        // the table's keys.
        Assert.Equal(AddressableUnits.Instance!.ThemeTable.Keys, host.Find(Row).Children.Select(c => c.Name));
        host.Click($"{Row}/FRUITS ON FIRE");

        var slot = SocketSpecificData.instance!.mslot_detail;
        // The theme's name is used both as the slot's id and as its name.
        Assert.Equal(("FRUITS ON FIRE", "FRUITS ON FIRE"), (slot._id, slot.slot_name));
        Assert.Equal("FRUITS ON FIRE", GameSpecificData.instance.theme_Name);
        Assert.Equal(GameSpecificData.GetSlotPlayType_Enum.normalPlay, GameSpecificData.instance.mGetSlotPlayType_Enum);
        Assert.True(CommonPopUpsManager.instance!.PopUpUILists[RollerChoicePopUp] is { ActiveSelf: true });
        // Picking a theme only opens the roller choice; the lobby stays the active scene.
        Assert.Equal(GameSceneRegistry.Lobby, host.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void A_guest_gets_one_button_that_starts_the_tutorial()
    {
        using var game = new GameHost().Start();
        var host = game.Host;
        EnterLobby(game);

        Assert.Equal([LobbyThemeRow.TutorialButton], host.Find(Row).Children.Select(c => c.Name));
        host.Click($"{Row}/{LobbyThemeRow.TutorialButton}");

        var scenes = LoadScene.instance!;
        // The theme object is the later sign of a finished start, so the scene and theme name are
        // checked only once it exists.
        host.StepUntil("the tutorial theme", () => scenes.instantiated_ThemeObj != null, 200);
        Assert.Equal(GameSceneRegistry.Tutorial, host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(LoadScene.TutorialTheme, scenes.theme_Name);
    }
}
