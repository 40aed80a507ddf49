using Platform.Hosting;
using Platform.Json;
using Platform.Resources;

namespace Casino.Lobby;

/// <summary>
/// The daily bonus wheel's scene values, from "Game/daily_bonus.json": the fifteen sector amounts
/// (index 0 is never paid) and where the prize's count-up starts. A file that cannot be used is
/// logged and the values here apply.
/// </summary>
public sealed class DailyBonusContent
{
    public const string FilePath = "Game/daily_bonus.json";
    public const int SectorCount = 15;

    public List<int> WheelValues = [0, 5000, 10000, 2500, 20000, 7500, 50000, 5000, 15000, 2500, 100000, 7500, 25000, 10000, 250000];
    public int PreviousCoinsAmount;

    public static DailyBonusContent Load(Engine engine)
    {
        var text = engine.GetService<ResourceLibrary>().LoadText(FilePath);
        DailyBonusContent? read = null;
        string problem;
        if (text is null) problem = "it could not be read";
        else if (!JsonText.TryParseObject(text, out var values, out var error)) problem = error;
        else problem = (read = new JsonRecords(engine.Log).Read<DailyBonusContent>(values)).Problem();
        if (problem.Length == 0) return read!;
        engine.Log.Error($"<color=red>content/{FilePath} not used: {problem}; the built-in wheel values apply</color>");
        return new DailyBonusContent();
    }

    private string Problem()
    {
        if (WheelValues.Count != SectorCount) return $"WheelValues must hold {SectorCount} amounts, index 0 first";
        if (WheelValues.Skip(1).Any(v => v <= 0)) return "the prizes 1 to 14 must be above 0";
        return PreviousCoinsAmount < 0 ? "PreviousCoinsAmount must not be negative" : "";
    }
}
