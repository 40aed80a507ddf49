/*
 * Estimates a theme's return by driving the game's own slot components on a headless host.
 * PaidSpin charges a bet, calls Spin and then plays any free spins won; Spin leaves its win in the
 * slot's currentSpinWinningAmount, and the caller must book it in the Tally before the next spin
 * clears it. The outcome in mSpin_Sprite_Enum carries over between spins: cells are drawn from the
 * symbol set it selects before a new outcome is drawn, so a new draw can reach the reels on the
 * next spin at the earliest.
 */
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Slot;
using Casino.Slot.Features;
using Casino.Slot.Features.Pickers;
using Casino.Slot.Features.Fruit;
using Platform.Device;
using Platform.Headless;
using Casino;
using Platform.Storage;

namespace RtpSim;

/// <summary>
/// One theme's slot machine with the game's own result code: the outcome schedule, the jackpot
/// line and its booking, the line evaluation, the win classes and their re-arm, the fruit-bonus
/// pattern with its multiplier wheel (played by the wheel's own rules) and scatter free spins. Each
/// spin fills the visible cells from the symbol set in force, as the reels do, then runs the result
/// in the spin cycle's order. The themed pickers award their own draw (a row of the scatter table,
/// or the planets' first number to three) and the Drazo award is played (SimMachine.Drazo).
/// </summary>
internal sealed partial class SimMachine : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SlotManager _slot;
    private readonly LineManager_Col _lines;
    private readonly GameOperations_Col _features;
    private readonly PayTable _payTable;
    private readonly ReelsFile _reels;
    private readonly RandomSource _random;
    private readonly string _theme;
    private readonly SlotItem[][] _grid;
    private readonly Func<int, int, SlotItem> _cellAt;
    private readonly PickerContent _pickers;
    private readonly FruitBonusValues _fruitBonus;

    public SimMachine(string theme, ReelsFile reels, PayTableFile payTable, SimOptions options)
    {
        (_theme, _reels) = (theme, reels);
        _host = new HeadlessHost(new HeadlessOptions
        {
            RandomSeed = options.Seed,
            Settings = [new GameSettings { ProfanityListUrl = "http://127.0.0.1:9/words.txt" }],
        });
        var engine = _host.Engine;
        _random = engine.GetService<RandomSource>();
        _fruitBonus = FruitBonusValues.Load(engine);
        var store = engine.CreateObject(nameof(AppSpecficData)).AddComponent<AppSpecficData>();
        var game = engine.CreateObject(nameof(GameSpecificData)).AddComponent<GameSpecificData>();
        game.theme_Name = theme;
        // This instance is static, so building another machine replaces the current theme for the
        // whole process; finish with one machine before creating the next.
        LoadScene.instance = new LoadScene { theme_Name = theme };
        // The simulated sign-in is set up for ordinary themes; the tutorial runs without it.
        if (theme != LoadScene.TutorialTheme)
        {
            store.userLoginData.data._id = "simulated-player";
            engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        }
        store.lobbySlotGameDetailsData.data.user_details.rtp_set_data = options.Mode;
        SlotManager.FunctionToFillRTP_TurnUpperLimitsLists(store, options.LowBase, options.MediumBase, options.HighBase);

        _features = engine.CreateObject(nameof(GameOperations_Col)).AddComponent<GameOperations_Col>();
        (_features.columnno, _features.rowno, _features.noOfItemsInAColumn) = (reels.columnno, reels.rowno, reels.noOfItemsInAColumn);
        (_payTable, _lines) = payTable.Build(engine.CreateObject(theme));
        _slot = engine.CreateObject(nameof(SlotManager)).AddComponent<SlotManager>();
        payTable.ApplyTo(_slot);
        _slot.totalBetAmount = options.Bet;
        _host.Step();

        // Visible rows are numbered from 1, so each column holds one extra item at index 0 that
        // DrawCells never fills. Three visible rows give four items, of which 1 to 3 are used.
        _grid = Enumerable.Range(0, reels.columnno)
            .Select(_ => Enumerable.Range(0, reels.rowno + 1).Select(_ => new SlotItem()).ToArray())
            .ToArray();
        // Reads the grid at the time of the call, so this one delegate serves every spin.
        _cellAt = (column, row) => _grid[column][row];
        _pickers = PickerContent.Load(engine);
    }

    public Tally Tally { get; } = new();

    private bool IsTutorial => _theme == LoadScene.TutorialTheme;

    private bool IsFruitsOnFire => _theme == SlotManager.FruitsOnFireTheme;

    /// <summary>One paid spin and the free-spin series it triggers.</summary>
    public void PaidSpin()
    {
        // Only paid spins add to the bets; free spins add wins alone, which is how they raise the
        // return.
        Tally.Bets += _slot.totalBetAmount;
        Tally.PaidSpins++;
        _slot.curSpinNo++;
        var free = Spin(out var category);
        // Booked before the series starts, because the first free spin resets the winning amount.
        Add(category, _slot.currentSpinWinningAmount);
        if (free == 0) return;
        Tally.FreeSpinSeries++;
        // While this flag is set, cells come from the free-spin set and scatters award nothing
        // more.
        _features.isFreeSpinEnable = true;
        for (var left = free; left > 0; left--)
        {
            Tally.FreeSpins++;
            // Spins won during the series extend it, and only a Drazo stop can return any here.
            // With 2 left and 3 won, left goes to 5 and then 4 after the decrement, making 5 free
            // spins in all. Wins go to FreeSpinWins whatever their category, hence the discard.
            left += Spin(out _);
            Tally.FreeSpinWins += _slot.currentSpinWinningAmount;
        }
        _features.isFreeSpinEnable = false;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Anything that is neither jackpot nor Drazo counts as a line win, including the line part of
    /// a fruit-bonus spin.
    /// </summary>
    private void Add(string category, long win)
    {
        if (category == "jackpot") Tally.JackpotWins += win;
        else if (category == DrazoCategory) Tally.DrazoWins += win;
        else Tally.LineWins += win;
    }

    /// <summary>Stops the reels on newly drawn cells and runs the result; the free spins it awards.</summary>
    private int Spin(out string category)
    {
        ResetAll();
        DrawCells();
        if (DrazoTakesStop(out var drazoSpins))
        {
            category = DrazoCategory;
            return drazoSpins;
        }
        // Counts a draw only when it changes the outcome; drawing the value already in force goes
        // uncounted.
        var before = _slot.mSpin_Sprite_Enum;
        _slot.FunctionToDrawSpecialOutcome();
        if (_slot.mSpin_Sprite_Enum != before) Tally.SpecialDraws++;
        _lines.SetLinesItems(_cellAt);
        category = "lines";
        // A jackpot ends the spin here, so it is not classed as a mega or big win and its scatters
        // award nothing.
        if (!IsFruitsOnFire && _lines.CheckForJackPot())
        {
            BookJackpot();
            category = "jackpot";
            return 0;
        }
        if (IsFruitsOnFire && _lines.CheckForBonusTrigger())
        {
            Tally.FruitBonuses++;
            _lines.TraceForCombinations();
            _slot.currentSpinWinningAmount = _lines.SumLineWins();
            // The wheel prize goes straight to BonusWins and is kept out of
            // currentSpinWinningAmount. The caller books that amount as line wins, so adding the
            // prize there would count it twice.
            Tally.BonusWins += _slot.totalBetAmount * _fruitBonus.won_ValueMultiplier[FruitWheelRules.PlayBonus(_random)];
            _slot.FunctionToSetWinForSlotSession();
            return 0;
        }
        _lines.TraceForJackpotWildNormalCombinations();
        _lines.TraceForCombinations();
        _slot.currentSpinWinningAmount = _lines.SumLineWins();
        if (_slot.currentSpinWinningAmount > 0) _lines.CollectRewardedLines();
        var winClass = _lines.CheckForSpecialEffect();
        if (winClass == WinClass.megaWin) Tally.MegaWins++;
        if (winClass == WinClass.bigWin) Tally.BigWins++;
        // A jackpot class reached through ordinary line evaluation raises the same counter as
        // BookJackpot, but its money stays under line wins.
        if (winClass == WinClass.jackpot) Tally.Jackpots++;
        return ScatterFreeSpins();
    }

    private void BookJackpot()
    {
        Tally.Jackpots++;
        _slot.IsJackpotHit = true;
        // The jackpot pay is assigned first and ordinary line wins are added to it, so the jackpot
        // share includes both.
        _slot.currentSpinWinningAmount = _lines.PayRewardedJackpotLines();
        _lines.TraceForCombinations();
        _slot.currentSpinWinningAmount += _lines.SumLineWins();
        if (!IsTutorial) _slot.FunctionToSetWinForSlotSession();
    }

    /// <summary>The scatter trigger and the plain award; the award popup re-arms the schedule.</summary>
    private int ScatterFreeSpins()
    {
        if (_features.isFreeSpinEnable || IsTutorial || IsFruitsOnFire) return 0;
        // A spin that already counts as a jackpot, mega or big win awards no free spins, however
        // many scatters it shows.
        if (_slot.IsJackpotHit || _slot.IsMegaWinHit || _slot.IsBigWinHit) return 0;
        var rows = _payTable.autoSpinActive;
        var scatters = 0;
        for (var row = 1; row <= _reels.rowno; row++)
            for (var c = 0; c < _reels.columnno; c++)
                if (_grid[c][row].itemType == SlotItemType.Scatter) scatters++;
        // Rows hold a scatter count in X and free spins in Y. The code takes the last row as the
        // smallest count that pays and the first as the largest.
        if (scatters < rows[^1].X) return 0;
        var spins = 0;
        foreach (var r in rows)
        {
            // With rows 5:20, 4:15 and 3:10, four scatters match the second row and give 15. Six
            // match none but exceed the first row's 5, so they give its 20.
            if (r.X == scatters) spins = (int)r.Y;
            else if (scatters > rows[0].X) spins = (int)rows[0].Y;
        }
        _slot.FunctionToSetWinForSlotSession();
        // The table's number is used unless the theme has a picker, whose result replaces it even
        // when it is lower.
        return PickedFreeSpins() ?? spins;
    }

    /// <summary>The themed pickers' count in place of the scatter table's: a gift or crop, or the planets' first number to three.</summary>
    private int? PickedFreeSpins()
    {
        if (!GameOperations_Col.IsPickerTheme(_theme)) return null;
        // The space theme plays the planets; the other picker themes draw from the same scatter
        // table that the plain award uses.
        return _theme == SlotManager.SpaceTheme
            ? PickerRules.PlayPlanets(_pickers.FreeSpin_Number, _random.Range).Won
            : PickerRules.XmasPick(_payTable.autoSpinActive, _random.Range);
    }

    /// <summary>
    /// Clears what belongs to a single spin. The outcome in force is left alone because the cells
    /// drawn next depend on it.
    /// </summary>
    private void ResetAll()
    {
        foreach (var line in _lines.PlayedLines) line.Reset();
        _slot.rewardedJackpotLines.Clear();
        _slot.IsJackpotHit = _slot.IsMegaWinHit = _slot.IsBigWinHit = false;
        _slot.currentSpinWinningAmount = 0;
    }

    private void DrawCells()
    {
        var set = SetInForce();
        for (var c = 0; c < _reels.columnno; c++)
        {
            for (var row = 1; row <= _reels.rowno; row++)
            {
                // A fruits-bonus outcome puts the same lucky entry in every cell, which fills the
                // window with one symbol. Otherwise each cell picks its own index, so an entry can
                // repeat and neighbouring cells do not affect each other.
                var entry = _slot.mSpin_Sprite_Enum == SlotManager.Spin_Sprite_Enum.fruitsBonus && !_features.isFreeSpinEnable
                    ? set[_slot.luckyFruitIndex]
                    : set[_random.Range(0, set.Count)];
                (_grid[c][row].animationIndex, _grid[c][row].itemType) = (entry.animationIndex, entry.itemType);
            }
        }
    }

    /// <summary>
    /// The position of a set in the reels file decides its role, so reordering the sets changes the
    /// odds. A running free-spin series takes set 1 whatever the outcome, whereas the freespin
    /// outcome selects set 2 on a paid spin.
    /// </summary>
    private IReadOnlyList<ReelsEntry> SetInForce()
    {
        if (_features.isFreeSpinEnable) return _reels.Sets[1];
        return _slot.mSpin_Sprite_Enum switch
        {
            SlotManager.Spin_Sprite_Enum.freespin => _reels.Sets[2],
            SlotManager.Spin_Sprite_Enum.hugewin => _reels.Sets[3],
            SlotManager.Spin_Sprite_Enum.jackpot => _reels.Sets[4],
            SlotManager.Spin_Sprite_Enum.fruitsBonus => _reels.Sets[5],
            _ => _reels.Sets[0],
        };
    }
}
