/*
 * Shows the outcome of the player's latest tournament phase, either as a plain message or as a
 * reward with amounts. OnEnable reads the stored reward reply and chooses between the two groups
 * by its status text; Fill then writes the reward. The static Globe is kept apart from the stored
 * reply and set by NoteGlobe. Both must be in place before the popup is activated, because the
 * panel reads them only then.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Json;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Tournaments;

/// <summary>Common popup 53: the latest phase's result and, when completed, its reward and the top players' extra (with the globe for phase 2).</summary>
public sealed class TournamentRewardScript : PopUpPanel
{
    public const int PopUpIndex = 53;

    public static TournamentRewardScript? instance;

    public Text NoRewardMessage = null!;
    public GameObject RewardGroup = null!;
    public GameObject WithGlobe = null!;
    public GameObject WithoutGlobe = null!;
    public Image GlobeImage = null!;
    public Text TierName = null!;
    public Text PhaseName = null!;
    public Text RewardMessage = null!;
    public Text Chips = null!;
    public Text LeaguePoints = null!;
    public Text ExtraChips = null!;
    public Text ExtraLeaguePoints = null!;
    public Text ExtraChipsLabel = null!;
    public Text ExtraLeaguePointsLabel = null!;

    /// <summary>The reward reply's "globe" as sent: null when the reply has none (the store's record cannot tell absent from empty).</summary>
    public static string? Globe;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        // With no store, the empty record has an empty status, which matches no case below, so
        // both groups stay as they were.
        var data = AppSpecficData.instance?.mCurrentTournamentRewardData ?? new();
        switch (data.tournamentstatus)
        {
            case "phase not completed" or "result not declared" or "not played any tournament":
                RewardGroup.SetActive(false);
                NoRewardMessage.GameObject.SetActive(true);
                // NoReward answers "not played any tournament" without looking at the reward. The
                // other two statuses need a phase and a tournament name; without them it returns
                // null and the earlier text stays.
                if (TournamentTexts.NoReward(data.tournamentstatus, data.reward) is { } text) NoRewardMessage.Value = text;
                break;
            case "phase completed":
                NoRewardMessage.GameObject.SetActive(false);
                RewardGroup.SetActive(true);
                Fill(data.reward);
                break;
        }
    }

    /// <summary>
    /// Writes the reward of a completed phase. For "gold_phase2" the globe side is shown, PhaseName
    /// reads "Gold_phase - 2" and the art name is "gold_phase". For "gold_phase1" the globe side is
    /// hidden, and only the amounts, labels and message are written.
    /// </summary>
    private void Fill(Records.TournamentRewardDataPhaseDetail reward)
    {
        var phase = reward.phase_name;
        // A '2' anywhere in the phase name marks it as phase 2, the one that carries a globe.
        var globe = phase.Contains('2');
        WithGlobe.SetActive(globe);
        WithoutGlobe.SetActive(!globe);
        if (globe)
        {
            // Drops the last character, the phase digit, to get the name used for the globe's art.
            var name = phase.Length == 0 ? "" : phase[..^1];
            // True only for a globe with text. A null and an empty Globe both give false here,
            // though RewardMessage below tells them apart.
            var real = Globe is { Length: > 0 };
            GlobeImage.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(TournamentArt.Globe(name, real));
            if (real) GlobeImage.GameObject.SetActive(true);
            TierName.Value = TournamentTexts.Capital(reward.tournamentname);
            PhaseName.Value = TournamentTexts.PhaseWord(phase) + " - " + TournamentTexts.PhaseNumber(phase);
        }
        else GlobeImage.GameObject.SetActive(false);
        // Grouped writes 1250000 as "1,250,000" and leaves a zero amount blank.
        Chips.Value = TournamentTexts.Grouped(reward.chips);
        LeaguePoints.Value = TournamentTexts.Grouped(reward.leaguePoint);
        ExtraChips.Value = TournamentTexts.Grouped(reward.additionalChips);
        ExtraLeaguePoints.Value = TournamentTexts.Grouped(reward.additionalLeaguePoint);
        // The labels carry the number of rewarded players from the reply, so they are written on
        // each fill and not fixed in Build.
        ExtraChipsLabel.Value = $"Top {reward.additionalRewaedPlayers} Rewards (Chips)";
        ExtraLeaguePointsLabel.Value = $"Top {reward.additionalRewaedPlayers} Rewards (League Points)";
        // A null Globe gives the "not through" text, one containing "championP2" the champion
        // text, and any other, even an empty one, the "through" text.
        RewardMessage.Value = TournamentTexts.RewardMessage(Globe);
    }

    /// <summary>Keeps whether the reply had a "globe", and its text.</summary>
    public static void NoteGlobe(string reply) =>
        Globe = JsonText.TryParseObject(reply, out var json, out _) && json.TryGetValue("globe", out var value) ? value.ToString() : null;

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Closing goes through the popup manager, identified by this popup's index. Without a
        // manager instance only the tap sound call is made.
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static TournamentRewardScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<TournamentRewardScript>(entry, new Vector2(1200, 820));
        builder.Title(panel, "TOURNAMENT REWARD");
        var body = panel.MainPopUp.GameObject;
        var c = TournamentsManagement.Center;
        panel.NoRewardMessage = LobbyUi.Text(body, "NoRewardMessage", "", 40, c, new Vector2(0, 20), new Vector2(1000, 300));
        var group = LobbyUi.Rect(body, "RewardGroup", c, new Vector2(0, 10), new Vector2(1100, 560)).GameObject;
        panel.RewardGroup = group;
        // The globe picture, tier name and phase name are children of WithGlobe, so Fill hides
        // them together for phase 1. The amounts hang on the group itself and show for both
        // phases.
        panel.WithGlobe = LobbyUi.Rect(group, "WithGlobe", c, Vector2.Zero, new Vector2(1100, 560)).GameObject;
        panel.WithoutGlobe = LobbyUi.Rect(group, "WithoutGlobe", c, Vector2.Zero, new Vector2(1100, 560)).GameObject;
        panel.GlobeImage = LobbyUi.Image(panel.WithGlobe, "GlobeImage", null, c, new Vector2(-360, 60), new Vector2(240, 240));
        panel.TierName = LobbyUi.Text(panel.WithGlobe, "TierName", "", 40, c, new Vector2(-360, -100), new Vector2(340, 56));
        panel.TierName.Color = TournamentArt.Gold;
        panel.PhaseName = LobbyUi.Text(panel.WithGlobe, "PhaseName", "", 30, c, new Vector2(-360, -150), new Vector2(340, 44));
        panel.Chips = Amount(group, "Chips", "CHIPS", new Vector2(120, 170));
        panel.LeaguePoints = Amount(group, "LeaguePoints", "LEAGUE POINTS", new Vector2(400, 170));
        // The empty caption makes Amount skip its fixed heading. The two label texts below take
        // that place, since their wording depends on the reply.
        panel.ExtraChips = Amount(group, "ExtraChips", "", new Vector2(120, 10));
        panel.ExtraLeaguePoints = Amount(group, "ExtraLeaguePoints", "", new Vector2(400, 10));
        panel.ExtraChipsLabel = LobbyUi.Text(group, "ExtraChipsLabel", "", 22, c, new Vector2(120, 60), new Vector2(280, 32));
        panel.ExtraLeaguePointsLabel = LobbyUi.Text(group, "ExtraLeaguePointsLabel", "", 22, c, new Vector2(400, 60), new Vector2(280, 32));
        panel.RewardMessage = LobbyUi.Text(group, "RewardMessage", "", 34, c, new Vector2(0, -200), new Vector2(1000, 60));
        builder.BottomButton(panel, "CloseBtn", "OK", panel.CloseBtnClick);
        return panel;
    }

    /// <summary>
    /// Makes one gold amount and, when a caption is given, a heading 50 units above it. An amount
    /// at (120, 170) gets its heading at (120, 220); the extra amounts at height 10 have their
    /// separate labels at 60, the same distance.
    /// </summary>
    private static Text Amount(GameObject group, string name, string caption, Vector2 at)
    {
        if (caption.Length > 0) LobbyUi.Text(group, name + "Caption", caption, 22, TournamentsManagement.Center, at + new Vector2(0, 50), new Vector2(280, 32));
        var text = LobbyUi.Text(group, name, "", 44, TournamentsManagement.Center, at, new Vector2(280, 60));
        text.Color = TournamentArt.Gold;
        return text;
    }
}
