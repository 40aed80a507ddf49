using Platform.Objects;

namespace Casino.Slot;

// The fruit bonus's part of the result: the trigger in place of the win classes and the scatter
// trigger, and the prize that the bonus's close books as a win of its own.
public sealed partial class SlotManager
{
    /// <summary>The label multiplier of the prize waiting for its booking (0: the win to book is no fruit-bonus prize).</summary>
    public long FruitBonusMultiplier { get; private set; }

    /// <summary>
    /// The fruit bonus holds the reels: its cells are the whole grid; the line win of the trigger
    /// spin is shown and booked as usual, and its answer does not continue play while the bonus runs.
    /// </summary>
    private void StartFruitBonus(LineManager_Col lines)
    {
        isFruitOnFireBonusHit = true;
        fruitBonusNo++;
        SetReelAreaTouch(false);
        isSpinning = false;
        Game.currentGameState = GameState.isSpiningComplete;
        if (winningBlackBG.Exists()) winningBlackBG!.SetActive(true);
        lines.TraceForCombinations();
        CalculateWinningAmount();
        if (currentSpinWinningAmount > 0) lines.CollectRewardedLines();
        LinePresentation?.ShowLineAnimations();
        if (Effects is { } effects) effects.total_UpCount = 0;
        if (Features is not { } features || Reels is not { } reels) return;
        features.fruitBonusItems.Clear();
        for (var row = 1; row <= features.rowno; row++)
            for (var column = 0; column < features.columnno; column++)
                if (reels.GetSlotItemAt(column, row) is { } cell) features.fruitBonusItems.Add(cell);
        features.StartCoroutine(features.FunctionToAddDelayForFruitsOnFireBonusShow());
    }

    /// <summary>The bonus's prize, put in <see cref="SpecialBonusAmount"/>, becomes the spin's win; its label multiplier goes with the booking.</summary>
    internal void TakeFruitBonusPrize(long multiplier)
    {
        currentSpinWinningAmount += SpecialBonusAmount;
        SpecialBonusAmount = 0;
        FruitBonusMultiplier = multiplier;
        Engine.Log.Info($"<color=cyan>Fruit bonus: {multiplier} X the bet, {currentSpinWinningAmount} chips</color>");
        Game.currentGameState = GameState.isVfxEnabled;
    }

    /// <summary>The multiplier the next win sync names, once: a sync is the prize's only booking.</summary>
    internal long TakeFruitBonusMultiplierForSync()
    {
        var multiplier = FruitBonusMultiplier;
        FruitBonusMultiplier = 0;
        return multiplier;
    }
}
