/*
 * Tells the player where they stand in the tournament, as a sentence under a tier logo.
 * AssignValues reads the stored status reply, picks the text through TournamentTexts and passes it
 * with a tier to Show. It does not fetch anything or open the panel, so the reply must be stored
 * before it is called. A tap on the shade around the card hides the page.
 */
using System.Numerics;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Objects;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Tournaments;

/// <summary>Panel 3: the player's standing in the tournament, worded from the current-status reply, with the tier's logo.</summary>
public sealed class TournamentStatusDisplayer : Behaviour
{
    public static TournamentStatusDisplayer? instance;

    public Text TournamentStatus = null!;
    public Image TournamentLogo = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void AssignValues()
    {
        var store = AppSpecficData.instance;
        if (store is null) return;
        var status = store.mCurrentTournamentStatus;
        // The comparison is exact, including the final full stop. A reply with any other text
        // matches neither branch and leaves the panel unchanged.
        if (status.responseDetails == "not played any tournament.")
        {
            // A stored live tournament has an id, and then "not started yet" would be untrue, so
            // the text and logo stay as they were.
            if (store.mLiveTournament.data._id.Length > 0) return;
            // There is no current tier to show here, so the logo is that of silver, the first step
            // of the ladder.
            Show(TournamentTexts.NotStarted, "Silver");
        }
        else if (status.responseDetails == "current tournament status.") Show(TournamentTexts.Status(status.data), status.data.current_tournament);
    }

    private void Show(string text, string tier)
    {
        TournamentStatus.Value = text;
        TournamentLogo.Sprite = Engine.GetService<ResourceLibrary>().LoadSprite(TournamentArt.Logo(tier));
    }

    public void OutsidePanelClicked() => GameObject.SetActive(false);

    internal static GameObject Build(GameObject body)
    {
        var page = TournamentsManagement.Page(body, nameof(TournamentStatusDisplayer));
        var panel = page.AddComponent<TournamentStatusDisplayer>();
        var shade = LobbyUi.Image(page, "Outside", null, TournamentsManagement.Center, Vector2.Zero, new Vector2(1640, 940));
        shade.Color = new Platform.Drawing.Color(0, 0, 0, 0.6f);
        // The shade has the window's full size, and the card is added after it, so the shade
        // serves as the tap area around the card.
        TournamentsManagement.Tap(shade.GameObject, panel.OutsidePanelClicked);
        var frame = LobbyUi.Image(page, "Card", TournamentArt.Panel, TournamentsManagement.Center, Vector2.Zero, new Vector2(820, 520)).GameObject;
        panel.TournamentLogo = LobbyUi.Image(frame, "TournamentLogo", null, TournamentsManagement.Center, new Vector2(0, 80), new Vector2(200, 200));
        panel.TournamentStatus = LobbyUi.Text(frame, "TournamentStatus", "", 38, TournamentsManagement.Center, new Vector2(0, -120), new Vector2(740, 140));
        return page;
    }
}
