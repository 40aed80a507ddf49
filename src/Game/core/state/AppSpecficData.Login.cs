using Casino.Lobby.Records;
using Casino.Login.Records;
using Casino.Net.Rest.Records;
using Platform.Objects;
using Platform.Storage;

namespace Casino.Core.State;

// The saved login record "/user.json" and the signed-in test.
public sealed partial class AppSpecficData
{
    /// <summary>
    /// The one signed-in test: the preference <c>UserLoggedIn</c> is 1 and the login record's
    /// <c>_id</c> is not empty. An empty <c>_id</c> means no account is bound (a guest).
    /// </summary>
    public bool IsSignedIn() =>
        Engine.GetService<Preferences>().GetInt(PlayerPrefsNameclass.UserLoggedIn) == 1 && userLoginData.data._id.Length > 0;

    /// <summary>Loads the saved login record when "/user.json" exists.</summary>
    public void InitializeUserData()
    {
        if (_loginFile.Exists) LoadUserData();
    }

    /// <summary>
    /// Replaces <see cref="userLoginData"/> with the saved record. False, leaving the record as it
    /// was, when the file is absent, or damaged or foreign: such a file is set aside (".damaged"),
    /// so the next login is saved.
    /// </summary>
    public bool LoadUserData()
    {
        if (_loginFile.TryRead(out var record))
        {
            userLoginData = record;
            return true;
        }
        if (_loginFile.Exists) _loginFile.SetAside();
        return false;
    }

    /// <summary>Whether "/user.json" exists.</summary>
    public bool HasSavedLogin => _loginFile.Exists;

    /// <summary>Writes a login reply (the whole reply text) as a new "/user.json"; does nothing when the file exists.</summary>
    public void SaveUserData(string data)
    {
        if (_loginFile.Exists) return;
        Store(_records.Read<UserLoginData>(data));
    }

    /// <summary>Writes a login reply (the whole reply text) over "/user.json".</summary>
    public void UpdateUserData(string data) => Store(_records.Read<UserLoginData>(data));

    /// <summary>
    /// Binds the device to the old account of an account conflict: saves a login record made of the
    /// old account's id, Player-ID, country, name and session id (the other six texts empty), reads
    /// it back, and sets <c>UserLoggedIn</c> to 1 with its cached copy. The caller then requests the
    /// own profile. False, writing nothing, when the old account's id or session id is empty.
    /// </summary>
    public bool UpdateUserDataWithOldUser(string oldUserExistID, string old_player_id, string old_country, string oldUserName, string old_session_id)
    {
        // Without both a record could join one account's id with another's session: refused, nothing written.
        if (oldUserExistID.Length == 0 || old_session_id.Length == 0) return false;
        var record = new UserLoginData();
        record.data._id = oldUserExistID;
        record.data.player_id = old_player_id;
        record.data.country = old_country;
        record.data.name = oldUserName;
        record.data.session_id = old_session_id;
        Store(record);
        LoadUserData();
        Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 1);
        if (PlayerPrefsInitializingSc.instance is not null) PlayerPrefsInitializingSc.instance!.isUserLoggedIn = true;
        return true;
    }

    /// <summary>
    /// The forced logout's reset: deletes "/user.json", empties the login, own-profile and lobby
    /// records and sets <c>UserLoggedIn</c> to 0, so the next start offers the login options again.
    /// </summary>
    public void ResetLoginRecords()
    {
        _loginFile.Delete();
        Engine.GetService<Preferences>().SetInt(PlayerPrefsNameclass.UserLoggedIn, 0);
        if (PlayerPrefsInitializingSc.instance is not null) PlayerPrefsInitializingSc.instance!.isUserLoggedIn = false;
        userLoginData = new UserLoginData();
        playerProfileData = new PlayerProfileData();
        lobbySlotGameDetailsData = new LobbySlotGameDetailsData();
    }

    // A record without a user id binds no account; writing it would only replace a saved account with nothing.
    private void Store(UserLoginData record)
    {
        if (record.data._id.Length == 0)
        {
            Engine.Log.Error($"<color=red>Login record not saved to {_loginFile.Path}: it holds no user id</color>");
            return;
        }
        _loginFile.Write(record);
    }
}
