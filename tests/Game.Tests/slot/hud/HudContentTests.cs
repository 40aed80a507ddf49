/*
 * Checks how HudContent.Load reads the HUD's values. The shipped file must load without a word in
 * the log. For the bad files, a temporary content folder receives no file, plain text or an
 * altered copy of the shipped file made by Changed, and the load must log the problem and fall
 * back to the built-in values as a whole.
 */
using Casino.Slot.Hud;
using Casino.Tests.Core.State;
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Resources;

namespace Casino.Tests.Slot.Hud;

/// <summary>content/Game/hud.json: the shipped values are used; a file that cannot be used is named in the log and the built-in values apply.</summary>
[Collection(GameCollection.Name)]
public sealed class HudContentTests
{
    /// <summary>
    /// Passed to Load as the game popups' order, which the HUD's own SortOrder must stay below: 450
    /// is refused, and so is 0.
    /// </summary>
    private const int GamePopUpOrder = 400;

    [Fact]
    public void The_shipped_file_is_used_as_written()
    {
        using var game = new GameHost();

        var content = HudContent.Load(game.Host.Engine, GamePopUpOrder);

        Assert.Equal((100, 600f, 0f, -0.3f, 0.85f),
            (content.SortOrder, content.inactiveEndTimeLimit, content.slotCamNormalHeight, content.slotCamExpandedHeight, content.ExpandedScale));
        Assert.Equal("Sprites/spin_button_auto", content.Art.AutoSpin);
        // A complaint would carry the file's path, so its absence means that nothing was refused.
        Assert.False(game.Host.Logs.Contains(HudContent.FilePath));
    }

    public static TheoryData<string?, string> BadFiles => new()
    {
        { null, "the file is missing" },
        { "{ not json", "not read (not JSON: invalid character after parsing property name" },
        { "SortOrder=450", "SortOrder must lie between 0 and the game popups' 400" },
        { "SortOrder=0", "SortOrder must lie between 0 and the game popups' 400" },
        { "inactiveEndTimeLimit=0", "inactiveEndTimeLimit must be a number of seconds above 0" },
        { "ExpandedScale=1.5", "ExpandedScale must lie above 0 and at most 1" },
        { "Art.SpinNormal=", "Art.SpinNormal names no sprite" },
        { "Art.Icons.Chat=", "Art.Icons.Chat names no sprite" },
    };

    /// <param name="change">null: no file; "key=value": the shipped file with that value (a path of keys) and a 300 s countdown; else the file's whole text.</param>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_used_is_named_in_the_log_and_the_built_in_values_apply(string? change, string problem)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("Game"));
        // For null only the empty Game folder exists, which gives the missing-file case.
        if (change is not null) File.WriteAllText(folder.File(HudContent.FilePath), Changed(change));
        using var game = new GameHost(new HeadlessOptions { ContentFolder = folder.Path });

        var content = HudContent.Load(game.Host.Engine, GamePopUpOrder);

        Assert.True(game.Host.Logs.Contains($"content/{HudContent.FilePath}: {problem}"),
            string.Join("\n", game.Host.Logs.Lines.Select(l => l.Text)));
        Assert.True(game.Host.Logs.Contains("the built-in HUD values apply"));
        // The altered copies hold a valid 300 here. Reading 600 proves that one bad value discards
        // the whole file, not just that value.
        Assert.Equal(600f, content.inactiveEndTimeLimit);
        Assert.Equal(100, content.SortOrder);
        Assert.Equal("Sprites/icon_chat", content.Art.Icons.Chat);
    }

    private static string Changed(string change)
    {
        var equals = change.IndexOf('=');
        // Text without an equals sign is written as it stands, as with "{ not json".
        if (equals < 0) return change;
        // This game only supplies the shipped text and is disposed on return, before the test
        // starts its own.
        using var shipped = new GameHost();
        var file = JObject.Parse(shipped.Host.Engine.GetService<ResourceLibrary>().LoadText(HudContent.FilePath)!);
        file["inactiveEndTimeLimit"] = 300;
        var keys = change[..equals].Split('.');
        // Walks down to the object that holds the last key. For "Art.Icons.Chat=" the keys are
        // Art, Icons and Chat, so the holder is Art.Icons and its Chat becomes an empty string.
        var holder = keys[..^1].Aggregate((JToken)file, (token, key) => token[key]!);
        var value = change[(equals + 1)..];
        // Numbers go in as JSON numbers, read the same under any system culture: "1.5" becomes
        // 1.5. What does not parse, such as the empty text, stays a string.
        holder[keys[^1]] = double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : value;
        return file.ToString();
    }
}
