using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace StandIn.Shop;

/// <summary>
/// The app store's servers as the stand-in plays them ("store.db"): every transaction it made
/// (id, product, account) and its signing key. A receipt is the transaction's JSON in base64,
/// a dot, and the HMAC-SHA256 of that text under the key, so the operator can check that the
/// store made it. The key is <see cref="StandInOptions.StoreKey"/>, or, when that is empty, one
/// made at random on the first start and kept in the file.
/// </summary>
internal sealed class StoreServer
{
    public const string FileName = "store.db";

    private readonly string _connection;
    private readonly byte[] _key;

    private StoreServer(string folder, string configuredKey)
    {
        _connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, FileName), Pooling = false }.ToString();
        using var connection = OpenConnection();
        Execute(connection, """
            CREATE TABLE IF NOT EXISTS transactions (transaction_id TEXT PRIMARY KEY, product_id TEXT NOT NULL, user_id TEXT NOT NULL, created TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS signing_key (key TEXT NOT NULL);
            """);
        _key = Encoding.UTF8.GetBytes(configuredKey.Length > 0 ? configuredKey : KeptKey(connection));
    }

    public static StoreServer Open(string folder, string configuredKey)
    {
        Directory.CreateDirectory(folder);
        return new StoreServer(folder, configuredKey);
    }

    /// <summary>Makes a transaction of <paramref name="productId"/> for the account and returns it with its receipt.</summary>
    public (string TransactionId, string Receipt) Charge(string productId, string userId)
    {
        var id = "T" + Convert.ToHexString(RandomNumberGenerator.GetBytes(12));
        using var connection = OpenConnection();
        Execute(connection, "INSERT INTO transactions VALUES ($t, $p, $u, $c)",
            ("$t", id), ("$p", productId), ("$u", userId), ("$c", DateTime.UtcNow.ToString("O")));
        var payload = new JObject { ["transaction_id"] = id, ["product_id"] = productId, ["user_id"] = userId }.ToString(Formatting.None);
        var body = Convert.ToBase64String(Encoding.UTF8.GetBytes(payload));
        return (id, body + "." + Sign(body));
    }

    /// <summary>
    /// The product of a transaction whose receipt this store signed, made for <paramref name="userId"/>
    /// and named <paramref name="transactionId"/>; null for anything else.
    /// </summary>
    public string? Verify(string transactionId, string receipt, string userId)
    {
        var dot = receipt.IndexOf('.');
        if (dot <= 0) return null;
        var body = receipt[..dot];
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign(body)), Encoding.ASCII.GetBytes(receipt[(dot + 1)..]))) return null;
        using var connection = OpenConnection();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT product_id FROM transactions WHERE transaction_id = $t AND user_id = $u";
        command.Parameters.AddWithValue("$t", transactionId);
        command.Parameters.AddWithValue("$u", userId);
        return command.ExecuteScalar() as string;
    }

    private string Sign(string body) => Convert.ToHexString(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(body)));

    private static string KeptKey(SqliteConnection connection)
    {
        using (var read = connection.CreateCommand())
        {
            read.CommandText = "SELECT key FROM signing_key LIMIT 1";
            if (read.ExecuteScalar() is string kept) return kept;
        }
        var key = Convert.ToHexString(RandomNumberGenerator.GetBytes(32));
        Execute(connection, "INSERT INTO signing_key VALUES ($k)", ("$k", key));
        return key;
    }

    private static void Execute(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(_connection);
        connection.Open();
        return connection;
    }
}
