/*
 * Runs LocalStoreBilling inside a headless host and lets a loopback server play the store. A test
 * sets the server's answer, calls the store, then steps the host until the Listener has recorded
 * the expected event or purchase. The data folder and the listener outlive a host, so disposing
 * the host and calling Start again imitates a restart with the saved transactions still in place.
 * The answer must be set before the call that sends the request, since the server replies with
 * whatever body it holds then.
 */
using System.Text;
using Platform.Headless;
using Platform.Store;
using Platform.Tests.Net;

namespace Platform.Tests.Store;

/// <summary>
/// The stand-in store against a loopback store server: the set-up from its catalogue, the purchase
/// sheet, the transaction it makes, and a pending transaction that survives a restart until confirmed.
/// </summary>
public sealed class LocalStoreBillingTests : IDisposable
{
    private const string Catalogue = """[{"product_id":"chips_small","title":"250,000 Chips","price":"$0.99"},{"product_id":"chips_large","price":"$9.99"}]""";
    private const string Transaction = """{"transaction_id":"T1","product_id":"chips_small","receipt":"e30.SIG"}""";

    private readonly string _folder = Directory.CreateTempSubdirectory("store-").FullName;
    private readonly RawHttpServer _server = new();
    /// <summary>
    /// Not readonly, as a restart within a test replaces both the host and the store built on its
    /// engine.
    /// </summary>
    private HeadlessHost _host;
    private LocalStoreBilling _store;
    private readonly Listener _listener = new();

    public LocalStoreBillingTests()
    {
        (_host, _store) = Start();
    }

    /// <summary>
    /// Disposes the current host, which a restart may have replaced, and deletes the folder last
    /// because the host works in it.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private (HeadlessHost, LocalStoreBilling) Start()
    {
        var host = new HeadlessHost(new HeadlessOptions { DataFolder = _folder });
        return (host, new LocalStoreBilling(host.Engine, _server.BaseUrl + "/store"));
    }

    private void Answer(string body) => _server.Body = Encoding.UTF8.GetBytes(body);

    /// <summary>
    /// Runs a set-up to its end and returns the controller. It sets the catalogue itself because an
    /// earlier step may have left a transaction as the server's answer.
    /// </summary>
    private IStoreController SetUp(params string[] ids)
    {
        Answer(Catalogue);
        // An "init" left from an earlier set-up would end the wait below at once. Purchases are
        // not cleared here; tests that restart do that themselves.
        _listener.Events.Clear();
        _store.Initialise(ids, _listener);
        // The prefix also matches "init failed", so a failure ends the wait too. On a first set-up
        // that fails, Controller is still null and the recorded events become the exception's
        // text.
        _host.StepUntil("the set-up", () => _listener.Events.Any(e => e.StartsWith("init", StringComparison.Ordinal)));
        return _listener.Controller ?? throw new InvalidOperationException(string.Join(", ", _listener.Events));
    }

    [Fact]
    public void A_set_up_offers_the_registered_catalogue_products_and_fails_without_a_store_or_a_product()
    {
        // The ids include one duplicate, which must do no harm, and one that the catalogue lacks.
        var controller = SetUp("chips_small", "chips_small", "chips_huge");

        Assert.Equal(new StoreProduct("chips_small", true, "250,000 Chips", "$0.99"), controller.Product("chips_small"));
        // A registered id missing from the catalogue is still known but unavailable, while a
        // catalogue product that was not registered gives null. Ids are matched by case.
        Assert.False(controller.Product("chips_huge")!.IsAvailable);
        Assert.Null(controller.Product("chips_large"));
        Assert.Null(controller.Product("CHIPS_SMALL"));

        _listener.Events.Clear();
        Answer(Catalogue);
        _store.Initialise(["chips_huge"], _listener);
        _host.StepUntil("the second set-up", () => _listener.Events.Count > 0);
        // The store answered, but none of the requested ids is in its catalogue; an answer that is
        // not JSON, below, counts as having no store at all.
        Assert.Equal(["init failed NoProductsAvailable"], _listener.Events);

        _listener.Events.Clear();
        Answer("<html>down</html>");
        _store.Initialise(["chips_small"], _listener);
        _host.StepUntil("the third set-up", () => _listener.Events.Count > 0);
        Assert.Equal(["init failed PurchasingUnavailable"], _listener.Events);
    }

