/*
 * Runs a store over HTTP. A set-up fetches the catalogue, gives the listener a controller over the
 * products it asked for, then delivers the unconfirmed purchases. The controller passes a purchase
 * on to the dialog and, once confirmed there, to the server; the resulting transaction is recorded
 * before the listener hears of it. An immediate Complete and a later confirmation both end in the
 * same removal step. The pending list is shared by all set-ups of one instance and written to its
 * file after each change.
 */
using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Logging;
using Platform.Net;
using Platform.Storage;

namespace Platform.Store;

/// <summary>
/// A store without an app store, for desktops and tests, that behaves like one. Its servers (the
/// <c>StoreServerUrl</c> setting) keep the catalogue (GET "products": <c>product_id</c>, <c>title</c>,
/// <c>price</c>) and make each transaction (POST "transactions" with <c>product_id</c> and
/// <c>user_id</c>: <c>transaction_id</c>, <c>product_id</c> and a signed <c>receipt</c>). A purchase
/// opens <see cref="StorePurchaseDialog"/>; BUY asks the servers for the transaction. A transaction
/// answered pending stays in <see cref="StoreTransactionFile"/> until it is confirmed, and every
/// successful set-up delivers those again, so a paid purchase survives a crash or a lost answer.
/// </summary>
public sealed class LocalStoreBilling : IStoreBilling
{
    private readonly Engine _engine;
    private readonly string _serverUrl;
    private readonly StoreTransactionFile _file;
    /// <summary>
    /// Read from the file once, at construction. New purchases are appended, which keeps the oldest
    /// first.
    /// </summary>
    private readonly List<StorePurchase> _pending;
    private StorePurchaseDialog? _dialog;

    public LocalStoreBilling(Engine engine, string serverUrl)
    {
        _engine = engine;
        // The endpoint names are appended directly, so "host/api" has to become "host/api/" to
        // give "host/api/products".
        _serverUrl = serverUrl.EndsWith('/') ? serverUrl : serverUrl + "/";
        _file = new StoreTransactionFile(engine.GetService<DataFolder>(), engine.Log);
        _pending = _file.Read();
    }

    private Log Log => _engine.Log;

    /// <summary>The transactions paid and not yet confirmed, oldest first.</summary>
    public IReadOnlyList<StorePurchase> PendingPurchases => _pending;

    /// <summary>The purchase sheet, once a purchase has opened it.</summary>
    public StorePurchaseDialog? Dialog => _dialog;

    public void Initialise(IReadOnlyList<string> productIds, IStoreListener listener)
    {
        // Null and empty ids are dropped and repeats merged: "gems", "gems", "" leaves one id.
        var wanted = new HashSet<string>(productIds.Where(id => !string.IsNullOrEmpty(id)), StringComparer.Ordinal);
        var request = _engine.GetService<HttpService>().Get(_serverUrl + "products");
        request.Completed += _ => Initialised(request, wanted, listener);
    }

    private void Initialised(HttpRequest request, HashSet<string> wanted, IStoreListener listener)
    {
        if (request.IsNetworkError || request.IsHttpError || ReadCatalogue(request.Text) is not { } catalogue)
        {
            Log.Warning($"<color=red>Store set-up: no catalogue from the store ({(request.Error.Length > 0 ? request.Error : "unreadable reply")})</color>");
            listener.OnInitializeFailed(StoreSetupFailure.PurchasingUnavailable);
            return;
        }
        // Ids match case-sensitively. Those the catalogue lacks stay in the wanted set, from which
        // the controller reports them as unavailable.
        var offered = catalogue.Where(p => wanted.Contains(p.Id)).ToDictionary(p => p.Id, StringComparer.Ordinal);
        // An empty catalogue ends here too, and a failed set-up delivers no pending purchases.
        if (offered.Count == 0)
        {
            listener.OnInitializeFailed(StoreSetupFailure.NoProductsAvailable);
            return;
        }
        // The listener gets its controller before any purchase, so it can already confirm while
        // handling one.
        listener.OnInitialized(new Controller(this, wanted, offered, listener));
        // Iterates over a copy, because a purchase answered Complete is removed from the pending
        // list during the loop.
        foreach (var purchase in _pending.ToList()) Deliver(purchase, listener);
    }

