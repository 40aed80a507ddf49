using Casino.Core.Popups;
using Casino.Lobby;
using Casino.Login;
using Casino.Net.Rest;
using Casino.Slot;
using Casino.Slot.Hud;
using Casino.Tests.Net.Rest;
using Platform.Objects;
using Platform.UI.Widgets;
using StandIn.Support;

namespace Casino.Tests.Lobby.Support;

/// <summary>The settings menu from the lobby footer and the slot HUD: its support dot, its text pages and their pager, and its close in a slot room.</summary>
[Collection(GameCollection.Name)]
public sealed class SettingsPopUpTests
{
    /// <summary>
    /// The names give the viewed flags in the order of the lobby reply, newest ticket first.
    /// YesThenNo puts the unread ticket second, so a dot that looked only at the first entry would
    /// fail.
    /// </summary>
    public enum Tickets { YesThenNo, None, AllYes }

    [Theory]
    [InlineData(Tickets.YesThenNo, true)]
    [InlineData(Tickets.None, false)]
    [InlineData(Tickets.AllYes, false)]
    public async Task The_lobbys_dot_shows_while_any_ticket_of_the_lobby_reply_holds_an_unread_answer(Tickets tickets, bool dot)
    {
        // Seeding has to happen before the start, since the lobby reply is what carries the flags
        // to the dot.
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => Seed(r.Support(), tickets));

        var chk = Casino.Core.State.AppSpecficData.instance!.lobbySlotGameDetailsData.data.chkSupport.Select(t => t.user_viewed);
        Assert.Equal(tickets switch { Tickets.YesThenNo => ["yes", "no"], Tickets.AllYes => ["yes", "yes"], _ => [] }, chk);
        Assert.Equal(dot, road.Shows(SupportRoad.FooterDot));
        road.OpenSettings();
        Assert.Equal(dot, road.Shows(SupportRoad.SettingsDot));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task In_a_slot_room_the_menus_dot_copies_the_huds_and_close_gives_the_reels_their_touch_back_after_the_fade(bool hudDot)
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.Game.EnterRoom("FRUITS ON FIRE");
        var reels = SlotManager.instance!.column_BG_Object.GetComponent<Platform.World.Collider2D>()!;
        // The HUD's dot is set by hand, without any ticket behind it, so the menu's dot can match
        // in both cases only by copying it.
        GameOperationUIManager_Script.instance!.RedDot_SupportObj!.SetActive(hudDot);

        road.Host.Click("SlotHud/DefaultView/Left/SettingsButton");
        road.Host.StepSeconds(0.5);
        Assert.True(SupportRoad.PopUpShows(SettingsPanelManager.PopUpIndex));
        Assert.Equal(hudDot, road.Shows(SupportRoad.SettingsDot));
        // The collider is what takes touches on the reels; it stays off while the menu covers
        // them.
        Assert.False(reels.Enabled);

