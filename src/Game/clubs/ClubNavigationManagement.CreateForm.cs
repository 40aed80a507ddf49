using Casino.Net.Rest.Records;

namespace Casino.Clubs;

// The create form: name, description, badge, guard and type, sent through the create-club operation.
public sealed partial class ClubNavigationManagement
{
    public const string InviteOnly = "Invite Only";
    public const string AnyoneCanJoin = "Anyone Can Join";
    public const string NoGuardText = "No club guard is available. Please try again later.";

    /// <summary>The guard reply for the create form: the Create tab shows with empty inputs.</summary>
    public void OpenCreateClubSection()
    {
        Tap();
        SelectTab(1);
        Show(false, ClubListPanel, InvitesPanel);
        CreateClubPanel.SetActive(true);
        ClubNameText.Text = "";
        ClubDescription.Text = "";
        NameInputOnValueChanged();
    }

    public void FunctionForInsertingClubGuardNamesIntoList() =>
        ClubGuardNames = App?.mClubGuardList.data.Select(g => g.guard_name).ToList() ?? [];

    /// <summary>Shows the chosen guard; an index past a shorter list goes back to the first guard.</summary>
    public void FunctionForInitialValueOfClubGuard()
    {
        if (SelectedIndexForGuardName >= ClubGuardNames.Count) SelectedIndexForGuardName = 0;
        clubGuardText.Value = ClubGuardNames.Count > 0 ? ClubGuardNames[SelectedIndexForGuardName] : "";
        NameInputOnValueChanged();
    }

    /// <summary>Create is possible while name and description are not empty (blanks count) and a guard exists to send.</summary>
    public void NameInputOnValueChanged() =>
        CreateClubBtn.Interactable = ClubNameText.Text.Length > 0 && ClubDescription.Text.Length > 0 && ClubGuardNames.Count > 0;

    public void DescriptionOnValueChanged() => NameInputOnValueChanged();

    public void SelectSymbolBtnClick() => ClubSymbolSelectionPopUp.SetActive(true);

    public void RIghtClubGuardBtnClick() => StepGuard(1);

    public void LeftClubGuardBtnClick() => StepGuard(-1);

    private void StepGuard(int by)
    {
        Tap();
        if (ClubGuardNames.Count == 0) return;
        SelectedIndexForGuardName = ((SelectedIndexForGuardName + by) % ClubGuardNames.Count + ClubGuardNames.Count) % ClubGuardNames.Count;
        clubGuardText.Value = ClubGuardNames[SelectedIndexForGuardName];
    }

    public void ClubTypeLeftrightBtnCLick() => ClubType.Value = SwapType(ClubType.Value);

    /// <summary>"Invite Only" and "Anyone Can Join" swap; any other text stays.</summary>
    public static string SwapType(string type) => type switch
    {
        InviteOnly => AnyoneCanJoin,
        AnyoneCanJoin => InviteOnly,
        _ => type,
    };

    public void CreateClubBtnCLickInCreateClubPanel()
    {
        Tap();
        if (GuardId(SelectedIndexForGuardName) is not { } guard)
        {
            Engine.Log.Warning("<color=red>No club guard to send: the guard list is empty; the club is not created</color>");
            ShowMessage(NoGuardText);
            return;
        }
        Api?.FunctionTocallCreateClubApi(new InputForCreateClub
        {
            _id = "",
            club_name = ClubNameText.Text,
            club_description = ClubDescription.Text,
            club_symbol = SelectedClubSymbolImageName,
            club_guard = guard,
            invitation_type = ClubType.Value == InviteOnly ? "invite" : "open",
            created_by = OwnId,
        });
    }

    /// <summary>The id of the guard at <paramref name="index"/> (the first one for an index past the list); null without guards.</summary>
    internal static string? GuardId(int index)
    {
        var guards = App?.mClubGuardList.data ?? [];
        if (guards.Count == 0) return null;
        return guards[index < guards.Count && index >= 0 ? index : 0]._id;
    }
}
