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

    /// <summary>The privacy policy page (popup 9), over the consent.</summary>
    public void PrivacyPolicyButton()
    {
        CommonPopUpsManager.PlayButtonTap();
        ApiCalling.instance?.FunctionTocallCMSContentDetailsApi("privacypolicy");
    }

    /// <summary>The terms page (popup 10), over the consent.</summary>
    public void TermOfServiceButton()
    {
        CommonPopUpsManager.PlayButtonTap();
        ApiCalling.instance?.FunctionTocallCMSContentDetailsApi("termsofservices");
    }

    /// <summary>The layout: title, the consent text, the two page links and ACCEPT.</summary>
    internal static InitPrivacyPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<InitPrivacyPanelScript>(entry, new Vector2(1000, 560));
        builder.Title(panel, TitleText);
        var message = builder.Message(panel, "Content", BodyText);
        message.RectTransform.OffsetMin = new Vector2(70, 250);
        var body = panel.MainPopUp.GameObject;
        LoginUi.Button(body, "PrivacyPolicyBtn", "PRIVACY POLICY", LoginUi.GoldButton, new Vector2(300, 80), new Vector2(-170, -75),
            panel.PrivacyPolicyButton, 30);
        LoginUi.Button(body, "TermsBtn", "TERMS", LoginUi.GoldButton, new Vector2(300, 80), new Vector2(170, -75), panel.TermOfServiceButton, 30);
        builder.BottomButton(panel, "AcceptBtn", "ACCEPT", panel.AcceptBtnClick);
        return panel;
    }
}
