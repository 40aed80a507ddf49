using System.Buffers.Binary;
using System.Text;

namespace Casino.Tests.Core.State;

/// <summary>Spells MS-NRBF records by hand for byte fixtures: little-endian integers and length-prefixed strings.</summary>
internal static class NrbfSpelling
{
    public const byte Header = 0x00, ClassWithMembersAndTypes = 0x05, BinaryObjectString = 0x06,
        MemberReference = 0x09, ObjectNull = 0x0A, MessageEnd = 0x0B, BinaryLibrary = 0x0C;

    public const byte TypeString = 1, TypeClass = 4;

    public static readonly string[] LoginMembers =
        ["_id", "player_id", "name", "country", "location", "profile_picture", "gender", "session_id", "social_id", "social_type", "first_time_fb_login"];

    public static byte[] I(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    /// <summary>A length-prefixed string; fixture strings are shorter than 128 bytes, so the length is one byte.</summary>
    public static byte[] S(string text)
    {
        var utf8 = Encoding.UTF8.GetBytes(text);
        if (utf8.Length >= 128) throw new ArgumentException("Fixture strings take a one-byte length.", nameof(text));
        return [(byte)utf8.Length, .. utf8];
    }

    public static byte[] Str(int id, string text) => [BinaryObjectString, .. I(id), .. S(text)];

    public static byte[] Ref(int id) => [MemberReference, .. I(id)];

    public static byte[] HeaderRecord(int rootId) => [Header, .. I(rootId), .. I(-1), .. I(1), .. I(0)];

    public static byte[] Library(int id, string name) => [BinaryLibrary, .. I(id), .. S(name)];

    /// <summary>The root class "UserLoginData" whose one member <c>data</c> refers to object <paramref name="dataId"/>.</summary>
    public static byte[] LoginRoot(int id, int libraryId, int dataId) =>
    [
        ClassWithMembersAndTypes, .. I(id), .. S("UserLoginData"), .. I(1), .. S("data"),
        TypeClass, .. S("UserLoginDetails"), .. I(libraryId), .. I(libraryId),
        .. Ref(dataId),
    ];

    /// <summary>The class "UserLoginDetails" with its eleven string members; the values follow it.</summary>
    public static byte[] DetailsLayout(int id, int libraryId) =>
    [
        ClassWithMembersAndTypes, .. I(id), .. S("UserLoginDetails"), .. I(LoginMembers.Length),
        .. LoginMembers.SelectMany(S), .. LoginMembers.Select(_ => TypeString), .. I(libraryId),
    ];
}
