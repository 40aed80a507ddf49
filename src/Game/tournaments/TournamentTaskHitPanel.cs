/*
 * Announces the tournament target that a win has just reached. OnEnable plays the sound, takes the
 * target's name from the running slot and loads that slot's icon. FunctionToClose serves both the
 * OK button and OnDisable, and closes through the popup manager. The slot must have set
 * current_target_name before the popup is activated.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Slot;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Tournaments;

/// <summary>Common popup 36: the target the last win reached, on the slot being played.</summary>
public sealed class TournamentTaskHitPanel : PopUpPanel
{
    public const int PopUpIndex = 36;

    public static TournamentTaskHitPanel? instance;

    public Text TargetText = null!;
    public Image SlotImage = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        SoundManager.PlayTournamentTargetHit();
        // Without a running slot the text is left as it was; the icon below is still loaded.
        if (SlotManager.instance is { } slot)
        {
            TargetText.Value = slot.current_target_name;
            // Reading the name also uses it up, so a later opening cannot announce the same target
            // again unless the slot sets it anew.
            slot.current_target_name = "";
        }
        SlotImage.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(TournamentArt.SlotIcon(LoadScene.instance?.theme_Name ?? ""));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Hiding the popup by any route also runs the closing step, so the tap sound and the
        // manager's clean-up do not depend on the OK button.
        FunctionToClose();
    }

    public void FunctionToClose()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static TournamentTaskHitPanel Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<TournamentTaskHitPanel>(entry, new Vector2(900, 640));
        builder.Title(panel, "TARGET ACHIEVED!");
        var body = panel.MainPopUp.GameObject;
        panel.SlotImage = LobbyUi.Image(body, "SlotImage", null, TournamentsManagement.Center, new Vector2(0, 40), new Vector2(240, 240));
        panel.TargetText = LobbyUi.Text(body, "TargetText", "", 40, TournamentsManagement.Center, new Vector2(0, -130), new Vector2(800, 60));
        panel.TargetText.Color = TournamentArt.Gold;
        builder.BottomButton(panel, "OkBtn", "OK", panel.FunctionToClose);
        return panel;
    }
}
