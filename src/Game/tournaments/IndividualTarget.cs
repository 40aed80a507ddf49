/*
 * Shows one phase target as a row and decides what a tap on it does. Create builds the widgets and
 * ties the row to its phase; InitializeValues must follow, as it stores the index and writes the
 * texts, icon and tick. A tap looks the target up again by that index, so it works on the store's
 * present data, and either shows a message or opens the target card with the target and its ladder
 * key.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Tournaments;

/// <summary>One target of a phase: "Hit n kind" (phase 2 with its time limit), the progress, the red flag and tick once done; a tap opens the card when the ladder allows.</summary>
public sealed class IndividualTarget : Behaviour
{
    public const string TargetAchieved = "Target Achieved!";

    public TournamentPhaseElement _phaseElement = null!;
    public int TargetIndex;
    public Text TargetText = null!;
    public Text ProgressText = null!;
    public Image FlagImage = null!;
    public GameObject CompletionTick = null!;

    public void InitializeValues(int item)
    {
        // The phase element must already be set. An index outside the phase's list leaves the row
        // as Create made it.
        var targets = PhaseTaskInfo.TargetsOf(_phaseElement.PhaseIndex);
        if (item < 0 || item >= targets.Count) return;
        TargetIndex = item;
        CompletionTick.SetActive(false);
        var t = targets[item];
        FlagImage.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(TournamentArt.SlotIcon(t.slot.name));
        var limit = AppSpecficData.instance?.mSettingsDetailData.data.phase2_time_limit ?? "";
        // For value 5, name "X" and limit "30", phase index 1 gives "Hit 5 X in 30 minutes." and
        // index 0 gives "Hit 5 X".
        TargetText.Value = "Hit " + t.value.ToString(CultureInfo.InvariantCulture) + " " + t.target.name
            + (_phaseElement.PhaseIndex == 1 ? " in " + limit + " minutes." : "");
        // A target of 0 never counts as done, although 0 >= 0 holds. Progress past the goal is
        // capped in the text: 7 completed of 5 shows "5/5".
        if (t.completed >= t.value && t.value != 0)
        {
            FlagImage.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(TournamentArt.RedFlag);
            CompletionTick.SetActive(true);
            ProgressText.Value = $"{t.value}/{t.value}";
        }
        else ProgressText.Value = $"{t.completed}/{t.value}";
    }

    public void TargetBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (CommonPopUpsManager.instance is not { } popUps) return;
        // The tick's active flag, set by InitializeValues, serves as the row's done state; there
        // is no separate field for it.
        if (CompletionTick.ActiveSelf)
        {
            Message(popUps, TargetAchieved);
            return;
        }
        var targets = PhaseTaskInfo.TargetsOf(_phaseElement.PhaseIndex);
        if (TargetIndex >= targets.Count) return;
        var t = targets[TargetIndex];
        var card = "Hit " + t.value.ToString(CultureInfo.InvariantCulture) + " " + t.target.name + " ";
        var live = AppSpecficData.instance?.mLiveTournament ?? new();
        var key = TournamentLadder.Key(live.data.current_tournament, _phaseElement.PhaseIndex);
        // A non-null result is the text to show the player, and null means the phase may be
        // played. The same key goes on to the card below.
        if (TournamentLadder.Refusal(key, live.globs) is { } refusal)
        {
            Message(popUps, refusal);
            return;
        }
        if (!TournamentsManagement.IsOpen || TournamentsManagement.instance is not { } window) return;
        // Opening comes before filling: TargetDisplayer registers its instance in Awake, and a
        // null instance would skip the assignment silently.
        window.OpenTournamentPanel(2, true);
        TargetDisplayer.instance?.AssignTargetAndSlot(card, t.slot.name, t.slot._id, t, key);
    }

    private static void Message(CommonPopUpsManager popUps, string text)
    {
        // The text travels through a field of the shared pop-up manager, not as an argument, so it
        // is set before the pop-up opens.
        popUps.content_str = text;
        popUps.OpenCommonPopUp(GenericContentPanelScript.PopUpIndex, true);
    }

    internal static IndividualTarget Create(GameObject list, TournamentPhaseElement phase, int item)
    {
        var row = LobbyUi.Image(list, "IndividualTarget" + item, TournamentArt.Row, TournamentsManagement.Center, Vector2.Zero, new Vector2(680, 118)).GameObject;
        var target = row.AddComponent<IndividualTarget>();
        target._phaseElement = phase;
        target.FlagImage = LobbyUi.Image(row, "FlagImage", null, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(64, 72));
        target.TargetText = LobbyUi.Text(row, "TargetText", "", 25, new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(440, 96));
        target.TargetText.Alignment = Platform.UI.TextAnchor.MiddleLeft;
        target.ProgressText = LobbyUi.Text(row, "ProgressText", "", 32, new Vector2(1, 0.5f), new Vector2(-90, 0), new Vector2(120, 60));
        target.ProgressText.Color = TournamentArt.Gold;
        target.CompletionTick = LobbyUi.Image(row, "CompletionTick", TournamentArt.Tick, new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(60, 60)).GameObject;
        TournamentsManagement.Tap(row, target.TargetBtnClick);
        return target;
    }
}
