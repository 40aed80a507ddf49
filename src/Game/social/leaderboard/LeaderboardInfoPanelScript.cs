using Casino.Core.Popups;

namespace Casino.Social.Leaderboard;

/// <summary>Common popup 44, how the leaderboard ranks: an overlay on the leaderboard that closes alone.</summary>
public sealed class LeaderboardInfoPanelScript : PopUpPanel
{
    public const int PopUpIndex = 44;

    public static LeaderboardInfoPanelScript? instance;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void Close_Event() => CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
}
