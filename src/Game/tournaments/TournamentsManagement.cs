using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Lobby;
using Platform.UI;
using VLM.SocketIO;
using Platform.Objects;

namespace Casino.Tournaments;

/// <summary>
/// Common popup 35, the tournament window: four panels of which one shows at a time (overlays
/// aside): 0 the list, 1 the live tournament, 2 the target card, 3 the status. It opens on the
/// list, and when it closes it asks the game server for the player's chips ("userData").
/// </summary>
public sealed class TournamentsManagement : PopUpPanel
{
    public const int PopUpIndex = 35;

    public static TournamentsManagement? instance;

    public List<GameObject> TournamentPanels = new();
    public string _CurrentTournamentIdSelected = "";
    public int isTournamentLive;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable()
    {
        base.OnEnable();
        OpenTournamentPanel(0, false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (AppSpecficData.instance?.userLoginData.data._id is { Length: > 0 } id) SocketHandler.Instance?.FetchGameChipsAmount(id);
    }

    /// <summary>Unless <paramref name="isOverlay"/>, hides all four panels; then shows panel <paramref name="index"/> (0 to 3).</summary>
    public void OpenTournamentPanel(int index, bool isOverlay)
    {
        if (index is < 0 or > 3 || index >= TournamentPanels.Count) return;
        if (!isOverlay)
            foreach (var panel in TournamentPanels) panel.SetActive(false);
        TournamentPanels[index].SetActive(true);
        TournamentPanels[index].SetAsLastSibling();
    }

    /// <summary>Whether popup 35 is showing.</summary>
    internal static bool IsOpen => CommonPopUpsManager.instance?.PopUpUILists.ElementAtOrDefault(PopUpIndex) is { ActiveSelf: true };

    internal static TournamentsManagement Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<TournamentsManagement>(entry, new Vector2(1640, 940));
        var body = panel.MainPopUp.GameObject;
        panel.TournamentPanels.Add(AllTournaments.Build(body));
        panel.TournamentPanels.Add(LiveTournamentSc.Build(body));
        panel.TournamentPanels.Add(TargetDisplayer.Build(body));
        panel.TournamentPanels.Add(TournamentStatusDisplayer.Build(body));
        foreach (var page in panel.TournamentPanels) page.SetActive(false);
        return panel;
    }

    /// <summary>A page filling the window's body, inactive.</summary>
    internal static GameObject Page(GameObject body, string name)
    {
        var page = body.AddUiChild(name);
        page.StretchToParent();
        return page.GameObject;
    }

    internal static void CloseAll()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, false, PopUpIndex);
    }

    internal static readonly Vector2 Center = new(0.5f, 0.5f);
    internal static readonly Vector2 Top = new(0.5f, 1f);

    internal static Platform.UI.Widgets.Button CloseButton(GameObject page, Action onClick) =>
        Tap(LobbyUi.Image(page, "CloseBtn", TournamentArt.Close, new Vector2(1, 1), new Vector2(-24, -24), new Vector2(92, 92)).GameObject, onClick);

    internal static Platform.UI.Widgets.Button Tap(GameObject target, Action onClick)
    {
        var button = target.AddComponent<Platform.UI.Widgets.Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
