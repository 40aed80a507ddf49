/*
 * Fills the live panel with its two phase rows and empties it again. OnEnable starts FillRows when
 * the stored reply reports a live tournament, and OnDisable destroys the rows, so each opening
 * builds new ones from the reply then stored. Build makes one object serve as scroll, layout group
 * and row container.
 */
using System.Collections;
using System.Numerics;
using Casino.Core.State;
using Casino.Lobby;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;

namespace Casino.Tournaments;

/// <summary>The live panel's two phase rows, made one per frame while the tournament has targets in both phases.</summary>
public sealed class TournamentPhaseScroll : Behaviour
{
    public static TournamentPhaseScroll? instance;

    public GameObject Content = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        var live = AppSpecficData.instance?.mLiveTournament;
        if (live?.responseDetails == LiveTournamentSc.LiveData) StartCoroutine(FillRows(live.data));
    }

    protected override void OnDisable() => ClearRows();

    private IEnumerator FillRows(Records.LiveTournamentPhaseDetail data)
    {
        // Clearing comes before the target check, so old rows also go when the new data has too
        // few targets to show.
        ClearRows();
        if (data.phrase1Target.Count == 0 || data.phrase2Target.Count == 0) yield break;
        for (var index = 0; index < 2; index++)
        {
            // Create returns an inactive row with its widgets assigned. Activating it here runs
            // its OnEnable, which fills it from the store.
            TournamentPhaseElement.Create(Content, index).GameObject.SetActive(true);
            yield return null;
        }
        yield return new WaitForSeconds(0.2f);
    }

    private void ClearRows()
    {
        // ToList copies the children first, so destroying rows cannot disturb the collection being
        // walked.
        foreach (var row in Content.Children.ToList()) Engine.Destroy(row);
    }

    public void BackBtnEvent() => TournamentsManagement.CloseAll();

    internal static TournamentPhaseScroll Build(GameObject page)
    {
        var area = LobbyUi.Rect(page, nameof(TournamentPhaseScroll), TournamentsManagement.Center, new Vector2(0, -50), new Vector2(1540, 640));
        var scroll = area.GameObject.AddComponent<TournamentPhaseScroll>();
        var layout = area.GameObject.AddComponent<Platform.UI.Layout.HorizontalLayoutGroup>();
        layout.Spacing = 30;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        scroll.Content = area.GameObject;
        return scroll;
    }
}
