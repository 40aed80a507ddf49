namespace RtpSim;

/// <summary>What a run paid out, by where it came from.</summary>
internal sealed class Tally
{
    public long Bets;
    public long PaidSpins;
    public long LineWins;
    public long JackpotWins;
    public long FreeSpinWins;
    public long DrazoWins;
    public long DrazoAwards;

    /// <summary>The features' own prizes: the fruit bonus's wheel.</summary>
    public long BonusWins;
    public long Jackpots;
    public long FreeSpinSeries;
    public long FreeSpins;
    public long FruitBonuses;
    public long MegaWins;
    public long BigWins;
    public long SpecialDraws;

    public long Wins => LineWins + JackpotWins + FreeSpinWins + DrazoWins + BonusWins;

    public double Rtp => Bets == 0 ? 0 : (double)Wins / Bets;

    public double Share(long part) => Bets == 0 ? 0 : (double)part / Bets;
}
