/*
 * Turns the text of a theme's reels.json into a ReelsFile, or into one sentence that says why it
 * was refused. Read deals with missing and unparsable text, and Check then reads the grid size,
 * the tuning values and the six symbol sets. Helpers throw the exception built by Fault at the
 * first bad value, and Read turns it into the problem text that ReelsFile.Read logs. The grid size
 * is read first because the row count sets the lower limit for the cells per reel.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Json;

namespace Casino.Slot;

/// <summary>The checks of reels.json. The first fault found is the one reported.</summary>
internal static class ReelsFileReader
{
    /// <summary>
    /// Index of _SlotItemFruitsBonusObj in ReelsFile.SetNames; reordering that array means changing
    /// this number.
    /// </summary>
    private const int FruitSet = 5;
    /// <summary>
    /// Kept in ascending order because CheckLuckyFruits compares it with a sorted list.
    /// OutcomeRules.FruitNameOf names these same ids.
    /// </summary>
    private static readonly int[] LuckyFruits = [4, 5, 6, 7];

    private static readonly string[] Counts = ["columnno", "rowno", "noOfItemsInAColumn"];
    private static readonly string[] Tuning = ["spinSpeed", "verticalGap", "timeOfSpin", "columnSpacing", "symbolSize"];

    /// <summary>
    /// Must stay below Counts and Tuning, since static fields initialise in textual order.
    /// </summary>
    private static readonly HashSet<string> Known = new(Counts.Concat(Tuning).Concat(ReelsFile.SetNames), StringComparer.Ordinal);

    public static ReelsFile? Read(string? text, out string problem)
    {
        problem = "";
        if (text is null) { problem = "the file is missing"; return null; }
        if (!JsonText.TryParseObject(text, out var json, out var error)) { problem = error; return null; }
        try { return Check(json); }
        catch (InvalidDataException e) { problem = e.Message; return null; }
    }

    private static ReelsFile Check(JObject json)
    {
        if (json.Properties().FirstOrDefault(p => !Known.Contains(p.Name)) is { } unknown) throw Fault($"unknown key \"{unknown.Name}\"");
        // The range lets 4 through, so the next line rules it out.
        var columnno = Whole(json, "columnno", 3, 5);
        if (columnno is not (3 or 5)) throw Fault($"columnno must be 3 or 5, not {columnno}");
        var rowno = Whole(json, "rowno", 1, 10);
        // With rowno 3, noOfItemsInAColumn must be 4 to 20. Sets follows the order of SetNames,
        // which the FruitSet index relies on.
        var file = new ReelsFile
        {
            columnno = columnno,
            rowno = rowno,
            noOfItemsInAColumn = Whole(json, "noOfItemsInAColumn", rowno + 1, 20),
            spinSpeed = Positive(json, "spinSpeed"),
            verticalGap = Positive(json, "verticalGap"),
            timeOfSpin = Positive(json, "timeOfSpin"),
            columnSpacing = Positive(json, "columnSpacing"),
            symbolSize = Positive(json, "symbolSize"),
            Sets = ReelsFile.SetNames.Select(name => Set(json, name)).ToArray(),
        };
        CheckLuckyFruits(file.Sets[FruitSet]);
        return file;
    }

    /// <summary>The lucky-fruit draw reaches the first four entries only; they must be the four fruits.</summary>
    private static void CheckLuckyFruits(IReadOnlyList<ReelsEntry> set)
    {
        // Sorting makes the order free: 7, 4, 6, 5 passes. A repeat such as 4, 4, 5, 6 fails, and
        // so does a set with fewer than four entries. Later entries are not looked at.
        var first = set.Take(LuckyFruits.Length).Select(e => e.animationIndex).ToArray();
        if (!first.Order().SequenceEqual(LuckyFruits))
            throw Fault($"{ReelsFile.SetNames[FruitSet]} must begin with the fruits 4, 5, 6 and 7 (it begins with {string.Join(", ", first)})");
    }

    private static List<ReelsEntry> Set(JObject json, string name)
    {
        if (json[name] is not JArray entries) throw Fault($"\"{name}\" must be a list of symbols");
        if (entries.Count == 0) throw Fault($"\"{name}\" is empty: every symbol set needs at least one symbol");
        return entries.Select((entry, i) => Entry(entry, $"{name}[{i}]")).ToList();
    }

    private static ReelsEntry Entry(JToken token, string where)
    {
        if (token is not JObject entry) throw Fault($"{where} must be an object with animationIndex, sprite and itemType");
        var id = Whole(entry, "animationIndex", 0, SlotItemTemplate.SymbolIdCount - 1, where);
        if (entry["sprite"] is not JValue { Type: JTokenType.String } sprite || !IsPictureName((string)sprite!))
            throw Fault($"{where}.sprite must name a picture in Sprites/ (letters, digits, _ and -)");
        // A missing or non-string value becomes empty text, which is no enum name, so the test
        // below reports it.
        var typeName = entry["itemType"] is JValue { Type: JTokenType.String } t ? (string)t! : "";
        // Names are compared exactly before parsing because Enum.Parse alone would also accept
        // numeric text such as "1".
        if (!Enum.GetNames<SlotItemType>().Contains(typeName))
            throw Fault($"{where}.itemType must be one of {string.Join(", ", Enum.GetNames<SlotItemType>())}");
        return new ReelsEntry(id, (string)sprite!, Enum.Parse<SlotItemType>(typeName));
    }

    /// <summary>A file name in Sprites/ without its extension: nothing that could lead out of the folder.</summary>
    private static bool IsPictureName(string name) => name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    private static int Whole(JObject json, string key, int min, int max, string where = "")
    {
        // Entries pass their position, so a fault reads like "_SlotItemNormalObj[2].animationIndex
        // must be a whole number"; top-level keys appear alone.
        var name = where.Length == 0 ? key : $"{where}.{key}";
        if (json[key] is not JValue { Type: JTokenType.Integer } value) throw Fault($"{name} must be a whole number");
        var number = (long)value;
        if (number < min || number > max) throw Fault($"{name} must lie between {min} and {max}, not {number}");
        return (int)number;
    }

    private static float Positive(JObject json, string key)
    {
        if (json[key] is not JValue { Type: JTokenType.Integer or JTokenType.Float } value) throw Fault($"{key} must be a number");
        var number = (double)value;
        // Written as a negated test so that NaN is refused too, since NaN > 0 is false. Infinity
        // fails the upper limit.
        if (!(number > 0) || number > 1000) throw Fault($"{key} must lie above 0 (and at most 1000), not {value.ToString(Formatting.None)}");
        return (float)number;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write throw and the compiler
    /// knows the path ends there. Read catches this type.
    /// </summary>
    private static InvalidDataException Fault(string message) => new(message);
}
