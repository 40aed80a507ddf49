using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot;
using Casino.Slot.Features;
using Platform.Headless;
using Platform.Storage;

namespace Casino.Tests.Slot;

/// <summary>
/// A started game holding a slot machine's result objects: the grid size, the slot screen, and the
/// paytable and line set of one paytable.json, for a signed-in player (unless asked otherwise) at a
/// bet of 10,000. The grid is written as one text per visible row, one letter per cell
/// (<see cref="Symbols"/>).
/// </summary>
internal sealed class SlotRig : IDisposable
{
    public const long Bet = 10_000;

    /// <summary>The letters of the grid texts: symbol id and type.</summary>
    public static readonly Dictionary<char, (int Id, SlotItemType Type)> Symbols = new()
    {
        ['A'] = (0, SlotItemType.Normal),
        ['B'] = (1, SlotItemType.Normal),
        ['C'] = (2, SlotItemType.Normal),
        ['D'] = (3, SlotItemType.Normal),
        ['J'] = (10, SlotItemType.Jackpot),
        ['K'] = (11, SlotItemType.Jackpot),
        ['W'] = (12, SlotItemType.Wild),
        ['S'] = (13, SlotItemType.Scatter),
        ['M'] = (14, SlotItemType.Multiplier1),
    };

    private SlotItem[][] _grid = [];

    public SlotRig(string payTableJson, int columns, string theme = "SPACE", int? seed = null, bool signedIn = true)
    {
        Game = new GameHost(new HeadlessOptions { RandomSeed = seed }).Start();
        var engine = Game.Host.Engine;
        LoadScene.instance!.theme_Name = theme;
        GameSpecificData.instance!.theme_Name = theme;
        if (signedIn)
        {
            AppSpecficData.instance!.userLoginData.data._id = "u1";
            engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        }
        Features = engine.CreateObject(nameof(GameOperations_Col)).AddComponent<GameOperations_Col>();
        (Features.columnno, Features.rowno) = (columns, 3);
        var file = PayTableFile.Read(payTableJson, "test paytable", columns, 3, engine.Log)
            ?? throw new InvalidOperationException(string.Join("\n", Game.Host.Logs.Lines.Select(l => l.Text)));
        (PayTable, Lines) = file.Build(engine.CreateObject(theme));
        Slot = engine.CreateObject(nameof(SlotManager)).AddComponent<SlotManager>();
        file.ApplyTo(Slot);
        Slot.totalBetAmount = Bet;
        Game.Host.Step();
    }

    public GameHost Game { get; }
    public GameOperations_Col Features { get; }
    public SlotManager Slot { get; }
    public PayTable PayTable { get; }
    public LineManager_Col Lines { get; }

    /// <summary>Stops the reels on <paramref name="rows"/> (row 1 first) and binds the played lines to them.</summary>
    public void Show(params string[] rows)
    {
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        _grid = Enumerable.Range(0, cells[0].Length)
            .Select(c => cells.Select(row => Cell(row[c][0])).Prepend(Cell('D')).ToArray())
            .ToArray();
        Lines.ResetAllLines();
        Slot.rewardedJackpotLines.Clear();
        Slot.IsJackpotHit = Slot.IsMegaWinHit = Slot.IsBigWinHit = false;
        Slot.IsThreeOfAKindHit = Slot.IsFourOfAKindHit = Slot.IsFiveOfAKindHit = false;
        Lines.SetLinesItems((column, row) => _grid[column][row]);
    }

    /// <summary>
    /// The result as the spin cycle runs it: the jackpot line (then its booking) or else the combos,
    /// the normal evaluation and the sum; then the win class when no jackpot line was paid.
    /// </summary>
    public WinClass Evaluate(params string[] rows)
    {
        Show(rows);
        if (Lines.CheckForJackPot())
        {
            Slot.IsJackpotHit = true;
            Slot.currentSpinWinningAmount = Lines.PayRewardedJackpotLines();
            Lines.TraceForCombinations();
            Slot.currentSpinWinningAmount += Lines.SumLineWins();
            return WinClass.jackpot;
        }
        Lines.TraceForJackpotWildNormalCombinations();
        Lines.TraceForCombinations();
        Slot.currentSpinWinningAmount = Lines.SumLineWins();
        if (Slot.currentSpinWinningAmount > 0) Lines.CollectRewardedLines();
        return Lines.CheckForSpecialEffect();
    }

    public void Dispose() => Game.Dispose();

    private static SlotItem Cell(char letter)
    {
        var (id, type) = Symbols[letter];
        return new SlotItem { animationIndex = id, itemType = type };
    }
}
