/*
 * Plays the identity provider over HTTP, with SocialStore holding the tokens and app requests and
 * SocialAccount supplying the fixed set of accounts. A client picks an account, logs in for a user
 * token, then sends that token with later calls, where it is turned back into the account it was
 * issued to. Picture requests may carry the app token instead. Handlers hold no state of their
 * own, and their JSON replies, errors included, end in Json, while images end in Png.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Logging;

namespace StandIn.Social;

/// <summary>
/// The identity provider and Graph replies under "/graph/": the accounts the "continue as"
/// dialog offers, the login that issues a user access token, "me" with the asked fields,
/// "me/picture?redirect=false", each account's picture (the large form for the app token or a
/// user token, the small form for anyone),
/// the public picture addresses, the app-token source and the app requests it records. Errors
/// answer HTTP 400 or 404 with the Graph's {"error": {"message", "type", "code"}}.
/// </summary>
internal static class GraphEndpoints
{
    public const string Prefix = "/graph";
    public const string AppTokenPath = Prefix + "/app-token";

    /// <summary>
    /// Used by Me when the query names no fields.
    /// </summary>
    private static readonly string[] DefaultFields = ["id", "name"];

    public static void Map(StandInRoutes routes, SocialStore store)
    {
        var log = routes.Options.Log;
        var pace = routes.Options.SocialPace;
        var root = routes.Root;
        root.MapGet(Prefix + "/dialog/accounts", context => Json(context, new JArray(SocialAccount.All.Select(a => new JObject { ["id"] = a.Id, ["name"] = a.Name }))));
        root.MapPost(Prefix + "/dialog/login", context => LogInAsync(context, store, log));
        root.MapGet(Prefix + "/me", context => Me(context, store));
        root.MapGet(Prefix + "/me/picture", context => PictureAddress(context, store));
        root.MapPost(Prefix + "/me/apprequests", context => AppRequestAsync(context, store, log));
        // The file must equal an account's id plus ".png" exactly. No token is asked, so the
        // address that PictureAddress returns can be opened on its own.
        root.MapGet(Prefix + "/pictures/{file}", (HttpContext context, string file) =>
            SocialAccount.All.FirstOrDefault(a => a.Id + ".png" == file) is { } account ? Png(context, account) : Error(context, 404, "Unknown picture", 803));
        // "/me/picture" fits this pattern too, but routing prefers the literal segment over {id},
        // so it still reaches PictureAddress, whatever the order of these calls.
        root.MapGet(Prefix + "/{id}/picture", (HttpContext context, string id) => Picture(context, id, store));
        root.MapGet(AppTokenPath, async context =>
        {
            // The delay is read at each request, so a change to the pace applies from the next
            // one. RequestAborted ends the wait if the client leaves.
            if (pace.AppTokenDelay > TimeSpan.Zero) await Task.Delay(pace.AppTokenDelay, context.RequestAborted);
            await Json(context, new JObject { ["access_token"] = store.AppToken(), ["token_type"] = "bearer" });
        });
    }

    private static async Task LogInAsync(HttpContext context, SocialStore store, Log log)
    {
        var form = await SocialForm.ReadAsync(context);
        if (SocialAccount.Find(form["account_id"].ToString()) is not { } account)
        {
            log.Error("<color=red>Graph login refused: no such account</color>");
            await Error(context, 400, "Unknown account", 100);
            return;
        }
        log.Info("<color=green>Graph login: a user access token issued</color>");
        // Each login stores a further token and removes none, so tokens from earlier logins still
        // lead to their accounts.
        await Json(context, new JObject { ["access_token"] = store.IssueUserToken(account), ["user_id"] = account.Id, ["token_type"] = "bearer" });
    }

    private static Task Me(HttpContext context, SocialStore store)
    {
        if (User(context, store) is not { } account) return InvalidToken(context);
        // Entries are trimmed and blank ones dropped: "name, ,email" asks for name and email,
        // while "," asks for nothing and so gets the defaults.
        var asked = context.Request.Query["fields"].ToString().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var all = new JObject
        {
            ["id"] = account.Id, ["name"] = account.Name, ["email"] = account.Email,
            ["first_name"] = account.FirstName, ["last_name"] = account.LastName,
        };
        var reply = new JObject();
        // A name missing from the full set is skipped without an error, so "name,foo" answers the
        // name alone and "foo" an empty object.
        foreach (var field in asked.Length > 0 ? asked : DefaultFields)
            if (all[field] is { } value) reply[field] = value;
        return Json(context, reply);
    }

    private static Task PictureAddress(HttpContext context, SocialStore store)
    {
        if (User(context, store) is not { } account) return InvalidToken(context);
        // Built from the scheme and host of this request, so the client gets an address under the
        // same name by which it reached the server.
        var url = $"{context.Request.Scheme}://{context.Request.Host}{Prefix}/pictures/{account.Id}.png";
        return Json(context, new JObject { ["data"] = new JObject { ["height"] = 200, ["width"] = 200, ["is_silhouette"] = false, ["url"] = url } });
    }

    /// <summary>
    /// A picture by id: the large form ("type=large", or any request carrying a token) only with a
    /// token this provider issued; the small form (width and height) is public, as the Graph's is.
    /// </summary>
    private static Task Picture(HttpContext context, string id, SocialStore store)
    {
        var query = context.Request.Query;
        // Small needs both width and height, no token and no type=large. So width=50&height=50 is
        // public, while width=50 alone counts as large, and adding access_token to a small request
        // makes that token subject to the check.
        var large = query["type"] == "large" || query.ContainsKey("access_token") || !(query.ContainsKey("width") && query.ContainsKey("height"));
        // The token is checked before the id, so a large request for an unknown id without a valid
        // token answers 400, not 404.
        if (large && !store.Admits(query["access_token"].ToString())) return InvalidToken(context);
        return SocialAccount.Find(id) is { } account ? Png(context, account) : Error(context, 404, "Unknown user", 803);
    }

    private static async Task AppRequestAsync(HttpContext context, SocialStore store, Log log)
    {
        var form = await SocialForm.ReadAsync(context);
        // The token comes from the form here, not the query, so User does not serve. The sender is
        // whoever the token was issued to; the form cannot name another.
        if (store.AccountOf(form["access_token"].ToString()) is not { } sender)
        {
            await InvalidToken(context);
            return;
        }
        var to = form["to"].ToString();
        // The recipient must be a known account other than the sender; this runs before anything
        // is recorded.
        if (SocialAccount.Find(to) is null || to == sender.Id)
        {
            await Error(context, 400, "Invalid recipient", 100);
            return;
        }
        var id = store.RecordAppRequest(sender, to, form["message"].ToString(), form["title"].ToString());
        log.Info("<color=green>Graph app request recorded</color>");
        // The recipient goes back as a one-element array, beside the id under which the store
        // recorded the request.
        await Json(context, new JObject { ["request"] = id, ["to"] = new JArray(to) });
    }

    /// <summary>
    /// A missing query token reads as "", for which AccountOf returns null, so callers handle
    /// absent and unknown tokens alike.
    /// </summary>
    private static SocialAccount? User(HttpContext context, SocialStore store) => store.AccountOf(context.Request.Query["access_token"].ToString());

    private static Task InvalidToken(HttpContext context) => Error(context, 400, "Invalid OAuth access token.", 190);

    /// <summary>
    /// The type is the same for every error, even an unknown picture, so only status, code and
    /// message tell the cases apart.
    /// </summary>
    private static Task Error(HttpContext context, int status, string message, int code)
    {
        var error = new JObject { ["error"] = new JObject { ["message"] = message, ["type"] = "OAuthException", ["code"] = code } };
        return Json(context, error, status);
    }

    private static Task Json(HttpContext context, JToken body, int status = StatusCodes.Status200OK)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(body.ToString(Formatting.None));
    }

    private static async Task Png(HttpContext context, SocialAccount account)
    {
        var bytes = account.PictureBytes();
        context.Response.ContentType = "image/png";
        // The length must match the bytes written below, and be set before the first write sends
        // the headers.
        context.Response.ContentLength = bytes.Length;
        await context.Response.Body.WriteAsync(bytes, context.RequestAborted);
    }
}
