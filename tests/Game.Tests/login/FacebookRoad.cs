using Casino.Core.State;
using Casino.Login;
using Platform.Facebook;
using Platform.UI.Widgets;

namespace Casino.Tests.Login;

/// <summary>The Facebook steps of the login road: the provider's dialog, the sign-up panel's FACEBOOK, the own profile's link.</summary>
internal static class FacebookRoad
{
    public const string FacebookButton = "CommonPopUpsManager/InitialLoginSc/MainPopUp/FacebookBtn";
    public const string Choice0 = "FacebookDialog/Sheet/Choices/Choice0";
    public const string DialogCancel = "FacebookDialog/Sheet/CancelButton";
    public const string BonusText = "CommonPopUpsManager/FBGiftContentPanelScript/MainPopUp/Content_Text";
    public const string BonusOk = "CommonPopUpsManager/FBGiftContentPanelScript/MainPopUp/OkayBtn";

    public static FacebookDialog? Dialog(LoginRoad road) => ((LocalFacebook)road.Host.Engine.GetService<IFacebook>()).Dialog;

    /// <summary>Steps until the provider's dialog offers its accounts.</summary>
    public static void WaitForDialog(LoginRoad road) =>
        road.Host.StepUntil("the Facebook dialog", () => Dialog(road) is { IsOpen: true } && road.Host.IsShown(DialogCancel), 600);

    /// <summary>From the sign-up panel: FACEBOOK, then "Continue as" the first account; steps until the panel shows its picture.</summary>
    public static void ContinueAsAnn(LoginRoad road)
    {
        road.Host.Click(FacebookButton);
        WaitForDialog(road);
        road.Host.Click(Choice0);
        road.Host.StepUntil("the Facebook picture on the sign-up panel", () => InitialLoginSc.instance!.ProfileImage.Sprite?.Name == FacebookPicture.SpriteName, 900);
    }

    /// <summary>Stands in for the own-profile popup 3, which this build does not have: an open panel at its index.</summary>
    public static Platform.Objects.GameObject OpenOwnProfile(LoginRoad road)
    {
        var panel = road.Host.Engine.CreateObject("OwnProfileStandIn");
        road.Host.Engine.DontDestroyOnLoad(panel);
        LoginRoad.PopUps.PopUpUILists[3] = panel;
        return panel;
    }

    public static string BonusMessage(LoginRoad road) => road.Host.Find(BonusText).GetComponent<Text>()!.Value;

    public static string UserToken => FB_ManagerScript.instance!.UserAccessToken;

    public static Casino.Social.Records.ProfileBasic OwnProfile => AppSpecficData.instance!.playerProfileData.data.basic;
}
