using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;

namespace Casino.Login;

/// <summary>
/// Common popup 50, the forced logout: the account is no longer active or plays on another device.
/// OK acts only in the lobby: the saved login and the player's records go, and the login options open.
/// </summary>
public sealed class LoggedOutPanel : PopUpPanel
{
    public const int PopUpIndex = 50;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (LoadScene.instance is { } scenes) scenes.StartCoroutine(scenes.StopSimpleLoading());
    }

    public void OkayBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (Engine.Scenes.ActiveScene.BuildIndex != GameSceneRegistry.Lobby) return;
        AppSpecficData.instance?.ResetLoginRecords();
        Engine.GetService<Platform.Facebook.IFacebook>().LogOut();
        var popUps = CommonPopUpsManager.instance!;
        popUps.OpenCommonPopUp(InitLoginOptionPanel.PopUpIndex, true);
        popUps.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static LoggedOutPanel Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LoggedOutPanel>(entry, new Vector2(1000, 560));
        builder.Title(panel, "LOGGED OUT");
        builder.Message(panel, "Content", "Your account is signed in on another device or is no longer active. Please sign in again.");
        builder.BottomButton(panel, "OkayBtn", "OK", panel.OkayBtnClick);
        return panel;
    }
}
