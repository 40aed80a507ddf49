using System.Security.Cryptography;
using System.Text;

namespace StandIn.Players;

/// <summary>
/// A player as the stand-in keeps it. <see cref="Id"/> is the user id every game request names,
/// <see cref="PlayerId"/> the short id players share, <see cref="SessionId"/> the secret of the
/// current login (never logged). <see cref="AvailableChips"/>, <see cref="Level"/>,
/// <see cref="Xp"/> and <see cref="LastChipsFlag"/> are what the chip ledger books.
/// </summary>
public sealed record Player
{
    public required string Id { get; init; }
    public required string PlayerId { get; init; }
    public required string SessionId { get; init; }
    public string Name { get; init; } = "";
    public string Country { get; init; } = "";
    public string Gender { get; init; } = "";
    public string ProfilePicture { get; init; } = "";
    public long AvailableChips { get; init; }
    public int Level { get; init; } = 1;

    /// <summary>Experience earned by betting, over the player's whole play.</summary>
    public long Xp { get; init; }

    /// <summary>The "chips_flag" of the player's last booking ("loss" or "win"); "" before the first.</summary>
    public string LastChipsFlag { get; init; } = "";

    /// <summary>The chips of the player's last bet: what its wins are bounded by; 0 before the first.</summary>
    public long LastBet { get; init; }

    /// <summary>The device the account is bound to ("" for none); a sign-up from that device finds this account.</summary>
    public string DeviceKey { get; init; } = "";

    /// <summary>The Facebook user id of a Facebook account; "" for a guest.</summary>
    public string SocialId { get; init; } = "";

    public string City { get; init; } = "";

    public int Age { get; init; }

    /// <summary>The XP each bet earns on top while the player's XP booster runs (see <see cref="XpBoost"/>).</summary>
    public long BoostXp { get; init; }

    /// <summary>When the player's XP booster ends (UTC); past for none.</summary>
    public DateTime BoostUntil { get; init; } = DateTime.MinValue;

    /// <summary>Whether <paramref name="sessionId"/> is this player's current session (compared in constant time).</summary>
    public bool HasSession(string sessionId) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(SessionId), Encoding.UTF8.GetBytes(sessionId));

    /// <summary>The record without its secret, for log lines and test messages.</summary>
    public override string ToString() => $"{nameof(Player)} {{ {nameof(Id)} = {Id}, {nameof(PlayerId)} = {PlayerId}, {nameof(Name)} = {Name} }}";
}
