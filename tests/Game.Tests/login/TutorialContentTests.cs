/*
 * Feeds file texts straight to TutorialContent.ReadSpinLimit and checks the returned limit
 * together with what was logged. It needs no running game, only a log sink in memory.
 */
using Casino.Login;
using Platform.Logging;

namespace Casino.Tests.Login;

/// <summary>The tutorial's spin limit from its content file: a file that cannot be used is logged and the built-in limit applies.</summary>
public sealed class TutorialContentTests
{
    /// <summary>
    /// The limit 100 is still accepted, while 0 and 101 fall just outside. A fraction and a quoted
    /// "3" are refused too, and null stands for a missing file; each refusal gives 5.
    /// </summary>
    [Theory]
    [InlineData("{\"NoOfSpin_Limit\": 3}", 3, null)]
    [InlineData("{\"NoOfSpin_Limit\": 100}", 100, null)]
    [InlineData(null, 5, "the file is missing")]
    [InlineData("NoOfSpin_Limit = 3", 5, "not read (")]
    [InlineData("{}", 5, "NoOfSpin_Limit must be a whole number from 1 to 100")]
    [InlineData("{\"NoOfSpin_Limit\": 0}", 5, "NoOfSpin_Limit must be a whole number from 1 to 100")]
    [InlineData("{\"NoOfSpin_Limit\": 101}", 5, "NoOfSpin_Limit must be a whole number from 1 to 100")]
    [InlineData("{\"NoOfSpin_Limit\": 2.5}", 5, "NoOfSpin_Limit must be a whole number from 1 to 100")]
    [InlineData("{\"NoOfSpin_Limit\": \"3\"}", 5, "NoOfSpin_Limit must be a whole number from 1 to 100")]
    public void The_spin_limit_is_read_or_falls_back_with_one_line(string? file, int limit, string? line)
    {
        var sink = new MemoryLogSink();

        Assert.Equal(limit, TutorialContent.ReadSpinLimit(file, new Log(sink)));

        // A usable file logs nothing; otherwise there must be exactly one error, which names the
        // file and the reason.
        if (line is null) Assert.Empty(sink.Lines);
        else Assert.Contains($"content/Game/tutorial.json: {line}", Assert.Single(sink.Lines, l => l.Level == LogLevel.Error).Text);
    }
}
