using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Lobby;

/// <summary>
/// How the lobby's buttons reach features: a feature whose popup is built runs its own road; one
/// whose popup has no panel yet opens the coming-soon popup instead, so no button ends in nothing.
/// </summary>
internal static class LobbyPopUps
{
    public const int DailyBonus = 0;
    public const int ComingSoon = ComingSoonSc.PopUpIndex;
    public const int OwnProfile = 3;
    public const int Settings = 11;
    public const int ClubHub = 12;
    public const int WheelOfChance = 16;
    public const int Shop = 17;
    public const int Friends = 22;
    public const int SpecialDeals = 27;
    public const int RollerChoice = 33;
    public const int Leaderboard = 37;
    public const int LostFreeSpins = 39;
    public const int LoginOptions = 48;
    public const int LoggedOut = 50;
    public const int AdminGift = 51;

    private static CommonPopUpsManager? Manager => CommonPopUpsManager.instance;

    public static void Open(int index, bool isOverlay) => Manager?.OpenCommonPopUp(index, isOverlay);

    /// <summary>Runs <paramref name="road"/> when popup <paramref name="popUp"/> has a panel, else opens the coming-soon popup.</summary>
    public static void WhenBuilt(int popUp, Action road)
    {
        if (Manager is not { } popUps) return;
        if (popUps.HasPanel(popUp)) road();
        else popUps.OpenCommonPopUp(ComingSoon, true);
    }
}
