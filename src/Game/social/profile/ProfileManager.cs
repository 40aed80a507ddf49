using System.Globalization;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Login;
using Casino.Net.Rest;
using Casino.Slot.Hud;
using Casino.Social.Pictures;
using Platform.Drawing;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Social.Profile;

/// <summary>
/// Common popup 3, the own profile: the stored profile record in a profile tab and a statistics
/// tab, the club badge, flag and picture, the Facebook link offer for guests in the lobby, and the
/// ways on to editing (popup 4) and the free-spin window. It keeps no copies: every fill reads the store.
/// </summary>
public sealed partial class ProfileManager : PopUpPanel
{
    public const int PopUpIndex = 3;
    public const int ComingSoonPopUp = 2;
    public const int EditProfilePopUp = 4;
    public const int FreeSpinWindowPopUp = 52;

    public static ProfileManager? Instance;

    public GameObject Profile = null!, Progress = null!, Statistics = null!;
    public Text Profile_Title = null!, StarCount = null!, Hometown = null!, country = null!, Chips = null!;
    /// <summary>The player's name (hides the component's own name on purpose: the popup's texts go by their field names).</summary>
    public new Text Name = null!;
    public Text VL_Coins_Text = null!, WOC_Coins_Text = null!, XP_Text = null!, Duration_Text = null!, Likes = null!, PlayerID = null!;
    public Text Total_Winnings = null!, BiggestWIn = null!, TotalSpins = null!, SpinWon = null!;
    public Image ProfileImage = null!, FlagImage = null!;
    public Text FlagCode = null!;
    public GameObject club_Panel = null!, fb_Panel = null!;
    public Image clubLogoImage = null!, clubTierImage = null!;
    public Text club_name_text = null!, club_id_text = null!;
    public Text fb_FreeChips_Text = null!;

    private static Casino.Social.Records.ProfileBasic Basic => AppSpecficData.instance?.playerProfileData.data.basic ?? new();

    protected override void Awake() => RegisterInstance(() => Instance, v => Instance = v);

    protected override void OnEnable()
    {
        Instance = this;
        base.OnEnable();
        PlayerPicLoader.For(this).ShowDefaultPic(ProfileImage);
        ProfileBasic();
        APIResponse.mProfileDetailsDataFetched += ProfileBasic;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        APIResponse.mProfileDetailsDataFetched -= ProfileBasic;
    }

    private ResourceLibrary Library => Engine.GetService<ResourceLibrary>();

    private Sprite? OptionalSprite(string folder, string name) => ProfileSprites.Optional(Library, folder, name);

    /// <summary>Fills the profile tab from the stored record.</summary>
    public void ProfileBasic()
    {
        var data = AppSpecficData.instance?.playerProfileData.data ?? new();
        var basic = data.basic;
        FacebookPanel(basic);
        ShowTab(Profile);
        Profile_Title.Value = data.progress.title.currentTitle;
        Name.Value = basic.name;
        StarCount.Value = data.progress.level.level;
        Hometown.Value = basic.location.city;
        country.Value = basic.location.country;
        Chips.Value = MoneyFormat.Full(basic.totalAvailableChips);
        VL_Coins_Text.Value = Plain(basic.gift_coins);
        WOC_Coins_Text.Value = Plain(basic.WC_coins);
        XP_Text.Value = Plain(basic.xp);
        Duration_Text.Value = Plain(basic.xp_hours);
        fb_FreeChips_Text.Value = "AND GET " + LoadScene.instance?.FormatPriceValue(AppSpecficData.instance?.mSettingsDetailData.data.fb_free_chip ?? 0);
        Likes.Value = Plain(basic.likes);
        PlayerID.Value = basic.playerId;
        ClubBadge(basic);
        Picture(basic);
        FlagImage.Sprite = OptionalSprite("Sprites/CountryFlags/", basic.location.countryIsoCode);
        FlagImage.Enabled = FlagImage.Sprite is not null;
        FlagCode.Value = FlagImage.Sprite is null ? basic.location.countryIsoCode : "";
    }

