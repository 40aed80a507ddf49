using BenchmarkDotNet.Attributes;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot;
using Casino.Slot.Features;
using Platform.Headless;
using Platform.Resources;
using Platform.Storage;

namespace Benchmarks;

/// <summary>
/// The result rules on one stopped 5x3 grid with the 25 played lines of "SPACE": binding the lines,
/// the jackpot-line test, the jackpot combos, the normal evaluation, the sum and the win class.
/// The grid holds wild runs, jackpot combos, a jackpot symbol and line wins. Target: under 2 µs per grid.
/// </summary>
[MemoryDiagnoser]
public class SlotEvaluationBenchmark
{
    // Row 1 to row 3; 11 is the wild, 13 the jackpot symbol, 12 the scatter.
    private static readonly int[][] Rows =
    [
        [0, 0, 11, 4, 5],
        [8, 11, 8, 2, 13],
        [11, 11, 1, 1, 12],
    ];

    private HeadlessHost _host = null!;
    private LineManager_Col _lines = null!;
    private SlotManager _slot = null!;
    private SlotItem[][] _grid = null!;
    private Func<int, int, SlotItem> _cellAt = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var engine = _host.Engine;
        var store = engine.CreateObject(nameof(AppSpecficData)).AddComponent<AppSpecficData>();
        store.userLoginData.data._id = "player";
        engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        LoadScene.instance = new LoadScene { theme_Name = "SPACE" };
        var features = engine.CreateObject(nameof(GameOperations_Col)).AddComponent<GameOperations_Col>();
        (features.columnno, features.rowno) = (5, 3);
        var text = engine.GetService<ResourceLibrary>().LoadText("Packages/space/" + PayTableFile.FileName);
        var file = PayTableFile.Read(text, "space", 5, 3, engine.Log) ?? throw new InvalidOperationException("SPACE's paytable.json did not load");
        // The line set on the theme's object as the builder makes it, but its lines on no object: a
        // line on an object writes the jackpot combo's multiplier to the log, and the headless
        // host's in-memory log would grow with every call and dominate the figure.
        var theme = engine.CreateObject("SPACE");
        theme.AddComponent(file.NewPayTable());
        _lines = theme.AddComponent(file.NewLineManager());
        _slot = engine.CreateObject(nameof(SlotManager)).AddComponent<SlotManager>();
        file.ApplyTo(_slot);
        _slot.totalBetAmount = 10_000;
        _host.Step();
        _grid = Enumerable.Range(0, 5).Select(c => new[] { new SlotItem() }.Concat(Rows.Select(r => Cell(r[c]))).ToArray()).ToArray();
        _cellAt = (column, row) => _grid[column][row];
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public WinClass EvaluateGrid()
    {
        foreach (var line in _lines.PlayedLines) line.Reset();
        _slot.rewardedJackpotLines.Clear();
        _lines.SetLinesItems(_cellAt);
        if (_lines.CheckForJackPot()) return WinClass.jackpot;
        _lines.TraceForJackpotWildNormalCombinations();
        _lines.TraceForCombinations();
        _slot.currentSpinWinningAmount = _lines.SumLineWins();
        return _lines.CheckForSpecialEffect();
    }

    private static SlotItem Cell(int id) => new()
    {
        animationIndex = id,
        itemType = id switch { 11 => SlotItemType.Wild, 12 => SlotItemType.Scatter, 13 => SlotItemType.Jackpot, _ => SlotItemType.Normal },
    };
}
