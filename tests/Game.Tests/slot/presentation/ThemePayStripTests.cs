/*
 * Checks the pay strip that some themes carry above the reels, alongside the HUD's own pay
 * display. Strip finds the one strip present in the room and checks its type; the tests then spin
 * to a win, tap the strip, or change the layout. The strip follows the line that
 * LineAnimation_ColScript has on show, so its icons and text are compared with the first entry of
 * rewardedLines. A room has to be open before Strip is called.
 */
using Casino.Slot;
using Casino.Slot.Presentation;
using Platform.World;
using static Casino.Tests.GameHost;

namespace Casino.Tests.Slot.Presentation;

/// <summary>
/// The themes with their own pay strip above the reels: the line on show puts its symbols and its
/// "PAYS " amount there, the next spin clears it, and a tap on it opens the paytable.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ThemePayStripTests
{
    /// <summary>Row 1 of one low symbol, row 3 of another, row 2 symbols that match nothing.</summary>
    private static (int, SlotItemType) TwoRows(int column, int row) =>
        row switch { 1 => (0, SlotItemType.Normal), 3 => (1, SlotItemType.Normal), _ => (4 + column, SlotItemType.Normal) };

    /// <summary>
    /// Fails unless exactly one strip is present, so a strip left over from another room or a
    /// doubled one is caught here. The space theme has a type of its own; any other theme passed in
    /// is expected to have the jackpot type.
    /// </summary>
    private static ThemePayoutInfoIcons Strip(string theme)
    {
        var present = ThemePayoutInfoIcons.Present().ToArray();
        var strip = Assert.Single(present);
        Assert.IsType(theme == SlotManager.SpaceTheme ? typeof(SpaceThemePayoutInfoIcons) : typeof(JackpotThemePayoutInfoIcons), strip);
        return strip;
    }

    private static bool[] Shown(ThemePayoutInfoIcons strip) => strip.PayIcons.Select(i => i.ActiveSelf).ToArray();

    [Theory]
    [InlineData(SlotManager.VlmJackpotsTheme)]
    [InlineData(SlotManager.SpaceTheme)]
    public async Task A_won_line_shows_its_symbols_and_pay_on_the_theme_strip_and_the_next_spin_clears_it(string theme)
    {
        await using var room = await InSlotRoomAsync(theme);
        var strip = Strip(theme);
        // One icon per reel, so a line matching on all reels still fits.
        Assert.Equal(ColumnManager.instance!.columnScripts.Length, strip.PayIcons.Length);
        Assert.All(Shown(strip), Assert.False);
        Assert.False(strip.perLineWinText!.GameObject.ActiveSelf);

        room.NextSpinsShow(TwoRows);
        room.ClickSpinButton();
        await room.AnswerRoomCheckAsync();
        room.StepUntilResult();
        // The blinks take 1.2 s, so 1.5 s after the result the first line is on show.
        room.Host.StepSeconds(1.5);

        var line = LineAnimation_ColScript.instance!.rewardedLines[0];
        var matched = line.NoOfItemMatched();
        Assert.True(matched >= 3, $"the first line on show matches {matched} symbols");
        // Only the matched symbols are shown, from the left: with 3 matches on five reels the
        // flags are true, true, true, false, false.
        Assert.Equal(Enumerable.Range(0, strip.PayIcons.Length).Select(i => i < matched), Shown(strip));
        for (var i = 0; i < matched; i++)
            Assert.Same(line.lineSlotItems[i]!.spriteRenderer.Sprite, strip.PayIcons[i].GetComponent<SpriteRenderer>()!.Sprite);
        Assert.True(strip.perLineWinText.GameObject.ActiveSelf);
        Assert.Equal("PAYS " + Casino.Core.MoneyFormat.Full(line.totalWin), strip.perLineWinText.Value);
        // The HUD shows the pay as well, but only in the layout in use: the expanded view's icons
        // stay off.
        Assert.True(room.Hud.DefaultView_PayIcons[0].ActiveSelf);
        Assert.All(room.Hud.ExpandedView_PayIcons, icon => Assert.False(icon.ActiveSelf));

        // The booking answered, the next spin clears the strip (the first tap ends the win on show).
        await room.AnswerRoomCheckAsync();
        await room.AnswerSyncAsync(1_000_000);
        await room.AnswerSyncAsync(1_000_000);
        room.NextSpinWins(false);
        // This first click ends the win on show; the second, after its room check is answered,
        // spins.
        room.ClickSpinButton();
        await room.AnswerRoomCheckAsync();
        room.ClickSpinButton();
        await room.AnswerRoomCheckAsync();
        Assert.True(room.Slot.isSpinning);
        // Checked as soon as the spin runs, before its result, so it is the start of the spin that
        // clears the strip.
        Assert.All(Shown(strip), Assert.False);
        Assert.False(strip.perLineWinText.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(SlotManager.VlmJackpotsTheme)]
    [InlineData(SlotManager.SpaceTheme)]
    public async Task A_tap_on_the_theme_strip_opens_the_paytable_and_spins_nothing(string theme)
    {
        await using var room = await InSlotRoomAsync(theme);
        Casino.Core.Scenes.LoadScene.instance!.GeneralPopUpObject.SetActive(false);
        room.TapInWorld(Strip(theme).GameObject);
        room.Host.StepSeconds(0.5);
        Assert.True(PaytableScript.instance!.Panel.ActiveSelf);
        // The strip lies above the reels, where a tap could also be taken as a spin.
        Assert.False(room.Slot.isSpinning);
    }

    [Fact]
    public async Task The_other_themes_have_no_strip_and_the_space_strip_leaves_with_the_default_layout()
    {
        // The braces-free using ends this room before the space room opens, so the two never share
        // the static instances.
        await using (var room = await InSlotRoomAsync("VELMORA ATHELETE"))
            Assert.Empty(ThemePayoutInfoIcons.Present());

        await using var space = await InSlotRoomAsync(SlotManager.SpaceTheme);
        var strip = Strip(SlotManager.SpaceTheme);
        space.Hud.MakeSlotBigButton();
        space.Host.StepSeconds(1);
        // Called directly after the change to the big layout: the strip must ignore both the
        // amount and the icon and stay hidden.
        strip.ShowWinAmountPerLine("1,000");
        strip.ShowIcon(0, null);
        Assert.False(strip.perLineWinText!.GameObject.ActiveSelf);
        Assert.False(strip.PayIcons[0].ActiveSelf);
    }

    [Fact]
    public async Task In_the_tutorial_the_jackpot_strip_shows_the_pay_of_the_line_on_show()
    {
        await using var room = await InTutorialAsync();
        // The tutorial plays on a theme with the jackpot strip, which this call confirms by type.
        var strip = Strip(SlotManager.VlmJackpotsTheme);
        room.NextSpinsShow(SmallWin);
        room.Slot.SpinButtonClicked();
        room.StepUntilResult();
        room.Host.StepSeconds(1.5);
        var line = LineAnimation_ColScript.instance!.rewardedLines[0];
        Assert.True(strip.perLineWinText!.GameObject.ActiveSelf);
        Assert.Equal("PAYS " + Casino.Core.MoneyFormat.Full(line.totalWin), strip.perLineWinText.Value);
    }
}
