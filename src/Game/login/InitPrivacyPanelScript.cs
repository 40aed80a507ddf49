using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.Storage;

namespace Casino.Login;

/// <summary>
/// Common popup 34, the privacy consent that a first start without an account shows. ACCEPT takes
/// the start decision again and, on a first install, leads into the tutorial. The panel stays up
/// until the scene changes.
/// </summary>
public sealed class InitPrivacyPanelScript : PopUpPanel
{
    public const int PopUpIndex = 34;

    private const string TitleText = "PRIVACY & TERMS";
    private const string BodyText = "We respect your privacy. By tapping ACCEPT you agree to our Privacy Policy and Terms of Service.";

    /// <summary>
    /// Signed in: the own profile is requested (its reply opens the lobby). An account on file
    /// without the signed-in flag: nothing. No account: the tutorial on a first install
    /// (<c>FirstTimeInstall</c> 0), the lobby otherwise.
    /// </summary>
    public void AcceptBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        var prefs = Engine.GetService<Preferences>();
        if ((AppSpecficData.instance?.userLoginData.data._id ?? "") != "")
        {
            if (prefs.GetInt(PlayerPrefsNameclass.UserLoggedIn) == 1) ApiCalling.instance?.FunctionTocallPlayerProfileDetailsApi();
            return;
        }
        if (LoadScene.instance is not { } scenes) return;
        scenes.StartCoroutine(prefs.GetInt(PlayerPrefsNameclass.FirstTimeInstall) == 0
            ? scenes.FadeInTransitionImageTutorial(true, GameSceneRegistry.Tutorial, "")
            : scenes.FadeInTransitionImage(true, GameSceneRegistry.Lobby, ""));
    }

    /// <summary>The layout: title, the consent text and ACCEPT.</summary>
    internal static InitPrivacyPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<InitPrivacyPanelScript>(entry, new Vector2(1000, 560));
        builder.Title(panel, TitleText);
        builder.Message(panel, "Content", BodyText);
        builder.BottomButton(panel, "AcceptBtn", "ACCEPT", panel.AcceptBtnClick);
        return panel;
    }
}
