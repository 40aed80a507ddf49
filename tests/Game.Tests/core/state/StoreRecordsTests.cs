/*
 * Checks that the records held by the app and game stores are never null inside, neither at
 * start-up nor after a poor reply, and that numbers sent as text are converted. Reflection
 * collects the record fields of both stores, so a newly added public field is covered without
 * touching the tests. Each record is compared with the empty record of its type through the JSON
 * text of both, which reaches nested members as well.
 */
using System.Reflection;
using Casino.Core.State;
using Platform.Json;
using Platform.Logging;

namespace Casino.Tests.Core.State;

[Collection(GameCollection.Name)]
public sealed class StoreRecordsTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly MemoryLogSink _sink = new();
    private readonly JsonRecords _records;

    /// <summary>
    /// The log goes to a sink the tests can read, so a conversion that was reported would be seen.
    /// </summary>
    public StoreRecordsTests() => _records = new JsonRecords(new Log(_sink));

    public void Dispose() => _data.Dispose();

    [Fact]
    public void Every_record_of_the_stores_starts_as_the_empty_record_of_its_type_at_every_depth()
    {
        using var stores = new StoresHost(_data.Path);

        // Pairs each field's declared type with its current value; the type is needed to build the
        // matching empty record.
        var fields = StoreFields(typeof(AppSpecficData)).Select(f => (f.FieldType, f.GetValue(stores.App)))
            .Concat(StoreFields(typeof(GameSpecificData)).Select(f => (f.FieldType, f.GetValue(stores.Game))));

        // Written as JSON, a null anywhere would show as null where the empty record has "", [] or {}.
        Assert.All(fields, field => Assert.Equal(_records.Write(Empty(field.FieldType)), _records.Write(field.Item2!)));
        Assert.Equal("", stores.App.userLoginData.data._id);
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\"data\":null}")]
    [InlineData("not JSON")]
    [InlineData("[1,2]")]
    public void Every_record_of_the_stores_decodes_a_reply_without_its_fields_to_the_empty_record(string reply)
    {
        // The namespace filter leaves out fields whose own type is a library type, such as a
        // generic list, because a reply is decoded into a record. Distinct avoids testing a type
        // twice when several fields use it.
        var types = StoreFields(typeof(AppSpecficData)).Concat(StoreFields(typeof(GameSpecificData)))
            .Select(f => f.FieldType).Where(t => t.Namespace!.StartsWith("Casino", StringComparison.Ordinal)).Distinct();

        Assert.All(types, type => Assert.Equal(_records.Write(Empty(type)), _records.Write(Read(type, reply))));
    }

    [Fact]
    public void Numbers_sent_as_text_fill_the_profile_lobby_and_settings_records()
    {
        // The chip count lies above int.MaxValue (2147483647), so it passes only if the text is
        // read as a 64-bit number. The texts "12.5" and "true" cover the float and bool
        // conversions.
        var lobby = _records.Read<Casino.Lobby.Records.LobbySlotGameDetailsData>(
            "{\"data\":{\"user_details\":{\"available_chips\":\"9000000000\",\"level_percentage\":\"12.5\"},\"slot_details\":[{\"_id\":\"s1\",\"free_spin\":\"3\",\"jackpot\":\"true\"}]}}");
        var settings = _records.Read<Casino.Net.Rest.Records.SettingsDetailData>("{\"data\":{\"rtpLowIndex\":\"20\",\"androinVersion\":\"2.1\"}}");
        var profile = _records.Read<Casino.Social.Records.OtherPlayerProfileData>(
            "{\"data\":{\"basic\":{\"user_id\":\"u1\",\"totalAvailableChips\":\"77\",\"location\":{\"city\":\"X\"},\"current_active_slot\":{\"slot_id\":{\"name\":\"SPACE\"}}}}}");

        Assert.Equal(9000000000L, lobby.data.user_details.available_chips);
        Assert.Equal(12.5f, lobby.data.user_details.level_percentage);
        Assert.Equal(3, lobby.data.slot_details[0].free_spin);
        Assert.True(lobby.data.slot_details[0].jackpot);
        Assert.Equal(20, settings.data.rtpLowIndex);
        Assert.Equal(2.1f, settings.data.androinVersion);
        Assert.Equal(77, profile.data.basic.totalAvailableChips);
        Assert.Equal("X", profile.data.basic.location.city);
        Assert.Equal("SPACE", profile.data.basic.current_active_slot.slot_id.name);
        // Converting text to numbers is normal for these replies, so it must leave no log line.
        Assert.Empty(_sink.Lines);
    }

    // The records and lists a store holds; the bet tables are fixed, not empty.
    private static IEnumerable<FieldInfo> StoreFields(Type store) =>
        store.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && f.FieldType.IsClass && f.FieldType != typeof(string));

    /// <summary>
    /// The type is known only at run time, so the generic method is closed over it by reflection.
    /// Looking it up by name alone needs Empty to have a single public overload.
    /// </summary>
    private object Empty(Type type) => typeof(JsonRecords).GetMethod(nameof(JsonRecords.Empty))!.MakeGenericMethod(type).Invoke(_records, null)!;

    /// <summary>
    /// The parameter list picks the overload that takes text.
    /// </summary>
    private object Read(Type type, string text) =>
        typeof(JsonRecords).GetMethod(nameof(JsonRecords.Read), [typeof(string)])!.MakeGenericMethod(type).Invoke(_records, [text])!;
}
