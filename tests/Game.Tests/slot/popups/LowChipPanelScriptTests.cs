/*
 * Checks the ways out of the low-chips popup and what each does to the reel-area touch. OutOfChips
 * brings about the state the popup is met in, touch off and popup open, and a test then leaves by
 * button or through the HUD. The shop is the exception, as it leaves the touch off.
 */
using Casino.Slot.Popups;

namespace Casino.Tests.Slot.Popups;

[Collection(GameCollection.Name)]
public sealed class LowChipPanelScriptTests
{
    private const string Panel = GameHost.GameList + "/LowChipPanelScript";
    private const int Shop = 17;

    /// <summary>What the slot machine's low-chips check does: the reel-area touch off, then popup 0 as an overlay.</summary>
    private static void OutOfChips(GameHost room)
    {
        room.Touch!.Enabled = false;
        room.OpenGame(LowChipPanelScript.PopUpIndex, true);
    }

    [Theory]
    [InlineData("OK", true, false)]
    [InlineData("SHOP", false, true)]      // the shop covers the reels in its turn
    [InlineData("HUD", true, false)]       // GameOperationUIManager_Script.FunctionToCloseLowChipPanel
    public void Each_way_out_closes_the_popup_and_gives_the_reel_touch_back_unless_it_leads_to_the_shop(string way, bool touch, bool shopOpens)
    {
        using var room = GameHost.WithSlotPopUps();
        // A panel goes into common slot 17 so the shop button has something to open; its
        // ActiveSelf tells whether it did.
        var shop = room.AddCommonPanel(Shop).GameObject;
        OutOfChips(room);

        switch (way)
        {
            case "OK": room.Host.Click(Panel + "/MainPopUp/OkayBtn"); break;
            case "SHOP": room.Host.Click(Panel + "/MainPopUp/ShopBtn"); break;
            default: room.Hud.FunctionToCloseLowChipPanel(); break;
        }

        Assert.Equal(touch, room.Touch!.Enabled);
        Assert.Equal(shopOpens, shop.ActiveSelf);
        room.Host.StepUntil("the low-chips popup to close", () => !room.Host.IsShown(Panel), 48);
        // Checked a second time because the end of the close must not change what the click has
        // set.
        Assert.Equal(touch, room.Touch.Enabled);
    }

    [Fact]
    public void Without_a_slot_machine_OK_only_closes_the_popup()
    {
        // Without a reel area there is no touch to give back, so only the close is left to check.
        using var room = GameHost.WithSlotPopUps(withReelArea: false);
        room.OpenGame(LowChipPanelScript.PopUpIndex, true);

        room.Host.Click(Panel + "/MainPopUp/OkayBtn");

        room.Host.StepUntil("the low-chips popup to close", () => !room.Host.IsShown(Panel), 48);
    }
}
