/*
 * Shows the chips paid for unplayed free spins and, on closing, lets the lobby go on to the daily
 * bonus. SlotThemesScroll stores the amount in AppSpecficData.LostFreeSpin_Reward before it sends
 * the payment, and the panel reads it each time it is enabled. When the payment is answered in
 * time, that routine ends without asking for the daily bonus, so CloseBtnClick has to do it.
 */
using System.Numerics;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Casino.Net.Rest;
using Platform.UI.Widgets;

namespace Casino.Lobby;

/// <summary>
/// Common popup 39: the chips paid for free spins that were left unplayed, in the short money
/// form. Closing it asks for the daily-bonus state, which the lobby held back for it.
/// </summary>
public sealed class LostFreeSpinPanelScript : PopUpPanel
{
    public const int PopUpIndex = LobbyPopUps.LostFreeSpins;

    public const string TitleText = "FREE SPINS PAID";
    public const string BodyText = "Your unplayed free spins were turned into chips:";

    public Text ChipAmount_Text = null!;

    protected override void OnEnable()
    {
        base.OnEnable();
        FunctionToInit_Populate();
    }

    /// <summary>
    /// A missing AppSpecficData counts as 0 chips; a missing LoadScene, which does the formatting,
    /// leaves the text empty.
    /// </summary>
    public void FunctionToInit_Populate() =>
        ChipAmount_Text.Value = LoadScene.instance?.FormatPriceValue(AppSpecficData.instance?.LostFreeSpin_Reward ?? 0) ?? "";

    public void CloseBtnClick()
    {
        CommonPopUpsManager.PlayButtonTap();
        // Without a user id, or without AppSpecficData, the comparison is false and the request is
        // skipped, but the popup still closes.
        if (AppSpecficData.instance?.userLoginData.data._id.Length > 0) ApiCalling.instance?.FunctionTocallDailySpinGetApi();
        CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, PopUpIndex);
    }

    internal static LostFreeSpinPanelScript Build(PopUpBuilder builder, PopUpEntry entry)
    {
        var panel = builder.Panel<LostFreeSpinPanelScript>(entry, new Vector2(900, 560));
        builder.Title(panel, TitleText);
        var body = builder.Message(panel, "Content", BodyText);
        body.RectTransform.OffsetMin = new Vector2(70, 300);
        var body2 = panel.MainPopUp.GameObject;
        SceneUi.AddImage(body2, "Coin", "Sprites/coin_0", new Vector2(110, 110)).RectTransform.AnchoredPosition = new Vector2(-170, -10);
        // Left empty here, because OnEnable fills in the amount whenever the panel is shown.
        panel.ChipAmount_Text = SceneUi.AddText(body2, "ChipAmount_Text", "", 84, new Vector2(420, 110), new Vector2(60, -10));
        panel.ChipAmount_Text.Color = new Platform.Drawing.Color(1f, 0.86f, 0.42f);
        builder.BottomButton(panel, "CloseBtn", "COLLECT", panel.CloseBtnClick);
        return panel;
    }
}
