using System.Numerics;
using Casino.Slot;

namespace Casino.Tests.Slot;

/// <summary>The row a match count selects, by grid width and table length; every lookup starts from 0.</summary>
public sealed class PayTableTests
{
    private static readonly Vector2[] FourRows = [new(5, 1000), new(4, 250), new(3, 50.9f), new(2, 10)];
    private static readonly Vector2[] ThreeRows = [new(5, 1000), new(4, 250), new(3, 50)];
    private static readonly Vector2[] TwoRows = [new(3, 500), new(2, 20)];

    public static TheoryData<int, string, int, int> Lookups => new()
    {
        // columns, table, count, multiplier
        { 5, nameof(FourRows), 5, 1000 },
        { 5, nameof(FourRows), 4, 250 },
        { 5, nameof(FourRows), 3, 50 },      // 50.9 truncated toward zero
        { 5, nameof(FourRows), 2, 10 },
        { 5, nameof(FourRows), 1, 0 },
        { 5, nameof(FourRows), 6, 0 },
        { 5, nameof(ThreeRows), 3, 50 },
        { 5, nameof(ThreeRows), 2, 0 },      // count 2 needs exactly four rows
        { 5, nameof(TwoRows), 3, 0 },        // count 3 needs three rows or more
        { 3, nameof(TwoRows), 3, 500 },
        { 3, nameof(TwoRows), 2, 20 },
        { 3, nameof(TwoRows), 1, 0 },
        { 3, nameof(FourRows), 2, 250 },     // 3 columns read rows 0 and 1 whatever the length
        { 4, nameof(FourRows), 4, 0 },       // no rules for other widths
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_count_selects_its_row_or_pays_nothing(int columns, string table, int count, int multiplier)
    {
        var payTable = new PayTable { columnno = columns, winingMultiplyer = 777 };
        var rows = table switch { nameof(FourRows) => FourRows, nameof(ThreeRows) => ThreeRows, _ => TwoRows };

        payTable.SetMultiplier(count, rows);

        Assert.Equal(multiplier, payTable.winingMultiplyer);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(14, 7)]
    [InlineData(15, 1000)]  // any other index takes item1
    [InlineData(-1, 1000)]
    public void A_symbol_id_picks_its_table_and_unknown_ids_take_item1(int id, int multiplier)
    {
        var payTable = new PayTable { columnno = 5, item1 = FourRows, item15 = [new(5, 7)] };

        Assert.Equal(multiplier, payTable.CkeckInPayTable(id, 5));
    }
}
