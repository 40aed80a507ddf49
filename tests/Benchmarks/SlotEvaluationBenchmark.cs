using BenchmarkDotNet.Attributes;
using Casino.Slot;
using Platform.Headless;
using Platform.Logging;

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

    private const long Bet = 10_000;

    private PayTableFile _file = null!;
    private PayTable _payTable = null!;
    private LineItem_Col[] _lines = null!;
    private readonly List<LineItem_Col> _jackpotLines = new();
    private readonly List<LineItem_Col> _rewardedLines = new();
    private WinRules.Limits _limits;
    private SlotItem[][] _grid = null!;
    private Func<int, int, SlotItem> _cellAt = null!;

    [GlobalSetup]
    public void Setup()
    {
        var text = File.ReadAllText(Path.Combine(ContentFolderLocator.Find(), "Packages", "space", PayTableFile.FileName));
        _file = PayTableFile.Read(text, "space", 5, 3, new Log()) ?? throw new InvalidOperationException("SPACE's paytable.json did not load");
        // The lines on no object: a line on an object writes the jackpot combo's multiplier to the log.
        _payTable = _file.NewPayTable();
        _lines = _file.NewLineManager().lineItemColScripts;
        _limits = new WinRules.Limits(_file.MegaWinLowerLimit, _file.MegaWinUpperLimit, _file.BigWinLowerLimit, _file.BigWinUpperLimit);
        _grid = Enumerable.Range(0, 5).Select(c => new[] { new SlotItem() }.Concat(Rows.Select(r => Cell(r[c]))).ToArray()).ToArray();
        _cellAt = (column, row) => _grid[column][row];
    }

    [Benchmark]
    public WinClass EvaluateGrid()
    {
        var played = _lines.AsSpan(0, _file.noOfLinesSelected);
        foreach (var line in played) line.Reset();
        _jackpotLines.Clear();
        LineRules.Bind(played, _cellAt);
        if (LineRules.JackpotPossible(guest: false, signedIn: true, "SPACE", "SPACE", 5) && LineRules.JackpotLine(played, 5) is not null) return WinClass.jackpot;
        LineRules.TraceJackpotCombos(played, _payTable, Bet);
        LineRules.TraceCombinations(played, _payTable, Bet, "SPACE");
        var win = LineRules.SumLineWins(_lines, _jackpotLines);
        if (win > 0) LineRules.CollectRewardedLines(_lines, _jackpotLines, _rewardedLines);
        return WinRules.Classify(win, Bet, _limits, WinRules.HasFiveCountLine(played));
    }

    private static SlotItem Cell(int id) => new()
    {
        animationIndex = id,
        itemType = id switch { 11 => SlotItemType.Wild, 12 => SlotItemType.Scatter, 13 => SlotItemType.Jackpot, _ => SlotItemType.Normal },
    };
}
