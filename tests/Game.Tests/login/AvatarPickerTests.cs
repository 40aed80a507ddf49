/*
 * Checks the avatar picker popup through its buttons, its static AvatarChanged event and its tick
 * images. OpenPicker shows the popup through CommonPopUpsManager and waits until it can be
 * clicked, and Ticked reads one button's mark. Each test starts its own GameHost, but the event is
 * static and outlives it, so a listener has to be removed again.
 */
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Login;

namespace Casino.Tests.Login;

/// <summary>The avatar picker's rules: a tap ticks one button, SELECT hands the last tap on ("Avatar 1" before any), and when its Facebook choice shows.</summary>
[Collection(GameCollection.Name)]
public sealed class AvatarPickerTests
{
    private const string Picker = "CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/";

    private static void OpenPicker(GameHost game)
    {
        CommonPopUpsManager.instance!.OpenCommonPopUp(AvatorBtnFunctionality.PopUpIndex, true);
        // Lets the popup finish opening before a test clicks in it.
        game.Host.StepSeconds(0.6);
    }

    private static bool Ticked(GameHost game, string button) => game.Host.IsShown(Picker + button + "/TickImage");

    [Fact]
    public void Select_hands_on_Avatar_1_before_any_tap_then_the_last_tap_which_the_picker_keeps_and_one_tick_shows_at_a_time()
    {
        using var game = new GameHost().Start();
        var chosen = new List<string>();
        AvatorBtnFunctionality.AvatarChangedHandler listener = chosen.Add;
        AvatorBtnFunctionality.AvatarChanged += listener;
        try
        {
            OpenPicker(game);
            game.Host.Click(Picker + "SelectBtn");
            game.Host.StepSeconds(1);
            OpenPicker(game);
            game.Host.Click(Picker + "Avatar_2");
            game.Host.Click(Picker + "Avatar_7");
            Assert.Equal((false, true), (Ticked(game, "Avatar_2"), Ticked(game, "Avatar_7")));
            game.Host.Click(Picker + "SelectBtn");
            game.Host.StepSeconds(1);
            OpenPicker(game);
            game.Host.Click(Picker + "SelectBtn");
            game.Host.StepSeconds(1);
        }
        finally
        {
            // Without this the list would go on receiving choices from later tests, and the test
            // that needs nobody listening would no longer have that.
            AvatorBtnFunctionality.AvatarChanged -= listener;
        }

        // One entry for each SELECT: the first without a tap gives "Avatar 1" (with a space), the
        // second gives the later of the taps on 2 and 7, and the third, again without a tap,
        // repeats "Avatar_7" because reopening does not reset the choice.
        Assert.Equal(["Avatar 1", "Avatar_7", "Avatar_7"], chosen);
        Assert.False(CommonPopUpsManager.instance!.PopUpUILists[AvatorBtnFunctionality.PopUpIndex]!.ActiveSelf);
    }

    [Fact]
    public void With_nobody_listening_a_tap_ticks_nothing_and_SELECT_only_closes()
    {
        using var game = new GameHost().Start();
        OpenPicker(game);
        var picker = CommonPopUpsManager.instance!.PopUpUILists[AvatorBtnFunctionality.PopUpIndex]!.GetComponent<AvatorBtnFunctionality>()!;
        // The ticks listen while shown; take them away to see the gate.
        foreach (var tick in picker.GameObject.SelfAndDescendants().Select(o => o.GetComponent<AvatarScript>()).OfType<AvatarScript>()) tick.Enabled = false;

        game.Host.Click(Picker + "Avatar_4");

        // Still empty after the tap on "Avatar_4": with no listener the tap is not even
        // remembered, and SELECT below does not fill in the default either.
        Assert.Equal("", picker.selectedAvatarImageName);
        Assert.False(Ticked(game, "Avatar_4"));
        game.Host.Click(Picker + "SelectBtn");
        game.Host.StepSeconds(1);
        Assert.Equal("", picker.selectedAvatarImageName);
        Assert.False(picker.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A signed-in player is judged by signup_type, so "f" shows the choice and an empty type hides
    /// it. When not signed in the "f" is ignored, and the choice stays hidden because no Facebook
    /// login took place in this game.
    /// </summary>
    [Theory]
    [InlineData(true, "f", true)]
    [InlineData(true, "", false)]
    [InlineData(false, "f", false)]
    public void The_Facebook_choice_shows_for_a_signed_in_Facebook_player_and_otherwise_as_the_Facebook_login_decides(bool signedIn, string signup, bool shows)
    {
        using var game = new GameHost().Start();
        PlayerPrefsInitializingSc.instance!.isUserLoggedIn = signedIn;
        AppSpecficData.instance!.playerProfileData.data.basic.signup_type = signup;

        OpenPicker(game);

        Assert.Equal(shows, game.Host.IsShown(Picker + FacebookPicture.SpriteName));
    }
}
