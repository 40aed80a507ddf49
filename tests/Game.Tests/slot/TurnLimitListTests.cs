/*
 * Fills the three lists from three bases and compares each with base + i * interval, for i from 0
 * to count - 1.
 */
using Casino.Core.State;
using static Casino.Slot.SlotManager;

namespace Casino.Tests.Slot;

/// <summary>The one rule of the outcome schedule's turn-limit lists, on a store of its own.</summary>
public sealed class TurnLimitListTests
{
    [Theory]
    [InlineData(5, 10, 20, new[] { 20, 30, 40, 50, 60 })]
    [InlineData(3, 5, 10, new[] { 10, 15, 20 })]
    [InlineData(0, 10, 20, new int[0])]
    public void Each_list_holds_the_count_of_entries_base_plus_i_times_the_interval(int count, int interval, int low, int[] normal)
    {
        var store = new AppSpecficData();
        (store.RTP_ListItemCount, store.RTP_Interval) = (count, interval);
        // Leftover entries must vanish, even when the count is 0.
        store.normalRTP_TurnUpperLimitsList.AddRange([1, 2, 3, 4, 5, 6, 7]);

        FunctionToFillRTP_TurnUpperLimitsLists(store, low, 100, 1000);

        Assert.Equal(normal, store.normalRTP_TurnUpperLimitsList);
        // Shifts the expected values to the other base: 10, 15, 20 become 100, 105, 110.
        Assert.Equal(normal.Select(n => n - low + 100), store.mediumRTP_TurnUpperLimitsList);
        Assert.Equal(normal.Select(n => n - low + 1000), store.highRTP_TurnUpperLimitsList);
    }
}
