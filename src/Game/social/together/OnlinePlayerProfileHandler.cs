/*
 * Fills the friend's profile popup from the stored profile data and carries out its buttons.
 * OnEnable resets the popup and runs ProfileBasic, which also runs on each tap of the profile tab;
 * ProfileStatistics fills the other tab. ShowPlaying, called by ProfileBasic, writes the friend's
 * room and slot into LoadScene, and PlayTogether works only when that slot name is set.
 * PlayTogether then hands over to SlotDownload and, once the theme is ready, to the scene change.
 * The profile data must be stored before the popup is enabled, or the fields show empty defaults.
 */
using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Net.Rest;
using Casino.Social.Friends;
using Casino.Social.Records;
using Platform.Objects;
using Platform.UI.Widgets;
using VLM.SocketIO;

namespace Casino.Social.Together;

/// <summary>
/// Common popup 32, a friend's profile over the friends popup: a profile and a statistics tab, what
/// the friend plays now, and the friendship's actions: Play Together (the friend's slot room, its
/// theme downloaded first when missing), Remove Friend, Block or Unblock. Every fill forgets the
/// friend room of an earlier profile; only an online friend who plays sets it again.
/// </summary>
public sealed partial class OnlinePlayerProfileHandler : PopUpPanel
{
    public const int PopUpIndex = 32;
    public const string PlayingText = "PLAYING NOW";

    public static OnlinePlayerProfileHandler? instance;

    public GameObject Profile = null!, Statistics = null!;
    public Image profileImg = null!, FlagImage = null!, Slot_Image = null!;
    public Text PlayerName = null!, AvailaibleChips = null!, Player_Level = null!, Likes = null!, Hometown = null!, country = null!;
    public GameObject club_Panel = null!;
    public Image clubLogoImage = null!, clubTierImage = null!;
    public Text club_name_text = null!;
    /// <summary>The playing indicator; with <see cref="Slot_Image"/> it shows only while the friend plays.</summary>
    public GameObject Playing_Text = null!;
    public Button Block_Btn = null!, UnBlock_Btn = null!, PlayTogether_Btn = null!, Close_Btn = null!;
    public Text Total_Winnings = null!, BiggestWIn = null!, TotalSpins = null!, SpinWon = null!;
    public SlotProgress Progress = new();
    /// <summary>Not filled by this popup.</summary>
    public Text Profile_Title = null!, PlayerID = null!;

