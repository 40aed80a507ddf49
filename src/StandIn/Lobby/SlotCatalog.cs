/*
 * Keeps the slots in a small SQLite table that is created and filled on opening, then read in full
 * whenever slots are asked for. Open runs Seed before it hands out the instance, so callers find
 * the table ready. At server start ThemePackages lists the slots and writes each package's size
 * and hash back through SetPackage; the dashboard later reads the same rows. The object itself
 * holds only a connection string, and the database file carries the state.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace StandIn.Lobby;

/// <summary>
/// The operator's slot catalogue, in SQLite ("lobby.db" in the stand-in's data folder): one row per
/// slot in lobby order, seeded from Lobby/Data/slots.json when missing (a slot's id is made from its
/// name, so every store seeds the same ids). Each call opens its own connection; any thread may use it.
/// </summary>
public sealed class SlotCatalog
{
    public const string FileName = "lobby.db";

    /// <summary>
    /// The order matters: Read takes the values by index, so a column added or moved here must be
    /// moved there too.
    /// </summary>
    private const string Columns = "_id, slot_name, package, slot_category, descripton, free_spin, big_win, free_spin_feature, jackpot, mega_win, defaults, package_size, package_sha256";

    /// <summary>
    /// Pooling is off, so disposing a connection really closes the database file instead of parking
    /// the handle for reuse.
    /// </summary>
    private readonly string _connection;

    private SlotCatalog(string dataFolder) =>
        _connection = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataFolder, FileName), Pooling = false }.ToString();

    /// <summary>Opens (or creates and seeds) the catalogue of <paramref name="dataFolder"/>.</summary>
    public static SlotCatalog Open(string dataFolder)
    {
        // SQLite creates a missing database file but not a missing folder.
        Directory.CreateDirectory(dataFolder);
        var catalog = new SlotCatalog(dataFolder);
        // Runs on every opening, not just the first, so slots new to the seed data join an
        // existing store.
        catalog.Seed();
        return catalog;
    }

    /// <summary>The id a seeded slot of <paramref name="name"/> gets: 24 hex digits of its name's hash.</summary>
    public static string IdFor(string name) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("slot:" + name)))[..24];

    /// <summary>Every slot, in lobby order.</summary>
    public IReadOnlyList<SlotEntry> All()
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        // A table has no order of its own; the stored position is what makes the lobby order.
        command.CommandText = $"SELECT {Columns} FROM slots ORDER BY position";
        using var rows = command.ExecuteReader();
        var all = new List<SlotEntry>();
        while (rows.Read()) all.Add(Read(rows));
        return all;
    }

    /// <summary>The slot with this id, or null.</summary>
    public SlotEntry? Find(string id) => All().FirstOrDefault(s => s.Id == id);

    /// <summary>Records the built package of <paramref name="id"/>: what the content catalogue announces.</summary>
    public void SetPackage(string id, long size, string sha256)
    {
        using var db = Connect();
        using var command = db.CreateCommand();
        // An id that matches no row changes nothing and raises no error. ThemePackages passes 0
        // and "" for a slot without a folder, which clears values left by an earlier start.
        command.CommandText = "UPDATE slots SET package_size = $size, package_sha256 = $sha WHERE _id = $id";
        command.Parameters.AddWithValue("$id", id);
        command.Parameters.AddWithValue("$size", size);
        command.Parameters.AddWithValue("$sha", sha256);
        command.ExecuteNonQuery();
    }

    private void Seed()
    {
        using var db = Connect();
        // Table and rows are committed together: an exception before Commit, such as unreadable
        // seed data, rolls all of it back. Commands created on this connection join the open
        // transaction by themselves.
        using var transaction = db.BeginTransaction();
        using (var create = db.CreateCommand())
        {
            // An existing table is left exactly as it is, so a column added to this statement
            // alone does not reach databases already on disk.
            create.CommandText = """
                CREATE TABLE IF NOT EXISTS slots (
                    _id TEXT PRIMARY KEY, position INTEGER NOT NULL, slot_name TEXT NOT NULL UNIQUE, package TEXT NOT NULL,
                    slot_category TEXT NOT NULL, descripton TEXT NOT NULL, free_spin INTEGER NOT NULL,
                    big_win INTEGER NOT NULL, free_spin_feature INTEGER NOT NULL, jackpot INTEGER NOT NULL,
                    mega_win INTEGER NOT NULL, defaults INTEGER NOT NULL,
                    package_size INTEGER NOT NULL DEFAULT 0, package_sha256 TEXT NOT NULL DEFAULT '')
                """;
            create.ExecuteNonQuery();
        }
        // Counts skipped rows too, so a position is the slot's index in the seed array: the third
        // slot gets 2 even when the first two were stored before.
        var position = 0;
        foreach (var slot in SeedSlots())
        {
            using var insert = db.CreateCommand();
            // A slot whose id or name is already stored is skipped and keeps its stored texts,
            // position and package values. The two package columns are left out, so a new row
            // starts with size 0 and an empty hash.
            insert.CommandText = """
                INSERT OR IGNORE INTO slots (_id, position, slot_name, package, slot_category, descripton, free_spin, big_win,
                    free_spin_feature, jackpot, mega_win, defaults)
                VALUES ($id, $position, $name, $package, $category, $description, $free_spin, $big_win, $free_spin_feature, $jackpot, $mega_win, $defaults)
                """;
            var name = (string)slot["slot_name"]!;
            insert.Parameters.AddWithValue("$id", IdFor(name));
            insert.Parameters.AddWithValue("$position", position++);
            insert.Parameters.AddWithValue("$name", name);
            insert.Parameters.AddWithValue("$package", (string)slot["package"]!);
            insert.Parameters.AddWithValue("$category", (string?)slot["slot_category"] ?? "");
            insert.Parameters.AddWithValue("$description", (string?)slot["descripton"] ?? "");
            insert.Parameters.AddWithValue("$free_spin", (int?)slot["free_spin"] ?? 0);
            // Lower-casing turns "mega_Win" into "$mega_win", but "free_Spin" would become
            // "$free_spin", which already holds the number, so it gets a parameter name of its
            // own. A missing flag is stored as 0.
            foreach (var flag in new[] { "big_win", "free_Spin", "jackpot", "mega_Win", "defaults" })
                insert.Parameters.AddWithValue(flag == "free_Spin" ? "$free_spin_feature" : "$" + flag.ToLowerInvariant(), (bool?)slot[flag] == true ? 1 : 0);
            insert.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    internal static JArray SeedSlots()
    {
        // Must equal the resource name embedded in the assembly; otherwise the stream is null and
        // opening the catalogue fails with the exception below.
        const string name = "StandIn.Lobby.Data.slots.json";
        using var stream = typeof(SlotCatalog).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The stand-in was built without its data file {name}.");
        using var reader = new StreamReader(stream);
        return JArray.Parse(reader.ReadToEnd());
    }

    /// <summary>
    /// The indexes follow the Columns constant. SQLite has no boolean type, so flags are integers
    /// and anything but 0 counts as true.
    /// </summary>
    private static SlotEntry Read(SqliteDataReader row) => new()
    {
        Id = row.GetString(0),
        Name = row.GetString(1),
        Package = row.GetString(2),
        Category = row.GetString(3),
        Description = row.GetString(4),
        FreeSpin = row.GetInt32(5),
        BigWin = row.GetInt32(6) != 0,
        FreeSpinFeature = row.GetInt32(7) != 0,
        Jackpot = row.GetInt32(8) != 0,
        MegaWin = row.GetInt32(9) != 0,
        Defaults = row.GetInt32(10) != 0,
        PackageSize = row.GetInt64(11),
        PackageSha256 = row.GetString(12),
    };

    /// <summary>
    /// The caller owns the open connection and must dispose it.
    /// </summary>
    private SqliteConnection Connect()
    {
        var db = new SqliteConnection(_connection);
        db.Open();
        return db;
    }
}
