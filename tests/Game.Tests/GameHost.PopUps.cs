using System.Numerics;
using Casino.Core.Popups;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Tests.Core.Popups;
using Platform.Device;
using Platform.Headless;
using Platform.Hosting;
using Platform.Objects;
using Platform.World;

namespace Casino.Tests;

// Starting points with the popups built: the common popup manager as the start scene builds it
// (no scene loaded, so nothing else draws over the popups) on a screen of a given size; or a
// started game with what the slot room's popups talk to.
internal sealed partial class GameHost
{
    public const string CommonList = nameof(CommonPopUpsManager);
    public const string GameList = nameof(GamePopUpManager);

    private RawLogSink? _rawLog;
    private GamePopUpManager? _gamePopUps;

    public CommonPopUpsManager Common => CommonPopUpsManager.instance!;

    /// <summary>The log lines as written, colour markup included, of a game with its common popups built.</summary>
    public RawLogSink RawLog => _rawLog ?? throw new InvalidOperationException("this game keeps no raw log");

    /// <summary>The slot room's game popup list.</summary>
    public GamePopUpManager Popups => _gamePopUps ?? throw new InvalidOperationException("this game has no slot-room popups");

    /// <summary>The reel-area touch; null in a room without a slot machine.</summary>
    public BoxCollider2D? Touch { get; private set; }

    /// <summary>The common popup manager built as the start scene builds it, on a screen of the given size; the game is not started.</summary>
    public static GameHost WithCommonPopUps(int width = 1920, int height = 1080, float dpi = 96f, HeadlessOptions? options = null)
    {
        var game = new GameHost(options) { _rawLog = new RawLogSink() };
        game.Host.Engine.GetService<DeviceServices>().SetScreen(width, height, dpi);
        game.Host.Engine.Log.AddSink(game._rawLog);
        Casino.Lobby.SoundManager.Create(game.Host.Engine);
        CommonPopUpsManager.Create(game.Host.Engine);
        game.Host.Step();
        return game;
    }

    /// <summary>
    /// A started game with the slot room's game popup list, a slot machine whose reel area has its
    /// touch collider, and the HUD. The slot machine and the HUD sit on inactive objects, so their
    /// own hooks stay out of the way; only their fields and operations are used. Without a reel
    /// area it is a slot scene with no slot machine.
    /// </summary>
    public static GameHost WithSlotPopUps(HeadlessOptions? options = null, bool withReelArea = true) =>
        new GameHost(options).Start().AddSlotPopUps(withReelArea);

    /// <summary>Adds to this started game what the slot room's popups talk to (see <see cref="WithSlotPopUps(HeadlessOptions?, bool)"/>).</summary>
    public GameHost AddSlotPopUps(bool withReelArea = true)
    {
        var engine = Host.Engine;
        _gamePopUps = GamePopUpManager.Create(engine, tutorial: false);
        GameOperationUIManager_Script.instance = Parked(engine, nameof(GameOperationUIManager_Script)).AddComponent<GameOperationUIManager_Script>();
        SlotManager.instance = null;
        if (withReelArea)
        {
            var slot = Parked(engine, nameof(SlotManager)).AddComponent<SlotManager>();
            slot.column_BG_Object = engine.CreateObject("ReelArea");
            slot.column_BG_Object.Tag = "GAME";
            Touch = slot.column_BG_Object.AddComponent<BoxCollider2D>();
            SlotManager.instance = slot;
        }
        // Set by hand, so emptied by hand before the host ends.
        _beforeEnd.Add(() =>
        {
            GameOperationUIManager_Script.instance = null;
            SlotManager.instance = null;
        });
        Host.Step();
        return this;
    }

    public GameObject GamePanel(int index) => Popups.GamePopUpUILists[index]!;

    public GameObject CommonPanel(int index) => Common.PopUpUILists[index]!;

    public PopUpPanel Panel(int index) => CommonPanel(index).GetComponent<PopUpPanel>()!;

    /// <summary>Opens game popup <paramref name="index"/> and lets its fade-in finish, so its buttons can be clicked.</summary>
    public void OpenGame(int index, bool isOverlay)
    {
        Popups.OpenGamePopUp(index, isOverlay);
        Host.Step(30);
    }

    /// <summary>Opens common popup <paramref name="index"/> as an overlay and lets its fade-in finish.</summary>
    public void OpenCommon(int index)
    {
        Common.OpenCommonPopUp(index, true);
        Host.Step(30);
    }

    /// <summary>Puts a test panel with the table's look for <paramref name="index"/> into that slot of the common list.</summary>
    public TestPopUpPanel AddCommonPanel(int index)
    {
        var table = PopUpTable.Load(Host.Engine);
        var panel = new PopUpBuilder(Common.GameObject, table.art).Panel<TestPopUpPanel>(table.common[index], new Vector2(600, 400));
        Common.PopUpUILists[index] = panel.GameObject;
        return panel;
    }

    private static GameObject Parked(Engine engine, string name)
    {
        var parked = engine.CreateObject(name);
        parked.SetActive(false);
        return parked;
    }
}
