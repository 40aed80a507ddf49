/*
 * Checks that Preferences keeps integers on disk and copes with a file it cannot use. A restart is
 * imitated by building a second Preferences over the same scratch folder, so a value can reach it
 * only through the file. Log lines go to a memory sink, which lets the tests demand exactly one
 * report for a damaged file and none in normal use.
 */
using Platform.Logging;
using Platform.Storage;

namespace Platform.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();
    private readonly MemoryLogSink _lines = new();
    private readonly DataFolder _folder;
    private readonly Log _log;

    public PreferencesTests()
    {
        _folder = new DataFolder(_scratch.Path);
        _log = new Log(_lines);
    }

    public void Dispose() => _scratch.Dispose();

    /// <summary>
    /// Shares the folder and the log with earlier instances but no Preferences object, so what it
    /// returns was read from disk.
    /// </summary>
    private Preferences Restart() => new(_folder, _log);

    [Fact]
    public void ChangesSurviveARestartWithoutSave()
    {
        var prefs = Restart();
        prefs.SetInt("UserLoggedIn", 1);
        prefs.SetInt("TotalAvailableChips", int.MaxValue);
        prefs.SetInt("LastBetDuringFreeSpin", int.MinValue);
        prefs.SetInt("Gone", 5);
        prefs.DeleteKey("Gone");

        var again = Restart();

        Assert.Equal(1, again.GetInt("UserLoggedIn"));
        Assert.Equal(int.MaxValue, again.GetInt("TotalAvailableChips"));
        Assert.Equal(int.MinValue, again.GetInt("LastBetDuringFreeSpin"));
        Assert.False(again.HasKey("Gone"));
        // The caller's default comes back for a deleted key, and the next check shows that it is 0
        // when none is given.
        Assert.Equal(-7, again.GetInt("Gone", -7));
        Assert.Equal(0, again.GetInt("FirstTimeInstall"));
        Assert.False(again.HasKey("userloggedin"));
        // Starting with no file yet is normal and must not be logged.
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void DeleteAllSurvivesARestart()
    {
        var prefs = Restart();
        prefs.SetInt("A", 1);
        prefs.SetInt("B", 2);

        prefs.DeleteAll();

        var again = Restart();
        Assert.False(again.HasKey("A"));
        Assert.False(again.HasKey("B"));
    }

    /// <summary>
    /// The cases are an empty file, an object cut off before its closing brace, valid JSON whose
    /// root is not an object, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"UserLoggedIn\": 1")]
    [InlineData("[1, 2]")]
    [InlineData("binary \u0001\u0002 junk")]
    public void DamagedFileIsReportedSetAsideAndTreatedAsEmpty(string damage)
    {
        _scratch.Write("preferences.json", damage);

        var prefs = Restart();

        Assert.False(prefs.HasKey("UserLoggedIn"));
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("preferences.json", line.Text);
        Assert.Equal(damage, File.ReadAllText(_scratch.File("preferences.json" + DataFolder.SetAsideSuffix)));

        prefs.SetInt("UserLoggedIn", 1);
        Assert.Equal(1, Restart().GetInt("UserLoggedIn"));
        // Saving afterwards makes a new preferences file and must leave the copy of the damaged
        // one untouched.
        Assert.Equal(damage, File.ReadAllText(_scratch.File("preferences.json" + DataFolder.SetAsideSuffix)));
    }

    [Fact]
    public void EntriesThatAreNotIntegersAreDroppedAndNamedButTheRestIsKept()
    {
        // "4" is a string and is not converted, 1.5 is not whole, and 9999999999 is above
        // int.MaxValue, 2147483647.
        const string text = "{ \"Good\": 3, \"Text\": \"4\", \"Real\": 1.5, \"Huge\": 9999999999, \"Null\": null }";
        _scratch.Write("preferences.json", text);

        var prefs = Restart();

        Assert.Equal(3, prefs.GetInt("Good"));
        Assert.False(prefs.HasKey("Text") || prefs.HasKey("Real") || prefs.HasKey("Huge") || prefs.HasKey("Null"));
        var line = Assert.Single(_lines.Lines).Text;
        // One line names the dropped entries in file order, instead of one line for each.
        Assert.Contains("Text, Real, Huge, Null", line);
        Assert.Equal(text, File.ReadAllText(_scratch.File("preferences.json" + DataFolder.SetAsideSuffix)));
    }
}
