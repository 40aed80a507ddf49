namespace Casino.Slot;

/// <summary>The state of the slot screen over one spin.</summary>
public enum GameState
{
    none = 0,
    isSpining = 1,
    isReady = 2,
    isSpiningComplete = 3,

    /// <summary>A win is on show.</summary>
    isVfxEnabled = 4,

    /// <summary>Never set.</summary>
    isFreeSpinEnable = 5,
}

/// <summary>The slot screen's shared game state: the spin cycle sets it, the HUD, the free-spin loop and the tutorial read and set it.</summary>
public static class Game
{
    public static GameState currentGameState;
}