    /// <summary>
    /// True from an accepted Play Together tap until the download fails or the popup is enabled
    /// again; it stops a second tap from starting a second download.
    /// </summary>
    private bool _playingTogether;
    /// <summary>
    /// Number of the latest profile fill. A slot picture that arrives late compares its own number
    /// with this one to learn whether it is still wanted.
    /// </summary>
    private int _fill;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        instance = this;
        base.OnEnable();
        // A successful Play Together leaves this flag set and the close button off, so both are
        // reset on opening.
        _playingTogether = false;
        Casino.Social.Pictures.PlayerPicLoader.For(this).ShowDefaultPic(profileImg);
        ProfileBasic();
        Progress.Hide();
        Close_Btn.Interactable = true;
    }

    /// <summary>
    /// Read afresh on each use, so a button acts on the profile stored at the moment of the tap.
    /// Without app data it gives an empty profile, not null.
    /// </summary>
    private static OtherProfileBasic Basic => AppSpecficData.instance?.otherPlayerProfileData.data.basic ?? new();

    public void profileButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        ProfileBasic();
    }

    public void StatisticsButtonClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        ProfileStatistics();
    }

    public void ProfileBasic()
    {
        // Counting up first makes pictures requested by earlier fills stale: with _fill at 4 this
        // fill becomes 5, and a download started under 4 is dropped on arrival.
        var fill = ++_fill;
        Profile.SetActive(true);
        Statistics.SetActive(false);
        var basic = Basic;
        PlayerName.Value = basic.name;
        AvailaibleChips.Value = FriendRows.Chips(basic.totalAvailableChips);
        var level = AppSpecficData.instance?.otherPlayerProfileData.data.progress.level.level ?? "";
        Player_Level.Value = level.Length == 0 ? "" : "LEVEL " + level;
        Hometown.Value = basic.location.city;
        country.Value = basic.location.country;
        Likes.Value = basic.likes.ToString(CultureInfo.InvariantCulture);
        TogetherPictures.ShowProfile(profileImg, basic.signup_type, basic.avatar, basic.social_id);
        FriendRows.Show(FlagImage, FriendRows.FlagFolder + basic.location.countryIsoCode);
        ClubBadge(basic);
        ShowPlaying(basic, fill);
        // The block state is read only during a fill, so ProfileBasic must run again before a
        // changed block list shows in the buttons.
        var blocked = Casino.Social.Blocks.BlockList.HasBlocked(basic.user_id);
        Block_Btn.GameObject.SetActive(!blocked);
        UnBlock_Btn.GameObject.SetActive(blocked);
    }

    public void ProfileStatistics()
    {
        Profile.SetActive(false);
        Statistics.SetActive(true);
        var stats = AppSpecficData.instance?.otherPlayerProfileData.data.Statistics.slotStat ?? new();
        Total_Winnings.Value = Grouped(stats.totalWinnings);
        BiggestWIn.Value = Grouped(stats.biggestWin);
        TotalSpins.Value = Grouped(stats.totalSpins);
        SpinWon.Value = Grouped(stats.spinsWon);
    }

    /// <summary>Play Together: once, and only with a friend room set; the close button rests until the scene change.</summary>
    public void PlayTogether()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (LoadScene.instance is not { } scenes || scenes.FriendSlot_name.Length == 0 || _playingTogether) return;
        _playingTogether = true;
        Close_Btn.Interactable = false;
        // Copied to a local because a tap on the profile tab during the download runs ShowPlaying,
        // which empties and resets the LoadScene fields.
        var theme = scenes.FriendSlot_name;
        scenes.isFromFriendPanel = true;
        SlotDownload.ChooseTheme(theme);
        // Taken before the download for the same reason: the stored profile may be another by the
        // time the theme is ready.
        var roller = Basic.current_active_slot.slot_roller;
        StartCoroutine(SlotDownload.Run(Engine, theme, Progress, () =>
        {
            // Set again after the wait, since the choice made before the download may have been
            // changed in the meantime.
            scenes.isFromFriendPanel = true;
            SlotDownload.ChooseTheme(theme);
            SlotDownload.TakeRoller(roller);
            // Started on LoadScene and not on this popup, so the transition does not depend on the
            // popup staying enabled.
            scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, theme));
        }, () =>
        {
            // Undoes the marks set at the tap, so the player can close the popup or try again.
            scenes.isFromFriendPanel = false;
            _playingTogether = false;
            Close_Btn.Interactable = true;
        }));
    }

    public void RemoveFriend()
    {
        CommonPopUpsManager.PlayButtonTap();
        SocketHandler.Instance?.OnlineRemoveFriend(OwnId, Basic.user_id);
    }

    public void BlockedPlayer() => ApiCalling.instance?.FunctionToBlockPlayerApi(OwnId, Basic.user_id);

    public void UnBlockedPlayer() => ApiCalling.instance?.FunctionToUnBlockPlayerApi(OwnId, Basic.user_id);

    public void CloseEvent()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    private static string OwnId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    /// <summary>
    /// The friend room: forgotten first, then set from the profile's current slot when the friend
    /// list has this friend online; the indicator, the slot picture and Play Together show with it.
    /// </summary>
    private void ShowPlaying(OtherProfileBasic basic, int fill)
    {
        var scenes = LoadScene.instance;
        // Cleared before any check, so a friend who is offline or not playing cannot leave an
        // earlier friend's room behind for PlayTogether.
        if (scenes is not null) scenes.FriendRoom_id = scenes.FriendSlot_id = scenes.FriendSlot_name = "";
        var playing = basic.current_active_slot;
        // The online state comes from the accepted friend list, not from the profile. A missing
        // list gives null, which the comparison with true turns into false.
        var online = SocketSpecificData.instance?.mAcceptedFriendList.result.friend_details
            .Any(f => f.details._id == basic.user_id && f.details.socket_online_status) == true;
        // Needs the slot's name and id, the room's id and an online friend together. A slot with
        // an empty room id, for example, hides the indicator and leaves FriendSlot_name empty, so
        // PlayTogether returns early.
        var shown = scenes is not null && playing.slot_id.name.Length > 0 && playing.slot_id._id.Length > 0 && playing.room_id._id.Length > 0 && online;
        Slot_Image.GameObject.Parent!.SetActive(shown);
        Playing_Text.SetActive(shown);
        PlayTogether_Btn.GameObject.SetActive(shown);
        if (!shown) return;
        (scenes!.FriendRoom_id, scenes.FriendSlot_id, scenes.FriendSlot_name) = (playing.room_id._id, playing.slot_id._id, playing.slot_id.name);
        // The built-in icon shows at once and stays if the download started next fails or is no
        // longer wanted.
        TogetherPictures.ShowSlotIcon(Slot_Image, playing.slot_id.name);
        StartCoroutine(TogetherPictures.DownloadSlotPicture(Engine, Slot_Image, playing.slot_id.image_url, () => fill == _fill));
    }

    private void ClubBadge(OtherProfileBasic basic)
    {
        club_Panel.SetActive(basic.club_id.Length > 0);
        if (basic.club_id.Length == 0) return;
        FriendRows.Show(clubLogoImage, "ClubLogos/" + basic.club_symbol);
        FriendRows.Show(clubTierImage, "ClubTierLogos/" + basic.club_tier);
        club_name_text.Value = basic.club_name;
    }

    /// <summary>
    /// Groups thousands with commas in every locale: 1234567 gives "1,234,567". This format has no
    /// forced digit, so 0 gives an empty text.
    /// </summary>
    private static string Grouped(long value) => value.ToString("#,#", CultureInfo.InvariantCulture);
}
