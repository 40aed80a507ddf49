/*
 * Checks how AppSpecficData keeps the login across saving, loading, a forced logout and the
 * restore of an old account. The tests compare the three places that must agree: the records in
 * memory, the user file and the UserLoggedIn preference. A StoresHost opens them on a temporary
 * folder, and a second host on the same folder shows what really reached the disk.
 */
using static Casino.Core.State.PlayerPrefsNameclass;
using static Casino.Tests.Core.State.LoginReplies;

namespace Casino.Tests.Core.State;

[Collection(GameCollection.Name)]
public sealed class AppSpecficDataLoginTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_forced_logout_reset_signs_out_with_UserLoggedIn_0_and_the_next_login_saves_anew()
    {
        using var stores = new StoresHost(_data.Path);
        var app = stores.App;
        app.SaveUserData(Reply(Long()));
        app.LoadUserData();
        stores.Prefs.SetInt(UserLoggedIn, 1);
        // Chips other than zero, so that the zeros expected after the reset prove something.
        app.playerProfileData.data.basic.totalAvailableChips = 900;
        app.lobbySlotGameDetailsData.data.user_details.available_chips = 800;
        Assert.True(app.IsSignedIn());

        app.ResetLoginRecords();

        Assert.False(app.IsSignedIn());
        Assert.Equal(0, stores.Prefs.GetInt(UserLoggedIn));
        Assert.False(stores.PrefsSc.isUserLoggedIn);
        Assert.False(File.Exists(stores.UserFile));
        Assert.Equal("", app.userLoginData.data.session_id);
        Assert.Equal(0, app.playerProfileData.data.basic.totalAvailableChips);
        Assert.Equal(0, app.lobbySlotGameDetailsData.data.user_details.available_chips);

        // A login after the reset must write the file again; loading it then gives the new
        // account, u2, and nothing of the earlier one.
        app.SaveUserData(Reply(Short()));

        Assert.True(app.LoadUserData());
        Assert.Equal("u2", app.userLoginData.data._id);
    }

    /// <summary>
    /// Each row lacks just one of the two values, so either one alone is enough for a refusal.
    /// </summary>
    [Theory]
    [InlineData("", "old-session")]
    [InlineData("old-id", "")]
    public void An_account_restore_without_an_id_or_a_session_is_refused_and_writes_nothing(string id, string session)
    {
        using var stores = new StoresHost(_data.Path);

        Assert.False(stores.App.UpdateUserDataWithOldUser(id, "PLAYER-7", "country-3", "Old Name", session));

        Assert.False(File.Exists(stores.UserFile));
        Assert.Equal(0, stores.Prefs.GetInt(UserLoggedIn));
    }

    /// <summary>
    /// The outcome is the same whether or not an account was saved before, so the restore leaves no
    /// text of the earlier account behind.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_account_restore_saves_the_old_account_with_six_empty_texts_and_signs_in(bool anotherAccountIsSaved)
    {
        using (var first = new StoresHost(_data.Path))
        {
            if (anotherAccountIsSaved) first.App.SaveUserData(Reply(Long()));

            first.App.UpdateUserDataWithOldUser("old-id", "PLAYER-7", "country-3", "Old Name", "old-session");

            Assert.Equal(1, first.Prefs.GetInt(UserLoggedIn));
            Assert.True(first.PrefsSc.isUserLoggedIn);
            Assert.True(first.App.IsSignedIn());
        }

        // The first host is closed by now, so these values come from the folder and not from its
        // memory.
        using var later = new StoresHost(_data.Path);
        // Eleven texts in all: the five handed to the restore and six empty ones for details the
        // call does not supply.
        Assert.Equal(
            ["old-id", "PLAYER-7", "Old Name", "country-3", "", "", "", "old-session", "", "", ""],
            Texts(later.App.userLoginData.data));
    }
}
