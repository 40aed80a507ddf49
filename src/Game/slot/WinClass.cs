namespace Casino.Slot;

/// <summary>The class of a spin's win, in the order the classes are tested; it picks the celebration.</summary>
public enum WinClass
{
    /// <summary>Nothing won.</summary>
    none = 0,
    jackpot = 1,
    megaWin = 2,
    bigWin = 3,
    /// <summary>A played line has a count of 5.</summary>
    fiveCountLine = 4,
    win5X = 5,
    win4X = 6,
    win3X = 7,
    win2X = 8,
    /// <summary>A win below 2 × bet: the plain win sound.</summary>
    plainWin = 9,
}
