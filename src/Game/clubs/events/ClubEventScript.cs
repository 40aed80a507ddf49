using System.Collections;
using System.Globalization;
using Casino.Clubs.Records;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Realtime;
using Platform.Content;
using Platform.Objects;
using Platform.Resources;
using Platform.Timing;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// One event card (and the info pane's card): slot, the own tier's target, the countdown, and the
/// Play and info buttons by the button table. Play downloads the slot's theme when it is not on
/// the device and, once the download has finished, opens the table choice in normal play; a failed
/// download says so on the card and leaves Play usable.
/// </summary>
public sealed class ClubEventScript : Behaviour
{
    public const float SetUpWait = 0.5f;
    public const string FailedText = "DOWNLOAD FAILED";

    private static readonly Dictionary<string, Func<ClubEvent, string>> TargetByTier = new(StringComparer.Ordinal)
    {
        ["Silver"] = e => e.silver, ["Gold"] = e => e.gold, ["Platinum"] = e => e.platinum,
        ["Sapphire"] = e => e.sapphire, ["Diamond"] = e => e.diamond, ["Champions"] = e => e.champions,
    };

    public Text ObjectiveLeaguePoints = null!, SlotName = null!, EventRemainingDays = null!, progress_Text = null!;
    public Image SlotImage = null!, SlotLoadingImage = null!;
    public GameObject PlayButton = null!, ShowInfoButton = null!, EventCompletedTick = null!, SlotLoadingBaseImage = null!, SlotLoadingInActiveImage = null!;
    public Button SlotGameButton = null!, ShowInfoGameButton = null!;
    public ClubEvent mClubEvent = new();
    public bool isLive;
    public DateTime StartDate, EndDate, ServerDate;
    public double TotalTimeRemainingInSeconds;

    private bool _datesRead;

    private bool IsComplete => mClubEvent.eventStatus == ClubEventCountdown.Complete;

    protected override void OnEnable()
    {
        (_datesRead, TotalTimeRemainingInSeconds) = (false, 0);
        ResetDownload();
        StartCoroutine(SetUpLater());
    }

    private IEnumerator SetUpLater()
    {
        yield return new WaitForSeconds(SetUpWait);
        AssignEventSlotDetails();
    }

    protected override void Update()
    {
        if (!IsComplete) ShowRemainingTimeForEvents();
    }

    /// <summary>The button table: upcoming hides both; active shows info, and Play unless the club completed the event (then the tick).</summary>
    public void AdjustLiveEventSpecificUI(bool live)
    {
        isLive = live;
        var playable = live && !IsComplete;
        PlayButton.SetActive(playable);
        SlotGameButton.Interactable = playable;
        ShowInfoButton.SetActive(live);
        ShowInfoGameButton.Interactable = live;
        EventCompletedTick.SetActive(live && IsComplete);
    }

    /// <summary>The countdown, then the slot and the target of the own club's tier; a card whose dates do not parse keeps its template texts.</summary>
    public void AssignEventSlotDetails()
    {
        if (!CalculateClubEventRemainingDays()) return;
        SlotName.Value = "IN " + mClubEvent.slot_id.name;
        SlotImage.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(IndividualThemeItem.IconFolder + mClubEvent.slot_id.name);
        var tier = AppSpecficData.instance?.club_Details.data.club_tier_id.tier_name ?? "";
        if (!TargetByTier.TryGetValue(tier, out var target)) return;
        ObjectiveLeaguePoints.Value = "WIN " + (long.TryParse(target(mClubEvent), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
            ? value.ToString("#,#", CultureInfo.InvariantCulture) : "");
    }

    public bool CalculateClubEventRemainingDays()
    {
        var server = AppSpecficData.instance?.mClubEventsData.current_date_time ?? "";
        if (!ClubEventCountdown.TryParse(mClubEvent.start_date, mClubEvent.end_date, server, out StartDate, out EndDate, out ServerDate)) return false;
        _datesRead = true;
        (TotalTimeRemainingInSeconds, EventRemainingDays.Value) = ClubEventCountdown.SetUp(StartDate, EndDate, ServerDate, isLive, IsComplete);
        return true;
    }

    public void ShowRemainingTimeForEvents()
    {
        if (!_datesRead) return;
        var (remaining, text) = ClubEventCountdown.Tick(StartDate, EndDate, ServerDate, TotalTimeRemainingInSeconds, Time.DeltaTime);
        TotalTimeRemainingInSeconds = remaining;
        if (text is not null) EventRemainingDays.Value = text;
    }

    public void SlotGameClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        StartCoroutine(SlotProgressPlay());
    }

