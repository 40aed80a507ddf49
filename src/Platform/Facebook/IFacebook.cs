namespace Platform.Facebook;

/// <summary>
/// The Facebook SDK as a game uses it: a login with read permissions, the current access token,
/// Graph GET requests, app requests (invitations) and logout. Every callback runs on the main
/// thread, once. Main thread only.
/// </summary>
public interface IFacebook
{
    /// <summary>True once <see cref="Init"/> has run.</summary>
    bool IsInitialized { get; }

    /// <summary>True while a login holds an access token.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The token of the current login; null when logged out.</summary>
    AccessToken? CurrentAccessToken { get; }

    void Init();

    /// <summary>Asks the player to log in; the result tells a cancel or a failure apart from a login.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> callback);

    /// <summary>
    /// A Graph GET: a path on the Graph base (sent with the current user's token) or a whole address
    /// (sent as it is, for a token source that is not the Graph).
    /// </summary>
    void API(string query, Action<FacebookResult> callback);

    /// <summary>An app request: the player picks the friends; the result is cancelled, failed or sent.</summary>
    void AppRequest(string message, string title, Action<FacebookResult> callback);

    void LogOut();
}

/// <summary>The user id and token string of a login. The token is a secret: never logged.</summary>
public sealed record AccessToken(string UserId, string TokenString)
{
    public override string ToString() => $"{nameof(AccessToken)} {{ UserId = {UserId}, TokenString = (hidden) }}";
}
