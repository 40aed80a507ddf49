/*
 * Fills a form with the settings of the loaded club when it is enabled, and sends the edited
 * values through the same call that creates clubs. ClubGuardNames and SelectedIndexForGuardName
 * belong together: the index picks the name on show and, on saving, is turned into a guard id by
 * ClubNavigationManagement. The invitation type has no field of its own and is read back from its
 * label. Opening the form also hides the other club panels.
 */
using Casino.Core.State;
using Casino.Net.Rest.Records;
using Platform.Objects;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>The edit form of the own club, for its leader and co-leaders: the create form's five settings, filled from the club.</summary>
public sealed class ClubEditScript : Behaviour
{
    public static ClubEditScript? instance;

    public InputField clubName = null!, clubDescription = null!;
    public Image clubLogo = null!, SelectedImageToSHowInEditClub = null!;
    public Text clubgGuard = null!, invitationType = null!;
    public Button SaveButton = null!;
    public List<string> ClubGuardNames = new();
    /// <summary>
    /// Must be a valid position in ClubGuardNames, or 0 when that list is empty, since StepGuard
    /// and the save both rely on it.
    /// </summary>
    public int SelectedIndexForGuardName;
    /// <summary>
    /// Saving sends this name and not the sprite in clubLogo, so code that changes the symbol has
    /// to set both.
    /// </summary>
    public string SelectedClubSymbolImageName = "";

    protected override void Awake() => RegisterInstance(() => instance, v => instance = v);

    protected override void OnEnable() => OnInitializeEditClubPanel();

    protected override void OnDisable() => OnClosingClubEditPanel();

    public void OnInitializeEditClubPanel()
    {
        // Both objects are needed. If either is missing, the other panels stay as they are and the
        // form keeps its earlier contents.
        if (AppSpecficData.instance is not { } app || ClubNavigationManagement.Instance is not { } screen) return;
        screen.ClubWallPanel.SetActive(false);
        screen.ClubMemberPanel.SetActive(false);
        screen.ClubRequestPanelLeader.SetActive(false);
        screen.HeaderInfo.EditClubBtn.SetActive(false);
        screen.ClubInfoNDetails.SetActive(false);
        var club = app.club_Details.data;
        FunctionForInsertingClubGuardNamesIntoList();
        // FindIndex gives -1 when the club's guard is not in the list, and Max turns that into 0,
        // the first guard. The index fits ClubGuardNames because Select keeps the order of the
        // same list.
        SelectedIndexForGuardName = Math.Max(app.mClubGuardList.data.FindIndex(g => g._id == club.club_guard_id._id), 0);
        FunctionForInitialValueOfClubGuard();
        clubName.Text = club.club_name;
        clubDescription.Text = club.club_description;
        ClubUi.SetSprite(clubLogo, ClubSprites.Badge(club.club_symbol));
        // A type other than "invite" is shown as open to anyone, and would be saved as "open".
        invitationType.Value = club.invitation_type == "invite" ? ClubNavigationManagement.InviteOnly : ClubNavigationManagement.AnyoneCanJoin;
        SelectedClubSymbolImageName = club.club_symbol;
        // Comes last because it reads the name, the description and the guard names set above.
        NameInputOnValueChanged();
    }

    public void FunctionForInsertingClubGuardNamesIntoList() =>
        ClubGuardNames = AppSpecficData.instance?.mClubGuardList.data.Select(g => g.guard_name).ToList() ?? [];

    public void FunctionForInitialValueOfClubGuard()
    {
        // Handles a list that has become shorter: index 4 with three names falls back to 0. With
        // no names the label is blank.
        if (SelectedIndexForGuardName >= ClubGuardNames.Count) SelectedIndexForGuardName = 0;
        clubgGuard.Value = ClubGuardNames.Count > 0 ? ClubGuardNames[SelectedIndexForGuardName] : "";
    }

    /// <summary>
    /// The guard names count too, because a save without a guard id is refused.
    /// </summary>
    public void NameInputOnValueChanged() =>
        SaveButton.Interactable = clubName.Text.Length > 0 && clubDescription.Text.Length > 0 && ClubGuardNames.Count > 0;

    public void DescriptionOnValueChanged() => NameInputOnValueChanged();

    public void SelectSymbolBtnClick() => ClubNavigationManagement.Instance?.ClubSymbolSelectionPopUp.SetActive(true);

    public void RIghtClubGuardBtnClick() => StepGuard(1);

    public void LeftClubGuardBtnClick() => StepGuard(-1);

    private void StepGuard(int by)
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        if (ClubGuardNames.Count == 0) return;
        // Wraps at both ends. With four names, a step of -1 from 0 gives -1, then 3 after adding
        // 4; a step of 1 from 3 gives 0. The added Count is needed because % keeps the minus sign
        // in C#.
        SelectedIndexForGuardName = ((SelectedIndexForGuardName + by) % ClubGuardNames.Count + ClubGuardNames.Count) % ClubGuardNames.Count;
        clubgGuard.Value = ClubGuardNames[SelectedIndexForGuardName];
    }

    public void ClubTypeLeftrightBtnCLick() => invitationType.Value = ClubNavigationManagement.SwapType(invitationType.Value);

    public void SaveEditedClubBtnClick()
    {
        Core.Popups.CommonPopUpsManager.PlayButtonTap();
        if (AppSpecficData.instance is not { } app) return;
        // Without an id only a warning is logged, and the form stays open with its contents.
        if (ClubNavigationManagement.GuardId(SelectedIndexForGuardName) is not { } guard)
        {
            Engine.Log.Warning("<color=red>No club guard to send: the guard list is empty; the club is not saved</color>");
            return;
        }
        // Carries the _id of the loaded club along with the edited values; created_by takes the id
        // of the logged-in player.
        Net.Rest.ApiCalling.instance?.FunctionTocallCreateClubApi(new InputForCreateClub
        {
            _id = app.club_Details.data._id,
            club_name = clubName.Text,
            club_description = clubDescription.Text,
            club_symbol = SelectedClubSymbolImageName,
            club_guard = guard,
            invitation_type = invitationType.Value == ClubNavigationManagement.InviteOnly ? "invite" : "open",
            created_by = app.userLoginData.data._id,
        });
    }

    public void OnClosingClubEditPanel() => GameObject.SetActive(false);
}
