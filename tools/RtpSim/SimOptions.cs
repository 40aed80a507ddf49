/*
 * Builds the simulator's settings from the command line. Parse starts from the defaults and copies
 * the record with one value replaced for each name and value pair, so a repeated option keeps its
 * last value.
 */
namespace RtpSim;

/// <summary>What one run simulates: paid spins per theme, the seed, the server's RTP mode and list bases, the bet.</summary>
internal sealed record SimOptions(int Spins, int Seed, string Mode, int LowBase, int MediumBase, int HighBase, long Bet, string? Theme)
{
    public static SimOptions Parse(string[] args)
    {
        var o = new SimOptions(1_000_000, 20240601, "LOW", 40, 30, 20, 10_000, null);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            // No option sets Bet, so it stays at 10,000; Theme stays null unless given.
            o = args[i] switch
            {
                "--spins" => o with { Spins = int.Parse(args[i + 1]) },
                "--seed" => o with { Seed = int.Parse(args[i + 1]) },
                "--mode" => o with { Mode = args[i + 1] },
                "--bases" => Bases(o, args[i + 1]),
                "--theme" => o with { Theme = args[i + 1] },
                _ => throw new ArgumentException($"unknown option {args[i]}; use --spins, --seed, --mode, --bases low,medium,high, --theme"),
            };
        }
        return o;
    }

    private static SimOptions Bases(SimOptions o, string text)
    {
        // The order is low, medium, high: "40,30,20" sets LowBase to 40. Fewer than three numbers
        // throw at the index.
        var b = text.Split(',').Select(int.Parse).ToArray();
        return o with { LowBase = b[0], MediumBase = b[1], HighBase = b[2] };
    }
}
