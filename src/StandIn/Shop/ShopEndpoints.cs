/*
 * Serves three form POSTs of the shop by turning store lookups into JSON replies, and holds no
 * state of its own: the stores, session check, clock and log reach the handlers through the route
 * lambdas. The two list handlers read a form, query the shop store and wrap its packages in a
 * success envelope. A purchase passes the session check, then the receipt check, then the credit,
 * and a failure at one step ends the request before the next.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Rest;

namespace StandIn.Shop;

/// <summary>
/// The shop's REST operations under "/v1": the package list of one family, the player's special
/// deals, and the credit of a store purchase ("requestSite/purchase/package"), which changes the
/// player's chips and coins. A credit needs a transaction whose receipt the store signed for that
/// player; a transaction is credited once, and asking again answers with the earlier credit.
/// </summary>
internal static class ShopEndpoints
{
    public const string PackagesName = "package data";
    public const string DealsName = "special deal data";
    public const string PurchaseName = "purchase package";
    public const string ListDetails = "package data.";
    public const string PurchaseDetails = "purchase data.";
    public const string RefusedDetails = "refused.";

    public static void Map(StandInRoutes routes, ShopStore shop, StoreServer store)
    {
        var log = routes.Options.Log;
        // Built once at mapping and shared by the purchase requests; the two list routes run
        // without it.
        var sessions = PlayerSessionCheck.For(routes);
        routes.Api.MapPost("/setting/packages", context => PackagesAsync(context, shop, log));
        routes.Api.MapPost("/setting/special-deal-packagepackages", context => DealsAsync(context, shop, log));
        routes.Api.MapPost("/requestSite/purchase/package", context => PurchaseAsync(context, shop, store, sessions, routes.Options.Clock, log));
    }

    private static async Task PackagesAsync(HttpContext context, ShopStore shop, Log log)
    {
        if (await RestReply.ReadFormAsync(context, PackagesName, log) is not { } form) return;
        var family = form["package_type"].ToString();
        // The special family is not in Families, so asking for it here gives an empty list with
        // status 200, as an unknown or missing package_type does.
        var list = ShopPackage.Families.Contains(family) ? shop.Family(family) : [];
        var data = new JObject { ["package_type"] = family, ["package_data"] = new JArray(list.Select(p => p.ToEntry())) };
        await RestReply.WriteAsync(context, Reply(PackagesName, ListDetails, data));
    }

    private static async Task DealsAsync(HttpContext context, ShopStore shop, Log log)
    {
        if (await RestReply.ReadFormAsync(context, DealsName, log) is not { } form) return;
        var counts = shop.DealCounts(form["user_id"].ToString());
        // A deal the player never bought counts as 0, so each deal carries a "purchased" field,
        // which the plain package list omits. A deal at its limit stays listed, with "purchased"
        // 2.
        var deals = shop.Family(ShopPackage.SpecialFamily).Select(p => p.ToEntry(counts.GetValueOrDefault(p.Id)));
        await RestReply.WriteAsync(context, Reply(DealsName, ListDetails, new JObject { ["package_data"] = new JArray(deals) }));
    }

    private static async Task PurchaseAsync(HttpContext context, ShopStore shop, StoreServer store, PlayerSessionCheck sessions, TimeProvider clock, Log log)
    {
        if (await RestReply.ReadFormAsync(context, PurchaseName, log) is not { } form) return;
        if (await sessions.PlayerAsync(context, form, PurchaseName) is null) return;
        var user = form["user_id"].ToString();
        var transaction = form["transaction_id"].ToString();
        // The product comes from the store's own transaction row, so nothing the form says about
        // the package decides what is credited.
        if (store.Verify(transaction, form["receipt"].ToString(), user) is not { } product)
        {
            await Refuse(context, log, "its receipt is not one the store signed for this player and transaction", StatusCodes.Status403Forbidden);
            return;
        }
        var (data, repeat, refusal) = shop.Credit(user, transaction, product, clock.GetUtcNow().UtcDateTime);
        // Each result without data carries a refusal text, which is what makes the null-forgiving
        // use of it below hold.
        if (data is null)
        {
            await Refuse(context, log, refusal!, StatusCodes.Status409Conflict);
            return;
        }
        // Compared only after the credit and only for the log: a differing package_id changes
        // neither the credit nor the reply, and an empty one is not compared.
        var package = form["package_id"].ToString();
        if (shop.ByProduct(product) is { } bought && package.Length > 0 && package != bought.Id)
            log.Warning($"<color=red>REST purchase: the form names package {LogText.Clip(package)}, the transaction paid for {bought.Id}; {bought.Id} is credited</color>");
        // On a repeat, data is the reply stored with the first credit, so its balances may be
        // older than the player's present ones.
        log.Info(repeat ? $"REST purchase of {product} asked again; the earlier credit stands" : $"REST purchase of {product} credited");
        await RestReply.WriteAsync(context, Reply(PurchaseName, PurchaseDetails, data));
    }

    /// <summary>
    /// The reason goes to both the log and the caller, and the status is sent twice: as the HTTP
    /// status and as text in the envelope, such as "403".
    /// </summary>
    private static Task Refuse(HttpContext context, Log log, string why, int status)
    {
        log.Error($"<color=red>REST purchase refused: {why}</color>");
        var reply = RestReply.Envelope(PurchaseName, status.ToString(System.Globalization.CultureInfo.InvariantCulture), why, new JObject());
        reply["responseDetails"] = RefusedDetails;
        return RestReply.WriteAsync(context, reply, status);
    }

    private static JObject Reply(string name, string details, JObject data)
    {
        var reply = RestReply.Envelope(name, "200", RestReply.Success, data);
        reply["responseDetails"] = details;
        return reply;
    }
}
