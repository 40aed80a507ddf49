using Newtonsoft.Json;
using Platform.Logging;
using Platform.Storage;

namespace Platform.Store;

/// <summary>
/// The store's unfinished transactions on the device ("store-transactions.json"): paid, not yet
/// answered complete. Written whole after every change, atomically. A damaged file is set aside
/// with one log line and the store starts with none.
/// </summary>
internal sealed class StoreTransactionFile(DataFolder folder, Log log)
{
    public const string FileName = "store-transactions.json";

    public List<StorePurchase> Read()
    {
        if (!folder.Exists(FileName)) return [];
        try
        {
            var text = File.ReadAllText(folder.PathOf(FileName));
            var read = JsonConvert.DeserializeObject<List<StorePurchase>>(text) ?? [];
            return read.Where(p => p is { TransactionId.Length: > 0, ProductId: not null, Receipt: not null }).ToList();
        }
        catch (Exception e) when (e is JsonException or IOException or InvalidCastException)
        {
            var aside = folder.SetAside(FileName);
            log.Warning($"<color=red>Store transactions file unreadable ({e.GetType().Name}); set aside as {aside}</color>");
            return [];
        }
    }

    public void Write(IReadOnlyList<StorePurchase> pending)
    {
        Directory.CreateDirectory(folder.Root);
        AtomicFile.WriteAllText(folder.PathOf(FileName), JsonConvert.SerializeObject(pending));
    }
}
