using Casino.Slot;
using Platform.Logging;

namespace Casino.Tests.Slot;

/// <summary>
/// The result rules of one paytable.json on a stopped grid, without a game: the paytable and the
/// lines as the theme builder makes them (on no object), evaluated in the order the spin cycle runs
/// them. Grids are written as in <see cref="SlotRig"/>; the bet is 10,000.
/// </summary>
internal sealed class GridRig
{
    public const long Bet = SlotRig.Bet;

    private readonly PayTableFile _file;
    private readonly int _columns;
    private readonly string _theme;
    private readonly bool _signedIn;
    private SlotItem[][] _grid = [];

    public GridRig(string payTableJson, int columns, string theme = "SPACE", bool signedIn = true)
    {
        _file = PayTableFile.Read(payTableJson, "test paytable", columns, 3, new Log())
            ?? throw new InvalidOperationException("the test paytable was refused");
        (_columns, _theme, _signedIn) = (columns, theme, signedIn);
        PayTable = _file.NewPayTable();
        Lines = _file.NewLineManager().lineItemColScripts;
    }

    public PayTable PayTable { get; }

    /// <summary>Every line of the theme; the first noOfLinesSelected are played.</summary>
    public LineItem_Col[] Lines { get; }

    public ReadOnlySpan<LineItem_Col> Played => Lines.AsSpan(0, _file.noOfLinesSelected);

    public List<LineItem_Col> JackpotLines { get; } = new();

    public List<LineItem_Col> RewardedLines { get; } = new();

    /// <summary>The spin's win in chips.</summary>
    public long Win { get; private set; }

    /// <summary>Stops the reels on <paramref name="rows"/> (row 1 first) and binds the played lines to them.</summary>
    public void Show(params string[] rows)
    {
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        _grid = Enumerable.Range(0, cells[0].Length)
            .Select(c => cells.Select(row => Cell(row[c][0])).Prepend(Cell('D')).ToArray())
            .ToArray();
        foreach (var line in Played) line.Reset();
        JackpotLines.Clear();
        LineRules.Bind(Played, (column, row) => _grid[column][row]);
    }

    /// <summary>Whether this player may hit the jackpot line on this grid, and the line that hits.</summary>
    public LineItem_Col? JackpotLine() =>
        LineRules.JackpotPossible(guest: !_signedIn, _signedIn, _theme, _theme, _columns) ? LineRules.JackpotLine(Played, _columns) : null;

    /// <summary>The result: the jackpot line (paid from the jackpot table, then the other lines) or else the combos, the lines, the sum and the class.</summary>
    public WinClass Evaluate(params string[] rows)
    {
        Show(rows);
        if (JackpotLine() is { } jackpotLine)
        {
            JackpotLines.Add(jackpotLine);
            var matchCount = _columns == 5 ? _file.JackpotCol_Five_InLineCount : _file.JackpotCol_Three_InLineCount;
            Win = LineRules.PayJackpotLines(JackpotLines, PayTable, matchCount, Bet);
            LineRules.TraceCombinations(Played, PayTable, Bet, _theme);
            Win += LineRules.SumLineWins(Lines, JackpotLines);
            return WinClass.jackpot;
        }
        LineRules.TraceJackpotCombos(Played, PayTable, Bet);
        LineRules.TraceCombinations(Played, PayTable, Bet, _theme);
        Win = LineRules.SumLineWins(Lines, JackpotLines);
        if (Win > 0) LineRules.CollectRewardedLines(Lines, JackpotLines, RewardedLines);
        var limits = new WinRules.Limits(_file.MegaWinLowerLimit, _file.MegaWinUpperLimit, _file.BigWinLowerLimit, _file.BigWinUpperLimit);
        return WinRules.Classify(Win, Bet, limits, WinRules.HasFiveCountLine(Played));
    }

    private static SlotItem Cell(char letter)
    {
        var (id, type) = SlotRig.Symbols[letter];
        return new SlotItem { animationIndex = id, itemType = type };
    }
}
