using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Device;
using Platform.Objects;
using Platform.Settings;
using Platform.UI.Widgets;

namespace Casino.Login;

/// <summary>
/// On <see cref="LoadScene.UserLockPanel"/>: the account is on hold. MAIL US opens a mail to support
/// (on Android and iPhone), its subject and body percent-encoded.
/// </summary>
public sealed class UserOnHoldPanel : Behaviour
{
    public string email = "";
    public string subject = "Account on hold";
    public string body = "";

    protected override void Awake() => email = Engine.GetService<GameSettings>().SupportMail;

    public void MailBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        var device = Engine.GetService<DeviceServices>();
        if (device.Platform is not (PlatformKind.Android or PlatformKind.IPhone)) return;
        device.OpenUrl(MailLink(email, subject, MailBody()));
    }

    /// <summary>"mailto:" + address + "?subject=" + subject + "&amp;body=" + body, subject and body percent-encoded.</summary>
    internal static string MailLink(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);

    // The Player-ID lets support find the account; it is the player's own mail.
    private string MailBody()
    {
        var playerId = AppSpecficData.instance?.userLoginData.data.player_id ?? "";
        return body.Length > 0 || playerId.Length == 0 ? body : "Player-ID: " + playerId;
    }

    /// <summary>Puts the account panels' behaviours on the shared panels and wires their buttons.</summary>
    internal static void Wire(LoadScene scenes)
    {
        var exists = scenes.AlreadyExistsPanel.AddComponent<UserAlreadyExistPanelScript>();
        On(scenes.AlreadyExistsPanel, "LoadUserButton", exists.LoadUser_Btn_Click);
        On(scenes.AlreadyExistsPanel, "StartFreshButton", exists.StartFresh_Btn_Click);
        var elsewhere = scenes.AlreadyLoggedInPrompt.AddComponent<AlreadyLoggedInScript>();
        On(scenes.AlreadyLoggedInPrompt, "StartFreshButton", elsewhere.StartFresh_Btn_Click);
        On(scenes.AlreadyLoggedInPrompt, "CloseButton", elsewhere.Close_Btn_Click);
        var hold = scenes.UserLockPanel.AddComponent<UserOnHoldPanel>();
        On(scenes.UserLockPanel, "MailButton", hold.MailBtnClick);
    }

    private static void On(GameObject panel, string button, Action onClick) =>
        panel.FindChild("MainPopUp/" + button)!.GetComponent<Button>()!.OnClick.AddListener(onClick);
}
