/*
 * Supplies the record types that the JSON record tests read, fill and write. Player covers the
 * plain field types and nests Club and Badge directly, in a list and in an array. Tree contains
 * itself only through a list, which can be empty, while Loop and WithDate are there to be refused.
 */
namespace Platform.Tests.Json;

// Records shaped like payloads: field names are the JSON keys.
public sealed class Player
{
    /// <summary>
    /// Declaration order counts: the write test expects the keys in exactly this order.
    /// </summary>
    public string _id = "";
    public string name = "";
    public long available_chips;
    public int level;
    public ulong big;
    public double rate;
    public float scale;
    public bool is_vip;
    public Club club = new();
    public List<Club> clubs = [];
    public Club[] history = [];
    public List<string> tags = [];
    public long[] counts = [];
}

public sealed class Club
{
    public string club_id = "";
    public int rank;
    public Badge badge = new();
}

public sealed class Badge
{
    public string symbol = "";
}

public sealed class Tree
{
    public string name = "";
    public List<Tree> children = [];
}

public sealed class Loop
{
    /// <summary>
    /// An empty Loop would need another empty Loop inside it without end, so the type can't be
    /// filled.
    /// </summary>
    public Loop next = null!;
}

public sealed class WithDate
{
    public DateTime when;
}
