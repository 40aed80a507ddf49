/*
 * Guards the settings file in the source tree against drifting from the defaults in code. It
 * applies the file to one settings set and compares that with an untouched second set, so a
 * property added, renamed or given a new default needs the same change in the file.
 */
using App;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using Platform.Settings;

namespace Window.Tests;

/// <summary>The settings file shipped beside the App: every key of its settings objects, each with the built-in default.</summary>
public sealed class AppSettingsFileTests
{
    [Fact]
    public void ShippedSettingsFileHoldsEveryKeyWithTheBuiltInDefault()
    {
        var path = Path.Combine(RepositoryRoot(), "src", "App", SettingsLoader.FileName);
        var keys = JObject.Parse(File.ReadAllText(path)).Properties().Select(p => p.Name).Order();
        var lines = new MemoryLogSink();
        var settings = new AppSettingsSet();

        SettingsLoader.ApplyFile(settings.All, path, new Log(lines));

        // Any line logged while the file is applied fails the test.
        Assert.Empty(lines.Lines);
        var defaults = new AppSettingsSet();
        // Pairs objects by position, so All must list them in the same order for each set.
        var objects = settings.All.Zip(defaults.All).ToList();
        var properties = objects.SelectMany(o => o.First.GetType().GetProperties().Select(p => (p, o.First, o.Second))).ToList();
        // Sorted names are compared both ways: a missing key fails, and so does an extra one.
        Assert.Equal(properties.Select(p => p.p.Name).Order(), keys);
        Assert.All(properties, p => Assert.Equal(p.p.GetValue(p.Second), p.p.GetValue(p.First)));
        Assert.All(objects, o => Assert.Equal(o.Second.ToString(), o.First.ToString()));
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test's output folder until the solution file appears; Parent is null
        // above the root, which ends the search.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Casino.slnx not found above the test's folder");
    }
}
