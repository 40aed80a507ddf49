using System.Collections;
using Casino.Social.Records;
using Casino.Tournaments.Records;
using Platform.Net;
using Platform.Objects;

namespace Casino.Core.State;

/// <summary>
/// The current slot-game choice (theme, play type, bet table and tournament target), the three
/// bet tables, the blocked players and the profanity list, which it downloads once when created.
/// </summary>
public sealed class GameSpecificData : Behaviour
{
    public const string LowRollText = "LOW LIMIT";
    public const string MediumRollText = "HIGH LIMIT";
    public const string HighRollText = "HIGH ROLLER";

    public enum GameBetRollerType_Enum
    {
        lowRoll = 0,
        mediumRoll = 1,
        highRoll = 2,
    }

    public enum GetSlotPlayType_Enum
    {
        normalPlay = 0,
        tournament = 1,
    }

    public static GameSpecificData? instance;

    public readonly int[] Low_BetAmountArray = [5000, 15000, 25000, 50000, 75000, 100000, 200000];
    public readonly int[] Medium_BetAmountArray = [500000, 1000000, 5000000, 10000000, 15000000, 20000000];
    public readonly int[] High_BetAmountArray = [10000000, 25000000, 50000000, 100000000, 250000000, 500000000, 750000000, 1000000000];

    /// <summary>Which bet table the slot uses; set it with <see cref="SetGameBetRoller"/>, which also sets <see cref="slot_roller_Game"/>.</summary>
    public GameBetRollerType_Enum mGameBetRollerType_Enum;

    public GetSlotPlayType_Enum mGetSlotPlayType_Enum;

    /// <summary>The roller text every room join sends; always set together with <see cref="mGameBetRollerType_Enum"/>.</summary>
    public string slot_roller_Game = "";

    /// <summary>The theme the player is opening.</summary>
    public string theme_Name = "";

    public string tournament_slot_id = "";
    public string phase_NAME = "";
    public PhaseTargets phaseTargets = new();
    public List<PhaseTargets> phase_Target = new();
    public List<BlockedPlayerListData> blocked_ids = new();
    public ProfinityWordLists selectedWordList = new();

    /// <summary>The word list's address, from the settings.</summary>
    public string ProfaneWordURL = "";

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        mGetSlotPlayType_Enum = GetSlotPlayType_Enum.normalPlay;
        slot_roller_Game = "";
        ProfaneWordURL = Engine.GetService<GameSettings>().ProfanityListUrl;
        ReadFromWordFile(ProfaneWordURL);
    }

    /// <summary>Sets the bet table and the roller text that goes with it.</summary>
    public void SetGameBetRoller(GameBetRollerType_Enum roller)
    {
        mGameBetRollerType_Enum = roller;
        slot_roller_Game = roller switch
        {
            GameBetRollerType_Enum.mediumRoll => MediumRollText,
            GameBetRollerType_Enum.highRoll => HighRollText,
            _ => LowRollText,
        };
    }

    /// <summary>
    /// Downloads the word list once: a failure or an empty body is logged and keeps the list;
    /// otherwise the body's lines, in file order, become the list.
    /// </summary>
    public void ReadFromWordFile(string address) => StartCoroutine(TextRequest(address, UseWordFile));

    /// <summary>Sends one GET to <paramref name="address"/> and hands the finished request to <paramref name="callback"/>.</summary>
    public IEnumerator TextRequest(string address, Action<HttpRequest> callback)
    {
        var request = Engine.GetService<HttpService>().Get(address);
        yield return request;
        callback(request);
    }

    /// <summary>Whether any space-separated word of <paramref name="message"/> is on the profanity list.</summary>
    public bool CheckProfinityWordPresent(string message) =>
        ProfanityFilter.ContainsProfanity(message, selectedWordList.availableWords);

    private void UseWordFile(HttpRequest request)
    {
        if (request.IsNetworkError || request.IsHttpError)
            Engine.Log.Error($"<color=red>{request.Error}: {request.Text}</color>");
        else if (request.Text.Length == 0)
            Engine.Log.Error("<color=red>[Error] Could not find list or list contains no words</color>");
        else
            selectedWordList.availableWords = ProfanityFilter.ParseWordList(request.Text);
    }
}
