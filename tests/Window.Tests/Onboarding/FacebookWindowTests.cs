/*
 * Drives one Facebook sign-up from the login options to the signed-in lobby. A preference written
 * before the App opens lets the run begin past the tutorial. OnboardingWindow opens the App on
 * this test's temporary folder and supplies the clicks, the frames and the looks at the popups,
 * while Dialog reaches into the local Facebook service. Each step first waits for the state that
 * the click before it brings about, so the steps cannot be reordered.
 */
using System.Numerics;
using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Login;
using Platform.Facebook;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.UI;

namespace Window.Tests.Onboarding;

/// <summary>
/// A player past the tutorial signs up with Facebook in a real window against the embedded
/// stand-in: FACEBOOK on the sign-up panel, the provider's "continue as" dialog, the panel filled
/// with the name and picture, PLAY, the Facebook bonus popup and the signed-in lobby whose header
/// shows the Facebook picture. Each step is saved as a frame.
/// </summary>
[Collection(AppCollection.Name)]
public sealed class FacebookWindowTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor's body, so the folder exists when it is handed
    /// to OnboardingWindow.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("window-facebook-").FullName;
    private readonly OnboardingWindow _window;

    public FacebookWindowTests() => _window = new OnboardingWindow(_dataFolder);

    /// <summary>
    /// Play closes the App before it returns or throws, so the folder is deleted only after that.
    /// </summary>
    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);

    [WindowFact]
    public void A_Facebook_sign_up_goes_through_the_continue_as_dialog_to_a_lobby_with_the_Facebook_picture()
    {
        // Written and saved before Play, because the App reads the same folder when it opens. With
        // the flag at 1 the walk starts at the login options instead of the consent.
        var prefs = new Preferences(new DataFolder(_dataFolder), new Log());
        prefs.SetInt(PlayerPrefsNameclass.FirstTimeInstall, 1);
        prefs.Save();
        _window.Play(async script =>
        {
            await script.WaitUntil(() => _window.Scene() == GameSceneRegistry.Lobby && !OnboardingWindow.Transition() && OnboardingWindow.PopUpShows(InitLoginOptionPanel.PopUpIndex),
                "the login options in the lobby", OnboardingWindow.Patience);
            await Task.Delay(OnboardingWindow.Settle);
            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitLoginOptionPanel.PopUpIndex, "StartFreshBtn"));
            // Waits for the old panel to go as well as the new one to show, so that the next click
            // cannot meet both.
            await script.WaitUntil(() => OnboardingWindow.PopUpShows(InitialLoginSc.PopUpIndex) && !OnboardingWindow.PopUpShows(InitLoginOptionPanel.PopUpIndex), "the sign-up", OnboardingWindow.Patience);
            await _window.Frame(script, "facebook-1-sign-up");

            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitialLoginSc.PopUpIndex, "FacebookBtn"));
            await script.WaitUntil(() => Dialog() is { IsOpen: true }, "the continue-as dialog", OnboardingWindow.Patience);
            await _window.Frame(script, "facebook-2-continue-as");
            await _window.Click(script, () => Dialog()!.GameObject.FindChild("Sheet/Choices/Choice0")!);
            // The picture is waited for by sprite name, since the panel itself was already open
            // before the dialog and tells nothing about the choice.
            await script.WaitUntil(() => InitialLoginSc.instance!.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, "the Facebook picture on the panel", OnboardingWindow.Patience);
            await _window.Frame(script, "facebook-3-filled-sign-up");
            Assert.Equal("Ann Lee", await script.OnMain(() => InitialLoginSc.instance!.SelectedProfileName));

            await _window.Click(script, () => OnboardingWindow.PopUpPart(InitialLoginSc.PopUpIndex, "PlayBtn"));
            await script.WaitUntil(() => OnboardingWindow.PopUpShows(FBGiftContentPanelScript.PopUpIndex), "the Facebook bonus popup", OnboardingWindow.Patience);
            await _window.Frame(script, "facebook-4-bonus");
            await _window.Click(script, () => OnboardingWindow.PopUpPart(FBGiftContentPanelScript.PopUpIndex, "OkayBtn"));

            // The header is checked along with the sign-in, as its picture can arrive later than
            // the signed-in state.
            await script.WaitUntil(() => AppSpecficData.instance!.IsSignedIn() && !OnboardingWindow.PopUpShows(FBGiftContentPanelScript.PopUpIndex)
                && HeaderScript.instance?.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, "the header's Facebook picture", OnboardingWindow.Patience);
            // The daily bonus is handled only if it is showing at this moment; otherwise the walk
            // goes straight on to the last frame.
            if (await script.OnMain(() => OnboardingWindow.PopUpShows(DailyBonusScript.PopUpIndex)))
            {
                await _window.Frame(script, "facebook-5-daily-bonus");
                await script.WaitUntil(() => DailyBonusScript.instance!.Speed_Boost_Btn.Interactable, "the daily bonus's spin", OnboardingWindow.Patience);
                await _window.Click(script, () => DailyBonusScript.instance!.Speed_Boost_Btn.GameObject);
                // Longer than the usual patience, because the popup closes only after the bonus
                // has been spun and collected.
                await script.WaitUntil(() => !OnboardingWindow.PopUpShows(DailyBonusScript.PopUpIndex), "the daily bonus collected", TimeSpan.FromSeconds(120));
            }
            await _window.Frame(script, "facebook-6-signed-in-lobby");
            Assert.Equal("f", await script.OnMain(() => AppSpecficData.instance!.userLoginData.data.social_type));
        });
        // No count is asserted here: there are five frames, or six when the daily bonus came up.
        foreach (var frame in _window.Frames) Screenshots.AssertNotBlank(frame);
    }

    /// <summary>
    /// The cast throws if another IFacebook is registered. The result may be null, which the wait's
    /// pattern takes as not open.
    /// </summary>
    private FacebookDialog? Dialog() => ((LocalFacebook)_window.App.Engine.GetService<IFacebook>()).Dialog;

}
