/*
 * Shows the target picked in a phase row and carries it over to the slot game. AssignTargetAndSlot
 * keeps the choice in fields and shows it; PLAY copies those fields to GameSpecificData and then
 * opens the table choice. The card therefore has to be assigned before PLAY is tapped, and tapping
 * outside it only hides the page.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Tournaments.Records;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Tournaments;

/// <summary>Panel 2, the target card: the target and its slot; PLAY sets the slot choice to tournament play and opens the table choice (popup 33).</summary>
public sealed class TargetDisplayer : Behaviour
{
    public const int RollerChoicePopUp = 33;

    public static TargetDisplayer? instance;

    public Text TargetText = null!;
    public Image SlotImage = null!;
    public string SlotName = "";
    public string Slot_ID = "";
    /// <summary>
    /// Holds the target object itself, so that PLAY can pass on the full record and not just the
    /// text shown.
    /// </summary>
    public PhaseTargets phaseTargets_Slot = new();
    public string Phase_Name = "";

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>
    /// Replaces the whole choice at once, so the slot, target and ladder key always belong
    /// together. The caller has already checked that the ladder allows this key.
    /// </summary>
    public void AssignTargetAndSlot(string cardText, string slotName, string slotId, PhaseTargets target, string key)
    {
        (SlotName, Slot_ID, phaseTargets_Slot, Phase_Name) = (slotName, slotId, target, key);
        SlotImage.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(TournamentArt.SlotIcon(slotName));
        TargetText.Value = cardText;
    }

    public void TargetBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (GameSpecificData.instance is { } game)
        {
            // The choice is stored before the pop-up opens, so that whatever follows the table
            // choice finds the slot, target and phase in place. The play type marks the choice as
            // tournament play.
            game.theme_Name = SlotName;
            game.mGetSlotPlayType_Enum = GameSpecificData.GetSlotPlayType_Enum.tournament;
            game.tournament_slot_id = Slot_ID;
            game.phaseTargets = phaseTargets_Slot;
            game.phase_NAME = Phase_Name;
        }
        CommonPopUpsManager.instance?.OpenCommonPopUp(RollerChoicePopUp, true);
    }

    /// <summary>
    /// The fields keep their values; the next AssignTargetAndSlot overwrites them.
    /// </summary>
    public void OutsidePanelClicked() => GameObject.SetActive(false);

    internal static GameObject Build(GameObject body)
    {
        var page = TournamentsManagement.Page(body, nameof(TargetDisplayer));
        var card = page.AddComponent<TargetDisplayer>();
        // The shade is added before the card, so the card is drawn over it and the area around the
        // card is left to catch closing taps.
        var shade = LobbyUi.Image(page, "Outside", null, TournamentsManagement.Center, Vector2.Zero, new Vector2(1640, 940));
        shade.Color = new Platform.Drawing.Color(0, 0, 0, 0.6f);
        TournamentsManagement.Tap(shade.GameObject, card.OutsidePanelClicked);
        var frame = LobbyUi.Image(page, "Card", TournamentArt.Panel, TournamentsManagement.Center, Vector2.Zero, new Vector2(720, 640)).GameObject;
        // The empty handler makes the card take taps on its own surface, so that a tap beside PLAY
        // does not close it.
        TournamentsManagement.Tap(frame, () => { });
        LobbyUi.Text(frame, "Title", "TOURNAMENT TARGET", 40, TournamentsManagement.Top, new Vector2(0, -24), new Vector2(640, 60)).Color = TournamentArt.Gold;
        card.SlotImage = LobbyUi.Image(frame, "SlotImage", null, TournamentsManagement.Center, new Vector2(0, 60), new Vector2(300, 300));
        card.TargetText = LobbyUi.Text(frame, "TargetText", "", 36, TournamentsManagement.Center, new Vector2(0, -150), new Vector2(640, 70));
        LobbyUi.LabelButton(frame, "PlayBtn", "PLAY", TournamentArt.Button, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(300, 100), card.TargetBtnClick);
        return page;
    }
}
