/*
 * Walks a new player from the consent to a signed-in lobby in one script and saves nine frames on
 * the way. OnboardingWindow runs the App on a temporary folder and supplies the clicks, the frames
 * and the checks on the common popups; GamePopUpShows does the same for the tutorial scene's own
 * popups. The detours into the privacy page and the Player-ID panel must each be closed again
 * before the main path goes on. The tutorial is left through its lobby button, without a spin.
 */
using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace Window.Tests.Onboarding;

/// <summary>
/// A new player's whole way in, in a real window against the embedded stand-in, played through X
/// input: consent (with the privacy page), tutorial, login options (with the Player-ID panel),
/// sign-up with the avatar picker, and the signed-in lobby. Each screen is saved as a frame.
/// </summary>
public sealed class SignUpWindowTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-sign-up-").FullName;
    /// <summary>
    /// Built in the constructor because it needs the folder's path, which a field initializer could
    /// not read from another instance field.
    /// </summary>
    private readonly OnboardingWindow _window;

    public SignUpWindowTests() => _window = new OnboardingWindow(_dataFolder);

    /// <summary>
    /// By now Play has closed the App, on failure as well as on success, and the folder can go with
    /// everything in it.
    /// </summary>
    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_fresh_start_goes_through_consent_tutorial_login_options_and_sign_up_to_a_signed_in_lobby()
    {
        _window.Play(async script =>
        {
            // The popup can be active while the transition still covers it, so both are checked
            // before the frame and the first click.
            await script.WaitUntil(() => OnboardingWindow.PopUpShows(InitPrivacyPanelScript.PopUpIndex) && !OnboardingWindow.Transition(), "the privacy consent", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-1-consent");
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitPrivacyPanelScript.PopUpIndex, "PrivacyPolicyBtn"));
            await script.WaitUntil(() => OnboardingWindow.PopUpShows(PrivacyPolicyPopUpManager.PopUpIndex), "the privacy policy", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-2-privacy-policy");
            await _window.Click(script, () => OnboardingWindow.PopUpPart(PrivacyPolicyPopUpManager.PopUpIndex, "CloseBtn"));
            // The consent stays underneath the policy, so its accept button is clicked only once
            // the policy has gone.
            await script.WaitUntil(() => !OnboardingWindow.PopUpShows(PrivacyPolicyPopUpManager.PopUpIndex), "the privacy policy closed", OnboardingWindow.Patience);
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitPrivacyPanelScript.PopUpIndex, "AcceptBtn"));

            // The scene number changes before everything in it is ready, so the wait also asks for
            // the end of the transition and for the welcome itself.
            await script.WaitUntil(() => _window.Scene() == GameSceneRegistry.Tutorial && !OnboardingWindow.Transition() && GamePopUpShows(WelcomePanelScript.PopUpIndex),
                "the tutorial's welcome", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-3-tutorial-welcome");
            // This popup belongs to GamePopUpManager, so PopUpPart, which searches the common
            // popups, cannot find its button.
            await _window.Click(script, () => GamePopUpManager.instance!.GamePopUpUILists[WelcomePanelScript.PopUpIndex]!.FindChild("MainPopUp/OkayBtn")!);
            await script.WaitUntil(() => !GamePopUpShows(WelcomePanelScript.PopUpIndex), "the welcome closed", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-4-tutorial");
            await _window.Click(script, () => TutorialManagerScript.instance!.GameObject.FindChild("LobbyButton")!);

            await script.WaitUntil(() => _window.Scene() == GameSceneRegistry.Lobby && !OnboardingWindow.Transition() && OnboardingWindow.PopUpShows(InitLoginOptionPanel.PopUpIndex),
                "the login options in the lobby", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-5-login-options");
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitLoginOptionPanel.PopUpIndex, "OldPlayerIdBtn"));
            // The two panels take each other's place; checking both sides keeps the frame from
            // catching the change half way.
            await script.WaitUntil(() => OnboardingWindow.PopUpShows(OldPlayerID_FetchPanelScript.PopUpIndex) && !OnboardingWindow.PopUpShows(InitLoginOptionPanel.PopUpIndex),
                "the Player-ID panel", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-6-old-player-id");
            await _window.Click(script, () => OnboardingWindow.PopUpPart(OldPlayerID_FetchPanelScript.PopUpIndex, "CloseBtn"));
            await script.WaitUntil(() => OnboardingWindow.PopUpShows(InitLoginOptionPanel.PopUpIndex) && !OnboardingWindow.PopUpShows(OldPlayerID_FetchPanelScript.PopUpIndex),
                "the login options again", OnboardingWindow.Patience);
            // Frame waits this long by itself, but no frame is taken here, so the fade-in has to
            // be waited out before the click.
            await Task.Delay(OnboardingWindow.Settle);
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitLoginOptionPanel.PopUpIndex, "StartFreshBtn"));

            await script.WaitUntil(() => OnboardingWindow.PopUpShows(InitialLoginSc.PopUpIndex) && !OnboardingWindow.PopUpShows(InitLoginOptionPanel.PopUpIndex), "the sign-up", OnboardingWindow.Patience);
            await Task.Delay(OnboardingWindow.Settle);
            // The click gives the name field the keyboard; keys typed without it would have
            // nowhere to go.
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitialLoginSc.PopUpIndex, "ProfileName_Input"));
            script.Window.Type("Mia");
            // Keys arrive over several frames, so the wait is for the whole name as the panel
            // holds it, not just for the typing to be sent.
            await script.WaitUntil(() => InitialLoginSc.instance!.SelectedProfileName == "Mia", "the typed name", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-7-sign-up");
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitialLoginSc.PopUpIndex, "AvatarBtn"));
            await script.WaitUntil(() => OnboardingWindow.PopUpShows(AvatorBtnFunctionality.PopUpIndex), "the avatar picker", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-8-avatars");
            // Clicking an avatar only marks it; the picker closes and hands the choice on with the
            // select button.
            await _window.Click(script, () => OnboardingWindow.PopUpPart(AvatorBtnFunctionality.PopUpIndex, "Avatar_3"));
            await _window.Click(script, () => OnboardingWindow.PopUpPart(AvatorBtnFunctionality.PopUpIndex, "SelectBtn"));
            // A closed picker alone could also mean that nothing was chosen, so the panel's stored
            // picture name is checked too.
            await script.WaitUntil(() => !OnboardingWindow.PopUpShows(AvatorBtnFunctionality.PopUpIndex) && InitialLoginSc.instance!.profilePhoto == "Avatar_3",
                "the avatar chosen", OnboardingWindow.Patience);
            await Task.Delay(OnboardingWindow.Settle);
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitialLoginSc.PopUpIndex, "PlayBtn"));

            // Signing in can finish while a popup is still open, so the last frame waits until
            // none of the common popups shows. IsSignedIn is tested first and the rest only once
            // it holds.
            await script.WaitUntil(() => AppSpecficData.instance!.IsSignedIn() && !AnyPopUpShows()
                && _window.App.Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby, "the signed-in lobby", OnboardingWindow.Patience);
            await _window.Frame(script, "onboarding-9-signed-in-lobby");
            Assert.Equal("Mia", await script.OnMain(() => AppSpecficData.instance!.userLoginData.data.name));
        });
        // Frame adds a path after saving the picture, so nine entries mean that every screen was
        // reached and saved.
        Assert.Equal(9, _window.Frames.Count);
        foreach (var frame in _window.Frames) Screenshots.AssertNotBlank(frame);
    }

    /// <summary>
    /// Empty places in the list count as not showing. The popup manager itself must exist.
    /// </summary>
    private static bool AnyPopUpShows() => CommonPopUpsManager.instance!.PopUpUILists.Any(p => p is { ActiveInHierarchy: true });

    /// <summary>
    /// Gives false when the manager is missing, its list is too short or the place is empty, so it
    /// can be polled across scene changes.
    /// </summary>
    private static bool GamePopUpShows(int index) =>
        GamePopUpManager.instance?.GamePopUpUILists is { } list && index < list.Count && list[index] is { ActiveInHierarchy: true };
}
