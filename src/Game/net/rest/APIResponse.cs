using Casino.Core.Scenes;
using Casino.Login.Records;
using Platform.Hosting;
using Platform.Objects;

namespace Casino.Net.Rest;

/// <summary>
/// The reply dispatcher, alive as long as the app. The router hands it every reply that passed
/// its success test, with the operation that answered; each operation's case stores the decoded
/// record and drives the screen that asked. It keeps the old account named by the last
/// account-conflict reply, which only the router writes.
/// </summary>
public sealed partial class APIResponse : Behaviour
{
    public delegate void ProfileDetailsDataFetched();

    public delegate void ProfileProgressDataFetched();

    public delegate void SettingsDynamicContendRecieved(List<description> _contentStrings);

    public static APIResponse? instance;

    /// <summary>Raised when the own profile has been stored.</summary>
    public static ProfileDetailsDataFetched? mProfileDetailsDataFetched;

    /// <summary>Raised when the lobby or profile data changed the level progress.</summary>
    public static ProfileProgressDataFetched? mProfileProgressDataFetched;

    /// <summary>Raised with the paragraphs of a text page.</summary>
    public static SettingsDynamicContendRecieved? mSettingsDynamicContendRecieved;

    public string oldUserExistID = "";
    public string oldUserName = "";
    public string old_country = "";
    public string old_player_id = "";
    public string old_session_id = "";

    /// <summary>Invoked after every own-profile reply; the scene sets what it holds.</summary>
    public Action? AddUserToServer;

    /// <summary>Empties the five old-account fields; every conflict reply does so before it stores its own.</summary>
    public void ClearOldAccount()
    {
        oldUserExistID = oldUserName = old_country = old_player_id = old_session_id = "";
    }

    /// <summary>Creates the dispatcher; a later call adds none and gives the live one.</summary>
    public static APIResponse Create(Engine engine)
    {
        engine.CreateObject(nameof(APIResponse)).AddComponent<APIResponse>();
        return instance!;
    }

    protected override void Awake() => KeepFirstInstance(() => instance, v => instance = v);

    /// <summary>
    /// One case per operation. <paramref name="data"/> is the whole reply body, or the reply's
    /// "message" for the accept, reject, kick-out, promote and demote replies. A value outside 1 to
    /// 56 does nothing.
    /// </summary>
    public void ResponseReceived(ApiCalling.CurrentAPIResponseEnum responseEnum, string data)
    {
        switch (responseEnum)
        {
            case ApiCalling.CurrentAPIResponseEnum.SignUp:
            case ApiCalling.CurrentAPIResponseEnum.SocialLogin:
            case ApiCalling.CurrentAPIResponseEnum.SocialIDMerge:
            case ApiCalling.CurrentAPIResponseEnum.OldPlayerFetch: LoginReceived(responseEnum, data); break;
            case ApiCalling.CurrentAPIResponseEnum.CountryList: CountryListReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.EditProfile: EditProfileReceived(); break;
            case ApiCalling.CurrentAPIResponseEnum.CMSContent: TextPageReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.profileDetails: ProfileDetailsReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.LobbyGameDetails: LobbyReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.DailyBonusGet: DailyBonusGetReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.DailyBonusSave: DailyBonusSaveReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.AllPackages: AllPackagesReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.Admin_FreeChip_Data: SettingsReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.GetPackages: PackagesReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.GetSpecialPackages: SpecialPackagesReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.PackagePurchase: PackagePurchaseReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.Upcoming_Tournaments: UpcomingTournamentsReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.LiveTournament: LiveTournamentReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.CurrentTournamentStatus: CurrentTournamentStatusReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.CurrentTournamentReward: CurrentTournamentRewardReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.CreateTicketForSupport: CreateTicketReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.ListOfTicket: TicketListReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.MessageOfEachTicket: TicketMessagesReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.BlockPlayer:
            case ApiCalling.CurrentAPIResponseEnum.UnblockPlayer: BlockChangeReceived(responseEnum, data); break;
            case ApiCalling.CurrentAPIResponseEnum.ListBlockPlayer: BlockListReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.LeaderBoard: LeaderBoardReceived(data); break;
            case >= ApiCalling.CurrentAPIResponseEnum.CreateClub and <= ApiCalling.CurrentAPIResponseEnum.ClubJackpotPrizeCollect: ClubReceived(responseEnum, data); break;
            case ApiCalling.CurrentAPIResponseEnum.WheelOfChanceCategoryList: WheelCategoriesReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.WheelOFChanceGetMap: WheelMapReceived(data); break;
            case ApiCalling.CurrentAPIResponseEnum.WheelOfChanceSetMap: WheelMapSaved(data); break;
            case ApiCalling.CurrentAPIResponseEnum.WheelOfChanceSaveData: WheelCategorySaved(data); break;
            default:
                Unhandled(responseEnum, data);
                break;
        }
    }

    /// <summary>An operation without a case of its own: it is no longer pending, and the spinner stops.</summary>
    private void Unhandled(ApiCalling.CurrentAPIResponseEnum responseEnum, string data)
    {
        if (responseEnum is < ApiCalling.CurrentAPIResponseEnum.SignUp or > ApiCalling.CurrentAPIResponseEnum.ListBlockPlayer) return;
        Engine.Log.Warning($"<color=red>The {responseEnum} reply ({data.Length} characters) has no case; it is dropped</color>");
        if (ApiCalling.instance is { } api) api.mCurrentAPIResponseEnum = ApiCalling.CurrentAPIResponseEnum.None;
        if (LoadScene.instance is { } scenes) StartCoroutine(scenes.StopSimpleLoading());
    }
}
