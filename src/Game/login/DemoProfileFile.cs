/*
 * Maps the demo's part of a player profile to a tree of NRBF records and back. ToMessage builds
 * the inner records first and wraps them outwards; FromMessage walks from the root inwards,
 * checking each record's class before using its members. Member names and value types must agree
 * between the two methods. DemoTestScripts writes a profile and then reads it back, so a field
 * left out here is lost from the profile it puts in AppSpecficData.
 */
using Casino.Net.Rest.Records;
using Platform.Logging;
using Platform.Storage;
using Platform.Storage.Nrbf;

namespace Casino.Login;

/// <summary>
/// "/profile.json" of the offline demo sign-up: the parts of the own-profile record the demo fills
/// (name, gender, Player-ID, location, chips, likes, level and title), as one MS-NRBF message.
/// </summary>
public sealed class DemoProfileFile : NrbfRecordFile<PlayerProfileData>
{
    public const string FileName = "/profile.json";

    private const string Library = CountryListFile.LibraryName;

    /// <summary>
    /// Holds the name of each class that ToMessage writes; a new nested record needs its name added
    /// here, since the read options are built from this array.
    /// </summary>
    private static readonly string[] Classes = ["PlayerProfileData", "PlayerProfile", "ProfileBasic", "Location", "ProfileProgress", "PlayerLevel", "Title"];

    private static readonly NrbfReadOptions Options = new(Classes.Select(c => new NrbfAllowedClass(c)).ToArray());

    public DemoProfileFile(DataFolder folder, Log log) : base(folder, log, FileName, Options)
    {
    }

    protected override NrbfClass ToMessage(PlayerProfileData record)
    {
        var b = record.data.basic;
        var p = record.data.progress;
        // Strings are added with an explicit type, so that a null still has one; the numbers
        // further down take theirs from the value.
        var location = new NrbfClass("Location", Library)
        {
            { "country", NrbfType.String, b.location.country }, { "countryIsoCode", NrbfType.String, b.location.countryIsoCode },
            { "city", NrbfType.String, b.location.city },
        };
        var basic = new NrbfClass("ProfileBasic", Library)
        {
            { "name", NrbfType.String, b.name }, { "gender", NrbfType.String, b.gender }, { "playerId", NrbfType.String, b.playerId },
            { "location", location }, { "totalAvailableChips", b.totalAvailableChips }, { "likes", b.likes },
        };
        // Two members are called "level": the one in ProfileProgress holds this record, and the
        // one inside it is a string. The demo's values give level "1" and percentage 10.
        var level = new NrbfClass("PlayerLevel", Library) { { "level", NrbfType.String, p.level.level }, { "percentage", p.level.percentage } };
        var title = new NrbfClass("Title", Library) { { "currentTitle", NrbfType.String, p.title.currentTitle } };
        var progress = new NrbfClass("ProfileProgress", Library) { { "level", level }, { "title", title } };
        var profile = new NrbfClass("PlayerProfile", Library) { { "basic", basic }, { "progress", progress } };
        return new NrbfClass("PlayerProfileData", Library) { { "data", profile } };
    }

    protected override PlayerProfileData FromMessage(NrbfClass root)
    {
        var profile = Child(Expect(root, "PlayerProfileData"), "data", "PlayerProfile");
        var basic = Child(profile, "basic", "ProfileBasic");
        var location = Child(basic, "location", "Location");
        var progress = Child(profile, "progress", "ProfileProgress");
        var level = Child(progress, "level", "PlayerLevel");
        // Starts from a fresh record, so fields the file does not carry keep their defaults.
        var record = new PlayerProfileData();
        var b = record.data.basic;
        (b.name, b.gender, b.playerId) = (Text(basic, "name"), Text(basic, "gender"), Text(basic, "playerId"));
        (b.location.country, b.location.countryIsoCode, b.location.city) = (Text(location, "country"), Text(location, "countryIsoCode"), Text(location, "city"));
        (b.totalAvailableChips, b.likes) = (basic.Get<long>("totalAvailableChips"), basic.Get<int>("likes"));
        record.data.progress.level.level = Text(level, "level");
        record.data.progress.level.percentage = level.Get<float>("percentage");
        record.data.progress.title.currentTitle = Text(Child(progress, "title", "Title"), "currentTitle");
        return record;
    }

    private static string Text(NrbfClass record, string member) => record.Get<string?>(member) ?? "";

    /// <summary>
    /// Throws on a null child as well as on one of the wrong class, so callers can use the result
    /// without checking it.
    /// </summary>
    private static NrbfClass Child(NrbfClass record, string member, string name) =>
        Expect(record.Get<NrbfClass?>(member) ?? throw new NrbfFormatException($"Member '{member}' of class {record.Name} is null."), name);

    private static NrbfClass Expect(NrbfClass record, string name) =>
        record.Name == name ? record : throw new NrbfFormatException($"The record is of class {record.Name}, not {name}.");
}
