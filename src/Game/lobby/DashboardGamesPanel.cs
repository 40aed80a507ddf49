/*
 * Handles the taps on the side panel's buttons: each handler plays the tap, then either opens a
 * popup itself or sends a request through ApiCalling.
 */
using Casino.Core.Popups;
using Casino.Net.Rest;
using Platform.Objects;

namespace Casino.Lobby;

/// <summary>The lobby's side panel: shop, special deals and other games.</summary>
public sealed class DashboardGamesPanel : Behaviour
{
    public static DashboardGamesPanel? instance;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    public void ShopBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.WhenBuilt(LobbyPopUps.Shop, () => LobbyPopUps.Open(LobbyPopUps.Shop, true));
    }

    public void SpecialDealBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        // The request sits inside the callback, so WhenBuilt decides whether it is sent; with no
        // ApiCalling instance the callback does nothing.
        LobbyPopUps.WhenBuilt(LobbyPopUps.SpecialDeals, () => ApiCalling.instance?.FunctionToGetSpecialPackagesApi());
    }

    /// <summary>The tournament window: the upcoming list's reply opens it.</summary>
    public void TournamentsBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Sent directly, without the WhenBuilt step used for the shop and special deals.
        ApiCalling.instance?.FunctionToGetUpcomingTournaments();
    }

    public void OtherGamesBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        LobbyPopUps.Open(LobbyPopUps.ComingSoon, true);
    }
}
