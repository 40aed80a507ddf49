using Casino.Slot;
using Casino.Slot.Features;

namespace RtpSim;

// The Drazo award as the spin cycle plays it: a stop showing a Multiplier1, a Multiplier2 and a
// Scatter replaces its result (no lines, no outcome draw); the pick draws a multiplier of the bet
// or the free-spin prize, and either re-arms the outcome schedule.
internal sealed partial class SimMachine
{
    private const string DrazoCategory = "drazo";

    private DrazoFile? _drazo;

    /// <summary>Plays the theme's Drazo award (null: the theme has none).</summary>
    public void UseDrazo(DrazoFile? drazo) => _drazo = drazo;

    /// <summary>Whether the award takes this stop: its win is the spin's, its free spins are returned.</summary>
    private bool DrazoTakesStop(out int freeSpins)
    {
        freeSpins = 0;
        if (_drazo is null || !ShowsEveryDrazoKind()) return false;
        Tally.DrazoAwards++;
        var multipliers = _drazo.wonX_Val_payout;
        var pick = _random.Range(0, multipliers.Count + 1);
        if (pick < multipliers.Count) _slot.currentSpinWinningAmount = _slot.totalBetAmount * multipliers[pick];
        else freeSpins = _drazo.NoOfFreeSpin_Drazo;
        _slot.FunctionToSetWinForSlotSession();
        return true;
    }

    private bool ShowsEveryDrazoKind()
    {
        bool m1 = false, m2 = false, scatter = false;
        for (var row = 1; row <= _reels.rowno; row++)
            for (var c = 0; c < _reels.columnno; c++)
                switch (_grid[c][row].itemType)
                {
                    case SlotItemType.Multiplier1: m1 = true; break;
                    case SlotItemType.Multiplier2: m2 = true; break;
                    case SlotItemType.Scatter: scatter = true; break;
                }
        return m1 && m2 && scatter;
    }
}
