/*
 * Checks the log from its sinks to the clipping of long text. Log passes each line to its sinks
 * and drops one that throws, and FileLogSink must survive text that UTF-8 can't encode. LogClip
 * shortens text by UTF-16 length but cuts only between text elements, so no visible character is
 * split. File tests work in a temporary folder that is deleted after each case.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Platform.Logging;

namespace Platform.Tests.Logging;

public sealed class LogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Escaped here: the test runner would replace a lone surrogate in its case data.
    [Theory]
    [InlineData(@"cut \uD83D", @"cut \uFFFD")]
    [InlineData(@"\uDE00 tail", @"\uFFFD tail")]
    [InlineData(@"a\uDE00\uD83Db", @"a\uFFFD\uFFFDb")]
    [InlineData(@"whole \uD83D\uDE00", @"whole \uD83D\uDE00")]
    public void The_file_sink_writes_a_replacement_for_a_lone_surrogate_and_goes_on(string line, string written)
    {
        var path = Path.Combine(_folder, "log.txt");
        // The block closes the sink before the file is read back, so buffered text is on disk and
        // the file is free.
        using (var sink = new FileLogSink(path))
        {
            sink.Write(LogLevel.Info, Regex.Unescape(line));
            sink.Write(LogLevel.Info, "next");
        }

        // The level is padded to eight columns, hence four spaces after INFO. The second line
        // proves that the sink still works after the bad one.
        Assert.Equal(["INFO    " + Regex.Unescape(written), "INFO    next"], File.ReadAllLines(path, Encoding.UTF8));
    }

    [Fact]
    public void A_sink_that_throws_is_dropped_with_one_line_and_the_others_go_on()
    {
        var memory = new MemoryLogSink();
        var failing = new FailingSink();
        var log = new Log(failing, memory);

        log.Info("first");
        log.Info("second");

        // Two lines were logged but the sink was called once, so it was dropped after its first
        // failure.
        Assert.Equal(1, failing.Calls);
        Assert.Equal("first", memory.Lines[0].Text);
        // The notice goes to the remaining sink right after the line that failed, before "second".
        Assert.Contains("FailingSink failed (IOException: disk full)", memory.Lines[1].Text);
        Assert.Equal("second", memory.Lines[2].Text);
    }

    [Fact]
    public void A_log_file_that_is_a_folder_gives_no_sink_and_one_line()
    {
        var path = Path.Combine(_folder, "log.txt");
        Directory.CreateDirectory(path);
        var memory = new MemoryLogSink();

        // A path that can't be opened gives null and a log line, not an exception, so the caller
        // can go on without a file.
        Assert.Null(FileLogSink.TryOpen(path, new Log(memory)));
        Assert.Contains("cannot be written", Assert.Single(memory.Lines).Text);
    }

    /// <summary>
    /// The limit counts UTF-16 units, and an element that doesn't fit whole is left out. Each flag
    /// takes four units, so a limit of 6 holds one flag and leaves two units unused.
    /// </summary>
    [Theory]
    [InlineData("abc\uD83D\uDE00def", 4, "abc")]                  // a surrogate pair across the cut
    [InlineData("abc\uD83D\uDE00def", 5, "abc\uD83D\uDE00")]
    [InlineData("cafe\u0301 bar", 4, "caf")]                       // a combining accent belongs to its letter
    [InlineData("\uD83C\uDDE9\uD83C\uDDEA\uD83C\uDDEB\uD83C\uDDF7", 6, "\uD83C\uDDE9\uD83C\uDDEA")] // flags are two pairs each
    [InlineData("\uD83D\uDC68\u200D\uD83D\uDC69\u200D\uD83D\uDC67!", 7, "")] // one joined family of 8 units
    [InlineData("short", 80, "short")]
    public void A_clip_cuts_between_text_elements(string text, int max, string expected)
    {
        var prefix = LogClip.Prefix(text, max);

        Assert.Equal(expected, prefix);
        Assert.True(prefix.Length <= max);
        Assert.Equal(new StringInfo(prefix).LengthInTextElements, StringInfo.ParseCombiningCharacters(prefix).Length);
        Assert.StartsWith(prefix, text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The same rule from the other end: the last 3 units would begin inside the pair, so only "ab"
    /// is kept and the result is shorter than the limit.
    /// </summary>
    [Theory]
    [InlineData("id-\uD83D\uDE00ab", 3, "ab")]                      // the pair would be split
    [InlineData("id-\uD83D\uDE00ab", 4, "\uD83D\uDE00ab")]
    [InlineData("abe\u0301", 1, "")]                               // the accent holds on to its letter
    [InlineData("abcd", 4, "abcd")]
    public void An_end_kept_for_a_log_line_starts_at_a_text_element(string text, int max, string expected)
    {
        Assert.Equal(expected, LogClip.Suffix(text, max));
    }

    [Fact]
    public void A_clip_marks_the_cut_and_keeps_one_line()
    {
        // The mark counts towards the limit: "a b" takes 3 units, one emoji 2 and the ellipsis 1,
        // which makes 6. The line break becomes a space, so the entry stays on one line.
        Assert.Equal("a b\uD83D\uDE00…", LogClip.Clip("a\nb\uD83D\uDE00\uD83D\uDE00", 6));
        // The last argument replaces the control character in place of the default space.
        Assert.Equal("a?b", LogClip.Clip("a\tb", 80, '?'));
    }

    private sealed class FailingSink : ILogSink
    {
        public int Calls;

        public void Write(LogLevel level, string message)
        {
            Calls++;
            throw new IOException("disk full");
        }
    }
}
