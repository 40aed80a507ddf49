/*
 * Checks how the largest free-spin number is read from picker JSON, and that the win cap leaves
 * room for it.
 */
using StandIn.Realtime.Game;

namespace StandIn.Tests.Realtime.Game;

/// <summary>The planet picker's numbers in the free spins a paid spin allows.</summary>
public sealed class PickerAwardTests
{
    /// <summary>
    /// Only whole numbers count: in the second row the text and 7.5 are passed over, which leaves
    /// 5.
    /// </summary>
    [Theory]
    [InlineData("""{ "FreeSpin_Number": [5, 40, 15] }""", 40)]
    [InlineData("""{ "FreeSpin_Number": [5, "x", 7.5] }""", 5)]
    [InlineData("""{ "other": 1 }""", 0)]
    [InlineData("{ not json", 0)]
    public void The_largest_picker_number_is_read_and_a_damaged_file_gives_none(string text, int largest) =>
        Assert.Equal(largest, PickerAwards.Largest(text));

    [Fact]
    public void A_paid_spin_allows_the_trigger_and_a_series_of_the_largest_picker_number()
    {
        var shipped = File.ReadAllText(Path.Combine(Platform.Headless.ContentFolderLocator.Find(), "Game", "pickers.json"));

        Assert.True(PickerAwards.Largest(shipped) > 0);
        // One booking for the trigger plus one per free spin: a largest number of 40 would need at
        // least 41.
        Assert.True(WinCap.SeriesBookings >= 1 + PickerAwards.Largest(shipped));
        Assert.Equal(PickerAwards.Largest(shipped), PickerAwards.Largest());
    }
}
