/*
 * Prints one table row per theme, each from a SimMachine that plays the requested number of paid
 * spins and collects its results in a Tally. Themes come from the package folders plus the
 * built-in tutorial, and their reels, pay table and optional Drazo files are read before the
 * machine is built.
 */
using System.Diagnostics;
using Casino.Core.Scenes;
using Casino.Slot;
using Casino.Slot.Features;
using Newtonsoft.Json.Linq;
using Platform.Headless;
using Platform.Logging;
using RtpSim;

// Simulates paid spins of every theme in content/ with a seeded random source and prints the
// return to the player. Usage: dotnet run -c Release --project tools/RtpSim -- [--spins N]
// [--seed S] [--mode LOW|MEDIUM|HIGH] [--bases low,medium,high] [--theme folder]
var options = SimOptions.Parse(args);
var content = ContentFolderLocator.Find();
var log = new Log(new ConsoleLogSink());
// The display name is the key in package.json, but the theme option is matched against the folder
// name. Ordinal sorting keeps the rows in the same order from run to run.
var themes = Directory.GetDirectories(Path.Combine(content, "Packages"))
    .Select(folder => (folder, name: (string?)JObject.Parse(File.ReadAllText(Path.Combine(folder, "package.json")))["key"] ?? ""))
    .Append((Path.Combine(content, "BuiltIn", "vlm_jackpots_tutorial"), LoadScene.TutorialTheme))
    .Where(t => options.Theme is null || Path.GetFileName(t.Item1) == options.Theme)
    .OrderBy(t => t.Item1, StringComparer.Ordinal);

Console.WriteLine($"{options.Spins:N0} paid spins per theme, mode {options.Mode}, list bases {options.LowBase}/{options.MediumBase}/{options.HighBase}, seed {options.Seed}");
Console.WriteLine($"{"theme",-22} {"RTP",7} {"lines",7} {"jackpot",8} {"free",7} {"bonus",7} {"jackpots",9} {"series",7} {"mega",6} {"big",6} {"fruit",6} {"seconds",8}");
foreach (var (folder, name) in themes)
{
    var reels = ReelsFile.Read(Read(folder, ReelsFile.FileName), $"{Path.GetFileName(folder)}/{ReelsFile.FileName}", log);
    // A theme whose reels or pay table cannot be read is left out of the table, and the run goes
    // on with the next one.
    if (reels is null) continue;
    var payTable = PayTableFile.Read(Read(folder, PayTableFile.FileName), $"{Path.GetFileName(folder)}/{PayTableFile.FileName}", reels.columnno, reels.rowno, log);
    if (payTable is null) continue;
    // Each theme gets a fresh machine and host started from the same seed, and it is disposed
    // before the next theme begins.
    using var machine = new SimMachine(name, reels, payTable, options);
    if (Read(folder, DrazoFile.FileName) is { } drazo) machine.UseDrazo(DrazoFile.Read(drazo, $"{Path.GetFileName(folder)}/{DrazoFile.FileName}", log));
    // Started after the machine is built, so the seconds column times the spins and not the
    // loading.
    var clock = Stopwatch.StartNew();
    for (var i = 0; i < options.Spins; i++) machine.PaidSpin();
    var t = machine.Tally;
    // Drazo wins have no column of their own, so they get an extra line printed above the theme's
    // row.
    if (t.DrazoAwards > 0) Console.WriteLine($"{"",-22} Drazo: {t.DrazoAwards:N0} awards, multiplier wins {t.Share(t.DrazoWins):P1} of the bets");
    Console.WriteLine($"{name,-22} {t.Rtp,7:P2} {t.Share(t.LineWins),7:P1} {t.Share(t.JackpotWins),8:P1} {t.Share(t.FreeSpinWins),7:P1} {t.Share(t.BonusWins),7:P1} {t.Jackpots,9:N0} {t.FreeSpinSeries,7:N0} {t.MegaWins,6:N0} {t.BigWins,6:N0} {t.FruitBonuses,6:N0} {clock.Elapsed.TotalSeconds,8:F1}");
}

// Null tells the caller that the theme lacks the file, which for Drazo simply means there is no
// such award.
static string? Read(string folder, string file)
{
    var path = Path.Combine(folder, file);
    return File.Exists(path) ? File.ReadAllText(path) : null;
}
