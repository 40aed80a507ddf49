/*
 * Checks how a login is saved to user.json in the MS-NRBF format, loaded at the next start, and
 * protected from damaged files and poor replies. SaveUserData writes only when no file exists,
 * while UpdateUserData replaces the one that is there; LoadUserData reads it back into the app
 * store. Tests that start from a prepared file write it before creating the StoresHost, because
 * the file is loaded during start-up. Several tests also search the log for the session id, which
 * must not appear in it.
 */
using Casino.Core.State;
using Casino.Login.Records;
using Platform.Storage.Nrbf;
using static Casino.Core.State.PlayerPrefsNameclass;
using static Casino.Tests.Core.State.LoginReplies;
using static Casino.Tests.Core.State.NrbfSpelling;

namespace Casino.Tests.Core.State;

[Collection(GameCollection.Name)]
public sealed class UserLoginFileTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_login_is_saved_owner_only_and_is_signed_in_again_after_a_restart()
    {
        using (var first = new StoresHost(_data.Path))
        {
            first.App.SaveUserData(Reply(Long()));
            Assert.True(first.App.LoadUserData());
            // The test sets the flag itself, so the restarted app finds both the flag and the
            // saved login.
            first.Prefs.SetInt(UserLoggedIn, 1);

            Assert.Equal(Texts(Long()), Texts(first.App.userLoginData.data));
            // Exactly one match means that no temporary or set-aside copy stays next to the file.
            Assert.Equal(["user.json"], Directory.GetFiles(_data.Path, "user.json*").Select(Path.GetFileName));
            // Unix file modes cannot be read on Windows, so the check for owner read and write is
            // skipped there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.UserFile));
        }

        using var later = new StoresHost(_data.Path);

        Assert.Equal(Texts(Long()), Texts(later.App.userLoginData.data));
        Assert.True(later.App.IsSignedIn());
        Assert.DoesNotContain(later.Host.Logs.Lines, l => l.Text.Contains(Secret));
    }

    [Fact]
    public void A_second_login_overwrites_the_file_with_shorter_texts_and_a_save_never_replaces_it()
    {
        using var stores = new StoresHost(_data.Path);
        stores.App.SaveUserData(Reply(Long()));

        // The order matters: the update must replace the long account with the short one, and the
        // save after it must then leave the existing file alone.
        stores.App.UpdateUserData(Reply(Short()));
        stores.App.SaveUserData(Reply(Long()));

        Assert.True(stores.App.LoadUserData());
        Assert.Equal(Texts(Short()), Texts(stores.App.userLoginData.data));
    }

    [Fact]
    public void The_file_is_the_formatters_message_for_the_record_byte_for_byte()
    {
        using var stores = new StoresHost(_data.Path);

        // The arguments are id, player id, country, name and session id. The file puts the name
        // before the country, so "Ann" comes ahead of "c9" in the expected bytes.
        stores.App.UpdateUserDataWithOldUser("a1", "P7", "c9", "Ann", "s3");

        // Ids in the order things are met: root 1, library 2, details 3, then its strings; the empty
        // text is one string instance, so its later uses are references to it.
        byte[] expected =
        [
            .. HeaderRecord(1),
            .. Library(2, UserLoginFile.LibraryName),
            .. LoginRoot(1, 2, 3),
            .. DetailsLayout(3, 2),
            .. Str(4, "a1"), .. Str(5, "P7"), .. Str(6, "Ann"), .. Str(7, "c9"), .. Str(8, ""), .. Ref(8), .. Ref(8),
            .. Str(9, "s3"), .. Ref(8), .. Ref(8), .. Ref(8),
            MessageEnd,
        ];
        Assert.Equal(expected, File.ReadAllBytes(stores.UserFile));
    }

    [Fact]
    public void A_file_from_another_writer_with_references_shared_strings_nulls_and_stray_bytes_is_read()
    {
        // The values follow the order of LoginMembers. Gender is a reference to string 12, which
        // is defined only two members later, so references can be resolved only once the whole
        // message is read. The social id points back to string 11 and so repeats "P-7".
        byte[] file =
        [
            .. HeaderRecord(1),
            .. Library(5, "OtherLibrary, Version=1.0.0.0"),
            .. LoginRoot(1, 5, 2),
            .. DetailsLayout(2, 5),
            .. Str(10, "u-7"), .. Str(11, "P-7"), .. Str(13, "Bo"), ObjectNull, ObjectNull, .. Str(14, "Avatar 2"),
            .. Ref(12), .. Str(15, "SESSION-x"), .. Ref(11), .. Str(12, "f"), ObjectNull,
            MessageEnd,
            // The tail of a longer message that was overwritten in place.
            BinaryObjectString, .. I(16), .. S("stale"), 0xFF, 0x00,
        ];
        File.WriteAllBytes(Path.Combine(_data.Path, "user.json"), file);

        using var stores = new StoresHost(_data.Path);

        // Null members come out as empty texts, so the rest of the app never meets a null here.
        Assert.Equal(["u-7", "P-7", "Bo", "", "", "Avatar 2", "f", "SESSION-x", "P-7", "f", ""], Texts(stores.App.userLoginData.data));
        // Bytes after the end marker are no reason to report the file as damaged.
        Assert.Empty(stores.UserFileLines());
    }

    /// <summary>
    /// Only the names are theory data, so each case has a readable title and its bytes are built
    /// when the test runs. The truncated case drops the last 15 bytes and with them the end marker;
    /// the swapped case puts the details class where the root class belongs.
    /// </summary>
    public static TheoryData<string> BadFiles => new(BadFileContents.Keys);

    // Each holds the session id, which must never reach the log.
    private static readonly Dictionary<string, Func<byte[]>> BadFileContents = new()
    {
        ["truncated"] = () => NrbfWriter.Write(UserLoginFile.ToNrbf(new UserLoginData { data = Long() }))[..^15],
        ["a foreign class"] = () => NrbfWriter.Write(new NrbfClass("SessionRecord", "Other") { { "session_id", Secret } }),
        ["the two classes swapped"] = () => NrbfWriter.Write(Details("UserLoginDetails", "_id", "x")),
        ["a text member holding a number"] = () => NrbfWriter.Write(new NrbfClass("UserLoginData", "Other") { { "data", Details("UserLoginDetails", "_id", 42) } }),
        ["JSON text"] = () => System.Text.Encoding.UTF8.GetBytes("{\"data\":{\"_id\":\"u\",\"session_id\":\"" + Secret + "\"}}"),
        ["empty"] = () => [],
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_or_foreign_file_is_logged_and_set_aside_without_its_contents_and_the_next_login_is_saved(string content)
    {
        var bytes = BadFileContents[content]();
        File.WriteAllBytes(Path.Combine(_data.Path, "user.json"), bytes);
        // The file is already in place, so the host meets it during its first frame.
        using var stores = new StoresHost(_data.Path);
        // Even with the flag set, an account without an id must not count as signed in.
        stores.Prefs.SetInt(UserLoggedIn, 1);

        Assert.Equal("", stores.App.userLoginData.data._id);
        Assert.False(stores.App.IsSignedIn());
        Assert.Equal(2, stores.UserFileLines().Length);
        Assert.Contains(stores.UserFileLines(), l => l.Contains("set aside as user.json.damaged"));
        // Setting the file aside keeps its bytes unchanged.
        Assert.Equal(bytes, File.ReadAllBytes(stores.UserFile + ".damaged"));

        // A sign-up writes only when there is no file: the damaged one no longer stands in its way.
        stores.App.SaveUserData(Reply(Short()));

        Assert.True(stores.App.LoadUserData());
        Assert.Equal("u2", stores.App.userLoginData.data._id);
        Assert.DoesNotContain(stores.Host.Logs.Lines, l => l.Text.Contains(Secret));
    }

    [Theory]
    [InlineData("not JSON")]
    [InlineData("{\"api_Name\":\"signUp\",\"responseMessage\":\"200\"}")]
    [InlineData("{\"data\":{\"name\":\"nobody\"}}")]
    public void A_login_reply_without_a_user_id_is_logged_and_keeps_the_saved_account(string reply)
    {
        using var stores = new StoresHost(_data.Path);
        stores.App.SaveUserData(Reply(Long()));
        // The bytes are kept so that the check below also notices a rewrite that would decode to
        // the same account.
        var saved = File.ReadAllBytes(stores.UserFile);

        // This is the call that normally overwrites, so an unchanged file shows that the reply was
        // refused before writing. The three replies are not JSON, have no data, or have data
        // without an _id.
        stores.App.UpdateUserData(reply);

        Assert.Equal(saved, File.ReadAllBytes(stores.UserFile));
        Assert.True(stores.App.LoadUserData());
        Assert.Equal(Texts(Long()), Texts(stores.App.userLoginData.data));
        Assert.Contains(stores.UserFileLines(), l => l.Contains("holds no user id"));
    }

    /// <summary>
    /// Builds a details class in which only the class name and the first member vary. The other ten
    /// members are valid texts, with the secret as session id, so a refusal comes from the part the
    /// case changes.
    /// </summary>
    private static NrbfClass Details(string className, string firstMember, object firstValue)
    {
        var details = new NrbfClass(className, "Other") { { firstMember, firstValue } };
        foreach (var member in LoginMembers.Skip(1)) details.Add(member, member == "session_id" ? Secret : "v");
        return details;
    }
}
