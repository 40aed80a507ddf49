using System.Globalization;

namespace StandInLoad;

/// <summary>
/// "--clients N" (2000), "--seconds D" (20), "--kill-at S" (0: no crash; else the server is
/// killed S seconds into the load and restarted before the ledger is read), "--server DLL" (the
/// stand-in to run; the one built beside this tool by default).
/// </summary>
internal sealed record LoadOptions(int Clients, int Seconds, int KillAt, string ServerDll)
{
    public const string Usage = "usage: StandInLoad [--clients N] [--seconds D] [--kill-at S] [--server StandIn.dll]";

    public static LoadOptions? Parse(string[] args)
    {
        var options = new LoadOptions(2000, 20, 0, Path.Combine(AppContext.BaseDirectory, "StandIn.dll"));
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            var value = args[i + 1];
            options = args[i] switch
            {
                "--clients" => options with { Clients = Number(value) },
                "--seconds" => options with { Seconds = Number(value) },
                "--kill-at" => options with { KillAt = Number(value) },
                "--server" => options with { ServerDll = value },
                _ => null,
            };
            if (options is null) return null;
        }
        return args.Length % 2 == 0 && options.Clients > 0 && options.Seconds > 0 && options.KillAt < options.Seconds ? options : null;
    }

    private static int Number(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;
}
