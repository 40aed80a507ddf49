using Platform.Logging;
using Platform.Objects;

namespace Casino.Core.Popups;

/// <summary>
/// The open and close rules both popup lists share. Every open that activates a panel counts, and a
/// pending close remembers the count of each panel it covers: when its delay is over it
/// deactivates only the panels that were not opened again meanwhile, so a later open supersedes
/// a pending close of that panel. Closes are never cancelled.
/// </summary>
internal sealed class PopUpList
{
    /// <summary>How long after a close request the manager deactivates the panels.</summary>
    public const float CloseDelay = 0.8f;

    private readonly List<GameObject?> _panels;
    private readonly string _name;
    private readonly Dictionary<GameObject, int> _opens = new();
    private readonly Dictionary<GameObject, int> _closing = new();

    public PopUpList(List<GameObject?> panels, string name)
    {
        _panels = panels;
        _name = name;
    }

    public int Count => _panels.Count;

    /// <summary>The panel at <paramref name="index"/>; null outside the list, and null with a log line for a slot not built yet.</summary>
    /// <summary>Whether slot <paramref name="index"/> holds a panel (popups not built yet leave theirs empty).</summary>
    public bool HasPanel(int index) => index >= 0 && index < _panels.Count && _panels[index] is { } panel && panel.Exists();

    public GameObject? PanelAt(int index, Log log)
    {
        if (index < 0 || index >= _panels.Count) return null;
        if (_panels[index] is { } panel && panel.Exists()) return panel;
        log.Warning($"<color=red>{_name} {index} has no panel yet; nothing opens</color>");
        return null;
    }

    /// <summary>
    /// An overlay open: an inactive panel comes; a showing panel stays as it is and only refreshes
    /// what it shows, unless a close is pending on it, in which case it is opened afresh.
    /// </summary>
    public void OpenOnTop(GameObject panel)
    {
        if (!panel.ActiveSelf) Activate(panel);
        else if (IsClosing(panel))
        {
            panel.SetActive(false);
            Activate(panel);
        }
        else
        {
            panel.SetAsLastSibling();
            panel.GetComponent<PopUpPanel>()?.OnOpenedWhileShowing();
        }
    }

    public void DeactivateAll()
    {
        foreach (var panel in _panels)
            if (panel.Exists()) panel!.SetActive(false);
    }

    /// <summary>Starts the close of the panel at <paramref name="index"/> (none outside the list or in an empty slot).</summary>
    public PendingClose BeginClose(int index) =>
        Begin(index >= 0 && index < _panels.Count && _panels[index] is { } panel ? [panel] : []);

    public PendingClose BeginCloseOfAll() => Begin(_panels.OfType<GameObject>());

    private PendingClose Begin(IEnumerable<GameObject> panels)
    {
        var covered = new List<(GameObject, int)>();
        foreach (var panel in panels)
        {
            var opens = OpensOf(panel);
            _closing[panel] = opens;
            covered.Add((panel, opens));
        }
        return new PendingClose(this, covered);
    }

    /// <summary>Activates <paramref name="panel"/>, counting the open.</summary>
    public void Activate(GameObject panel)
    {
        // The panel opened last draws over the others and takes the touches.
        panel.SetAsLastSibling();
        _opens[panel] = OpensOf(panel) + 1;
        panel.SetActive(true);
    }

    private bool IsClosing(GameObject panel) => _closing.TryGetValue(panel, out var opens) && opens == OpensOf(panel);

    private int OpensOf(GameObject panel) => _opens.GetValueOrDefault(panel);

    /// <summary>A close whose delay is running, with the open count of each panel it covers.</summary>
    internal sealed class PendingClose
    {
        private readonly PopUpList _list;
        private readonly List<(GameObject Panel, int Opens)> _covered;

        public PendingClose(PopUpList list, List<(GameObject, int)> covered)
        {
            _list = list;
            _covered = covered;
        }

        /// <summary>Whether <paramref name="panel"/> was opened again since this close began.</summary>
        public bool Superseded(GameObject? panel) =>
            panel != null && _covered.Any(c => c.Panel == panel && c.Opens != _list.OpensOf(panel));

        /// <summary>Deactivates every covered panel that was not opened again since.</summary>
        public void Finish()
        {
            foreach (var (panel, opens) in _covered)
                if (panel.Exists() && _list.OpensOf(panel) == opens) panel.SetActive(false);
        }
    }
}
