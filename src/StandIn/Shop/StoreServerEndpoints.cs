/*
 * Answers two store requests at the server root: one turns the package list into JSON, the other
 * hands a checked product and user to StoreServer and returns what it made. Map gives both
 * handlers the same ShopStore, so a product id listed in the catalogue is looked up in the same
 * place when it is charged. Nothing is kept here between requests.
 */
using System.Globalization;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StandIn.Rest;

namespace StandIn.Shop;

/// <summary>
/// The app store's servers at the root, outside "/v1" (the store knows no API key): GET
/// "/store/products", the catalogue of every package's product with its title and price, and
/// POST "/store/transactions" (form <c>product_id</c>, <c>user_id</c>), which makes a transaction
/// of a catalogue product and answers <c>transaction_id</c>, <c>product_id</c> and the signed
/// <c>receipt</c>.
/// </summary>
internal static class StoreServerEndpoints
{
    public const string Prefix = "/store";

    public static void Map(StandInRoutes routes, ShopStore shop, StoreServer store)
    {
        routes.Root.MapGet(Prefix + "/products", context => Write(context, Catalogue(shop)));
        routes.Root.MapPost(Prefix + "/transactions", context => ChargeAsync(context, shop, store, routes.Options.Log));
    }

    /// <summary>
    /// Prices are formatted with the invariant culture, so 4.5 reads "$4.50" whatever the machine's
    /// locale.
    /// </summary>
    private static JArray Catalogue(ShopStore shop) => new(shop.All().Select(p => new JObject
    {
        ["product_id"] = p.InAppId,
        ["title"] = Title(p),
        ["price"] = "$" + p.Price.ToString("0.00", CultureInfo.InvariantCulture),
    }));

    /// <summary>
    /// Family decides which amount the title shows: 1500000 in "chips" gives "1,500,000 Chips". A
    /// family without an arm here falls to "Special Deal".
    /// </summary>
    private static string Title(ShopPackage p) => p.Family switch
    {
        "chips" => $"{p.Chips.ToString("#,0", CultureInfo.InvariantCulture)} Chips",
        "xp" => $"XP Booster x{p.Xp} ({p.Hours} h)",
        "gift" => $"{p.GiftCoin} Gift Coins",
        "wheel" => $"{p.WheelOfChance} WC Coins",
        "combo" => "Combo Pack",
        _ => "Special Deal",
    };

    private static async Task ChargeAsync(HttpContext context, ShopStore shop, StoreServer store, Platform.Logging.Log log)
    {
        if (await RestReply.ReadFormAsync(context, "store transaction", log) is not { } form) return;
        var product = form["product_id"].ToString();
        var user = form["user_id"].ToString();
        // A missing form field reads as "", so this also catches an absent user_id. Both checks
        // come before Charge, so a refused request makes no transaction.
        if (user.Length == 0 || shop.ByProduct(product) is null)
        {
            log.Error($"<color=red>Store refused a transaction: {(user.Length == 0 ? "no account" : "unknown product " + LogText.Clip(product))}</color>");
            await Write(context, new JObject { ["error"] = "refused" }, StatusCodes.Status400BadRequest);
            return;
        }
        var (id, receipt) = store.Charge(product, user);
        log.Info($"Store transaction {id} for {product}");
        await Write(context, new JObject { ["transaction_id"] = id, ["product_id"] = product, ["receipt"] = receipt });
    }

    private static Task Write(HttpContext context, JToken body, int status = StatusCodes.Status200OK)
    {
        // Status and content type must be set before WriteAsync, which starts the response and
        // locks its headers.
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsync(body.ToString(Formatting.None));
    }
}
