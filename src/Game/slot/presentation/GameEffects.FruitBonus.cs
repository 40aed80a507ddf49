using Casino.Slot.Features.Fruit;

namespace Casino.Slot.Presentation;

// The fruit bonus's prize on show: its sound, the win shown and booked, and with five ups the
// jackpot panel, whose end continues play.
public sealed partial class GameEffects
{
    /// <summary>
    /// Shows and books the prize. With five ups the jackpot panel follows and its end continues
    /// play. With fewer the bonus ends here without going on: the prize's booking is answered with
    /// "game_synced", and that answer continues play once (a second continuation from here would
    /// request a spin while the prize waits, or add a free spin to a series).
    /// </summary>
    public void Show_WonX_Win_FruitsOnFire()
    {
        Play(Sounds?.jackpotPopupSound);
        SlotManager.instance?.ShowCalculatedWinAmount();
        if (total_UpCount != FruitWheelRules.MaxUps)
        {
            EndCelebrations();
            return;
        }
        ClearPendingResult();
        CloseLevelUp();
        if (jackpotWinPrefeb is not null) jackpotWinPrefeb.Transform.LocalScale = System.Numerics.Vector3.One;
        Show(jackpotWinPrefeb);
    }
}
