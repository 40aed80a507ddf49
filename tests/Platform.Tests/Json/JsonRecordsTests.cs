/*
 * Checks how JsonRecords turns JSON into records and back. Reading converts loosely typed values
 * to the field's type and fills gaps with empty values. A bad payload gives an empty record and
 * one warning, while an unsupported record type throws. The record reader writes to a log whose
 * lines are kept in memory, so each test can check both the record and what was logged.
 */
using System.Reflection;
using Platform.Json;
using Platform.Logging;

namespace Platform.Tests.Json;

public sealed class JsonRecordsTests
{
    /// <summary>
    /// The log given to _records writes here; xUnit builds a new instance for each case, so the
    /// lines come from that case alone.
    /// </summary>
    private readonly MemoryLogSink _lines = new();
    private readonly JsonRecords _records;

    public JsonRecordsTests() => _records = new JsonRecords(new Log(_lines));

    /// <summary>
    /// Each row holds the JSON, the Player field to look at and the value expected there, boxed in
    /// the field's own type. Numbers may come as text, with spaces around them or in exponent form,
    /// so "1e3" gives 1000. Empty text, null and a missing key give zero, false or "". Keys match
    /// by exact case, so "Name" leaves name empty, and unknown keys are skipped.
    /// </summary>
    public static TheoryData<string, string, object> Conversions => new()
    {
        { "{\"available_chips\":\"12\"}", "available_chips", 12L },
        { "{\"available_chips\":12}", "available_chips", 12L },
        { "{\"available_chips\":\" 42 \"}", "available_chips", 42L },
        { "{\"available_chips\":\"\"}", "available_chips", 0L },
        { "{\"available_chips\":null}", "available_chips", 0L },
        { "{}", "available_chips", 0L },
        { "{\"available_chips\":9223372036854775807}", "available_chips", long.MaxValue },
        { "{\"available_chips\":\"-9223372036854775808\"}", "available_chips", long.MinValue },
        { "{\"available_chips\":12.0}", "available_chips", 12L },
        { "{\"available_chips\":\"1e3\"}", "available_chips", 1000L },
        { "{\"level\":\"-7\"}", "level", -7 },
        { "{\"big\":18446744073709551615}", "big", ulong.MaxValue },
        { "{\"rate\":\"1.5\"}", "rate", 1.5 },
        { "{\"rate\":2}", "rate", 2.0 },
        { "{\"rate\":\"\"}", "rate", 0.0 },
        { "{\"scale\":\"0.25\"}", "scale", 0.25f },
        { "{\"is_vip\":\"true\"}", "is_vip", true },
        { "{\"is_vip\":\"False\"}", "is_vip", false },
        { "{\"is_vip\":true}", "is_vip", true },
        { "{\"is_vip\":\"\"}", "is_vip", false },
        { "{\"name\":200}", "name", "200" },
        { "{\"name\":\"200\"}", "name", "200" },
        { "{\"name\":true}", "name", "true" },
        { "{\"name\":1.5}", "name", "1.5" },
        { "{\"name\":9223372036854775807}", "name", "9223372036854775807" },
        { "{\"name\":\"2024-01-02T03:04:05Z\"}", "name", "2024-01-02T03:04:05Z" },
        { "{\"name\":null}", "name", "" },
        { "{\"Name\":\"other case\"}", "name", "" },
        { "{\"_id\":\"64af\",\"unknown\":[1,{\"x\":2}]}", "_id", "64af" },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Values_are_converted_into_the_field_type(string json, string field, object expected)
    {
        var player = _records.Read<Player>(json);

        // The field is found by name through reflection, so a misspelt name in a row fails here
        // with a null reference.
        Assert.Equal(expected, typeof(Player).GetField(field)!.GetValue(player));
        // Defaults and unknown keys are normal input and must not cause a warning.
        Assert.Empty(_lines.Lines);
    }

    [Fact]
    public void Missing_and_null_parts_become_empty_never_null()
    {
        // The null club in the list becomes an empty one instead of being dropped, so the later
        // items keep their positions.
        var player = _records.Read<Player>(
            "{\"club\":null,\"clubs\":[null,{\"rank\":\"3\",\"badge\":{\"symbol\":\"star\"}}],\"history\":null,\"tags\":[null,\"a\",7],\"counts\":[\"5\",null]}");

        Assert.Equal("", player.club.club_id);
        Assert.Equal("", player.club.badge.symbol);
        Assert.Equal(2, player.clubs.Count);
        Assert.Equal("", player.clubs[0].badge.symbol);
        Assert.Equal((3, "star"), (player.clubs[1].rank, player.clubs[1].badge.symbol));
        Assert.Empty(player.history);
        Assert.Equal(["", "a", "7"], player.tags);
        // Items are converted like fields: the text "5" becomes 5 and null becomes 0.
        Assert.Equal([5L, 0L], player.counts);
    }

    [Fact]
    public void Empty_fills_every_member_recursively()
    {
        var empty = _records.Empty<Player>();

        AssertNoNulls(empty);
        // A Tree can be filled although it contains its own type, because its list of children
        // starts empty and ends the recursion.
        Assert.Equal("{\"name\":\"\",\"children\":[]}", _records.Write(_records.Empty<Tree>()));
    }

    /// <summary>
    /// The message gives the field's path and the kind of value found, never the value itself. List
    /// items carry their index, as in clubs[1].badge.symbol for the second club. 3000000000 is a
    /// whole number but above the Int32 limit of 2147483647, so it counts as out of range and not
    /// as a wrong kind.
    /// </summary>
    [Theory]
    [InlineData("{\"session_id\":\"SECRET-SID\", oops}", "not JSON")]
    [InlineData("", "empty text")]
    [InlineData("[{\"session_id\":\"SECRET-SID\"}]", "expected an object, got an array")]
    [InlineData("{\"name\":\"SECRET-SID\",\"level\":\"SECRET-SID\"}", "level: expected a whole number for Int32, got text that is not one")]
    [InlineData("{\"name\":\"SECRET-SID\",\"level\":1.5}", "level: expected a whole number for Int32, got a number that is not one")]
    [InlineData("{\"name\":\"SECRET-SID\",\"level\":3000000000}", "level: number out of range for Int32")]
    [InlineData("{\"name\":\"SECRET-SID\",\"big\":-1}", "big: number out of range for UInt64")]
    [InlineData("{\"name\":\"SECRET-SID\",\"rate\":\"NaN\"}", "rate: expected a finite number for Double")]
    [InlineData("{\"name\":\"SECRET-SID\",\"is_vip\":\"yes\"}", "is_vip: expected true or false, got other text")]
    [InlineData("{\"name\":{\"sid\":\"SECRET-SID\"}}", "name: expected text, got an object")]
    [InlineData("{\"name\":\"SECRET-SID\",\"club\":[]}", "club: expected an object, got an array")]
    [InlineData("{\"name\":\"SECRET-SID\",\"clubs\":{}}", "clubs: expected a list, got an object")]
    [InlineData("{\"name\":\"SECRET-SID\",\"clubs\":[{},{\"badge\":{\"symbol\":[]}}]}", "clubs[1].badge.symbol: expected text, got an array")]
    public void A_bad_payload_logs_one_line_without_its_content_and_gives_an_empty_record(string json, string problem)
    {
        var player = _records.Read<Player>(json);

        AssertNoNulls(player);
        // In many rows name is valid and only a later field is bad, yet it must be empty: one
        // fault discards the whole record, so no caller sees a half-filled one.
        Assert.Equal("", player.name);
        // Exactly one line per payload, whatever is wrong with it.
        var line = Assert.Single(_lines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("Player", line.Text);
        Assert.Contains(problem, line.Text);
        // Payloads can hold session ids, so neither the bad value nor its neighbours may reach the
        // log.
        Assert.DoesNotContain("SECRET", line.Text);
    }

    [Fact]
    public void Write_uses_declared_order_exact_names_and_exact_64_bit_numbers_and_reads_back()
    {
        // level, club and history are left unset to show that empty members are written too and
        // not skipped.
        var player = new Player
        {
            _id = "64af", name = "Ann", available_chips = long.MinValue, big = ulong.MaxValue, rate = 0.1, scale = 0.1f,
            is_vip = true, clubs = [new Club { club_id = "c1", rank = 2 }], tags = ["x"], counts = [long.MaxValue],
        };

        var json = _records.Write(player);

        // The float 0.1f must come out as 0.1; widened to double first, it would be written as
        // 0.10000000149011612. The 64-bit limits must keep all their digits.
        Assert.Equal(
            "{\"_id\":\"64af\",\"name\":\"Ann\",\"available_chips\":-9223372036854775808,\"level\":0,\"big\":18446744073709551615," +
            "\"rate\":0.1,\"scale\":0.1,\"is_vip\":true,\"club\":{\"club_id\":\"\",\"rank\":0,\"badge\":{\"symbol\":\"\"}}," +
            "\"clubs\":[{\"club_id\":\"c1\",\"rank\":2,\"badge\":{\"symbol\":\"\"}}],\"history\":[],\"tags\":[\"x\"],\"counts\":[9223372036854775807]}",
            json);
        // The records have no value equality, so the round trip is compared by writing the record
        // again.
        Assert.Equal(json, _records.Write(_records.Read<Player>(json)));
    }

    [Fact]
    public void Records_inside_lists_of_their_own_type_are_read()
    {
        // The inner null list must also become an empty one, at any depth that is read.
        var tree = _records.Read<Tree>("{\"name\":\"root\",\"children\":[{\"name\":\"leaf\",\"children\":null}]}");

        Assert.Equal("leaf", tree.children.Single().name);
        Assert.Empty(tree.children.Single().children);
    }

    [Fact]
    public void Unsupported_record_types_are_code_faults_that_name_the_field()
    {
        // The payload is a valid empty object, so the exception depends on the record type alone.
        // It is thrown rather than logged because no payload could make such a type work.
        Assert.Contains("Loop.next", Assert.Throws<NotSupportedException>(() => _records.Read<Loop>("{}")).Message);
        Assert.Contains("WithDate.when", Assert.Throws<NotSupportedException>(() => _records.Read<WithDate>("{}")).Message);
    }

    /// <summary>
    /// Checks the public fields of a record and goes down only into Club and Badge values; list
    /// items are not visited.
    /// </summary>
    private static void AssertNoNulls(object record)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            Assert.True(value != null, $"{record.GetType().Name}.{field.Name} is null");
            if (value is Club or Badge) AssertNoNulls(value);
        }
    }
}
