using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Platform.Logging;

namespace StandIn;

/// <summary>
/// The options of the stand-alone server: "--port N" (default 8443), "--data FOLDER" (default the
/// per-user application data folder's "StandIn") and "--api-key KEY" (default the app's built-in
/// key, so a game with default settings is let in) and "--store-key KEY" (the receipts' signing key;
/// default one made at random and kept in the data folder) and "--tournament-now MINUTES" (a silver tournament
/// starts at once, each phase that many minutes long).
/// </summary>
internal static class StandInCommandLine
{
    public const int DefaultPort = 8443;

    public const string Usage = "usage: StandIn [--port N] [--data FOLDER] [--api-key KEY] [--store-key KEY] [--tournament-now MINUTES]\n       StandIn grant-gift --player ID [--chips N] [--woc N] [--xp-type N --xp-hours N] [--data FOLDER]\n       StandIn push (--token T | --all) [--from NAME] [--title T] [--body B] [--json OBJECT] [--data FOLDER]\n       StandIn support-tickets [--data FOLDER]\n       StandIn support-answer --ticket ID --message TEXT [--data FOLDER]\n       StandIn end-season [--data FOLDER]";

    /// <summary>False with a reason for an unknown option, a missing value or a bad port; "--help" gives false and no reason.</summary>
    public static bool TryParse(string[] args, Log log, [NotNullWhen(true)] out StandInOptions? options, out string error)
    {
        options = null;
        error = "";
        var port = DefaultPort;
        var data = DefaultDataFolder();
        var apiKey = StandInOptions.BuiltInApiKey;
        var storeKey = "";
        var tournamentMinutes = 0;
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h") return false;
            if (name is not ("--port" or "--data" or "--api-key" or "--store-key" or "--tournament-now"))
            {
                error = $"unknown option {name}";
                return false;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{name} needs a value";
                return false;
            }
            var value = args[++i];
            if (name == "--port" && !int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out port) || port > 65535)
            {
                error = "--port takes a number from 0 to 65535 (0 picks a free port)";
                return false;
            }
            if (name == "--tournament-now" && (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out tournamentMinutes) || tournamentMinutes < 1))
            {
                error = "--tournament-now takes the minutes of each phase (1 or more)";
                return false;
            }
            if (name == "--data") data = value;
            if (name == "--api-key") apiKey = value;
            if (name == "--store-key") storeKey = value;
        }
        options = new StandInOptions { Port = port, DataFolder = data, ApiKey = apiKey, StoreKey = storeKey, Log = log, TournamentNowMinutes = tournamentMinutes };
        return true;
    }

    public static string DefaultDataFolder()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        return Path.Combine(root.Length > 0 ? root : Environment.CurrentDirectory, "StandIn");
    }
}