    /// <summary>No sound: the info pane with this card's event.</summary>
    public void SlotInfoClick()
    {
        if (ClubEventsInfoPopulator.instance is { } chosen) chosen.mClubEvent = mClubEvent;
        ClubMainWindowHandler.instance?.ClubEventEnumChanged(ClubMainWindowHandler.EnumClubEvent.EventInfo, isLive);
    }

    public IEnumerator SlotProgressPlay()
    {
        var slots = AppSpecficData.instance?.lobbySlotGameDetailsData.data.slot_details ?? [];
        if (slots.FirstOrDefault(s => s._id == mClubEvent.slot_id._id) is not { } slot)
        {
            Engine.Log.Warning("<color=purple>The club event's slot is not in the lobby's slot list; Play does nothing</color>");
            yield break;
        }
        if (SocketSpecificData.instance is { } store) store.mslot_detail = slot;
        ResetDownload();
        Engine.Log.Info("<color=purple>Assets downloading called...</color>");
        SlotGameButton.Interactable = false;
        var content = Engine.GetService<IDownloadableContent>();
        var key = AddressableUnits.Instance?.ThemeTable.GetValueOrDefault(slot.slot_name) ?? slot.slot_name;
        var size = content.GetDownloadSizeAsync(key);
        yield return size;
        if (size.Succeeded && size.Bytes <= 0)
        {
            SlotGameButton.Interactable = true;
            ThemeReady(slot.slot_name);
            yield break;
        }
        var download = content.DownloadDependenciesAsync(key);
        ShowDownload(true);
        var percent = 0f;
        // The bar only paces the wait: it holds short of full until the download has finished.
        while (!download.IsDone)
        {
            percent = Math.Min(percent + 2 * Time.DeltaTime, 99f);
            ShowPercent(percent);
            yield return null;
        }
        while (download.Succeeded && percent < 100)
        {
            percent = Math.Min(percent + 25 * Time.DeltaTime, 100f);
            ShowPercent(percent);
            yield return null;
        }
        SlotGameButton.Interactable = true;
        if (!download.Succeeded)
        {
            ShowDownload(false);
            progress_Text.Value = FailedText;
            progress_Text.GameObject.SetActive(true);
            Engine.Log.Warning($"<color=purple>The club event's theme did not download; Play stays usable</color>");
            yield break;
        }
        Engine.Log.Info("LOADED!");
        ShowDownload(false);
        ThemeReady(slot.slot_name);
    }

    /// <summary>The theme is on the device: it becomes the chosen theme in normal play and the table choice opens; the room joins from there.</summary>
    private static void ThemeReady(string theme)
    {
        if (GameSpecificData.instance is { } game)
        {
            game.theme_Name = theme;
            game.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.normalPlay;
        }
        LobbyPopUps.Open(LobbyPopUps.RollerChoice, true);
    }

    private void ShowPercent(float percent)
    {
        SlotLoadingImage.FillAmount = percent / 100f;
        progress_Text.Value = Math.Round(percent, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + " %";
    }

    private void ShowDownload(bool on)
    {
        progress_Text.GameObject.SetActive(on);
        SlotLoadingImage.GameObject.SetActive(on);
        SlotLoadingBaseImage.SetActive(on);
        SlotLoadingInActiveImage.SetActive(on);
    }

    private void ResetDownload()
    {
        ShowDownload(false);
        progress_Text.Value = "";
        SlotLoadingImage.FillAmount = 0;
    }
}
