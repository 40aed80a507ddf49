using Casino.Login.Records;
using Platform.Logging;
using Platform.Storage;
using Platform.Storage.Nrbf;

namespace Casino.Core.State;

/// <summary>
/// "/user.json": the login record as one MS-NRBF message (class "UserLoginData" with member
/// <c>data</c> of class "UserLoginDetails", eleven strings). Written owner-only and replaced
/// atomically. Its contents hold the session id, so they are never logged.
/// </summary>
public sealed class UserLoginFile : NrbfRecordFile<UserLoginData>
{
    public const string FileName = "/user.json";

    /// <summary>The library the two classes name; readers ignore it.</summary>
    public const string LibraryName = "CasinoGame";

    private const string RootClass = "UserLoginData";
    private const string DetailsClass = "UserLoginDetails";

    private static readonly string[] Members =
        ["_id", "player_id", "name", "country", "location", "profile_picture", "gender", "session_id", "social_id", "social_type", "first_time_fb_login"];

    private static readonly NrbfReadOptions Options = new(new NrbfAllowedClass(RootClass), new NrbfAllowedClass(DetailsClass))
    {
        MaxBytes = 64 * 1024,
    };

    public UserLoginFile(DataFolder folder, Log log) : base(folder, log, FileName, Options, ownerOnly: true)
    {
    }

    protected override NrbfClass ToMessage(UserLoginData record) => ToNrbf(record);

    protected override UserLoginData FromMessage(NrbfClass root) => FromNrbf(root);

    /// <summary>The message's graph; a null text is written as a null record.</summary>
    internal static NrbfClass ToNrbf(UserLoginData record)
    {
        var details = new NrbfClass(DetailsClass, LibraryName);
        var texts = Texts(record.data);
        for (var i = 0; i < Members.Length; i++) details.Add(Members[i], NrbfType.String, texts[i]);
        return new NrbfClass(RootClass, LibraryName) { { "data", details } };
    }

    /// <summary>The record of a graph; throws <see cref="NrbfFormatException"/> when it is not this graph.</summary>
    internal static UserLoginData FromNrbf(NrbfClass root)
    {
        Expect(root, RootClass);
        var data = root.Get<NrbfClass?>("data") ?? throw new NrbfFormatException($"Member 'data' of class {RootClass} is null.");
        Expect(data, DetailsClass);
        var t = Members.Select(m => data.Get<string?>(m) ?? "").ToArray();
        return new UserLoginData
        {
            data = new UserLoginDetails
            {
                _id = t[0], player_id = t[1], name = t[2], country = t[3], location = t[4], profile_picture = t[5],
                gender = t[6], session_id = t[7], social_id = t[8], social_type = t[9], first_time_fb_login = t[10],
            },
        };
    }

    private static string?[] Texts(UserLoginDetails d) =>
        [d._id, d.player_id, d.name, d.country, d.location, d.profile_picture, d.gender, d.session_id, d.social_id, d.social_type, d.first_time_fb_login];

    private static void Expect(NrbfClass record, string name)
    {
        if (record.Name != name) throw new NrbfFormatException($"The record is of class {record.Name}, not {name}.");
    }
}
