/*
 * Drives the game-side popup manager next to the common one in a headless host, to show that the
 * two keep separate lists, texts and closes. Each test builds a host with the common popups,
 * creates a GamePopUpManager on its engine, then opens or closes popups and steps frames to let
 * fades and delays run. Both managers are reached through static instances, so the last Create
 * decides which game manager is current.
 */
using Casino.Core.Popups;
using Platform.Objects;

namespace Casino.Tests.Core.Popups;

[Collection(GameCollection.Name)]
public sealed class GamePopUpManagerTests
{
    private const int Message = GenericContentGamePanelScript.PopUpIndex;
    private const string Panel = nameof(GamePopUpManager) + "/GenericContentGamePanelScript";

    [Fact]
    public void TheLastCreatedManagerIsTheInstanceWithItsListAndItEndsWithItsScene()
    {
        using var game = GameHost.WithCommonPopUps();
        var tutorial = GamePopUpManager.Create(game.Host.Engine, tutorial: true);
        Assert.Equal(PopUpTable.TutorialCount, tutorial.GamePopUpUILists.Count);
        var slot = GamePopUpManager.Create(game.Host.Engine, tutorial: false);
        Assert.Same(slot, GamePopUpManager.instance);
        Assert.Equal(PopUpTable.GameCount, slot.GamePopUpUILists.Count);
        Assert.NotNull(slot.GamePopUpUILists[Message]!.GetComponent<GenericContentGamePanelScript>());

        // Loading a scene and stepping one frame ends the game manager, while the common manager
        // lives on across the change.
        game.Host.Engine.Scenes.LoadSceneAsync(0);
        game.Host.Step();
        Assert.False(GamePopUpManager.instance.Exists());
        Assert.True(CommonPopUpsManager.instance.Exists());
    }

    [Fact]
    public void GameMessagePopupShowsItsOwnTextShowsANewTextWhenOpenedAgainAndItsOkClosesIt()
    {
        using var game = GameHost.WithCommonPopUps();
        var manager = GamePopUpManager.Create(game.Host.Engine, tutorial: false);
        Assert.Equal("", manager.content_str);
        // The two managers get different texts so that a popup reading the wrong one shows up in
        // the asserts below.
        game.Common.content_str = "not this one";
        manager.content_str = "Insufficient Chips!";
        manager.OpenGamePopUp(Message, true);
        game.Host.Step(30);
        Assert.Equal("Insufficient Chips!", game.Host.ReadText(Panel + "/MainPopUp/Content_Text"));
        manager.content_str = "Gift Sent!";
        manager.OpenGamePopUp(Message, true);
        // No frame is stepped since the second open, so opening has to write the new text at once,
        // even on a panel already showing.
        Assert.Equal("Gift Sent!", game.Host.ReadText(Panel + "/MainPopUp/Content_Text"));

        game.Common.DisableAllCommonPopUpsWithDelay(true, true, Message);   // the common list's 14, not this one
        // A delayed close takes 48 frames, so after 60 the panel would be gone if the common close
        // had reached the game list.
        game.Host.Step(60);
        Assert.True(game.Host.IsShown(Panel));

        game.Host.Click(Panel + "/MainPopUp/OkayBtn");
        Assert.Equal("", manager.content_str);
        Assert.Equal("not this one", game.Common.content_str);
        game.Host.StepUntil("the game message popup to close", () => !game.Host.IsShown(Panel), 48);
    }

    [Fact]
    public void DelayedCloseOfAllGamePopupsRestoresTheReelTouchAndLeavesTheCommonPopups()
    {
        using var game = GameHost.WithCommonPopUps();
        var manager = GamePopUpManager.Create(game.Host.Engine, tutorial: false);
        manager.OpenGamePopUp(Message, false);
        game.Common.OpenCommonPopUp(GenericContentPanelScript.PopUpIndex, true);
        var restores = 0;
        CommonPopUpsManager.ReelAreaTouchRestore restore = () => restores++;
        CommonPopUpsManager.mReelAreaTouchRestore += restore;
        try
        {
            // The open popup is not the one at index 3, yet it must close too: with false as
            // second argument the index does not limit the close.
            manager.DisableAllGamePopUpsWithDelay(true, false, 3);
            // The delay is 0.8 s, which is 48 frames at 60 a second: nothing is restored after 47,
            // and exactly once on the 48th.
            game.Host.Step(47);
            Assert.Equal(0, restores);
            game.Host.Step();
            Assert.Equal(1, restores);
        }
        finally { CommonPopUpsManager.mReelAreaTouchRestore -= restore; }
        Assert.False(manager.GamePopUpUILists[Message]!.ActiveSelf);
        Assert.True(game.CommonPanel(GenericContentPanelScript.PopUpIndex).ActiveSelf);
    }
}
