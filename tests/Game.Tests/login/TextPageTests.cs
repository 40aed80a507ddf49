using Casino.Core.Popups;
using Casino.Login;
using Casino.Tests.Net.Rest;

namespace Casino.Tests.Login;

/// <summary>The consent's page links: the pages from the stand-in, paged in their popups, and offline.</summary>
[Collection(GameCollection.Name)]
public sealed class TextPageTests
{
    private const string Consent = "CommonPopUpsManager/InitPrivacyPanelScript/MainPopUp/";
    private const string Page = "CommonPopUpsManager/PrivacyPolicyPopUpManager/MainPopUp/";

    [Fact]
    public async Task The_privacy_policy_opens_over_the_consent_pages_through_its_paragraphs_and_closes_alone()
    {
        await using var game = await GameHost.OnBackendAsync(restOnStandIn: true);
        var host = game.Host;
        CommonPopUpsManager.instance!.OpenCommonPopUp(InitPrivacyPanelScript.PopUpIndex, false);
        host.StepSeconds(0.5);

        host.Click(Consent + "PrivacyPolicyBtn");
        // The page is fetched first, so its popup comes some steps after the click.
        host.StepUntil("the privacy policy", () => LoginRoad.Shows(PrivacyPolicyPopUpManager.PopUpIndex), 240);
        host.StepSeconds(0.6);

        (string, bool, bool) State() => (host.ReadText(Page + "ScrollWindow/ContentText"), host.Find(Page + "PreviousBtn").ActiveSelf, host.Find(Page + "NextBtn").ActiveSelf);
        Assert.StartsWith("We keep what the game needs", State().Item1);
        // The first paragraph has nothing before it, so only NEXT is active.
        Assert.Equal((false, true), (State().Item2, State().Item3));
        host.Click(Page + "NextBtn");
        Assert.StartsWith("Your Player-ID restores", State().Item1);
        Assert.Equal((true, true), (State().Item2, State().Item3));
        host.Click(Page + "NextBtn");
        // Two clicks on NEXT reach the last paragraph, where NEXT goes away and PREVIOUS stays.
        Assert.Equal((true, false), (State().Item2, State().Item3));
        host.Click(Page + "PreviousBtn");
        Assert.StartsWith("Your Player-ID restores", State().Item1);

        host.Click(Page + "CloseBtn");
        // Closing takes time: the popup is still active right after the click and must be gone 0.9
        // seconds later.
        Assert.True(LoginRoad.Shows(PrivacyPolicyPopUpManager.PopUpIndex));
        host.StepSeconds(0.9);
        Assert.False(LoginRoad.Shows(PrivacyPolicyPopUpManager.PopUpIndex));
        // Closing the page must leave the consent below it open, since the player has not accepted
        // yet.
        Assert.True(LoginRoad.Shows(InitPrivacyPanelScript.PopUpIndex));
        Assert.False(GameHost.SpinnerShows);
    }

    [Fact]
    public async Task Offline_the_terms_say_the_server_cannot_be_reached_and_no_page_opens()
    {
        await using var game = await GameHost.OnBackendAsync(online: false);
        CommonPopUpsManager.instance!.OpenCommonPopUp(InitPrivacyPanelScript.PopUpIndex, false);
        game.Host.StepSeconds(0.5);

        game.Host.Click(Consent + "TermsBtn");
        game.Host.StepSeconds(0.5);

        Assert.True(GameHost.ErrorPopUpShows);
        Assert.Equal(Casino.Net.Rest.GenericPopUpPanelScript.CouldNotConnect, GameHost.ErrorText);
        Assert.False(LoginRoad.Shows(TnCPopUpManager.PopUpIndex));
        // The failed request must not take the consent away, or the player would have nothing left
        // to accept.
        Assert.True(LoginRoad.Shows(InitPrivacyPanelScript.PopUpIndex));
    }
}
