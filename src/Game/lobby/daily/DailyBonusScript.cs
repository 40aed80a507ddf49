using System.Collections;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby.Records;
using Casino.Net.Rest;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// Common popup 0, the daily bonus: the reward sequence (friends, the login day, likes), then the
/// fortune wheel. When the wheel has shown its prize the grand total is credited to the local chip
/// count once, the save goes to the server for a signed-in player, and <see cref="mDailyBonusFinished"/>
/// tells the lobby. Skip shows every reward at once and awards the wheel without a spin; after the
/// wheel has stopped it does nothing more, so no opening is ever credited twice.
/// </summary>
public sealed partial class DailyBonusScript : Behaviour
{
    public delegate void DailyBonusFinished();

    public const int PopUpIndex = 0;

    public static DailyBonusScript? instance;

    public static DailyBonusFinished? mDailyBonusFinished;

    public int TotalCalculatedFriendReward;
    public int TotalCalculatedDayReward;
    public int TotalCalculatedLikeReward;
    public int Cur_DayCount;

    public Text FriendsReward_Text = null!;
    public Text DayReward_Text = null!;
    public Text LikeReward_Text = null!;
    public Text TotalFriendsRewards_Text = null!;
    public Text TotalDayReward_Text = null!;
    public Text TotalLikesRewards_Text = null!;
    public Text TotalDay_Text = null!;
    public Text BottomTotalDayCount_Text = null!;
    public Text TotalFreeChipGot_Text = null!;

    public GameObject[] Profile_Objs = [];
    public GameObject DayRewardAnimObj = null!;
    public GameObject LikeAnimObj = null!;
    public GameObject Wheel_Obj = null!;
    public GameObject TotalFreeChipObj = null!;
    public GameObject BottomFriendObj = null!;
    public GameObject BottomDayObj = null!;
    public GameObject BottomLikeObj = null!;
    public Button Speed_Boost_Btn = null!;

    /// <summary>The wheel of this popup.</summary>
    public FortuneWheelManager Wheel = null!;

    /// <summary>Set once this opening's total is credited; cleared when the popup opens.</summary>
    private bool _credited;

    protected override void OnEnable()
    {
        RegisterInstance(() => instance, v => instance = v);
        _credited = false;
        FortuneWheelManager.mFortuneWheelFinished += FortuneWheelSpinningFinished;
        StartCoroutine(OnInit());
    }

    protected override void OnDisable() => FortuneWheelManager.mFortuneWheelFinished -= FortuneWheelSpinningFinished;

    private static DailySpin_GetData_Detail State => AppSpecficData.instance?.dailySpinGet_Data.data ?? new DailySpin_GetData_Detail();

    private static Net.Rest.Records.AdminSettingsData Settings => AppSpecficData.instance?.mSettingsDetailData.data ?? new();

    private static bool HasUserId => AppSpecficData.instance?.userLoginData.data._id is { Length: > 0 };

    /// <summary>Whole days between the last collection and today, as the daily check worked them out.</summary>
    private static long DayDiff => DailySpinCheck.instance?.consecutive_Day_Diff ?? 0;

    private IEnumerator OnInit()
    {
        TotalFreeChipGot_Text.Value = "";
        HideAll();
        TotalCalculatedFriendReward = TotalCalculatedDayReward = TotalCalculatedLikeReward = 0;
        Speed_Boost_Btn.Interactable = true;
        SetLabels();
        yield return new WaitForSeconds(0.25f);
        foreach (var profile in Profile_Objs)
        {
            profile.SetActive(true);
            yield return new WaitForSeconds(0.5f);
            profile.SetActive(false);
        }
        TotalCalculatedFriendReward = unchecked(Settings.daily_friends_reward * State.friend_count);
        if (HasUserId && TotalCalculatedFriendReward > 0) ShowBanner(TotalCalculatedFriendReward);
        TotalFriendsRewards_Text.Value = FortuneWheelManager.Grouped(TotalCalculatedFriendReward);
        BottomFriendObj.SetActive(true);
        yield return new WaitForSeconds(2.5f);

        TotalFreeChipObj.SetActive(false);
        SetDayCount();
        DayRewardAnimObj.SetActive(true);
        yield return new WaitForSeconds(2.5f);

        DayRewardAnimObj.SetActive(false);
        TotalCalculatedDayReward = unchecked(Settings.daily_login_reward * Cur_DayCount);
        if (TotalCalculatedDayReward > 0) ShowBanner(TotalCalculatedDayReward);
        BottomTotalDayCount_Text.Value = Cur_DayCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TotalDayReward_Text.Value = FortuneWheelManager.Grouped(TotalCalculatedDayReward);
        BottomDayObj.SetActive(true);
        yield return new WaitForSeconds(2.5f);

        TotalFreeChipObj.SetActive(false);
        LikeAnimObj.SetActive(true);
        yield return new WaitForSeconds(2.5f);

        LikeAnimObj.SetActive(false);
        TotalCalculatedLikeReward = unchecked(Settings.daily_like_reward * State.total_likes);
        if (HasUserId && TotalCalculatedLikeReward > 0) ShowBanner(TotalCalculatedLikeReward);
        TotalLikesRewards_Text.Value = FortuneWheelManager.Grouped(TotalCalculatedLikeReward);
        BottomLikeObj.SetActive(true);
        yield return new WaitForSeconds(2.5f);

        TotalFreeChipObj.SetActive(false);
        Wheel_Obj.SetActive(true);
        yield return new WaitForSeconds(0.5f);
        Wheel.TurnWheel();
    }

