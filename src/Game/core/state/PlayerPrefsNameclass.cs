namespace Casino.Core.State;

/// <summary>The five preference keys; each key's text equals its field name.</summary>
public static class PlayerPrefsNameclass
{
    public const string FirstTimeInstall = nameof(FirstTimeInstall);
    public const string UserLoggedIn = nameof(UserLoggedIn);
    public const string TotalAvailableChips = nameof(TotalAvailableChips);
    public const string RemainingFreeSpin = nameof(RemainingFreeSpin);
    public const string LastBetDuringFreeSpin = nameof(LastBetDuringFreeSpin);

    /// <summary>Every key with the value it is created with, in creation order.</summary>
    public static readonly IReadOnlyList<(string Key, int Default)> Defaults =
    [
        (FirstTimeInstall, 0),
        (UserLoggedIn, 0),
        (TotalAvailableChips, 0),
        (RemainingFreeSpin, 0),
        (LastBetDuringFreeSpin, 200000),
    ];
}
