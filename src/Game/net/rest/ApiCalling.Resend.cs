using System.Collections;
using Platform.Timing;
using static Casino.Net.Rest.ApiCalling.CurrentAPIResponseEnum;

namespace Casino.Net.Rest;

// The requests the router sends again by itself after a failure, each after a growing pause.
public sealed partial class ApiCalling
{
    /// <summary>The pause before the first re-send of an operation; it doubles after each failure.</summary>
    public const float FirstResendPause = 1f;

    /// <summary>The longest pause between two re-sends of an operation.</summary>
    public const float LongestResendPause = 30f;

    /// <summary>The next pause of each operation that failed since it last succeeded.</summary>
    private readonly Dictionary<CurrentAPIResponseEnum, float> _resendPauses = new();

    /// <summary>Operations whose re-send is waiting out its pause; each is sent again once.</summary>
    private readonly HashSet<CurrentAPIResponseEnum> _resendsWaiting = new();

    /// <summary>No exchange on its way and no re-send waiting.</summary>
    internal bool IsIdle => _inFlight == 0 && _resendsWaiting.Count == 0;

    private void ResendAfterPause(CurrentAPIResponseEnum operation)
    {
        if (operation == Admin_FreeChip_Data) Engine.Log.Info("Admin_FreeChip_Data package");
        if (!_resendsWaiting.Add(operation)) return;
        var pause = _resendPauses.GetValueOrDefault(operation, FirstResendPause);
        _resendPauses[operation] = Math.Min(pause * 2, LongestResendPause);
        Engine.Log.Warning($"<color=red>{operation} failed; it is sent again in {pause:0.##} s</color>");
        StartCoroutine(ResendWhenDue(operation, pause));
    }

    private IEnumerator ResendWhenDue(CurrentAPIResponseEnum operation, float pause)
    {
        yield return new WaitForSeconds(pause);
        _resendsWaiting.Remove(operation);
        Resend(operation);
    }

    private void Resend(CurrentAPIResponseEnum operation)
    {
        switch (operation)
        {
            case CountryList: CountryListStep(); break;
            case profileDetails: FunctionTocallPlayerProfileDetailsApi(); break;
            case LobbyGameDetails: FunctionToCallGameLobbyListApi(); break;
            case DailyBonusGet: FunctionTocallDailySpinGetApi(); break;
            case AllPackages: FunctionToGetAllPackageIDApi(); break;
            case Admin_FreeChip_Data: FunctionToGetAllFreeChipSettingsDataApi(); break;
        }
    }

    /// <summary>The start-up chain's country-list step, which the router and the error popup run again.</summary>
    internal void CountryListStep()
    {
        if (Casino.Login.FetchCountryList.instance is { } countries) countries.InitializeCountryList();
        else FunctionTocallCountryListApi();
    }
}
