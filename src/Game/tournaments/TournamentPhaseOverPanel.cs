/*
 * Builds and closes the notice that tells a player that phase 2 is over. Build puts the component
 * on the popup's root, lays out the dimmed background, title, text and OK button, and returns the
 * root for the popup system to show. The button calls OkBtnClick, which only hides that root, so
 * the same object can be shown again.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Lobby;
using Platform.Objects;

namespace Casino.Tournaments;

/// <summary>Game popup 16, the tournament notice: the player's phase-2 time is over, so its wins here no longer count; OK closes it.</summary>
public sealed class TournamentPhaseOverPanel : Behaviour
{
    public const int PopUpIndex = 16;
    public const string Notice = "Your Phase 2 time is over.\nWins in this room no longer count for the tournament.";

    public void OkBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        GameObject.SetActive(false);
    }

    internal static GameObject Build(PopUpBuilder builder, PopUpEntry entry, PopUpArt art)
    {
        var root = builder.PlainPanel(entry).GameObject;
        // Added before the layout because the OK button below takes this component's method as its
        // handler.
        var panel = root.AddComponent<TournamentPhaseOverPanel>();
        Casino.Core.Scenes.SceneUi.AddImage(root, "BGImage", art.dim);
        var frame = LobbyUi.Image(root, "MainPopUp", art.frame, TournamentsManagement.Center, Vector2.Zero, new Vector2(980, 560)).GameObject;
        LobbyUi.Text(frame, "Title", "PHASE 2 TIME OVER", 50, TournamentsManagement.Top, new Vector2(0, -20), new Vector2(860, 70)).Color = TournamentArt.Gold;
        LobbyUi.Text(frame, "Content", Notice, 36, TournamentsManagement.Center, new Vector2(0, 10), new Vector2(860, 220));
        LobbyUi.LabelButton(frame, "OkBtn", "OK", art.button, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(300, 100), panel.OkBtnClick);
        return root;
    }
}
