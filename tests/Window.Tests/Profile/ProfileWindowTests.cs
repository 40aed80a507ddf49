/*
 * Walks one scripted session from the lobby to the player's profile, through the editor and the
 * avatar picker, and back to the saved profile. The steps build on each other: a tap is followed
 * by a wait for an object of the next screen or by a fixed delay, because the next tap needs that
 * screen open. The walk runs in the callback given to Play and hands its results out through
 * captured locals, which are checked once Play has returned.
 */
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Profile;

/// <summary>
/// The own profile and its editing in a real window, played through X input by a signed-in player
/// of the embedded stand-in: the profile and statistics tabs, the editor with a new name, gender and
/// an avatar from the picker, and the saved profile shown again.
/// </summary>
public sealed class ProfileWindowTests() : AppWindowWalk("window-profile-")
{
    private const string Own = "CommonPopUpsManager/ProfileManager/MainPopUp/";
    private const string Edit = "CommonPopUpsManager/EditProfile/MainPopUp/";
    private const string Picker = "CommonPopUpsManager/AvatorBtnFunctionality/MainPopUp/";

    [WindowFact]
    public void A_player_opens_their_profile_edits_it_with_the_picker_and_sees_it_saved()
    {
        var names = new[] { "profile-own", "profile-statistics", "profile-edit", "profile-picker", "profile-picker-ticked", "profile-saved" };
        // PathFor deletes an older file of the same name, so a frame left by an earlier run cannot
        // satisfy the check at the end.
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        (string Name, string Avatar) seen = default;
        Play(async script =>
        {
            await SkipFirstDailyBonus(script);

            await TapPath(script, "LobbyScreen/Header/ProfileButton");
            await Settle(script, () => Shows(Own + "Profile"));
            await Shot(script, shots["profile-own"]);
            await TapPath(script, Own + "StatisticsTabBtn");
            await Settle(script, () => Shows(Own + "Statistics"));
            await Shot(script, shots["profile-statistics"]);
            await TapPath(script, Own + "ProfileTabBtn");
            await Task.Delay(400);

            await TapPath(script, Own + "PictureCard/EditProfileBtn");
            await Settle(script, () => Shows(Edit + "SaveBtn"));
            // Emptied first, so the typed name does not join the one already in the field; the tap
            // that follows puts the typing into this field.
            await script.OnMain(() => { Find(Edit + "profile_NameInput").GetComponent<Platform.UI.Widgets.InputField>()!.Text = ""; return 0; });
            await TapPath(script, Edit + "profile_NameInput");
            script.Window.Type("Lucky Grace");
            foreach (var (field, value) in new[] { ("age_Input", "34"), ("location_input", "Valletta") })
            {
                await script.OnMain(() => { Find(Edit + field).GetComponent<Platform.UI.Widgets.InputField>()!.Text = ""; return 0; });
                await TapPath(script, Edit + field);
                script.Window.Type(value);
            }
            await TapPath(script, Edit + "FemaleBtn");
            await Task.Delay(400);
            await Shot(script, shots["profile-edit"]);
            await TapPath(script, Edit + "ProfileImage");
            await Settle(script, () => Shows(Picker + "Avatar_5"));
            await Shot(script, shots["profile-picker"]);
            await TapPath(script, Picker + "Avatar_5");
            await Task.Delay(300);
            await Shot(script, shots["profile-picker-ticked"]);
            await TapPath(script, Picker + "SelectBtn");
            await Task.Delay(1200);
            await TapPath(script, Edit + "SaveBtn");
            // Waits for the editor to close and for the held profile data to carry the new name,
            // so the profile opened next is not read before the save has arrived.
            await Settle(script, () => !Shows(Edit + "SaveBtn") && AppSpecficData.instance!.playerProfileData.data.basic.name == "Lucky Grace");

            await TapPath(script, "LobbyScreen/Header/ProfileButton");
            await Settle(script, () => Shows(Own + "Profile"));
            await Shot(script, shots["profile-saved"]);
            seen = await script.OnMain(() => (AppSpecficData.instance!.playerProfileData.data.basic.name, AppSpecficData.instance.playerProfileData.data.basic.avatar));
        });
        // A default tuple holds two nulls, so this also fails if the walk ended before it read the
        // profile.
        Assert.Equal(("Lucky Grace", "Avatar_5"), seen);
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
    }
}
