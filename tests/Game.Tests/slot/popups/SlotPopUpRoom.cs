using System.Numerics;
using Casino.Core.Popups;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Tests.Core.Popups;
using Platform.Headless;
using Platform.Hosting;
using Platform.Objects;
using Platform.World;

namespace Casino.Tests.Slot.Popups;

/// <summary>
/// A started game with what the slot room's popups talk to: the room's game popup list, a slot
/// machine whose reel area has its touch collider, and the HUD. The slot machine and the HUD sit on
/// inactive objects, so their own hooks stay out of the way; only their fields and operations are
/// used. <see cref="Room"/> without a reel area gives a slot scene with no slot machine.
/// </summary>
internal sealed class SlotPopUpRoom : IDisposable
{
    public const string GameList = nameof(GamePopUpManager);
    public const string CommonList = nameof(CommonPopUpsManager);

    private SlotPopUpRoom(GameHost game, bool withReelArea)
    {
        Game = game;
        var engine = game.Host.Engine;
        Popups = GamePopUpManager.Create(engine, tutorial: false);
        Hud = Parked(engine, nameof(GameOperationUIManager_Script)).AddComponent<GameOperationUIManager_Script>();
        GameOperationUIManager_Script.instance = Hud;
        SlotManager.instance = null;
        if (withReelArea)
        {
            var slot = Parked(engine, nameof(SlotManager)).AddComponent<SlotManager>();
            slot.column_BG_Object = engine.CreateObject("ReelArea");
            slot.column_BG_Object.Tag = "GAME";
            Touch = slot.column_BG_Object.AddComponent<BoxCollider2D>();
            SlotManager.instance = slot;
        }
        Host.Step();
    }

    public GameHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public GamePopUpManager Popups { get; }
    public GameOperationUIManager_Script Hud { get; }

    /// <summary>The reel-area touch; null in a room without a slot machine.</summary>
    public BoxCollider2D? Touch { get; }

    public static SlotPopUpRoom Room(HeadlessOptions? options = null, bool withReelArea = true) =>
        new(new GameHost(options).Start(), withReelArea);

    public static SlotPopUpRoom Room(GameHost started) => new(started, withReelArea: true);

    public GameObject GamePanel(int index) => Popups.GamePopUpUILists[index]!;

    public GameObject CommonPanel(int index) => CommonPopUpsManager.instance!.PopUpUILists[index]!;

    /// <summary>Opens game popup <paramref name="index"/> and lets its fade-in finish, so its buttons can be clicked.</summary>
    public void OpenGame(int index, bool isOverlay)
    {
        Popups.OpenGamePopUp(index, isOverlay);
        Host.Step(30);
    }

    /// <summary>Opens common popup <paramref name="index"/> as an overlay and lets its fade-in finish.</summary>
    public void OpenCommon(int index)
    {
        CommonPopUpsManager.instance!.OpenCommonPopUp(index, true);
        Host.Step(30);
    }

    /// <summary>Puts a plain panel with the table's look into the empty common slot <paramref name="index"/>.</summary>
    public GameObject AddCommonPanel(int index)
    {
        var common = CommonPopUpsManager.instance!;
        var table = PopUpTable.Load(Host.Engine);
        var panel = new PopUpBuilder(common.GameObject, table.art).Panel<TestPopUpPanel>(table.common[index], new Vector2(600, 400));
        common.PopUpUILists[index] = panel.GameObject;
        return panel.GameObject;
    }

    public void Dispose()
    {
        GameOperationUIManager_Script.instance = null;
        SlotManager.instance = null;
        Game.Dispose();
    }

    private static GameObject Parked(Engine engine, string name)
    {
        var parked = engine.CreateObject(name);
        parked.SetActive(false);
        return parked;
    }
}
