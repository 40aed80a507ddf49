/*
 * Opens the paytable over a running theme and checks its contents, the moves between its two
 * pages, and who has the reel touch meanwhile. The popup is driven through the HUD's button or
 * PayTable, then through its own click handlers, with 0.5 s stepped for an opening, a page move or
 * a close. Opening turns the reel collider off, and closing turns it on again unless the drazo
 * award holds the reels.
 */
using Casino.Slot;
using Casino.Slot.Presentation;
using Platform.World;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Presentation;

/// <summary>The paytable popup: opened by the HUD's button over a theme, its two pages and their moves, and the reel touch while it shows.</summary>
[Collection(GameCollection.Name)]
public sealed class PaytablePopupTests
{
    private const string Body = PaytableBuilder.RootName + "/Panel/MainPopUp/Body";

    [Fact]
    public async Task The_paytable_shows_the_themes_pays_moves_between_its_two_pages_and_gives_the_reels_back_on_close()
    {
        await using var room = await InSlotRoomAsync("VELMORA ATHELETE");
        var host = room.Host;
        var touch = room.Slot.column_BG_Object.GetComponent<Collider2D>()!;

        Casino.Core.Scenes.LoadScene.instance!.GeneralPopUpObject.SetActive(false);
        host.Click("SlotHud/DefaultView/Right/PayTableButton");
        host.StepSeconds(0.5);
        var popup = PaytableScript.instance!;
        Assert.True(popup.Panel.ActiveSelf);
        // Half scale is the popup's full size here, reached once its opening is over.
        Assert.Equal(0.5f, popup.MainPopUp.LocalScale.X, 3);
        Assert.False(touch.Enabled);
        // Every symbol of the theme's tables with a pay, each with its rows in total bets (850 hundredths: ×8.5).
        var symbols = host.Find(Body + "/Viewport/MainPayOutPanel/SymbolsPage").Children.Where(c => c.IsAlive).ToList();
        Assert.Equal(11, symbols.Count);
        Assert.Contains(symbols, s => s.FindChild("Pays")!.GetComponent<Platform.UI.Widgets.Text>()!.Value == "5  ×8.5\n4  ×1.7\n3  ×0.43");
        // On the first page the per-bet panel shows, the previous button (0) is hidden and the
        // next button (1) is shown.
        Assert.Equal((PaytableScript.FirstPageX, true, false, true), (popup.MainPayOutPanel.LocalPosition.X, popup.PerBetPanel.ActiveSelf,
            popup.PreviousNextBtns[0].ActiveSelf, popup.PreviousNextBtns[1].ActiveSelf));

        popup.PreviousNextBtnClick(1);
        host.StepSeconds(0.2);
        // Clicked 0.2 s into the move, so it must be ignored: the page index stays 1 and the move
        // runs to its end.
        popup.PreviousNextBtnClick(0);
        Assert.Equal(1, popup.PageIndex);
        host.StepSeconds(0.3);
        Assert.Equal((PaytableScript.SecondPageX, false, true, false), (popup.MainPayOutPanel.LocalPosition.X, popup.PerBetPanel.ActiveSelf,
            popup.PreviousNextBtns[0].ActiveSelf, popup.PreviousNextBtns[1].ActiveSelf));
        Assert.Equal("15 LINES", host.Find(Body + "/Viewport/MainPayOutPanel/RulesPage/LinesCaption").GetComponent<Platform.UI.Widgets.Text>()!.Value);

        popup.PreviousNextBtnClick(0);
        host.StepSeconds(0.5);
        Assert.Equal((PaytableScript.FirstPageX, true), (popup.MainPayOutPanel.LocalPosition.X, popup.PerBetPanel.ActiveSelf));

        popup.OnPointerClicked();
        // The touch is back at once on the click, while the panel needs its closing time before it
        // goes.
        Assert.True(touch.Enabled);
        host.StepSeconds(0.5);
        Assert.False(popup.Panel.ActiveSelf);
    }

    [Fact]
    public async Task Closing_the_paytable_while_the_drazo_award_holds_the_reels_leaves_their_touch_off()
    {
        await using var room = await InSlotRoomAsync(SlotManager.VisitingTheEarthTheme);
        var touch = room.Slot.column_BG_Object.GetComponent<Collider2D>()!;
        PayTable.instance!.OpenPayTableCanvas();
        room.Host.StepSeconds(0.5);
        // Set while the popup is open, so the close has to look at the award's state at that
        // moment.
        room.Slot.isDrazoHit = true;

        PaytableScript.instance!.OnPointerClicked();
        room.Host.StepSeconds(0.5);

        Assert.False(touch.Enabled);
        Assert.False(PaytableScript.instance.Panel.ActiveSelf);
    }
}
