using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Logging;
using Platform.Net;

namespace Platform.Facebook;

/// <summary>
/// Facebook for desktops and tests, against an identity provider at the Graph base address (the
/// <c>FacebookGraphUrl</c> setting). A login lists the provider's accounts ("dialog/accounts": a
/// JSON array of <c>id</c> and <c>name</c>) in <see cref="FacebookDialog"/> as "Continue as …"
/// with CANCEL; the chosen account logs in ("dialog/login" with <c>account_id</c> and <c>scope</c>,
/// answered with <c>access_token</c> and <c>user_id</c>). Graph paths go to the base with the
/// user's token; an app request picks a friend in the same dialog and posts "me/apprequests".
/// Tokens are never logged (the HTTP log leaves queries and bodies out).
/// </summary>
public sealed class LocalFacebook : IFacebook
{
    private readonly Engine _engine;
    private readonly string _graphUrl;
    private FacebookDialog? _dialog;

    public LocalFacebook(Engine engine, string graphUrl)
    {
        _engine = engine;
        _graphUrl = graphUrl.EndsWith('/') ? graphUrl : graphUrl + "/";
    }

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken is not null;

    public AccessToken? CurrentAccessToken { get; private set; }

    /// <summary>The login and invitation sheet, once one has opened it.</summary>
    public FacebookDialog? Dialog => _dialog;

    private Log Log => _engine.Log;

    private HttpService Http => _engine.GetService<HttpService>();

    public void Init() => IsInitialized = true;

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookResult> callback)
    {
        if (_dialog is { IsOpen: true })
        {
            callback(FacebookResult.Failure("A Facebook dialog is open already"));
            return;
        }
        var accounts = Http.Get(_graphUrl + "dialog/accounts");
        accounts.Completed += _ =>
        {
            if (Accounts(accounts) is not { Count: > 0 } list)
            {
                Log.Warning($"<color=red>Facebook login: the identity provider lists no accounts ({Describe(accounts)})</color>");
                callback(FacebookResult.Failure("Facebook could not be reached"));
                return;
            }
            Sheet().Show("Log in with Facebook", "This app asks for your public profile.",
                list.Select(a => "Continue as " + a.Name).ToList(),
                choice =>
                {
                    if (choice < 0) callback(FacebookResult.Cancel());
                    else LogIn(list[choice].Id, permissions, callback);
                });
        };
    }

    public void API(string query, Action<FacebookResult> callback)
    {
        var request = Http.Get(Address(query));
        request.Completed += _ => callback(request.IsNetworkError ? FacebookResult.Failure(Describe(request)) : FacebookResult.FromReply(request.Text));
    }

    public void AppRequest(string message, string title, Action<FacebookResult> callback)
    {
        if (CurrentAccessToken is not { } token)
        {
            callback(FacebookResult.Failure("Not logged in with Facebook"));
            return;
        }
        var accounts = Http.Get(_graphUrl + "dialog/accounts");
        accounts.Completed += _ =>
        {
            var friends = Accounts(accounts)?.Where(a => a.Id != token.UserId).ToList();
            if (friends is not { Count: > 0 })
            {
                callback(FacebookResult.Failure("No friends to invite"));
                return;
            }
            Sheet().Show(title, message, friends.Select(f => "Invite " + f.Name).ToList(),
                choice =>
                {
                    if (choice < 0) callback(FacebookResult.Cancel());
                    else Send(message, title, friends[choice].Id, token, callback);
                });
        };
    }

    public void LogOut() => CurrentAccessToken = null;

    private void LogIn(string accountId, IReadOnlyList<string> permissions, Action<FacebookResult> callback)
    {
        var form = new UrlEncodedForm().Add("account_id", accountId).Add("scope", string.Join(",", permissions));
        var request = Http.PostForm(_graphUrl + "dialog/login", form);
        request.Completed += _ =>
        {
            var result = request.IsNetworkError ? FacebookResult.Failure(Describe(request)) : FacebookResult.FromReply(request.Text);
            var reply = result.ResultDictionary;
            if (result.Error.Length == 0 && reply?["access_token"] is JValue { Type: JTokenType.String } token && reply["user_id"] is JValue { Type: JTokenType.String } user)
                CurrentAccessToken = new AccessToken((string)user!, (string)token!);
            else if (result.Error.Length == 0) result = FacebookResult.Failure("The login reply holds no token");
            // The raw reply carries the token: the game gets only the outcome.
            callback(result with { RawResult = "", ResultDictionary = null });
        };
    }

    private void Send(string message, string title, string friendId, AccessToken token, Action<FacebookResult> callback)
    {
        var form = new UrlEncodedForm().Add("message", message).Add("title", title).Add("to", friendId).Add("access_token", token.TokenString);
        var request = Http.PostForm(_graphUrl + "me/apprequests", form);
        request.Completed += _ => callback(request.IsNetworkError ? FacebookResult.Failure(Describe(request)) : FacebookResult.FromReply(request.Text));
    }

    /// <summary>A whole address as it is; a Graph path on the base, with the user's token when logged in.</summary>
    private string Address(string query)
    {
        if (query.StartsWith("http://", StringComparison.OrdinalIgnoreCase) || query.StartsWith("https://", StringComparison.OrdinalIgnoreCase)) return query;
        var address = _graphUrl + query.TrimStart('/');
        if (CurrentAccessToken is not { } token) return address;
        return address + (address.Contains('?') ? "&" : "?") + "access_token=" + Uri.EscapeDataString(token.TokenString);
    }

    private FacebookDialog Sheet() => _dialog ??= FacebookDialog.Create(_engine);

    private static List<(string Id, string Name)>? Accounts(HttpRequest request)
    {
        if (request.IsNetworkError || request.IsHttpError) return null;
        try
        {
            return JArray.Parse(request.Text).OfType<JObject>()
                .Where(a => a["id"]?.Type == JTokenType.String)
                .Select(a => ((string)a["id"]!, a["name"]?.ToString() ?? ""))
                .ToList();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private static string Describe(HttpOperation request) => request.Error.Length > 0 ? request.Error : "unreadable reply";
}