    [Fact]
    public async Task Buy_on_the_sheet_makes_a_transaction_that_stays_pending_across_a_restart_until_confirmed()
    {
        var controller = SetUp("chips_small");
        // Takes the catalogue request off the server's queue, so that the next one read is the
        // transaction.
        await _server.NextRequest();
        controller.InitiatePurchase(controller.Product("chips_small")!, "player-7");
        Assert.True(_store.Dialog!.IsOpen);
        Assert.Equal("chips_small", _store.Dialog.Product!.Id);

        // Replaces the catalogue before Confirm, which is what sends the purchase request.
        Answer(Transaction);
        _store.Dialog.Confirm();
        _host.StepUntil("the transaction", () => _listener.Purchases.Count == 1);
        var request = await _server.NextRequest();
        Assert.Equal("/store/transactions", request.Target);
        Assert.Equal("product_id=chips_small&user_id=player-7", Encoding.UTF8.GetString(request.Body));
        Assert.Equal(new StorePurchase("T1", "chips_small", "e30.SIG"), _listener.Purchases[0]);
        Assert.False(_store.Dialog.IsOpen);

        // A crash before the confirmation: the next start delivers it again, once per set-up.
        _host.Dispose();
        (_host, _store) = Start();
        // Empties the list so that a purchase found after the set-up can only come from the
        // restarted store.
        _listener.Purchases.Clear();
        var again = SetUp("chips_small");
        Assert.Equal([new StorePurchase("T1", "chips_small", "e30.SIG")], _listener.Purchases);

        // The listener answered Pending, so the store kept the transaction until this call; the
        // second restart shows that the confirmation was saved too.
        again.ConfirmPendingPurchase(_listener.Purchases[0]);
        _host.Dispose();
        (_host, _store) = Start();
        _listener.Purchases.Clear();
        SetUp("chips_small");
        Assert.Empty(_listener.Purchases);
        Assert.Empty(_store.PendingPurchases);
    }

    /// <summary>
    /// Walks through four failures in a row: an unavailable product fails without a sheet, the
    /// second call opens one, the third is refused because it is open, and Cancel ends it. The last
    /// call opens the sheet again and its charge is refused by the server.
    /// </summary>
    [Fact]
    public void Cancel_a_second_purchase_while_the_sheet_shows_and_a_refused_charge_fail_with_their_reasons()
    {
        var controller = SetUp("chips_small", "chips_huge");
        var product = controller.Product("chips_small")!;
        controller.InitiatePurchase(controller.Product("chips_huge")!, "player-7");
        controller.InitiatePurchase(product, "player-7");
        controller.InitiatePurchase(product, "player-7");
        _store.Dialog!.Cancel();
        controller.InitiatePurchase(product, "player-7");
        _server.Status = 400;
        _store.Dialog.Confirm();
        // Five events are "init" and the four failures.
        _host.StepUntil("the refusal", () => _listener.Events.Count == 5);

        Assert.Equal(["init", "failed chips_huge ProductUnavailable", "failed chips_small ExistingPurchasePending",
            "failed chips_small UserCancelled", "failed chips_small PurchasingUnavailable"], _listener.Events);
        Assert.Empty(_listener.Purchases);
        Assert.Empty(_store.PendingPurchases);
    }

    [Fact]
    public void A_damaged_transactions_file_is_set_aside_and_the_store_starts_without_pending_transactions()
    {
        // Written before the restart, since the new store is the one that has to find it.
        File.WriteAllText(Path.Combine(_folder, "store-transactions.json"), "{not json");
        _host.Dispose();
        (_host, _store) = Start();

        Assert.Empty(_store.PendingPurchases);
        Assert.True(File.Exists(Path.Combine(_folder, "store-transactions.json.damaged")));
        Assert.True(_host.Logs.Contains("set aside"));
    }

    private sealed class Listener : IStoreListener
    {
        public List<string> Events { get; } = [];
        public List<StorePurchase> Purchases { get; } = [];
        public IStoreController? Controller { get; private set; }
        /// <summary>
        /// Pending tells the store that the purchase is not finished yet, so it has to keep it and
        /// deliver it again after a restart.
        /// </summary>
        public PurchaseProcessingResult Answer { get; set; } = PurchaseProcessingResult.Pending;

        public void OnInitialized(IStoreController controller)
        {
            Controller = controller;
            Events.Add("init");
        }

        public void OnInitializeFailed(StoreSetupFailure error) => Events.Add($"init failed {error}");

        public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
        {
            Purchases.Add(purchase);
            return Answer;
        }

        public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Events.Add($"failed {product.Id} {reason}");
    }
}