    private static List<StoreProduct>? ReadCatalogue(string text)
    {
        try
        {
            // Entries that are not objects or have no string product_id are skipped, and a missing
            // title or price becomes empty. Only text that does not parse as an array gives null;
            // "[]" gives an empty list.
            return JArray.Parse(text).OfType<JObject>()
                .Where(p => p["product_id"]?.Type == JTokenType.String)
                .Select(p => new StoreProduct((string)p["product_id"]!, true, p["title"]?.ToString() ?? "", p["price"]?.ToString() ?? ""))
                .ToList();
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private void Purchase(StoreProduct product, string accountId, IStoreListener listener)
    {
        if (!product.IsAvailable)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
            return;
        }
        _dialog ??= StorePurchaseDialog.Create(_engine);
        // One dialog serves every controller of this store, so a second purchase fails while the
        // first is being decided.
        if (_dialog.IsOpen)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
            return;
        }
        _dialog.Show(product, confirmed =>
        {
            if (confirmed) Charge(product, accountId, listener);
            else listener.OnPurchaseFailed(product, PurchaseFailureReason.UserCancelled);
        });
    }

    private void Charge(StoreProduct product, string accountId, IStoreListener listener)
    {
        var form = new UrlEncodedForm().Add("product_id", product.Id).Add("user_id", accountId);
        var request = _engine.GetService<HttpService>().PostForm(_serverUrl + "transactions", form);
        request.Completed += _ =>
        {
            if (request.IsNetworkError || request.IsHttpError || ReadTransaction(request.Text) is not { } purchase)
            {
                Log.Warning($"<color=red>Store purchase of {product.Id} refused by the store ({(request.Error.Length > 0 ? request.Error : "unreadable reply")})</color>");
                listener.OnPurchaseFailed(product, PurchaseFailureReason.PurchasingUnavailable);
                return;
            }
            // Kept before the game hears of it: a crash from here on still delivers it at the next start.
            _pending.Add(purchase);
            _file.Write(_pending);
            Deliver(purchase, listener);
        };
    }

    private static StorePurchase? ReadTransaction(string text)
    {
        try
        {
            var reply = JObject.Parse(text);
            // All three fields must be JSON strings, so a numeric transaction_id of 17 is refused.
            // An empty id is refused as well, since finishing a purchase looks it up by that id.
            return reply["transaction_id"] is JValue { Type: JTokenType.String } id && reply["product_id"] is JValue { Type: JTokenType.String } product
                && reply["receipt"] is JValue { Type: JTokenType.String } receipt && ((string)id!).Length > 0
                ? new StorePurchase((string)id!, (string)product!, (string)receipt!)
                : null;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private void Deliver(StorePurchase purchase, IStoreListener listener)
    {
        if (listener.ProcessPurchase(purchase) == PurchaseProcessingResult.Complete) Finish(purchase);
    }

    private void Finish(StorePurchase purchase)
    {
        // Matches by id, so an equal purchase in another instance also works. When nothing
        // matches, the file is not rewritten.
        if (_pending.RemoveAll(p => p.TransactionId == purchase.TransactionId) > 0) _file.Write(_pending);
    }

    private sealed class Controller(LocalStoreBilling store, HashSet<string> registered, Dictionary<string, StoreProduct> products, IStoreListener listener)
        : IStoreController
    {
        /// <summary>
        /// With "a" and "b" registered and only "a" in the catalogue, "a" gives the catalogue's
        /// product, "b" an unavailable one and "c" null.
        /// </summary>
        public StoreProduct? Product(string productId) =>
            products.TryGetValue(productId, out var product) ? product
            : registered.Contains(productId) ? new StoreProduct(productId, false) : null;

        public void InitiatePurchase(StoreProduct product, string accountId) => store.Purchase(product, accountId, listener);

        public void ConfirmPendingPurchase(StorePurchase purchase) => store.Finish(purchase);
    }
}
