using Casino.Core.State;
using Casino.Net.Realtime;
using Casino.Slot;
using static Casino.Tests.Tournaments.TournamentRoad;

namespace Casino.Tests.Tournaments;

/// <summary>
/// A tournament target played from its card: the room joined in tournament play, and the hits the
/// stand-in counts from the room's win bookings (the last one opening popup 36).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TournamentRoomTests
{
    private const string TargetReached = "CommonPopUpsManager/TournamentTaskHitPanel";

    [Fact]
    public async Task Booked_wins_reach_the_target_and_open_popup_36_while_a_forged_target_counts_nothing()
    {
        await using var road = await StartAsync(Noon.AddHours(-6));
        var silver = road.Book.Upcoming(Player.Id).Listed[0];
        var target = silver.Phase1Targets[0]; // three Big Wins on VLM JACKPOTS
        road.OpenList().OpenLive(0);
        var targets = $"{Phases}/TournamentPhaseElement0/PhaseTaskInfo";
        road.Arrive("the phase-1 targets", () => road.Host.TryFind($"{targets}/IndividualTarget0") is not null);
        road.Host.Click($"{targets}/IndividualTarget0");
        road.Arrive("the target card", () => road.Host.IsShown(Card));
        road.Host.StepSeconds(0.5);
        road.Host.Click(Card + "/Card/PlayBtn");
        road.Arrive("the table choice", () => road.Host.IsShown(GameHost.LowLimitTable) && road.Host.IsInteractable(GameHost.LowLimitTable));
        road.Host.Step(30);
        road.Host.Click(GameHost.LowLimitTable);
        road.Arrive("the tournament room", () => SocketSpecificData.instance is { IsPlayerInASlot: true } && SlotManager.instance is not null
            && road.Host.IsShown(GameHost.SpinButton));
        Assert.Equal(0, road.Book.Entry(Player.Id, silver.Id)!.Hits1[0]);
        Assert.Equal(target.SlotId, SocketSpecificData.instance!.mslot_detail._id);

        Book(road, "Jackpots", bigWins: 40_000);   // a target this slot does not have
        Book(road, target.Kind, bigWins: 0);       // a big win without its amount
        Assert.Equal(0, road.Book.Entry(Player.Id, silver.Id)!.Hits1[0]);
        for (var hit = 1; hit <= target.Value; hit++) Book(road, target.Kind, bigWins: 40_000);

        road.Arrive("popup 36", () => road.Host.IsShown(TargetReached));
        Assert.Equal(target.Value, road.Book.Entry(Player.Id, silver.Id)!.Hits1[0]);
        Assert.Equal(target.Kind, Casino.Tournaments.TournamentTaskHitPanel.instance!.TargetText.Value);
        Assert.Equal("", SlotManager.instance!.current_target_name);
    }

    /// <summary>A bet of 1,000 and a win of 40,000 booked from the room, named for <paramref name="flag"/> as the HUD does.</summary>
    private static void Book(TournamentRoad road, string flag, long bigWins)
    {
        var slot = SlotManager.instance!;
        (slot.chips_flag, slot.chips_Spent, slot.chips_Won, slot.target_name) = ("loss", 1000, 0, "");
        var synced = SocketSpecificData.instance!.mPlayerGameData;
        slot.SendGameSync(SlotManager.ServerCall_GameSync_Enum.bet, 0, 0, "false");
        road.Arrive("the bet's answer", () => !ReferenceEquals(synced, SocketSpecificData.instance!.mPlayerGameData));
        (slot.chips_flag, slot.chips_Spent, slot.chips_Won, slot.target_name, slot.current_target_name) = ("win", 0, 40_000, flag, flag);
        synced = SocketSpecificData.instance!.mPlayerGameData;
        slot.SendGameSync(SlotManager.ServerCall_GameSync_Enum.win, bigWins, 0, "false");
        road.Arrive("the win's answer", () => !ReferenceEquals(synced, SocketSpecificData.instance!.mPlayerGameData));
    }
}
