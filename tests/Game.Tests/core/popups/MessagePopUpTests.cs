/*
 * Opens popups of the common list, presses their OK button and steps frames until the panel is
 * hidden. The text comes from the manager's content_str, which has to be set before the popup
 * opens and is emptied by OK.
 */
using Casino.Core.Popups;
using Platform.Audio;

namespace Casino.Tests.Core.Popups;

[Collection(GameCollection.Name)]
public sealed class MessagePopUpTests
{
    private const string Panel = GameHost.CommonList + "/GenericContentPanelScript";

    [Fact]
    public void MessagePopupShowsTheTextAndItsOkPlaysTheTapClearsTheTextAndClosesIt()
    {
        using var game = GameHost.WithCommonPopUps();
        game.Common.content_str = "You Do Not Have Enough Chips!";
        game.Common.OpenCommonPopUp(GenericContentPanelScript.PopUpIndex, true);
        game.Host.Step(30);
        Assert.Equal("You Do Not Have Enough Chips!", game.Host.ReadText(Panel + "/MainPopUp/Content_Text"));

        // The click takes effect without a step: text and sound are checked at once, while the
        // panel stays visible for its fade. The limit of 48 then matches the 0.8 s close delay at
        // 60 frames a second.
        game.Host.Click(Panel + "/MainPopUp/OkayBtn");
        Assert.Equal("", game.Common.content_str);
        Assert.True(Casino.Lobby.SoundManager.instance!.ButtonTapSound.IsPlaying, "OK plays the tap");
        Assert.True(game.Host.IsShown(Panel), "it fades out first");
        game.Host.StepUntil("the message popup to close", () => !game.Host.IsShown(Panel), 48);
    }

    [Fact]
    public void ComingSoonOkClosesIt()
    {
        using var game = GameHost.WithCommonPopUps();
        const string panel = GameHost.CommonList + "/ComingSoonSc";
        game.Common.OpenCommonPopUp(ComingSoonSc.PopUpIndex, true);
        game.Host.Step(30);
        game.Host.Click(panel + "/MainPopUp/OkayBtn");
        game.Host.StepUntil("the coming-soon popup to close", () => !game.Host.IsShown(panel), 48);
    }
}
