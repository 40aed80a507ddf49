/*
 * Checks how the common popup manager opens and closes its panels, frame by frame. An overlay open
 * adds a panel on top, while an open without overlay leaves only its own panel and records it in
 * mCommonPopUpEnum. Closing goes through two static events, a general one and one carrying a panel
 * index; which of them a panel hears decides whether it fades or just disappears when deactivated.
 * The fade takes 24 frames and the delayed deactivation comes at frame 48, so the Step counts must
 * be kept exact.
 */
using Casino.Core.Popups;
using static Casino.Core.Popups.CommonPopUpsManager;

namespace Casino.Tests.Core.Popups;

/// <summary>
/// The tests subscribe to static events of the manager, so they share a collection, within which
/// xUnit does not run tests in parallel.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class CommonPopUpOpenCloseTests
{
    private const int General = 1;   // hears the general event
    private const int Profile = 3;   // hears the general event
    private const int Unbuilt = 44;  // its slot is emptied by the test that needs an unbuilt panel
    private const int BothEvents = 14;
    private const int ComingSoon = ComingSoonSc.PopUpIndex;   // indexed event only
    private const int Message = GenericContentPanelScript.PopUpIndex;   // indexed event only

    [Fact]
    public void OverlayOpensAddOnTopAndAnOpenWithoutOverlayShowsItsPopupAlone()
    {
        using var game = GameHost.WithCommonPopUps();
        game.AddCommonPanel(General);
        game.AddCommonPanel(Profile);
        var manager = game.Common;

        manager.OpenCommonPopUp(Message, true);
        manager.OpenCommonPopUp(ComingSoon, true);
        Assert.True(game.CommonPanel(Message).ActiveSelf && game.CommonPanel(ComingSoon).ActiveSelf);
        // Overlay opens leave the recorded popup alone.
        Assert.Equal(CommonPopUpEnum.None, manager.mCommonPopUpEnum);

        manager.OpenCommonPopUp(General, false);
        Assert.Equal(CommonPopUpEnum.InitialLogin, manager.mCommonPopUpEnum);
        Assert.Equal([General], ActiveIndices(manager));

        // Raised by hand so that the next open can be seen to clear it.
        manager.isPlayerBtnClicked = true;
        manager.OpenCommonPopUp(Profile, false);
        Assert.False(manager.isPlayerBtnClicked);
        // The enum value is the list index plus one, so index 3 gives 4.
        Assert.Equal(Profile + 1, (int)manager.mCommonPopUpEnum);
        Assert.Equal([Profile], ActiveIndices(manager));
    }

    [Fact]
    public void OpenWithoutOverlayOfTheShowingPopupRestartsItsFadeAndAnOverlayOpenLeavesIt()
    {
        using var game = GameHost.WithCommonPopUps();
        var panel = game.Panel(ComingSoon);
        game.Common.OpenCommonPopUp(ComingSoon, true);
        // Thirty frames are more than the 24 of a fade, so the panel has reached its full scale,
        // 1.3 for this one.
        game.Host.Step(30);
        Assert.Equal(1.3f, PopUpAssert.Scale(panel));

        game.Common.OpenCommonPopUp(ComingSoon, true);
        game.Host.Step();
        Assert.Equal(1.3f, PopUpAssert.Scale(panel));

        game.Common.OpenCommonPopUp(ComingSoon, false);
        // No frame is stepped after the open, so the scale must already have dropped when the call
        // returns.
        Assert.True(PopUpAssert.Scale(panel) < 0.1f, "the fade-in starts again from scale 0");
    }

    [Fact]
    public void OverlayCloseFadesTheNamedPanelWhenItHearsTheIndexedEventAndDeactivatesItAfterTheDelay()
    {
        using var game = GameHost.WithCommonPopUps();
        game.AddCommonPanel(General);
        game.AddCommonPanel(BothEvents);
        foreach (var index in new[] { General, BothEvents, Message }) game.Common.OpenCommonPopUp(index, true);
        game.Host.Step(30);

        // The first argument differs between this call and the next, yet both panels are
        // deactivated at the same frame: a named close is delayed either way.
        game.Common.DisableAllCommonPopUpsWithDelay(true, true, Message);
        game.Common.DisableAllCommonPopUpsWithDelay(false, true, General);
        game.Host.Step(24);
        Assert.Equal(0f, PopUpAssert.Scale(game.Panel(Message)));
        // Keeps its full scale of 1.25 until deactivation, because a named close raises only the
        // indexed event.
        Assert.Equal(1.25f, PopUpAssert.Scale(game.Panel(General)));   // hears only the general event
        Assert.Equal(1.25f, PopUpAssert.Scale(game.Panel(BothEvents)));   // another index

        // This makes 47 frames in total, the last at which the closed panels are still active. The
        // single step after it is the 48th.
        game.Host.Step(23);
        Assert.Equal([General, BothEvents, Message], ActiveIndices(game.Common));
        game.Host.Step();
        Assert.Equal([BothEvents], ActiveIndices(game.Common));
    }

    [Fact]
    public void DelayedCloseOfAllFadesTheGeneralListenersOnlyThenDeactivatesEveryPanelAndRestoresTheReelTouch()
    {
        // General is opened without overlay so that a popup is recorded and its reset can be
        // observed. The other two are laid over it.
        using var game = GameHost.WithCommonPopUps();
        game.AddCommonPanel(General);
        game.AddCommonPanel(BothEvents);
        game.Common.OpenCommonPopUp(General, false);
        foreach (var index in new[] { BothEvents, Message }) game.Common.OpenCommonPopUp(index, true);
        game.Host.Step(30);
        var restores = 0;
        ReelAreaTouchRestore restore = () => restores++;
        // The event is static and outlives this game, so the finally block has to remove the
        // handler or it would go on counting in later tests.
        mReelAreaTouchRestore += restore;
        try
        {
            game.Common.DisableAllCommonPopUpsWithDelay(true, false, -1);
            game.Host.Step(24);
            Assert.Equal((0f, 0f), (PopUpAssert.Scale(game.Panel(General)), PopUpAssert.Alpha(game.Panel(General))));
            Assert.Equal(0f, PopUpAssert.Scale(game.Panel(BothEvents)));
            // Hears only the indexed event, so it stays at full scale and vanishes at frame 48
            // without a fade.
            Assert.Equal(1.3f, PopUpAssert.Scale(game.Panel(Message)));
            game.Host.Step(23);
            Assert.Equal(3, ActiveIndices(game.Common).Length);
            Assert.Equal((CommonPopUpEnum.InitialLogin, 0), (game.Common.mCommonPopUpEnum, restores));

            game.Host.Step();
            Assert.Empty(ActiveIndices(game.Common));
            // The recorded popup is reset and the reel touch restored in the same frame as the
            // deactivation, not when the close is asked for.
            Assert.Equal((CommonPopUpEnum.None, 1), (game.Common.mCommonPopUpEnum, restores));
        }
        finally { mReelAreaTouchRestore -= restore; }
    }

    [Fact]
    public void CloseOfAllWithoutDelayDeactivatesAtOnceAndLeavesTheReelTouchAlone()
    {
        using var game = GameHost.WithCommonPopUps();
        game.AddCommonPanel(General);
        game.Common.OpenCommonPopUp(General, false);
        game.Common.OpenCommonPopUp(Message, true);
        var restores = 0;
        ReelAreaTouchRestore restore = () => restores++;
        mReelAreaTouchRestore += restore;
        try
        {
            game.Common.DisableAllCommonPopUpsWithDelay(false, false, -1);
            Assert.Empty(ActiveIndices(game.Common));
            Assert.Equal(CommonPopUpEnum.None, game.Common.mCommonPopUpEnum);
            // Runs past the 48 frames of the delayed close, so a restore that merely came late
            // would be noticed.
            game.Host.Step(60);
            Assert.Equal(0, restores);
        }
        finally { mReelAreaTouchRestore -= restore; }
    }

    [Fact]
    public void APanelFadingOutWhenAllCloseIsDeactivatedAtZeroAndItsNextOpenStartsFromZero()
    {
        using var game = GameHost.WithCommonPopUps();
        var panel = game.AddCommonPanel(BothEvents);
        game.Common.OpenCommonPopUp(BothEvents, true);
        game.Host.Step(30);
        game.Common.DisableAllCommonPopUpsWithDelay(true, true, BothEvents);
        // Six frames in, the fade is only partly done when the second close arrives. The two must
        // not leave the panel at a scale in between.
        game.Host.Step(6);
        game.Common.DisableAllCommonPopUpsWithDelay(true, false, -1);
        game.Host.StepUntil("the panel's deactivation", () => !panel.GameObject.ActiveSelf, 48);
        Assert.Equal((0f, 0f), (PopUpAssert.Scale(panel), PopUpAssert.Alpha(panel)));

        game.Common.OpenCommonPopUp(BothEvents, true);
        // The first of the 24 fade steps is taken within the open itself: 1.25 / 24 is about
        // 0.052. A scale left over from the interrupted fade would show up here.
        Assert.Equal(1.25f / 24, PopUpAssert.Scale(panel), 1e-5f);
        Assert.Equal(0.5f, PopUpAssert.Alpha(panel));
    }

    [Fact]
    public void IndicesOutsideTheListDoNothingAndAnEmptySlotLogsOneLine()
    {
        using var game = GameHost.WithCommonPopUps();
        game.Common.OpenCommonPopUp(Message, true);
        game.Common.mCommonPopUpEnum = CommonPopUpEnum.DailyBonus;
        // Below the list, the first index past its end, and one far beyond. Message and the
        // recorded DailyBonus must survive both kinds of open.
        foreach (var index in new[] { -1, PopUpTable.CommonCount, 99 })
        {
            game.Common.OpenCommonPopUp(index, false);
            game.Common.OpenCommonPopUp(index, true);
        }
        var heard = new List<int>();
        OverlayFadeOutTransition probe = heard.Add;
        mOverlayFadeOutTransition += probe;
        // The indexed event is still raised with 99, although there is no such panel to
        // deactivate.
        try { game.Common.DisableAllCommonPopUpsWithDelay(true, true, 99); }
        finally { mOverlayFadeOutTransition -= probe; }
        game.Host.Step(60);
        Assert.Equal([Message], ActiveIndices(game.Common));
        Assert.Equal([99], heard);
        Assert.Equal(CommonPopUpEnum.DailyBonus, game.Common.mCommonPopUpEnum);

        game.Common.PopUpUILists[Unbuilt] = null;   // a slot whose panel is not built yet
        var before = game.Host.Logs.Lines.Count;
        game.Common.OpenCommonPopUp(Unbuilt, false);
        var logged = game.Host.Logs.Lines.Skip(before).Select(l => l.Text).ToArray();
        Assert.Equal([$"Common popup {Unbuilt} has no panel yet; nothing opens"], logged);
        // Even an open without overlay closes nothing when its slot is empty, so the player is not
        // left with a blank screen.
        Assert.Equal([Message], ActiveIndices(game.Common));
        Assert.Equal(CommonPopUpEnum.DailyBonus, game.Common.mCommonPopUpEnum);
    }

    [Fact]
    public void CloseOfAllOnAnEmptyListRaisesNoEvent()
    {
        using var game = GameHost.WithCommonPopUps();
        // With no panels in the list, neither kind of close raises the general event or resets the
        // recorded popup.
        game.Common.PopUpUILists.Clear();
        game.Common.mCommonPopUpEnum = CommonPopUpEnum.InitialLogin;
        var raised = 0;
        FadeOutTransition probe = () => raised++;
        mFadeOutTransition += probe;
        try
        {
            game.Common.DisableAllCommonPopUpsWithDelay(true, false, -1);
            game.Common.DisableAllCommonPopUpsWithDelay(false, false, -1);
            game.Host.Step(60);
        }
        finally { mFadeOutTransition -= probe; }
        Assert.Equal(0, raised);
        Assert.Equal(CommonPopUpEnum.InitialLogin, game.Common.mCommonPopUpEnum);
    }

    [Fact]
    public void StartingGivesEveryPanelItsFirstPositionAndClearsTheProfileFlag()
    {
        using var game = new GameHost();
        var manager = CommonPopUpsManager.Create(game.Host.Engine);
        // A second Create returns the existing manager, and the count at the end confirms that
        // only one was made.
        Assert.Same(manager, CommonPopUpsManager.Create(game.Host.Engine));
        Assert.Equal(PopUpTable.CommonCount, manager.PopUpUILists.Count);
        var message = manager.PopUpUILists[Message]!;
        // Plants a wrong index and then puts the same panel into a second slot. The first frame
        // must write the index anew and pick the earlier of the two positions.
        message.GetComponent<PopUpIndexFinder>()!.indexInPopUpsList = 7;
        manager.PopUpUILists[40] = message;
        manager.isPlayerBtnClicked = true;

        game.Host.Step();
        Assert.Equal(Message, message.GetComponent<PopUpIndexFinder>()!.indexInPopUpsList);
        Assert.False(manager.isPlayerBtnClicked);
        Assert.Single(game.Host.Engine.FindObjectsOfType<CommonPopUpsManager>());
    }

    /// <summary>
    /// The property pattern is false for null, so empty slots are skipped. Indices come back in
    /// list order, not in the order of opening.
    /// </summary>
    private static int[] ActiveIndices(CommonPopUpsManager manager) =>
        manager.PopUpUILists.Select((p, i) => (p, i)).Where(x => x.p is { ActiveSelf: true }).Select(x => x.i).ToArray();
}
