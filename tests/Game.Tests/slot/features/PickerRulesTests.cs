/*
 * Checks the pickers' draw rules and the reading of their scene values. The draw tests hand a
 * seeded RandomSource's Range method to PickerRules, then judge the outcome either by replaying
 * the same seed or by counting over many draws. The content tests parse text into PickerContent
 * with a memory log, so that both the values kept and the lines written can be compared.
 */
using System.Numerics;
using Casino.Slot.Features.Pickers;
using Platform.Device;
using Platform.Logging;

namespace Casino.Tests.Slot.Features;

/// <summary>The pickers' draws and their scene values, without a game.</summary>
public sealed class PickerRulesTests
{
    public static TheoryData<int> Seeds() => [.. Enumerable.Range(0, 400)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_planet_pick_always_hits_by_the_seventh_planet_and_wins_the_first_number_seen_three_times(int seed)
    {
        int[] numbers = [5, 10, 20];
        var random = new RandomSource(seed);
        var replay = new RandomSource(seed);

        var (won, reveals) = PickerRules.PlayPlanets(numbers, random.Range);

        // Three numbers can each show twice in six reveals without a hit, so the seventh must
        // complete a triple. The lower bound is a triple made straight away.
        Assert.InRange(reveals, PickerRules.HitCount, 7);
        // The second source repeats the draws only while PlayPlanets takes one Range(0, 3) per
        // reveal; an extra draw in the rule would shift this sequence.
        var seen = Enumerable.Range(0, reveals).Select(_ => numbers[replay.Range(0, 3)]).ToList();
        var firstToThree = seen.Select((v, i) => (v, i)).First(x => seen.Take(x.i + 1).Count(s => s == x.v) == 3);
        // Comparing the last reveal's index with the first triple's index also proves that the
        // rule stops at the hit.
        Assert.Equal((firstToThree.v, reveals - 1), (won, firstToThree.i));
    }

    [Fact]
    public void The_gift_pick_takes_rows_0_to_2_alike_and_truncates_their_free_spins()
    {
        // The 99 marks the fourth row, which must not be drawn, and 12.7 must come out as 12, not
        // 13.
        Vector2[] rows = [new(5, 12.7f), new(4, 8), new(3, 5), new(2, 99)];
        var random = new RandomSource(11);

        var picks = Enumerable.Range(0, 3000).Select(_ => PickerRules.XmasPick(rows, random.Range)).ToList();

        Assert.Equal([5, 8, 12], picks.Distinct().Order());
        // An even choice gives about 1000 of each in 3000 picks; the fixed seed makes the counts
        // repeatable.
        Assert.All(picks.GroupBy(p => p), g => Assert.InRange(g.Count(), 900, 1100));
    }

    /// <summary>
    /// A bad timeout is replaced alone: -1 becomes 6 while the valid 20 stays. One bad entry, or a
    /// missing one, replaces the whole FreeSpin_Number list.
    /// </summary>
    [Theory]
    [InlineData("""{ "xmasWinSelectionTimeout": 3, "spaceWinSelectionTimeout": 20, "FreeSpin_Number": [4, 8, 12] }""", 3f, 20f, "4,8,12", "")]
    [InlineData("""{ "xmasWinSelectionTimeout": -1, "spaceWinSelectionTimeout": 20, "FreeSpin_Number": [4, 8] }""", 6f, 20f, "5,10,15",
        "content/Game/pickers.json: xmasWinSelectionTimeout must be a number from 0 to 3600; using 6")]
    [InlineData("""{ "FreeSpin_Number": [4, 0, "x"] }""", 6f, 17f, "5,10,15",
        "content/Game/pickers.json: FreeSpin_Number must be 3 whole numbers from 1 to 100; using 5, 10, 15")]
    [InlineData("not json", 6f, 17f, "5,10,15", "content/Game/pickers.json: not read")]
    [InlineData(null, 6f, 17f, "5,10,15", "content/Game/pickers.json: the file is missing; the built-in picker values apply")]
    public void The_scene_values_are_read_with_a_line_for_each_value_that_cannot_be_used(string? text, float xmas, float space, string numbers, string logged)
    {
        var sink = new MemoryLogSink();

        var content = PickerContent.Parse(text, new Log(sink));

        Assert.Equal((xmas, space, numbers), (content.xmasWinSelectionTimeout, content.spaceWinSelectionTimeout, string.Join(",", content.FreeSpin_Number)));
        if (logged.Length == 0) Assert.Empty(sink.Lines);
        else Assert.True(sink.Contains(logged), string.Join("\n", sink.Lines));
    }

    [Fact]
    public void The_shipped_scene_values_are_used_as_they_stand()
    {
        var sink = new MemoryLogSink();
        var path = Path.Combine(Platform.Headless.ContentFolderLocator.Find(), "Game", "pickers.json");

        var content = PickerContent.Parse(File.ReadAllText(path), new Log(sink));

        Assert.Empty(sink.Lines);
        Assert.True(content.spaceWinSelectionTimeout > 15, "the automatic OK comes after the award box has shown a while");
    }
}
