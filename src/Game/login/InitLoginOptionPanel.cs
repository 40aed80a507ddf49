using System.Numerics;
using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Login;

/// <summary>
/// Common popup 48, the login options: START FRESH leads to the profile sign-up (popup 1), OLD
/// PLAYER ID to the restore by Player-ID (popup 49). The lobby opens it for a player without an
/// account, the forced logout and popup 49's close open it again.
/// </summary>
public sealed class InitLoginOptionPanel : PopUpPanel
{
    public const int PopUpIndex = 48;

    private const string TitleText = "WELCOME!";
    private const string BodyText = "Create your player and collect your welcome chips, or bring back your account with its Player-ID.";

    /// <summary>Opens the login options over what shows; for the lobby when a player without an account arrives.</summary>
    public static void OpenLoginOptions()
    {
        CommonPopUpsManager.instance?.OpenCommonPopUp(PopUpIndex, true);
    }

    public void OpenOldPlayerID_Panel() => Switch(OldPlayerID_FetchPanelScript.PopUpIndex);

    public void OpenStartFresh_Panel() => Switch(InitialLoginSc.PopUpIndex);

    private static void Switch(int index)
    {
        CommonPopUpsManager.PlayButtonTap();
        var popUps = CommonPopUpsManager.instance!;
        popUps.OpenCommonPopUp(index, true);
        popUps.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>The layout: welcome title and text, START FRESH and OLD PLAYER ID side by side.</summary>
    internal static InitLoginOptionPanel Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<InitLoginOptionPanel>(entry, new Vector2(1400, 820));
        // The panel opens at 0.85: a larger title reads like the other popups'.
        builder.Title(panel, TitleText).FontSize = 60;
        var body = panel.MainPopUp.GameObject;
        LoginUi.Label(body, "Content", BodyText, 44, new Vector2(1160, 200), new Vector2(0, 170));
        LoginUi.Image(body, "Coins", "Sprites/coin_0", new Vector2(190, 190), new Vector2(-330, -20)).RaycastTarget = false;
        LoginUi.Image(body, "Profile", "Sprites/Avatar_1", new Vector2(200, 200), new Vector2(330, -20)).RaycastTarget = false;
        LoginUi.Button(body, "StartFreshBtn", "START FRESH", LoginUi.GreenButton, new Vector2(480, 140), new Vector2(-330, -240), panel.OpenStartFresh_Panel, 50);
        LoginUi.Button(body, "OldPlayerIdBtn", "OLD PLAYER ID", LoginUi.GoldButton, new Vector2(480, 140), new Vector2(330, -240), panel.OpenOldPlayerID_Panel, 50);
        return panel;
    }
}
