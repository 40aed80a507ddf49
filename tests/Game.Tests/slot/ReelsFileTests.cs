/*
 * Feeds reels.json texts to ReelsFile.Read and checks what comes back together with what was
 * logged. One test plants a single fault in an otherwise accepted file, one passes text that is no
 * usable object, and one reads the files that ship with the themes. A refusal means a null file
 * plus one log line that names the fault, so the tests compare message texts closely. A change of
 * wording in the reader must be carried over to the expected texts here.
 */
using Casino.Slot;
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Logging;

namespace Casino.Tests.Slot;

public sealed class ReelsFileTests
{
    /// <summary>
    /// A new sink for each call keeps the log assertions limited to this one read. The label passed
    /// in comes back as the start of each logged line, which is why the expected texts begin with
    /// it.
    /// </summary>
    private static (ReelsFile? File, MemoryLogSink Logs) Read(string? text)
    {
        var logs = new MemoryLogSink();
        return (ReelsFile.Read(text, "Theme \"TEST\": reels.json", new Log(logs)), logs);
    }

    /// <summary>
    /// Each row pairs a change, written as key=JSON value, with the middle part of the expected
    /// message; the test adds the label and the ending. A text value needs its own JSON quotes, as
    /// in timeOfSpin="fast".
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "columnno=4", "columnno must be 3 or 5, not 4" },
        { "rowno=0", "rowno must lie between 1 and 10, not 0" },
        { "noOfItemsInAColumn=3", "noOfItemsInAColumn must lie between 4 and 20, not 3" },
        { "spinSpeed=0", "spinSpeed must lie above 0 (and at most 1000), not 0" },
        { "timeOfSpin=\"fast\"", "timeOfSpin must be a number" },
        { "speed=3", "unknown key \"speed\"" },
        { "_SlotItemHugeWinObj=[]", "\"_SlotItemHugeWinObj\" is empty: every symbol set needs at least one symbol" },
        { "_SlotItemJackpotObj=7", "\"_SlotItemJackpotObj\" must be a list of symbols" },
        { "_SlotItemNormalObj=[{\"animationIndex\":15,\"sprite\":\"symbol_15\",\"itemType\":\"Normal\"}]",
            "_SlotItemNormalObj[0].animationIndex must lie between 0 and 14, not 15" },
        { "_SlotItemNormalObj=[{\"animationIndex\":1,\"sprite\":\"\",\"itemType\":\"Normal\"}]",
            "_SlotItemNormalObj[0].sprite must name a picture in Sprites/ (letters, digits, _ and -)" },
        { "_SlotItemDuringFreeSpinObj=[{\"animationIndex\":1,\"sprite\":\"../../user\",\"itemType\":\"Normal\"}]",
            "_SlotItemDuringFreeSpinObj[0].sprite must name a picture in Sprites/ (letters, digits, _ and -)" },
        { "_SlotItemNormalObj=[{\"animationIndex\":1,\"sprite\":\"symbol_1\",\"itemType\":\"Bonus\"}]",
            "_SlotItemNormalObj[0].itemType must be one of Normal, Jackpot, Wild, Scatter, Multiplier1, Multiplier2" },
        { "_SlotItemNormalObj=[{\"animationIndex\":1,\"sprite\":\"symbol_1\",\"itemType\":\"2\"}]",
            "_SlotItemNormalObj[0].itemType must be one of Normal, Jackpot, Wild, Scatter, Multiplier1, Multiplier2" },
        { "_SlotItemFruitsBonusObj=[{\"animationIndex\":4,\"sprite\":\"a\",\"itemType\":\"Normal\"},{\"animationIndex\":5,\"sprite\":\"b\",\"itemType\":\"Normal\"},{\"animationIndex\":9,\"sprite\":\"c\",\"itemType\":\"Normal\"},{\"animationIndex\":7,\"sprite\":\"d\",\"itemType\":\"Normal\"}]",
            "_SlotItemFruitsBonusObj must begin with the fruits 4, 5, 6 and 7 (it begins with 4, 5, 9, 7)" },
        { "_SlotItemFruitsBonusObj=[{\"animationIndex\":7,\"sprite\":\"a\",\"itemType\":\"Normal\"},{\"animationIndex\":6,\"sprite\":\"b\",\"itemType\":\"Normal\"},{\"animationIndex\":5,\"sprite\":\"c\",\"itemType\":\"Normal\"}]",
            "_SlotItemFruitsBonusObj must begin with the fruits 4, 5, 6 and 7 (it begins with 7, 6, 5)" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_file_is_refused_with_the_fault_named(string change, string fault)
    {
        // The base must pass the checks on its own: the exact comparison below leaves no room for
        // a second fault.
        var json = ReelRig.FiveByThree();
        // Splits at the first '=' only, so columnno=4 gives the key columnno and the value 4, and
        // a later '=' would stay in the value.
        var (key, value) = (change[..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..]);
        // Assigning replaces an existing key and adds one that is absent, which is how speed=3
        // becomes an unknown key.
        json[key] = JToken.Parse(value);

        var (file, logs) = Read(json.ToString());

        Assert.Null(file);
        // Comparing the whole list also proves that the fault is reported once and nothing else is
        // logged.
        Assert.Equal([$"Theme \"TEST\": reels.json: {fault}; the theme is not opened"], logs.Lines.Select(l => l.Text));
        Assert.Equal(LogLevel.Error, logs.Lines[0].Level);
    }

    /// <summary>
    /// Three ways to have no object: no text at all, valid JSON of another kind, and JSON that
    /// breaks off in the middle.
    /// </summary>
    [Theory]
    [InlineData(null, "the file is missing")]
    [InlineData("[1, 2]", "expected an object")]
    [InlineData("{ \"columnno\": ", "not JSON")]
    public void A_missing_or_broken_file_is_refused(string? text, string fault)
    {
        var (file, logs) = Read(text);

        Assert.Null(file);
        var line = Assert.Single(logs.Lines).Text;
        Assert.StartsWith("Theme \"TEST\": reels.json: ", line);
        // Only a part is compared here, so the line may carry further detail between the label and
        // the ending.
        Assert.Contains(fault, line);
        Assert.EndsWith("; the theme is not opened", line);
    }

    /// <summary>
    /// Theme folder below the content folder, and the number of columns its reels must have.
    /// </summary>
    public static TheoryData<string, int> Themes => new()
    {
        { "Packages/vlm_jackpots", 3 },
        { "BuiltIn/vlm_jackpots_tutorial", 3 },
        { "Packages/fruits_on_fire", 3 },
        { "Packages/visiting_the_earth", 5 },
        { "Packages/the_grind", 5 },
        { "Packages/space", 5 },
        { "Packages/velmora_athelete", 5 },
        { "Packages/christmas", 5 },
        { "Packages/harvest", 5 },
    };

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_theme_ships_reels_that_pass_the_checks(string folder, int columns)
    {
        var (file, logs) = Read(File.ReadAllText(Path.Combine(ContentFolderLocator.Find(), folder, ReelsFile.FileName)));

        // Puts the logged lines into the failure message, so a refused theme file shows its
        // reason.
        Assert.True(file is not null, string.Join("\n", logs.Lines.Select(l => l.Text)));
        Assert.Equal((columns, 3, 5), (file.columnno, file.rowno, file.noOfItemsInAColumn));
        // The same four leading ids that the fruits rows in Faults demand, checked on the shipped
        // data.
        Assert.Equal([4, 5, 6, 7], file.Sets[5].Take(4).Select(e => e.animationIndex));
        var normal = file.Sets[0];
        Assert.Contains(normal, e => e.itemType == SlotItemType.Wild);
        Assert.Contains(normal, e => e.itemType == SlotItemType.Jackpot);
        // Scatters trigger free spins everywhere but in the fruit theme, whose bonus is the lucky fruit.
        Assert.Equal(folder != "Packages/fruits_on_fire", normal.Any(e => e.itemType == SlotItemType.Scatter));
        // The && is evaluated inside the second argument: the one named theme needs both
        // multiplier types, while for the others it is enough that one of the two is absent.
        Assert.Equal(folder == "Packages/visiting_the_earth", normal.Any(e => e.itemType == SlotItemType.Multiplier1)
            && normal.Any(e => e.itemType == SlotItemType.Multiplier2));
        Assert.DoesNotContain(file.Sets[1], e => e.itemType == SlotItemType.Scatter);
    }
}