    /// <summary>
    /// Skip: every reward at once and the wheel awarded without a spin. Once the wheel has given
    /// this opening's prize (counting up, showing the total, or paid out) it only disables itself.
    /// </summary>
    public void SpeedBoostBtnClick()
    {
        Speed_Boost_Btn.Interactable = false;
        if (_credited || Wheel.AwardGiven) return;
        StopAllCoroutines();
        TotalFreeChipGot_Text.Value = "";
        HideAll();
        foreach (var profile in Profile_Objs) profile.SetActive(false);
        SetLabels();
        TotalCalculatedFriendReward = unchecked(Settings.daily_friends_reward * State.friend_count);
        TotalFriendsRewards_Text.Value = TotalCalculatedFriendReward <= 0 ? "0" : LoadScene.instance?.FormatPriceValue(TotalCalculatedFriendReward) ?? "";
        BottomFriendObj.SetActive(true);
        SetDayCount();
        TotalCalculatedDayReward = unchecked(Settings.daily_login_reward * Cur_DayCount);
        TotalDayReward_Text.Value = FortuneWheelManager.Grouped(TotalCalculatedDayReward);
        BottomTotalDayCount_Text.Value = Cur_DayCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        BottomDayObj.SetActive(true);
        TotalCalculatedLikeReward = unchecked(Settings.daily_like_reward * State.total_likes);
        TotalLikesRewards_Text.Value = FortuneWheelManager.Grouped(TotalCalculatedLikeReward);
        BottomLikeObj.SetActive(true);
        TotalFreeChipObj.SetActive(false);
        Wheel_Obj.SetActive(true);
        Wheel._isStarted = false;
        Wheel.GiveAwardByRandomAngleSpeedBoost();
    }

    /// <summary>The wheel has shown the grand total: credit it locally, save it, tell the lobby; once per opening.</summary>
    public void FortuneWheelSpinningFinished()
    {
        if (_credited) return;
        _credited = true;
        Speed_Boost_Btn.Interactable = false;
        var total = Wheel.totalFreeChipsGot;
        if (PlayerPrefsInitializingSc.instance is { } local) local.TotalAvailableChips = unchecked(local.TotalAvailableChips + total);
        var prefs = Engine.GetService<Preferences>();
        prefs.SetInt(PlayerPrefsNameclass.TotalAvailableChips, unchecked(prefs.GetInt(PlayerPrefsNameclass.TotalAvailableChips) + total));
        if (HasUserId) ApiCalling.instance?.FunctionTocallDailySpinSaveApi(total, Cur_DayCount);
        mDailyBonusFinished?.Invoke();
    }

    /// <summary>The reward banner with an amount.</summary>
    public void ShowBanner(int amount)
    {
        TotalFreeChipGot_Text.Value = FortuneWheelManager.Grouped(amount);
        TotalFreeChipObj.SetActive(true);
    }

    private void HideAll()
    {
        TotalFreeChipObj.SetActive(false);
        LikeAnimObj.SetActive(false);
        DayRewardAnimObj.SetActive(false);
        Wheel_Obj.SetActive(false);
    }

    private void SetLabels()
    {
        var s = Settings;
        FriendsReward_Text.Value = "+1 FRIEND = " + FortuneWheelManager.Grouped(s.daily_friends_reward);
        DayReward_Text.Value = "+1 DAY = " + FortuneWheelManager.Grouped(s.daily_login_reward);
        LikeReward_Text.Value = "+1 LIKE = " + FortuneWheelManager.Grouped(s.daily_like_reward);
    }

    private void SetDayCount()
    {
        Cur_DayCount = unchecked(State.spin_day_count + 1);
        TotalDay_Text.Value = DayDiff < 2 ? Cur_DayCount.ToString(System.Globalization.CultureInfo.InvariantCulture) : "1";
    }
}
