/*
 * Drives two club pop-ups: the notice that an event was completed and the explanation of league
 * points. Each refills its texts from shared state whenever it is enabled, and closes through
 * CommonPopUpsManager with its own index. The notice picks its source by the
 * IsClubEventHitByPlayer flag in SocketSpecificData, so the flag and the result must be stored
 * before it opens; closing clears the flag.
 */
using System.Globalization;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Realtime;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// Common popup 46: a club event completed, by the own spin (the spin's sync answer) or by
/// another member ("event_completed_members"); it closes itself 2.5 s after opening. A
/// completion arriving while it shows does not refill it.
/// </summary>
public sealed class EventCompleteNotifyScript : PopUpPanel
{
    public const int PopUpIndex = 46;
    public const float CloseAfter = 2.5f;

    public static EventCompleteNotifyScript? instance;

    public Text Task_Text = null!;
    public Image Slot_Image = null!;

    protected override void Awake()
    {
        base.Awake();
        RegisterInstance(() => instance, v => instance = v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init_Data_Populate();
    }

    public void Init_Data_Populate()
    {
        var store = SocketSpecificData.instance;
        // The own spin's result wins while the flag is set. Otherwise the members' message is
        // used, and with no store or no details all three texts are empty.
        var (target, type, slot) = store is { IsClubEventHitByPlayer: true }
            ? (store.mPlayerGameData.result.club_target, store.mPlayerGameData.result.club_event.type, store.mPlayerGameData.result.club_event.slot_id.name)
            : store?.mOnClubCompleteEventDetail.result.event_details is { } told ? (told.club_target, told.type, told.slot_id.name) : ("", "", "");
        Task_Text.Value = target + " " + type;
        Slot_Image.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(IndividualThemeItem.IconFolder + slot);
        // Without a matching picture the image is hidden, so no blank square is drawn.
        Slot_Image.Enabled = Slot_Image.Sprite is not null;
        // Invoke finds the method by name, so FunctionToClose must keep taking no arguments.
        Invoke(nameof(FunctionToClose), CloseAfter);
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Left set, the flag would make the next notice show this spin's result even when another
        // member completed the event.
        if (SocketSpecificData.instance is { } store) store.IsClubEventHitByPlayer = false;
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static EventCompleteNotifyScript Build(PopUpBuilder builder, PopUpEntry entry) => ClubEventLayout.CompletePopUp(builder, entry);
}

/// <summary>Common popup 43: how league points are earned, from the server's two settings.</summary>
public sealed class LeaguePointInfoPanelScript : PopUpPanel
{
    public const int PopUpIndex = ClubNavigationManagement.LeaguePointsInfoPopUp;

    public static LeaguePointInfoPanelScript? instance;

    public Text HeaderText = null!;

    protected override void Awake()
    {
        base.Awake();
        RegisterInstance(() => instance, v => instance = v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init_RewardInfoPopulation();
    }

    public void Init_RewardInfoPopulation()
    {
        var settings = AppSpecficData.instance?.mSettingsDetailData.data;
        // The bet figure comes from leaguePointBetting and the win figure from leaguePoint;
        // missing settings count as 0.
        HeaderText.Value = " FOR EVERY " + Grouped(settings?.leaguePointBetting ?? 0) + " BET YOU RECEIVE 1 LEAGUE POINT AND FOR EVERY "
            + Grouped(settings?.leaguePoint ?? 0) + " WON YOU GAIN 1 LEAGUE POINT ";
    }

    /// <summary>No sound.</summary>
    public void Close_Event() => CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);

    /// <summary>
    /// Groups thousands with commas in any locale: 12500 gives "12,500". The # digits print nothing
    /// for 0, so zero gives an empty text.
    /// </summary>
    private static string Grouped(long value) => value.ToString("#,#", CultureInfo.InvariantCulture);

    internal static LeaguePointInfoPanelScript Build(PopUpBuilder builder, PopUpEntry entry) => ClubEventLayout.LeaguePointPopUp(builder, entry);
}