        road.Host.Click(SupportRoad.Settings + "CloseBtn");
        road.Host.StepSeconds(0.4);
        // Still off 0.4 s after the click, and on again by 1.0 s. Giving it back at once would let
        // a tap reach the reels through the fading menu.
        Assert.False(reels.Enabled);
        road.Host.StepSeconds(0.6);
        Assert.False(SupportRoad.PopUpShows(SettingsPanelManager.PopUpIndex));
        Assert.True(reels.Enabled);
    }

    /// <summary>
    /// The slug asked for differs from the button's name in places: the help button asks for
    /// "contact".
    /// </summary>
    [Theory]
    [InlineData("HelpButton", "contact", HelpPopUpMAnager.PopUpIndex, "HelpPopUpMAnager")]
    [InlineData("AboutButton", "about", AboutPopUpManager.PopUpIndex, "AboutPopUpManager")]
    [InlineData("PrivacyPolicyButton", "privacypolicy", PrivacyPolicyPopUpManager.PopUpIndex, "PrivacyPolicyPopUpManager")]
    [InlineData("TermOfServiceButton", "termsofservices", TnCPopUpManager.PopUpIndex, "TnCPopUpManager")]
    public async Task Each_text_button_asks_for_its_page_and_opens_its_popup_over_the_menu(string button, string slug, int popUp, string panel)
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Support().SetPage(new SupportPage(slug, "T", ["The page of " + slug])));
        road.OpenSettings();

        road.Host.Click(SupportRoad.Settings + button);
        road.StepUntil("the page", () => SupportRoad.PopUpShows(popUp));

        Assert.Contains(road.Host.Logs.Lines, l => l.Text == "slug type: " + slug);
        Assert.Equal("The page of " + slug, road.Host.ReadText($"CommonPopUpsManager/{panel}/MainPopUp/ScrollWindow/ContentText"));
        // The page opens over the menu, which must stay active beneath it.
        Assert.True(SupportRoad.PopUpShows(SettingsPanelManager.PopUpIndex));
    }

    /// <summary>
    /// Three paragraphs give a first, a middle and a last position; one paragraph leaves both
    /// buttons hidden, and none gives an empty text with both hidden.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public async Task The_pager_opens_on_the_first_paragraph_and_its_buttons_hide_at_the_ends(int paragraphs)
    {
        // 150 words make each paragraph taller than its view, without which the scroll position
        // could not be tested.
        var page = Enumerable.Range(0, paragraphs).Select(i => $"Paragraph {i}: " + string.Join(" ", Enumerable.Repeat("words", 150))).ToList();
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Support().SetPage(new SupportPage("about", "ABOUT", page)));
        const string about = "CommonPopUpsManager/AboutPopUpManager/MainPopUp/";
        road.OpenSettings();
        road.Host.Click(SupportRoad.Settings + "AboutButton");
        road.StepUntil("the about page", () => SupportRoad.PopUpShows(AboutPopUpManager.PopUpIndex) && SupportRoad.Idle());
        var scroll = road.Host.Find<ScrollRect>(about + "ScrollWindow");
        (string, bool, bool) State() => (road.Host.ReadText(about + "ScrollWindow/ContentText"), road.Shows(about + "PreviousBtn"), road.Shows(about + "NextBtn"));

        // State holds the text, then whether the previous and the next button show. With three
        // paragraphs it starts as (page[0], false, true).
        Assert.Equal((paragraphs > 0 ? page[0] : "", false, paragraphs > 1), State());
        for (var i = 1; i < paragraphs; i++)
        {
            // The view is moved to its bottom first, so that finding it at the top after the click
            // proves that paging resets the scroll.
            scroll.VerticalNormalizedPosition = 0;
            Assert.True(scroll.VerticalNormalizedPosition < 0.01f);   // the paragraph is longer than its view
            road.Host.Click(about + "NextBtn");
            Assert.Equal((page[i], true, i < paragraphs - 1), State());
            Assert.True(scroll.VerticalNormalizedPosition > 0.999f);
        }
        // Only the run with three paragraphs has a middle one to go back to: from index 2 to index
        // 1, where both buttons show.
        if (paragraphs < 3) return;
        road.Host.Click(about + "PreviousBtn");
        Assert.Equal((page[1], true, true), State());
    }

    /// <summary>
    /// The help popup opens with its own page, then a reply for "faq" arrives, a slug that no popup
    /// here is opened by. The open pager takes its paragraphs all the same, and the set of open
    /// popups stays as it was.
    /// </summary>
    [Fact]
    public async Task A_page_of_another_slug_opens_nothing_but_updates_the_pager_that_is_open()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Support().SetPage(new SupportPage("faq", "FAQ", ["First", "Second"])));
        road.OpenSettings();
        road.Host.Click(SupportRoad.Settings + "HelpButton");
        road.StepUntil("the help page", () => SupportRoad.PopUpShows(HelpPopUpMAnager.PopUpIndex));

        ApiCalling.instance!.FunctionTocallCMSContentDetailsApi("faq");
        road.StepUntilIdle("the faq page");

        const string help = "CommonPopUpsManager/HelpPopUpMAnager/MainPopUp/";
        Assert.Equal("First", road.Host.ReadText(help + "ScrollWindow/ContentText"));
        Assert.True(road.Shows(help + "NextBtn"));
        Assert.Equal([HelpPopUpMAnager.PopUpIndex, SettingsPanelManager.PopUpIndex], OpenPopUps());
    }

    [Fact]
    public async Task Offline_a_text_button_says_the_server_cannot_be_reached_and_opens_no_page()
    {
        // With no backend online the request cannot succeed, so the click must end in the error
        // popup and leave the policy popup closed.
        await using var game = await GameHost.OnBackendAsync(online: false);
        CommonPopUpsManager.instance!.OpenCommonPopUp(SettingsPanelManager.PopUpIndex, true);
        game.Host.StepSeconds(0.5);

        game.Host.Click(SupportRoad.Settings + "PrivacyPolicyButton");
        game.Host.StepSeconds(0.5);

        Assert.True(GameHost.ErrorPopUpShows);
        Assert.Equal(GenericPopUpPanelScript.CouldNotConnect, GameHost.ErrorText);
        Assert.False(SupportRoad.PopUpShows(PrivacyPolicyPopUpManager.PopUpIndex));
    }

    [Fact]
    public async Task Edit_opens_the_profile_editor_rate_us_coming_soon_and_sound_opens_the_volume_popup()
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.OpenSettings();

        foreach (var (button, popUp) in new[] { ("EditProfileButton", Casino.Social.Profile.EditProfile.PopUpIndex), ("RateUSButton", ComingSoonSc.PopUpIndex), ("MusicnSFXButton", SoundSfxPopUpManager.PopUpIndex) })
        {
            road.Host.Click(SupportRoad.Settings + button);
            road.Host.StepSeconds(0.5);
            Assert.Equal([popUp, SettingsPanelManager.PopUpIndex], OpenPopUps());
            // The popup on top is closed and given 0.9 s to go before the next round, which
            // expects exactly two open popups and would fail on a leftover.
            CommonPopUpsManager.instance!.DisableAllCommonPopUpsWithDelay(true, true, popUp);
            road.Host.StepSeconds(0.9);
        }
    }

    /// <summary>
    /// A ticket without an answer counts as viewed ("yes"); an answer turns its flag to "no".
    /// Answering the older ticket therefore gives ["yes", "no"] once the newer one is listed first.
    /// </summary>
    private static void Seed(SupportStore store, Tickets tickets)
    {
        if (tickets == Tickets.None) return;
        var first = store.Ticket("Lost chips");
        if (tickets == Tickets.YesThenNo) store.Answer(first, "We found them.", DateTime.UtcNow);
        // Tickets are stamped with the current time, so the short wait keeps the two stamps apart
        // and their order fixed.
        Thread.Sleep(5);
        store.Ticket("A second question");
    }

    /// <summary>
    /// Empty slots in the manager's list fail the pattern and are skipped. The order is that of the
    /// index and not of opening, so an expected list must be ascending too.
    /// </summary>
    private static List<int> OpenPopUps() =>
        CommonPopUpsManager.instance!.PopUpUILists.Select((p, i) => (p, i)).Where(x => x.p is { ActiveSelf: true }).Select(x => x.i).ToList();
}
