/*
 * Lays out and runs two club popups: one shows the donation amount and sends the donation, the
 * other shows what is still left to give. Each static Build creates the widgets, keeps the
 * changing texts in the panel's fields and binds the buttons to the panel's own methods. The texts
 * start empty and are filled from AppSpecficData on enable, so they show the state of that moment
 * and do not follow later changes by themselves.
 */
using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Core.Popups;
using Casino.Core.State;
using Platform.UI.Widgets;

namespace Casino.Clubs;

/// <summary>
/// Common popup 15: today's donation to the own club, of the amount the server gives for its level.
/// The client does not count donations: every Donate is sent, and the server's refusal is the limit.
/// </summary>
public sealed class ClubDonationSc : PopUpPanel
{
    public const int PopUpIndex = 15;

    public Text AmontToBeDonated = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        // With no app instance the whole chain is skipped and the amount is formatted as 0.
        // Reading it on each enable lets a reused panel pick up a changed limit.
        AmontToBeDonated.Value = MoneyFormat.Short(AppSpecficData.instance?.mClubDonationLimit.data.limit_per_donation ?? 0, CultureInfo.CurrentCulture);
    }

    public void DonateBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        // No amount is passed, so the text in the popup is for display only. Nothing here closes
        // the popup after the call.
        Net.Rest.ApiCalling.instance?.FunctionToCallClubDonateAPI();
    }

    public void DonateCloseClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static ClubDonationSc Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubDonationSc>(entry, new Vector2(820, 640));
        builder.Title(panel, "DONATE");
        var body = panel.MainPopUp.GameObject;
        ClubUi.Image(body, "Chest", "Sprites/club_donation_chest", new Vector2(220, 190), new Vector2(0, 110));
        ClubUi.Text(body, "Caption", "Give your club today's donation", 32, new Vector2(700, 50), new Vector2(0, -20), color: ClubUi.Muted);
        var plate = ClubUi.Image(body, "AmountPlate", ClubUi.Field, new Vector2(340, 80), new Vector2(0, -90)).GameObject;
        ClubUi.Image(plate, "Coin", "Sprites/shop_icon_chips", new Vector2(64, 64), new Vector2(-125, 0));
        panel.AmontToBeDonated = ClubUi.Text(plate, "AmontToBeDonated", "", 44, new Vector2(240, 70), new Vector2(30, 0), color: ClubUi.GoldText);
        builder.BottomButton(panel, "DonateBtn", "DONATE", panel.DonateBtnClick);
        ClubUi.Button(body, "CloseBtn", "", "Sprites/button_close", new Vector2(84, 84), new Vector2(360, 270), panel.DonateCloseClick);
        return panel;
    }
}

/// <summary>Common popup 42: the donations the player has left today, and what the club still needs for its next level.</summary>
public sealed class ClubDonationPanelScript : PopUpPanel
{
    public const int PopUpIndex = ClubNavigationManagement.DonationInfoPopUp;

    public static ClubDonationPanelScript? instance;

    public Text CurrentDayDonationLeftText = null!, NextLevelDonationLeftText = null!;

    protected override void Awake()
    {
        base.Awake();
        RegisterInstance(() => instance, v => instance = v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Init_RewardInfoPopulation();
    }

    /// <summary>" 1 " before today's donation, " 0 " after; any other value leaves the text.</summary>
    public void Init_RewardInfoPopulation()
    {
        // Without app state both texts keep what they last held.
        if (AppSpecficData.instance is not { } app) return;
        var club = app.club_Details.data;
        // The stored value counts up while the text counts down: 0 is shown as 1 and 1 as 0. A
        // value such as 2 assigns the text to itself, so a reused panel keeps its earlier number.
        CurrentDayDonationLeftText.Value = club.clubDonation switch
        {
            0 => " 1 ",
            1 => " 0 ",
            _ => CurrentDayDonationLeftText.Value,
        };
        // Written in full and independent of the culture, for example 1500000, unlike the amount
        // in the donation popup, which goes through MoneyFormat.
        NextLevelDonationLeftText.Value = club.remaining_donation.ToString(CultureInfo.InvariantCulture);
    }

    public void Close_Event()
    {
        CommonPopUpsManager.PlayButtonTap();
        CommonPopUpsManager.instance?.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static ClubDonationPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<ClubDonationPanelScript>(entry, new Vector2(1200, 800));
        builder.Title(panel, "DONATIONS");
        var body = panel.MainPopUp.GameObject;
        // Builds one row and returns only its value text, because the caption does not change
        // later. The caption also names both objects. The rows sit at y 150 and 10, so with a
        // height of 80 they leave a gap of 60.
        Text Line(string caption, float y)
        {
            ClubUi.Text(body, caption, caption, 44, new Vector2(700, 80), new Vector2(-180, y), Platform.UI.TextAnchor.MiddleLeft, ClubUi.Muted);
            return ClubUi.Text(body, caption + "Value", "", 52, new Vector2(360, 80), new Vector2(360, y), color: ClubUi.GoldText);
        }
        panel.CurrentDayDonationLeftText = Line("DONATIONS LEFT TODAY", 150);
        panel.NextLevelDonationLeftText = Line("CHIPS TO NEXT LEVEL", 10);
        builder.BottomButton(panel, "CloseBtn", "OK", panel.Close_Event);
        return panel;
    }
}
