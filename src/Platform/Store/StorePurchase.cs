namespace Platform.Store;

/// <summary>One paid store transaction: its id, the product bought and the store's signed receipt.</summary>
public sealed record StorePurchase(string TransactionId, string ProductId, string Receipt);
