/*
 * Lists the targets of one phase beneath its phase row. Enabling it starts a coroutine that clears
 * the area and adds an IndividualTarget per frame; disabling it removes them. TargetsOf is the one
 * place that maps a phase index to its target list, and the rows call it too, so list and rows
 * agree on what an index means.
 */
using System.Collections;
using System.Numerics;
using Casino.Core.State;
using Casino.Lobby;
using Casino.Tournaments.Records;
using Platform.Objects;
using Platform.Timing;
using Platform.UI;

namespace Casino.Tournaments;

/// <summary>The targets of one phase row, one row per target, made one per frame.</summary>
public sealed class PhaseTaskInfo : Behaviour
{
    public static PhaseTaskInfo? instance;

    public TournamentPhaseElement _phaseElement = null!;
    public GameObject Content = null!;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => StartCoroutine(FillRows());

    protected override void OnDisable() => ClearRows();

    /// <summary>The targets of a phase row's phase: phase 1, phase 2, or none for another index.</summary>
    internal static List<PhaseTargets> TargetsOf(int phaseIndex)
    {
        // Without a store the result is an empty list, never null, so callers can count and
        // index-check without a null test.
        var data = AppSpecficData.instance?.mLiveTournament.data;
        return phaseIndex switch
        {
            0 => data?.phrase1Target ?? [],
            1 => data?.phrase2Target ?? [],
            _ => [],
        };
    }

    private IEnumerator FillRows()
    {
        ClearRows();
        var targets = TargetsOf(_phaseElement.PhaseIndex);
        for (var i = 0; i < targets.Count; i++)
        {
            // Create only builds the row; InitializeValues fetches the target through TargetsOf
            // with the same phase and index.
            IndividualTarget.Create(Content, _phaseElement, i).InitializeValues(i);
            yield return null;
        }
        yield return new WaitForSeconds(0.2f);
    }

    private void ClearRows()
    {
        // Every child of Content is destroyed, so nothing permanent may be placed under it. The
        // copy keeps the walk independent of the removals.
        foreach (var row in Content.Children.ToList()) Engine.Destroy(row);
    }

    internal static void Build(GameObject row, TournamentPhaseElement element)
    {
        var area = LobbyUi.Rect(row, nameof(PhaseTaskInfo), TournamentsManagement.Center, new Vector2(0, -70), new Vector2(700, 440));
        var info = area.GameObject.AddComponent<PhaseTaskInfo>();
        info._phaseElement = element;
        var layout = area.GameObject.AddComponent<Platform.UI.Layout.VerticalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // Rows keep their own 680 by 118. Three of them with two gaps of 14 take 382 of the area's
        // 440.
        layout.ChildControlWidth = layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        info.Content = area.GameObject;
    }
}
