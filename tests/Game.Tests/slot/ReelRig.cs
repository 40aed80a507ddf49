using Casino.Slot;
using Casino.Slot.Features;
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Objects;

namespace Casino.Tests.Slot;

/// <summary>
/// A reel machine on a headless host, built by the theme builder from a reels.json text, outside
/// the slot room (so no screen fit applies). Its theme folder is empty: cells are plain pictures.
/// </summary>
internal sealed class ReelRig : IDisposable
{
    private ReelRig(GameHost game, GameObject root)
    {
        Game = game;
        Root = root;
        Reels = ColumnManager.instance!;
        Reels.SpinComplete += () => SpinCompleteFrames.Add(Host.Frame);
    }

    public GameHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public GameObject Root { get; }
    public ColumnManager Reels { get; }
    public GameOperations_Col Operations => GameOperations_Col.instance!;
    public ReelWindow Window => Root.GetComponentInChildren<ReelWindow>()!;

    /// <summary>The frames in which the reels reported that the last column stopped.</summary>
    public List<long> SpinCompleteFrames { get; } = new();

    /// <summary>Builds the machine and runs its first two frames: the reel set, columns and window start, then the cells.</summary>
    public static ReelRig Build(JObject reels, bool withSlotManager = false, int seed = 7)
    {
        var game = new GameHost(new HeadlessOptions { RandomSeed = seed });
        var engine = game.Host.Engine;
        var file = ReelsFile.Read(reels.ToString(), "test reels", engine.Log) ?? throw new InvalidOperationException(string.Join("\n", game.Host.Logs.Lines));
        var root = engine.CreateObject("Theme");
        if (withSlotManager) root.AddChild(nameof(SlotManager)).AddComponent<SlotManager>();
        var nowhere = Path.Combine(Path.GetTempPath(), "no-theme-" + Guid.NewGuid().ToString("N"));
        SlotThemeBuilder.AddReelMachine(root, file, new ThemeFolder(nowhere, "Test", engine.Log));
        game.Host.Step(2);
        return new ReelRig(game, root);
    }

    /// <summary>A valid 5x3 reels.json whose sets each hold one symbol of its own: 0, 1, 2, 3, 8, and the four fruits.</summary>
    public static JObject FiveByThree() => new()
    {
        ["columnno"] = 5,
        ["rowno"] = 3,
        ["noOfItemsInAColumn"] = 5,
        ["spinSpeed"] = 10,
        ["verticalGap"] = 1.5,
        ["timeOfSpin"] = 2,
        ["columnSpacing"] = 1.6,
        ["symbolSize"] = 1.4,
        ["_SlotItemNormalObj"] = Set((0, "Normal")),
        ["_SlotItemDuringFreeSpinObj"] = Set((1, "Wild")),
        ["_SlotItemFreeSpinObj"] = Set((2, "Scatter")),
        ["_SlotItemHugeWinObj"] = Set((3, "Normal")),
        ["_SlotItemJackpotObj"] = Set((8, "Jackpot")),
        ["_SlotItemFruitsBonusObj"] = Set((4, "Normal"), (5, "Normal"), (6, "Normal"), (7, "Normal")),
    };

    public static JArray Set(params (int Id, string Type)[] entries) =>
        new(entries.Select(e => new JObject { ["animationIndex"] = e.Id, ["sprite"] = $"symbol_{e.Id}", ["itemType"] = e.Type }));

    /// <summary>Starts a spin the way the spin cycle does; the columns start at once.</summary>
    public long StartSpin()
    {
        Reels.StartCoroutine(Reels.StartSpinningColumn());
        return Host.Frame;
    }

    /// <summary>Steps until the reels report the end of the spin and every cell has settled on its row.</summary>
    public void SpinToRest()
    {
        Host.StepUntil("the last column to stop", () => SpinCompleteFrames.Count > 0, 600);
        Host.Step(20);
    }

    /// <summary>The resting height of row <paramref name="row"/> above the reel set.</summary>
    public float RowHeight(int row) => Reels.verticalGap * (1 - row) - SlotItem.DefaultGapAdjust;

    public void Dispose() => Game.Dispose();
}
