/*
 * Nests player, slot themes and tickets under data; the settings menu reads chkSupport, the gift
 * popup user_details.admin_gifts.
 */
namespace Casino.Lobby.Records;

/// <summary>The lobby reply of "requestSite/dashboard".</summary>
public sealed class LobbySlotGameDetailsData
{
    public DashboardData data = new();
}

public sealed class DashboardData
{
    public User_Detail user_details = new();
    public List<slot_detail> slot_details = new();
    public List<Ticket_Detail> chkSupport = new();
}
