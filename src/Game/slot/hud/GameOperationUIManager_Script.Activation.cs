using Casino.Core.State;
using Platform.Objects;

namespace Casino.Slot.Hud;

/// <summary>The HUD's life: published when created, the bet table and the support mark at every activation, the set-up once.</summary>
public sealed partial class GameOperationUIManager_Script
{
    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    /// <summary>Every activation: the roller's bet table from its lowest bet, the support mark, and the layouts for a signed-in player only.</summary>
    protected override void OnEnable()
    {
        ChooseBetTable();
        betAmountIndex = 0;
        ShowSupportMark();
        var signedIn = AppSpecficData.instance?.IsSignedIn() ?? false;
        DefaultView_CanVas_Object.SetActive(signedIn);
        ExpandedView_CanVas_Object.SetActive(signedIn);
    }

    protected override void Start() => FunctionToInitiSetup();


    private void ChooseBetTable()
    {
        if (GameSpecificData.instance is not { } game) return;
        betAmountArray = game.mGameBetRollerType_Enum switch
        {
            GameSpecificData.GameBetRollerType_Enum.mediumRoll => game.Medium_BetAmountArray,
            GameSpecificData.GameBetRollerType_Enum.highRoll => game.High_BetAmountArray,
            _ => game.Low_BetAmountArray,
        };
    }

    /// <summary>
    /// With support answers on record, the mark follows the first ticket's "user_viewed" (an empty
    /// ticket list leaves it as it is); without, it is hidden.
    /// </summary>
    private void ShowSupportMark()
    {
        if (!RedDot_SupportObj.Exists() || AppSpecficData.instance is not { } app) return;
        if (app.lobbySlotGameDetailsData.data.chkSupport.Count == 0)
        {
            RedDot_SupportObj!.SetActive(false);
            return;
        }
        var tickets = app.Ticket_List_Data.data;
        if (tickets.Count > 0) RedDot_SupportObj!.SetActive(tickets[0].user_viewed == "no");
    }
}
