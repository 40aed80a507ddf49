/*
 * Supplies complete paytable.json texts, which tests parse with PayTableFile.Read, alter, or hand
 * to a slot rig. Each table row is a pair of match count and value with the highest count first,
 * and each line gives one row number, from 1, for every column. Tests assert on these very
 * numbers, so a changed value here has to be followed there.
 */
namespace Casino.Tests.Slot;

/// <summary>
/// The paytables the slot tests play against. Symbols by id: A 0 and B 1 (item1, item2), C 2
/// (item3, two rows only), M 14 (item15). Pays are hundredths of the bet.
/// </summary>
internal static class PayTables
{
    /// <summary>
    /// Besides the pays, tests lean on its shape: four lines make 4 the highest valid
    /// noOfLinesSelected, four item1 rows are too many for three columns, and item4 is left out so
    /// that it reads as empty.
    /// </summary>
    public const string FiveColumns = """
        {
          "item1": [[5, 1000], [4, 250], [3, 50], [2, 10]],
          "item2": [[5, 500], [4, 150], [3, 30]],
          "item3": [[5, 400], [4, 100]],
          "item15": [[5, 800], [4, 200], [3, 40]],
          "autoSpinActive": [[5, 20], [4, 15], [3, 10]],
          "WildInSequanceAmount": [[5, 5000], [4, 1000], [3, 300], [2, 150.7]],
          "JackpotInSequenceActive": [[5, 20000], [4, 2000], [3, 500], [2, 100]],
          "lines": [[1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [3, 3, 3, 3, 3], [1, 2, 3, 2, 1]],
          "noOfLinesSelected": 3,
          "MegaWinUpperLimit": 1000, "MegaWinLowerLimit": 50,
          "BigWinUpperLimit": 50, "BigWinLowerLimit": 10,
          "JackpotCol_Three_InLineCount": 3, "JackpotCol_Five_InLineCount": 5
        }
        """;

    /// <summary>Like <see cref="FiveColumns"/> but every table stops at the count 3.</summary>
    public const string FiveColumnsThreeRows = """
        {
          "item1": [[5, 1000], [4, 250], [3, 50]],
          "autoSpinActive": [[3, 10]],
          "WildInSequanceAmount": [[5, 5000], [4, 1000], [3, 300]],
          "JackpotInSequenceActive": [[5, 20000], [4, 2000], [3, 500]],
          "lines": [[1, 1, 1, 1, 1], [2, 2, 2, 2, 2], [3, 3, 3, 3, 3]],
          "noOfLinesSelected": 3,
          "MegaWinUpperLimit": 1000, "MegaWinLowerLimit": 50,
          "BigWinUpperLimit": 50, "BigWinLowerLimit": 10,
          "JackpotCol_Three_InLineCount": 3, "JackpotCol_Five_InLineCount": 5
        }
        """;

    /// <summary>
    /// Its tables stop at two rows, since three columns allow only the counts 3 and 2. Six lines
    /// are listed and five selected.
    /// </summary>
    public const string ThreeColumns = """
        {
          "item1": [[3, 500], [2, 20]],
          "item2": [[3, 200]],
          "autoSpinActive": [[3, 10]],
          "WildInSequanceAmount": [[3, 2500], [2, 100]],
          "JackpotInSequenceActive": [[3, 10000], [2, 150]],
          "lines": [[1, 1, 1], [2, 2, 2], [3, 3, 3], [1, 2, 3], [3, 2, 1], [2, 1, 2]],
          "noOfLinesSelected": 5,
          "MegaWinUpperLimit": 1000, "MegaWinLowerLimit": 50,
          "BigWinUpperLimit": 50, "BigWinLowerLimit": 10,
          "JackpotCol_Three_InLineCount": 3, "JackpotCol_Five_InLineCount": 5
        }
        """;
}
