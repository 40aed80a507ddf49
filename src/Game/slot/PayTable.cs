using System.Numerics;
using Platform.Objects;

namespace Casino.Slot;

/// <summary>
/// The theme's paytable. A pay table has one row per match count, highest count first (with 5
/// columns rows 0 to 3 hold the counts 5 to 2, with 3 columns rows 0 and 1 hold 3 and 2); a row's
/// y is the line multiplier in hundredths of the bet, and x is not read. <see cref="autoSpinActive"/>
/// holds (scatter count, free spins) rows, highest count first.
/// </summary>
public sealed class PayTable : Behaviour
{
    public static PayTable? instance;

    /// <summary>The grid width the tables are for (the theme's column count).</summary>
    public int columnno;

    // The tables of the symbols whose animationIndex is 0 to 14; item1 also serves any other index.
    public Vector2[] item1 = [];
    public Vector2[] item2 = [];
    public Vector2[] item3 = [];
    public Vector2[] item4 = [];
    public Vector2[] item5 = [];
    public Vector2[] item6 = [];
    public Vector2[] item7 = [];
    public Vector2[] item8 = [];
    public Vector2[] item9 = [];
    public Vector2[] item10 = [];
    public Vector2[] item11 = [];
    public Vector2[] item12 = [];
    public Vector2[] item13 = [];
    public Vector2[] item14 = [];
    public Vector2[] item15 = [];

    /// <summary>The scatter table: x = scatter count, y = free spins, highest count first.</summary>
    public Vector2[] autoSpinActive = [];

    /// <summary>The table of lines that begin with two or more wilds, by the number of leading wilds.</summary>
    public Vector2[] WildInSequanceAmount = [];

    /// <summary>The table of jackpot-combo lines and of the jackpot line.</summary>
    public Vector2[] JackpotInSequenceActive = [];

    /// <summary>The result of the last lookup.</summary>
    public int winingMultiplyer;

    /// <summary>The paytable popup of the room (hidden until opened).</summary>
    public GameObject? PayTableCanvas => Presentation.PaytableScript.instance?.Panel;

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>Shows the paytable popup, its pages drawn from this theme.</summary>
    public void OpenPayTableCanvas()
    {
        Presentation.PaytableScript.instance?.Open();
    }

    /// <summary>The multiplier of <paramref name="matchCount"/> cells of symbol <paramref name="itemIndex"/>; 0 when no row applies.</summary>
    public int CkeckInPayTable(int itemIndex, int matchCount)
    {
        winingMultiplyer = 0;
        SetMultiplier(matchCount, TableOf(itemIndex));
        return winingMultiplyer;
    }

    /// <summary>Sets <see cref="winingMultiplyer"/> from the row of <paramref name="payTable"/> that the count selects, or to 0 when none does.</summary>
    public void SetMultiplier(int matchCount, Vector2[] payTable) => winingMultiplyer = Multiplier(payTable, matchCount, columnno);

    /// <summary>
    /// The row a count selects: with 5 columns count 5 → row 0, 4 → row 1, 3 → row 2 (when the
    /// table has three rows or more), 2 → row 3 (only when it has exactly four); with 3 columns
    /// count 3 → row 0, 2 → row 1. Its y truncated toward zero; 0 when there is no such row.
    /// </summary>
    internal static int Multiplier(Vector2[] table, int matchCount, int columnno)
    {
        var row = (columnno, matchCount) switch
        {
            (5, 5) => 0,
            (5, 4) => 1,
            (5, 3) when table.Length >= 3 => 2,
            (5, 2) when table.Length == 4 => 3,
            (3, 3) => 0,
            (3, 2) => 1,
            _ => -1,
        };
        return row >= 0 && row < table.Length ? (int)table[row].Y : 0;
    }

    /// <summary>The pay table of the symbol whose animationIndex is <paramref name="itemIndex"/> (item1 for any index past 14).</summary>
    public Vector2[] TableOf(int itemIndex) => itemIndex switch
    {
        1 => item2,
        2 => item3,
        3 => item4,
        4 => item5,
        5 => item6,
        6 => item7,
        7 => item8,
        8 => item9,
        9 => item10,
        10 => item11,
        11 => item12,
        12 => item13,
        13 => item14,
        14 => item15,
        _ => item1,
    };
}