    /// <summary>Shows the statistics tab, each counter as a plain number.</summary>
    public void ProfileStatistics()
    {
        ShowTab(Statistics);
        var stat = AppSpecficData.instance?.playerProfileData.data.Statistics.slotStat ?? new();
        Total_Winnings.Value = Plain(stat.totalWinnings);
        BiggestWIn.Value = Plain(stat.biggestWin);
        TotalSpins.Value = Plain(stat.totalSpins);
        SpinWon.Value = Plain(stat.spinsWon);
    }

    public void profileButtonClick() => Tap(ProfileBasic);

    public void StatisticsButtonClick() => Tap(ProfileStatistics);

    public void ProgressButtonClick() => Tap(() => LobbyOpen(ComingSoonPopUp));

    public void CopyPlayerIdClick() => Tap(() => LobbyOpen(ComingSoonPopUp));

    public void EditProfileClick() => Tap(() => LobbyOpen(EditProfilePopUp));

    public void WOC_WindowOpenClick() => Tap(() => LobbyOpen(FreeSpinWindowPopUp));

    public void ProfileCloseBtnClick() => Tap(() =>
    {
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, PopUpIndex);
        GameOperationUIManager_Script.SetReelAreaTouch(false);
    });

    /// <summary>The Facebook panel's button: the Facebook login, which links this account once it answers.</summary>
    public void FacebookConnectClick() => Tap(() => FB_ManagerScript.instance?.FBLogInClick());

    /// <summary>Links the account to the Facebook login just made (<paramref name="isFreshAccNeeded"/>: the conflict's account as a fresh entry).</summary>
    public void FunctionToFBConnect(bool isFreshAccNeeded) => FacebookLink.FunctionToFBConnect(Engine, isFreshAccNeeded);

    public void FunctionToFBConnectAfterLogout() => FacebookLink.FunctionToFBConnectAfterLogout(Engine);

    private void FacebookPanel(Casino.Social.Records.ProfileBasic basic)
    {
        switch (Engine.Scenes.ActiveScene.BuildIndex)
        {
            case GameSceneRegistry.Lobby:
                var loggedIn = PlayerPrefsInitializingSc.instance?.isUserLoggedIn ?? false;
                fb_Panel.SetActive(!loggedIn || basic.signup_type != "f");
                break;
            case GameSceneRegistry.SlotRoom:
                fb_Panel.SetActive(false);
                break;
        }
    }

    private void ShowTab(GameObject tab)
    {
        Profile.SetActive(tab == Profile);
        Progress.SetActive(tab == Progress);
        Statistics.SetActive(tab == Statistics);
    }

    private void ClubBadge(Casino.Social.Records.ProfileBasic basic)
    {
        club_Panel.SetActive(basic.club_id != "");
        if (basic.club_id == "") return;
        clubLogoImage.Sprite = OptionalSprite("Sprites/ClubLogos/", basic.club_symbol);
        clubTierImage.Sprite = OptionalSprite("Sprites/ClubTierLogos/", basic.club_tier);
        club_id_text.Value = basic.club_id;
        club_name_text.Value = basic.club_name;
    }

    /// <summary>An avatar from the list by name; a Facebook player without an avatar name shows the picture the Facebook manager holds.</summary>
    private void Picture(Casino.Social.Records.ProfileBasic basic)
    {
        var loader = PlayerPicLoader.For(this);
        if (basic.signup_type == PicRules.FacebookSignUp && !basic.avatar.Contains("Avatar", StringComparison.Ordinal))
            loader.ShowSprite(ProfileImage, FB_ManagerScript.instance?.UserDP);
        else
            loader.ShowAvatarPic(ProfileImage, basic.avatar, AvatarSource_Enum.avatarList);
    }

    private static void LobbyOpen(int index) => CommonPopUpsManager.instance?.OpenCommonPopUp(index, true);

    private static void Tap(Action then)
    {
        CommonPopUpsManager.PlayButtonTap();
        then();
    }

    private static string Plain(long value) => value.ToString(CultureInfo.InvariantCulture);
}
