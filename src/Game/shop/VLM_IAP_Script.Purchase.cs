using System.Collections;
using Casino.Core.Popups;
using Casino.Core.State;
using Casino.Net.Rest;
using VLM.SocketIO;
using Platform.Store;
using Platform.Timing;

namespace Casino.Shop;

// The purchase road: the store's dialog, then one credit request per paid transaction, answered
// pending to the store until the backend has credited it, and sent again until it has.
public sealed partial class VLM_IAP_Script
{
    public const string NotInitialised = "Purchasing is not initialized";
    public const string NoProduct = "No product has id ";
    public const string NotAvailable = "BuyProductID: FAIL.Not purchasing product, either is not found or is not available for purchase";
    public const string GuestRefused = "PLEASE SIGN IN TO BUY IN THE SHOP.";

    /// <summary>How long a credit request may go unanswered before it is sent again.</summary>
    public const float ResendSeconds = 15f;

    /// <summary>Paid transactions the backend has not yet confirmed, oldest first, each with the package it paid for.</summary>
    private readonly List<(StorePurchase Purchase, PackageOrder Order)> _unconfirmed = new();

    private Routine? _resender;

    /// <summary>The package the result popup on show speaks of: the one its transaction paid for.</summary>
    public PackageOrder ResultOrder = new();

    /// <summary>The transactions paid and not yet credited.</summary>
    public IReadOnlyList<StorePurchase> UnconfirmedPurchases => _unconfirmed.Select(u => u.Purchase).ToList();

    private static string OwnId => AppSpecficData.instance?.userLoginData.data._id ?? "";

    /// <summary>Starts the store purchase of one product, or says in popup 25 why it cannot.</summary>
    public void BuyProductID(string productId)
    {
        if (OwnId.Length == 0)
        {
            ShowMessage(GuestRefused);
            return;
        }
        if (m_StoreController is not { } controller)
        {
            Engine.Log.Error(NotInitialised);
            ShowMessage(NotInitialised);
            return;
        }
        if (controller.Product(productId) is not { } product)
        {
            Engine.Log.Error(NoProduct + productId);
            ShowMessage(NoProduct + productId);
            return;
        }
        if (!product.IsAvailable)
        {
            Engine.Log.Info("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            ShowMessage(NotAvailable);
            return;
        }
        Engine.Log.Info($"Purchasing product asychronously: '{product.Id}'");
        controller.InitiatePurchase(product, OwnId);
    }

    /// <summary>
    /// A paid transaction (new, or delivered again at a set-up): its credit is asked for, and the
    /// store keeps it pending until the backend's answer confirms it.
    /// </summary>
    public PurchaseProcessingResult ProcessPurchase(StorePurchase purchase)
    {
        Engine.Log.Info(purchase.ProductId);
        Engine.Log.Info(Remembered.buy_Package_id);
        if (_unconfirmed.FindIndex(u => u.Purchase.TransactionId == purchase.TransactionId) is var known and >= 0)
        {
            SendCredit(_unconfirmed[known]);
            return PurchaseProcessingResult.Pending;
        }
        var order = OrderFor(purchase.ProductId);
        _unconfirmed.Add((purchase, order));
        SendCredit(_unconfirmed[^1]);
        _resender ??= StartCoroutine(ResendUntilConfirmed());
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason failureReason)
    {
        Engine.Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.StoreSpecificId}', PurchaseFailureReason: {failureReason}");
        Engine.Log.Info(" Purchase Failed !!!!! ");
    }

    /// <summary>
    /// The backend credited <paramref name="transactionId"/>: the store finishes it and the result
    /// popup will show its package. Returns that package's family text, or null when the
    /// transaction was confirmed before (a repeated answer opens no second popup). A reply
    /// without a transaction id speaks of the package tapped last.
    /// </summary>
    public string? PurchaseCredited(string transactionId)
    {
        if (transactionId.Length == 0)
        {
            ResultOrder = Remembered;
            return Remembered.buy_Package_type;
        }
        var index = _unconfirmed.FindIndex(u => u.Purchase.TransactionId == transactionId);
        if (index < 0) return null;
        var (purchase, order) = _unconfirmed[index];
        _unconfirmed.RemoveAt(index);
        m_StoreController?.ConfirmPendingPurchase(purchase);
        ResultOrder = order;
        return order.buy_Package_type;
    }

    /// <summary>The error popup's OK: the oldest unconfirmed transaction's credit is asked for again.</summary>
    public void ResendCredit()
    {
        if (_unconfirmed.Count > 0) SendCredit(_unconfirmed[0]);
    }

    /// <summary>
    /// The remembered package when the store charged for it; otherwise (a newer tap, or a
    /// transaction from an earlier run) the package of the stored lists that sells this product,
    /// or, failing that, only its product: the backend credits by the transaction either way.
    /// </summary>
    private PackageOrder OrderFor(string productId)
    {
        if (productId == Remembered.packageBundleID_Purchase) return Remembered;
        Engine.Log.Info($"ProcessPurchase: '{productId}' is not the product tapped last; it is credited as the product the store delivered");
        return PackageOrders.ForProduct(AppSpecficData.instance, productId) ?? new PackageOrder { packageBundleID_Purchase = productId };
    }

    private void SendCredit((StorePurchase Purchase, PackageOrder Order) entry)
    {
        if (ApiCalling.instance is not { } api) return;
        api.FunctionTocallAfterPackagePurchase(entry.Order.buy_Package_id, OwnId, entry.Purchase.TransactionId, entry.Purchase.Receipt);
    }

    /// <summary>While a transaction waits for its credit, its request goes out again every <see cref="ResendSeconds"/> while online.</summary>
    private IEnumerator ResendUntilConfirmed()
    {
        while (_unconfirmed.Count > 0)
        {
            yield return new WaitForSeconds(ResendSeconds);
            if (_unconfirmed.Count > 0 && SocketHandler.Instance?.isConnected == true) SendCredit(_unconfirmed[0]);
        }
        _resender = null;
    }

    private static void ShowMessage(string text)
    {
        if (CommonPopUpsManager.instance is not { } popups) return;
        popups.content_str = text;
        popups.OpenCommonPopUp(MessagePopUp, true);
    }
}
