/*
 * Serves support's text pages out of the shared store: Map binds the route under the key-checked
 * "/v1" group, PageAsync reads the form and looks its slug up, and Data shapes a found page as the
 * reply's JSON.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Rest;

namespace StandIn.Support;

/// <summary>
/// POST "page/get-page": the text page of the form's "slug" ("about", "privacypolicy",
/// "termsofservices" or "contact") with its paragraphs in "description"; another slug gets
/// "responseMessage" "404".
/// </summary>
internal static class PageEndpoint
{
    public const string ApiName = "CMS Detail";

    public static void Map(StandInRoutes routes, SupportStore store)
    {
        var log = routes.Options.Log;
        routes.Api.MapPost("/page/get-page", context => PageAsync(context, store, log));
    }

    private static async Task PageAsync(HttpContext context, SupportStore store, Log log)
    {
        // A null form ends the handler before the store is read.
        if (await RestReply.ReadFormAsync(context, ApiName, log) is not { } form) return;
        var slug = form["slug"].ToString();
        // The store queries its file on each call, so a page replaced by SetPage shows at the next
        // request.
        if (store.Page(slug) is not { } page)
        {
            log.Error($"<color=red>REST page/get-page: no page \"{LogText.Clip(slug)}\"</color>");
            // The 404 goes out both in the envelope and as the HTTP status.
            await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "404", "Page not found", new JObject()), StatusCodes.Status404NotFound);
            return;
        }
        await RestReply.WriteAsync(context, RestReply.Envelope(ApiName, "200", RestReply.Success, Data(page)));
    }

    /// <summary>
    /// The id is derived from the slug ("about" gives "page-about"); a page without paragraphs gets
    /// an empty "description" array.
    /// </summary>
    private static JObject Data(SupportPage page) => new()
    {
        ["_id"] = "page-" + page.Slug,
        ["__v"] = "0",
        ["status"] = "active",
        ["description"] = new JArray(page.Paragraphs.Select(d => new JObject { ["desc"] = d })),
        ["slug"] = page.Slug,
        ["title"] = page.Title,
    };
}
