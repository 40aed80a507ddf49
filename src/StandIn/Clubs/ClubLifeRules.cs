namespace StandIn.Clubs;

/// <summary>
/// The operator's rules of club life: what one donation gives by club level, a member's share of
/// another member's jackpot, and the sizes of the wall and the chat pages.
/// </summary>
internal static class ClubLifeRules
{
    /// <summary>The wall shows this many messages, the newest.</summary>
    public const int WallMessages = 50;

    /// <summary>Lines per page of chat history.</summary>
    public const int ChatPageSize = 20;

    /// <summary>The longest wall message or chat line taken, in characters.</summary>
    public const int MessageLimit = 500;

    /// <summary>Every other member of the winner's club gets this share of a jackpot win.</summary>
    public const long JackpotShareDivisor = 100;

    /// <summary>The chips one donation gives, by club level 1 to 4.</summary>
    public static long DonationOf(int level) => level switch
    {
        <= 1 => 10_000,
        2 => 25_000,
        3 => 50_000,
        _ => 100_000,
    };

    public static long JackpotShare(long win) => win / JackpotShareDivisor;

    /// <summary>The server's day of a moment: one donation per player and day.</summary>
    public static string Day(DateTime utc) => utc.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
}
