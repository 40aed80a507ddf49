/*
 * Checks the support mail link at two levels: the text that MailLink builds from its parts, and
 * the link a started headless game hands to its URL opener after a click on the panel's mail
 * button.
 */
using Casino.Core.Scenes;
using Casino.Login;
using Platform.Headless;
using Platform.Settings;

namespace Casino.Tests.Login;

/// <summary>The user-lock panel's mail link.</summary>
[Collection(GameCollection.Name)]
public sealed class UserOnHoldPanelTests
{
    [Fact]
    public void The_mail_link_percent_encodes_its_subject_and_body()
    {
        // The address keeps its @ as it is, while a space becomes %20 and the line feed %0A. A raw
        // & or # would end the subject or body early.
        Assert.Equal("mailto:help@op.example?subject=On%20hold%20%26%20more%3F&body=Player-ID%3A%2012%0A%3D%23",
            UserOnHoldPanel.MailLink("help@op.example", "On hold & more?", "Player-ID: 12\n=#"));
    }

    /// <summary>
    /// The cast value 7 is neither of the two phone kinds, so that click must open nothing.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, true)]
    [InlineData(PlatformKind.IPhone, true)]
    [InlineData((PlatformKind)7, false)]
    public void MAIL_US_opens_the_support_mail_on_phones_only(PlatformKind platform, bool opens)
    {
        var engine = GameHost.OfflineEngineSettings();
        engine.PlatformKind = platform;
        var settings = GameHost.OfflineSettings();
        settings.SupportMail = "care@op.example";
        using var game = new GameHost(new HeadlessOptions { Settings = [engine, settings] }).Start();
        LoadScene.instance!.UserLockPanel.SetActive(true);

        game.Host.Click("LoadScene/SharedPanels/UserLockPanel/MainPopUp/MailButton");

        var opened = game.Host.UrlOpener.Opened;
        if (opens) Assert.Equal("mailto:care@op.example?subject=Account%20on%20hold&body=", Assert.Single(opened));
        else Assert.Empty(opened);
    }
}
