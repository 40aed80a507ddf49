using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Rest;
using Casino.Slot.Hud;
using Platform.Objects;

namespace Casino.Lobby;

/// <summary>
/// Common popup 11, the settings menu: profile editing, the four text pages, sound, support and
/// rate us. Its support dot is worked out at every opening: in the lobby from the lobby record's
/// tickets, in the slot room from the HUD's own dot.
/// </summary>
public sealed partial class SettingsPanelManager : PopUpPanel
{
    public const int PopUpIndex = 11;
    public const int EditProfilePopUp = 4;
    public const int SoundPopUp = 6;

    public static SettingsPanelManager? instance;

    /// <summary>An answer from support is unread.</summary>
    public GameObject RedDot_SupportObj = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        instance = this;
        base.OnEnable();
        RedDot_SupportObj.SetActive(SupportUnread());
    }

    public void EditProfileButton()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(EditProfilePopUp, () => LobbyPopUps.Open(EditProfilePopUp, true));
    }

    public void HelpButton() => TextPage("contact");

    public void AboutButton() => TextPage("about");

    public void PrivacyPolicyButton() => TextPage("privacypolicy");

    public void TermOfServiceButton() => TextPage("termsofservices");

    public void RateUSButton()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.Open(LobbyPopUps.ComingSoon, true);
    }

    public void MusicnSFXButton()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.Open(SoundPopUp, true);
    }

    public void SupportSystemButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        ApiCalling.instance?.FunctionToCallTicketList();
    }

    /// <summary>Closes every common popup; in a slot room the reels stay untouchable until the delayed close gives their touch back.</summary>
    public void CLoseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, PopUpIndex);
        GameOperationUIManager_Script.SetReelAreaTouch(false);
    }

    private static void TextPage(string slug)
    {
        CommonPopUpsManager.PlayButtonTap();
        ApiCalling.instance?.FunctionTocallCMSContentDetailsApi(slug);
    }

    /// <summary>Lobby: any of the lobby record's tickets unread. Slot room: the HUD's dot showing.</summary>
    private bool SupportUnread()
    {
        var scene = Engine.Scenes.ActiveScene.BuildIndex;
        if (scene == GameSceneRegistry.Lobby)
            return AppSpecficData.instance?.lobbySlotGameDetailsData.data.chkSupport.Any(t => t.user_viewed == "no") == true;
        return scene == GameSceneRegistry.SlotRoom && GameOperationUIManager_Script.instance?.RedDot_SupportObj is { ActiveInHierarchy: true };
    }
}
