/*
 * Runs the App in this process with a RoomWalk component that plays it, then prints what the walk
 * recorded. The Timeline is shared: it is the App's log sink and also takes the marks made here
 * and by the walk. Exit code 2 means bad arguments, 1 a walk that ended without measuring, and 0
 * success.
 */
using App;
using Platform.Logging;
using RoomFootprint;

// Plays the App as a signed-in player into one slot room and prints its start-up timeline and
// what the room holds in memory. Run by hand under a display (xvfb-run), or with --headless.
var theme = "SPACE";
var settle = 10f;
var headless = false;
var startOnly = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--theme" when i + 1 < args.Length: theme = args[++i]; break;
        // A number that does not parse fails the guard and falls through to the usage text, as
        // does an option missing its value.
        case "--settle" when i + 1 < args.Length && float.TryParse(args[++i], out var seconds): settle = seconds; break;
        case "--headless": headless = true; break;
        case "--start-only": startOnly = true; break;
        default:
            Console.Error.WriteLine("usage: RoomFootprint [--theme SPACE] [--settle 10] [--headless] [--start-only]");
            return 2;
    }
}

var timeline = new Timeline();
var folder = Directory.CreateTempSubdirectory("room-footprint-").FullName;
try
{
    string[] line = ["--data-folder", folder, "--stand-in-player", "--frames", "36000"];
    if (!CommandLine.TryParse(headless ? [.. line, "--headless"] : line, out var options, out var error))
    {
        Console.Error.WriteLine(error);
        return 2;
    }
    var log = new Log(timeline);
    RoomWalk walk;
    using (var app = AppHost.Open(options, log))
    {
        timeline.Mark("App opened (engine, font, window, audio probe)");
        if (app.Window is { } window) window.Initialized += () => timeline.Mark("graphics device, services and game installed");
        walk = app.Engine.CreateObject(nameof(RoomWalk)).AddComponent<RoomWalk>();
        // The walk has to outlive the scene changes between the lobby and the room, or it would be
        // destroyed halfway.
        app.Engine.DontDestroyOnLoad(walk.GameObject);
        walk.Theme = theme;
        walk.SettleSeconds = settle;
        walk.StartOnly = startOnly;
        walk.Timeline = timeline;
        walk.Close = app.RequestStop;
        app.Run();
    }
    timeline.Print();
    if (startOnly) return 0;
    // Measured stays null when the App stops before the settling time has passed, so the stage
    // reached and the last log lines are printed instead.
    if (walk.Measured is not { } measured)
    {
        Console.Error.WriteLine($"The walk stopped at {walk.Progress}; last log lines:\n{timeline.LastLines(20)}");
        return 1;
    }
    Console.WriteLine();
    Console.WriteLine($"The \"{theme}\" room after {settle} s ({(headless ? "headless" : "window")}):");
    Console.WriteLine(measured);
    return 0;
}
finally
{
    // Runs on the early returns too, and after the using block has disposed the App that was given
    // this folder.
    Directory.Delete(folder, recursive: true);
}
