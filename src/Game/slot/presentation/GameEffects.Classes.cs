using Casino.Lobby;

namespace Casino.Slot.Presentation;

// The show that marks each win class, and the tournament x-of-a-kind displays.
public sealed partial class GameEffects
{
    /// <summary>Starts the celebration or plays the sound of <paramref name="winClass"/>.</summary>
    public void ShowWinClass(WinClass winClass)
    {
        switch (winClass)
        {
            case WinClass.jackpot: ShowJackPotEffect(); break;
            case WinClass.megaWin: ShoWMegaWinEffect(); break;
            case WinClass.bigWin: ShowBigWinEffect(); break;
            case WinClass.fiveCountLine: ShowSpacialWinEffect(); break;
            case WinClass.win5X: Show_5X_Win(); break;
            case WinClass.win4X: Show_4X_Win(); break;
            case WinClass.win3X: Show_3X_Win(); break;
            case WinClass.win2X: Show_2X_Win(); break;
            case WinClass.plainWin: Play(SoundFxManager.instance?.WinSound); break;
        }
    }

    /// <summary>The x-of-a-kind display of the tournament target the spin met, if any.</summary>
    public void ShowXofAKindTarget(SlotManager slot)
    {
        if (slot.IsThreeOfAKindHit) ShowThreeOfaKindVFX();
        else if (slot.IsFourOfAKindHit) ShowFourOfaKindVFX();
        else if (slot.IsFiveOfAKindHit) ShowFiveOfaKindVFX();
    }
}
