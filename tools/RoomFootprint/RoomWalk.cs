using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Lobby;
using Casino.Net.Realtime;
using Casino.Slot;
using Casino.Slot.Popups;
using Platform.Objects;

namespace RoomFootprint;

/// <summary>
/// Walks a signed-in player from the lobby into one theme's slot room, pressing what a player would
/// (the daily bonus's skip, the theme's tile until its content is on the device, the low table),
/// waits there and then measures the process and closes the App.
/// </summary>
internal sealed class RoomWalk : Behaviour
{
    public string Theme = "";
    public float SettleSeconds = 10f;

    /// <summary>Close once frame 1 is drawn, for the start-up timeline alone.</summary>
    public bool StartOnly;
    public Timeline Timeline = null!;
    public Action Close = () => { };

    private Stage _stage = Stage.FirstFrame;
    private float _for;
    private long _allocatedAtJoin;

    private enum Stage { FirstFrame, FirstDraw, Lobby, Tables, Room, Settling, Done }

    /// <summary>What the room held, once measured.</summary>
    public Footprint? Measured { get; private set; }

    public string Progress => _stage.ToString();

    protected override void Update()
    {
        switch (_stage)
        {
            case Stage.FirstFrame:
                Timeline.Mark("frame 1 built (start scene)");
                _stage = Stage.FirstDraw;
                break;
            // The second update follows the first frame's draw and present.
            case Stage.FirstDraw:
                Timeline.Mark("frame 1 drawn");
                _stage = StartOnly ? Stage.Done : Stage.Lobby;
                if (StartOnly) Close();
                break;
            case Stage.Lobby when DailyBonus() is { ActiveInHierarchy: true } bonus:
                if (Held(InLobby() && bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.Interactable))
                    bonus.GetComponent<DailyBonusScript>()!.Speed_Boost_Btn.OnClick.Invoke();
                break;
            case Stage.Lobby when Held(InLobby() && Tile() is { ThemeButton.Interactable: true }):
                Timeline.Mark("lobby shown");
                Tile()!.SlotThemeClick();
                _stage = Stage.Tables;
                break;
            // The first press on a theme not on the device downloads it; the next opens the tables.
            case Stage.Tables when Held(TablesShown() || Tile() is { ThemeButton.Interactable: true, progress_Text.GameObject.ActiveSelf: false }):
                if (TablesShown())
                {
                    RollerChoice()!.GetComponent<GameBetOptionPanelScript>()!.LowRoller_Btn.OnClick.Invoke();
                    _stage = Stage.Room;
                }
                else Tile()!.SlotThemeClick();
                break;
            case Stage.Room when SocketSpecificData.instance?.IsPlayerInASlot == true && SlotManager.instance is not null && Covered() is false:
                Timeline.Mark($"room \"{Theme}\" joined");
                _stage = Stage.Settling;
                _for = 0f;
                _allocatedAtJoin = GC.GetTotalAllocatedBytes(precise: true);
                break;
            case Stage.Settling when (_for += Time.DeltaTime) >= SettleSeconds:
                Measured = Footprint.Measure((GC.GetTotalAllocatedBytes(precise: true) - _allocatedAtJoin) / _for);
                _stage = Stage.Done;
                Close();
                break;
        }
    }

    /// <summary>Whether <paramref name="shown"/> has held for a second, past the screen's fade-in.</summary>
    private bool Held(bool shown)
    {
        _for = shown ? _for + Time.DeltaTime : 0f;
        if (_for < 1f) return false;
        _for = 0f;
        return true;
    }

    private bool InLobby() => Engine.Scenes.ActiveScene.BuildIndex == GameSceneRegistry.Lobby && Covered() is false;

    private IndividualThemeItem? Tile() =>
        Engine.FindObjectOfType<SlotThemesScroll>()?.gridLayout.GameObject.FindChild(Theme)?.GetComponent<IndividualThemeItem>();

    private static GameObject? DailyBonus() => CommonPopUpsManager.instance?.PopUpUILists[DailyBonusScript.PopUpIndex];

    private static bool? Covered() => LoadScene.instance?.TransitionImage.GameObject.ActiveSelf;

    private static bool TablesShown() => RollerChoice() is { ActiveInHierarchy: true } && Covered() is false;

    private static GameObject? RollerChoice() => CommonPopUpsManager.instance?.PopUpUILists[GameBetOptionPanelScript.PopUpIndex];
}
