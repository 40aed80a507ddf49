using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Resources;
using Platform.UI.Widgets;

namespace Casino.Slot.Popups;

/// <summary>
/// Common popup 33, the roller choice before a slot room: the player's chips, the range of each
/// bet table and a choice of three. The choice fixes the table (and the roller text the room join
/// sends) and fades into the slot room of <see cref="GameSpecificData.theme_Name"/>; the medium
/// and high tables first want at least their smallest bet in the lobby chips, and otherwise say so
/// in the message popup, leaving this popup and the previous choice as they were.
/// </summary>
public sealed partial class GameBetOptionPanelScript : PopUpPanel
{
    public const int PopUpIndex = 33;

    public const string NotEnoughChipsText = "You Do Not Have Enough Chips!";

    /// <summary>The built-in folder of the game icons, one picture per theme name.</summary>
    public const string GameIconFolder = "Game_Icons/";

    public Text ChipAmount_Text = null!;
    public Image LowRollerGameIcon = null!;
    public Text MaxBetAmountLowRoller_Text = null!;
    public Text MinBetAmountLowRoller_Text = null!;
    public Image MediumRollerGameIcon = null!;
    public Text MaxBetAmountMediumRoller_Text = null!;
    public Text MinBetAmountMediumRoller_Text = null!;
    public Image HighLowRollerGameIcon = null!;
    public Text MaxBetAmountHighRoller_Text = null!;
    public Text MinBetAmountHighRoller_Text = null!;
    public Button LowRoller_Btn = null!;
    public Button MidRoller_Btn = null!;
    public Button HighRoller_Btn = null!;

    private static GameSpecificData Choice => GameSpecificData.instance!;

    private static long LobbyChips => AppSpecficData.instance!.lobbySlotGameDetailsData.data.user_details.available_chips;

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGameIcon();
        ChipAmount_Text.Value = Short(LobbyChips);
        ShowRange(Choice.Low_BetAmountArray, MinBetAmountLowRoller_Text, MaxBetAmountLowRoller_Text);
        ShowRange(Choice.Medium_BetAmountArray, MinBetAmountMediumRoller_Text, MaxBetAmountMediumRoller_Text);
        ShowRange(Choice.High_BetAmountArray, MinBetAmountHighRoller_Text, MaxBetAmountHighRoller_Text);
        MidRoller_Btn.Interactable = true;
        HighRoller_Btn.Interactable = true;
    }

    public void ChosenLowRollerBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        EnterSlotRoom(GameSpecificData.GameBetRollerType_Enum.lowRoll);
    }

    public void ChosenMediumRollerBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (HasChipsFor(Choice.Medium_BetAmountArray)) EnterSlotRoom(GameSpecificData.GameBetRollerType_Enum.mediumRoll);
    }

    public void ChosenHighRollerBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        if (HasChipsFor(Choice.High_BetAmountArray)) EnterSlotRoom(GameSpecificData.GameBetRollerType_Enum.highRoll);
    }

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    /// <summary>The same picture on all three tables; a theme without one leaves them empty (the library logs the miss once).</summary>
    private void ShowGameIcon()
    {
        var icon = Engine.GetService<ResourceLibrary>().LoadSprite(GameIconFolder + Choice.theme_Name);
        foreach (var image in new[] { LowRollerGameIcon, MediumRollerGameIcon, HighLowRollerGameIcon })
        {
            image.Sprite = icon;
            image.Enabled = icon is not null;
        }
    }

    private static void ShowRange(int[] table, Text min, Text max)
    {
        min.Value = Short(table[0]);
        max.Value = Short(table[^1]);
    }

    private static bool HasChipsFor(int[] table)
    {
        if (LobbyChips >= table[0]) return true;
        var popups = CommonPopUpsManager.instance!;
        popups.content_str = NotEnoughChipsText;
        popups.OpenCommonPopUp(GenericContentPanelScript.PopUpIndex, true);
        return false;
    }

    private static void EnterSlotRoom(GameSpecificData.GameBetRollerType_Enum roller)
    {
        Choice.SetGameBetRoller(roller);
        var scenes = LoadScene.instance!;
        scenes.StartCoroutine(scenes.FadeInTransitionImage(true, GameSceneRegistry.SlotRoom, Choice.theme_Name));
    }

    private static string Short(long amount) => LoadScene.instance!.FormatPriceValue(amount);
}
