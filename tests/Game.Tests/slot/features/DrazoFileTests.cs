/*
 * Checks how the JSON settings of the Drazo award are accepted or refused. Read is tested through
 * what it returns and what it logs, Parse through the File of its result, which is null when the
 * text is refused. The refusals come from the Faults table, and the last test applies the same
 * rules to the theme file on disk.
 */
using Casino.Slot.Features;
using Platform.Headless;
using Platform.Logging;

namespace Casino.Tests.Slot.Features;

public sealed class DrazoFileTests
{
    private const string Sound = """{ "wonX_Val_payout": [2, 5, 10], "NoOfFreeSpin_Drazo": 8, "drazo_WinSelectionTiemout": 3 }""";

    /// <summary>
    /// Each JSON row breaks one rule and keeps the other values valid, so the expected message can
    /// only come from that one fault. A missing key gets the same message as a value out of range,
    /// as the row without drazo_WinSelectionTiemout shows.
    /// </summary>
    public static TheoryData<string?, string> Faults => new()
    {
        { null, "the file is missing" },
        { """{ "wonX_Val_payout": [2, 100], "NoOfFreeSpin_Drazo": 8, "drazo_WinSelectionTiemout": 3 }""", "wonX_Val_payout must be a list of whole multipliers from 1 to 99" },
        { """{ "wonX_Val_payout": [0], "NoOfFreeSpin_Drazo": 8, "drazo_WinSelectionTiemout": 3 }""", "wonX_Val_payout must be a list of whole multipliers from 1 to 99" },
        { """{ "wonX_Val_payout": [2.5], "NoOfFreeSpin_Drazo": 8, "drazo_WinSelectionTiemout": 3 }""", "wonX_Val_payout must be a list of whole multipliers from 1 to 99" },
        { """{ "wonX_Val_payout": "2,5", "NoOfFreeSpin_Drazo": 8, "drazo_WinSelectionTiemout": 3 }""", "wonX_Val_payout must be a list of whole multipliers from 1 to 99" },
        { """{ "wonX_Val_payout": [2], "NoOfFreeSpin_Drazo": 0, "drazo_WinSelectionTiemout": 3 }""", "NoOfFreeSpin_Drazo must be a whole number from 1 to 999" },
        { """{ "wonX_Val_payout": [2], "NoOfFreeSpin_Drazo": 8, "drazo_WinSelectionTiemout": -1 }""", "drazo_WinSelectionTiemout must be a number of seconds above 0 and below 3600" },
        { """{ "wonX_Val_payout": [2], "NoOfFreeSpin_Drazo": 8 }""", "drazo_WinSelectionTiemout must be a number of seconds above 0 and below 3600" },
        { """{ "wonX_Val_payout": [2], "NoOfFreeSpin_Drazo": 8, "drazo_WinSelectionTiemout": 3, "bonus": 1 }""", "unknown key \"bonus\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_file_with_a_fault_is_refused_with_one_red_line_and_the_award_is_off(string? text, string fault)
    {
        var logs = new MemoryLogSink();

        Assert.Null(DrazoFile.Read(text, "Theme \"TEST\": drazo.json", new Log(logs)));

        // Assert.Single also fails if a second line is logged, so a refusal has to stop at one
        // message.
        Assert.Equal($"Theme \"TEST\": drazo.json: {fault}; the Drazo award is off", Assert.Single(logs.Lines).Text);
    }

    [Fact]
    public void Bad_json_is_refused_and_a_sound_file_or_an_empty_list_is_read()
    {
        Assert.Null(DrazoFile.Parse("{ \"wonX_Val_payout\": [2, ").File);
        var file = DrazoFile.Parse(Sound).File!;
        Assert.Equal([2, 5, 10], file.wonX_Val_payout);
        Assert.Equal((8, 3f), (file.NoOfFreeSpin_Drazo, file.drazo_WinSelectionTiemout));
        // The limits of 1 to 99 apply to the multipliers in the list, not to how many there are,
        // so an empty list passes.
        Assert.Empty(DrazoFile.Parse(Sound.Replace("[2, 5, 10]", "[]")).File!.wonX_Val_payout);
    }

    [Fact]
    public void The_themes_own_file_is_sound()
    {
        // This reads the real content folder, so an edit to the theme's drazo.json that breaks a
        // rule fails here.
        var path = Path.Combine(ContentFolderLocator.Find(), "Packages", "visiting_the_earth", DrazoFile.FileName);
        Assert.NotNull(DrazoFile.Parse(File.ReadAllText(path)).File);
    }
}
