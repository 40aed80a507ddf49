using Casino.Core.State;
using Casino.Lobby;
using Casino.Net.Rest;
using Casino.Slot.Hud;
using Casino.Tests.Net.Rest;
using Platform.UI.Widgets;
using StandIn.Players;
using static Casino.Tests.Lobby.Support.SupportRoad;

namespace Casino.Tests.Lobby.Support;

/// <summary>The support centre against the stand-in: the list, a new ticket, a conversation and its reply, the operator's answer and its dots.</summary>
[Collection(GameCollection.Name)]
public sealed class SupportTicketTests
{
    [Fact]
    public async Task A_player_without_tickets_sees_the_hint_and_no_headings()
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.OpenSupport();

        Assert.True(road.Shows(List + "wantToAskSupportCentre"));
        Assert.False(road.Shows(List + "TicketTitle"));
        Assert.False(road.Shows(List + "TicketId"));
        Assert.Empty(road.Children(Rows));
    }

    /// <summary>
    /// A text of spaces only counts as empty, for the title and the question alike.
    /// </summary>
    [Theory]
    [InlineData("", "My chips are gone")]
    [InlineData("Chips", "   ")]
    [InlineData("   ", "My chips are gone")]
    public async Task A_form_with_an_empty_or_blank_title_or_question_sends_nothing_and_stays_as_typed(string title, string question)
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.OpenSupport();
        road.Host.Click(List + "NewTicketBtn");

        Fill(road, title, question);
        road.Host.Click(Create + "CreateTicketBtn");
        road.Host.StepSeconds(0.5);

        // The request's path would appear in the log had it been sent. Together with the empty
        // store this shows that the form stopped it on the client and that the server did not
        // merely refuse it.
        Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains("support/create-ticket"));
        Assert.Empty(road.Support().Tickets(Me));
        Assert.Equal((title, question), (road.Host.ReadText(Create + "QueryTitle"), road.Host.ReadText(Create + "QueryDetails")));
    }

    [Fact]
    public async Task A_new_ticket_shows_the_created_note_then_the_list_with_it()
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.OpenSupport();
        road.Host.Click(List + "NewTicketBtn");
        // The form fills in the player's id and name itself; the test types only the title and the
        // question.
        Assert.Equal((LobbyRoad.Player.PlayerId, LobbyRoad.Player.Name), (road.Host.ReadText(Create + "UserId"), road.Host.ReadText(Create + "UserName")));

        Fill(road, "Lost <b>chips</b>", "They went after a spin.");
        road.Host.Click(Create + "CreateTicketBtn");
        // The handler is called directly, in the same frame as the click, so the first request
        // cannot have been answered yet. The single ticket in the store below proves that the
        // second call sent nothing.
        road.Host.Find<CreateTicketManagement>(Create.TrimEnd('/')).CreateTicketButtonClick();   // a second tap while it is on its way
        road.StepUntil("the created note", () => road.Shows(Created));
        // The row count is part of the condition because the list view can show before its rows
        // are built.
        road.StepUntil("the list again", () => road.Shows(List) && Idle() && road.Children(Rows).Count == 1);

        var ticket = Assert.Single(road.Support().Tickets(Me));
        Assert.Equal(("Lost <b>chips</b>", "They went after a spin.", 1), (ticket.Title, ticket.Question, ticket.Count));
        // The tags come back as typed, so the title is kept and read as plain text with nothing
        // stripped.
        Assert.Equal("Lost <b>chips</b>", road.Host.ReadText($"{Rows}/{ticket.Id}/title"));
        Assert.Equal(ticket.Id, road.Host.ReadText($"{Rows}/{ticket.Id}/_id"));
        Assert.True(road.Shows(List + "TicketTitle"));
        Assert.False(road.Shows(List + "wantToAskSupportCentre"));
    }

    [Fact]
    public async Task Of_three_tickets_only_the_unread_one_has_a_dot_which_a_tap_hides_before_the_answer_comes()
    {
        string[] ids = [];
        // The callback runs before the game starts and hands the ids out through the captured
        // variable. They are read in the store's own order, newest first, which the rows must
        // follow. The waits keep the time stamps apart.
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            var store = r.Support();
            store.Ticket("Third");
            Thread.Sleep(5);
            var second = store.Ticket("Second");
            Thread.Sleep(5);
            store.Answer(second, "Answered", DateTime.UtcNow);
            Thread.Sleep(5);
            store.Ticket("First");
            ids = store.Tickets(Me).Select(t => t.Id).ToArray();
        });
        road.OpenSupport();

        Assert.Equal(ids, road.Children(Rows).Select(r => r.Name));
        Assert.Equal(["First", "Second", "Third"], ids.Select(id => road.Host.ReadText($"{Rows}/{id}/title")));
        // Only the second ticket has an answer; the two without one count as viewed and get no
        // dot.
        Assert.Equal([false, true, false], ids.Select(id => road.Shows($"{Rows}/{id}/redDotObj")));
        road.Host.Click($"{Rows}/{ids[1]}");
        // No frame is stepped between the click and these checks. The dot is already gone while
        // Idle is still false, so hiding it does not wait for the reply.
        Assert.False(road.Shows($"{Rows}/{ids[1]}/redDotObj"));
        Assert.False(Idle());
        road.StepUntil("the conversation", () => road.Shows(Conversation + "MessageScroll") && Idle());
        // The store's flag changes through the request itself, so a later list will not bring the
        // dot back.
        Assert.Equal("yes", road.Support().Tickets(Me).Single(t => t.Id == ids[1]).UserViewed);
    }

    [Fact]
    public async Task A_conversation_shows_the_players_and_supports_bubbles_in_turn_scrolled_to_the_newest()
    {
        var id = "";
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            var store = r.Support();
            // Passing an existing ticket id to Write adds a message to that ticket, while an empty
            // id, as the Ticket helper passes, starts a new one. The three calls give player,
            // support, player.
            id = store.Ticket("Bonus", question: Long("Where is my bonus?"));
            store.Answer(id, Long("<color=red>It is on its way.</color>"), DateTime.UtcNow);
            store.Write(Me, id, "", Long("Thank you"), DateTime.UtcNow);
        });
        road.OpenSupport();
        road.Host.Click($"{Rows}/{id}");
        // All three messages must be built before the scroll position means anything; the half
        // second after it lets the view settle.
        road.StepUntil("the conversation built", () => road.Shows(Conversation + "MessageScroll") && road.Children(Messages).Count == 3 && Idle());
        road.Host.StepSeconds(0.5);

        var rows = road.Children(Messages).Select(r => r.GetComponent<TicketStatusMessage>()!).ToList();
        // The text's parent is the bubble, and it is the bubble that is switched on or off. Each
        // row carries both kinds and shows one of them.
        Assert.Equal([true, false, true], rows.Select(r => r.userReply.GameObject.Parent!.ActiveSelf));
        Assert.Equal([false, true, false], rows.Select(r => r.adminReply.GameObject.Parent!.ActiveSelf));
        Assert.Equal(Long("<color=red>It is on its way.</color>"), rows[1].adminReply.Value);
        Assert.Equal([true, true, true], rows.Select(r => r.separator.ActiveSelf));
        Assert.Equal(("Bonus", id), (road.Host.ReadText(Conversation + "TicketTitle"), road.Host.ReadText(Conversation + "TicketId")));
        var scroll = road.Host.Find<ScrollRect>(Conversation + "MessageScroll");
        // 0 is the bottom of the scroll range and 1 the top, so the newest message is in view.
        Assert.True(scroll.VerticalNormalizedPosition < 0.01f);
        scroll.VerticalNormalizedPosition = 1;
        Assert.True(scroll.VerticalNormalizedPosition > 0.999f);   // the messages are taller than the view
        // With nothing typed yet, the send button cannot be pressed.
        Assert.False(road.Host.IsInteractable(Conversation + "SubmitQueryBtn"));
    }

    [Fact]
    public async Task A_reply_sent_by_the_end_of_editing_and_the_button_goes_once_and_comes_back_at_the_bottom()
    {
        var id = "";
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => id = r.Support().Ticket("Bonus"));
        road.OpenSupport();
        road.Host.Click($"{Rows}/{id}");
        road.StepUntil("the conversation", () => road.Shows(Conversation + "MessageScroll") && Idle());

        road.Host.Type(Conversation + "MessageInput", "Any news?");
        Assert.True(road.Host.IsInteractable(Conversation + "SubmitQueryBtn"));
        // A tap on SEND ends the editing first and then clicks: two submissions of one text in one frame.
        var bar = road.Host.Find<TicketStatusCheckScript>(Conversation.TrimEnd('/'));
        // Both handlers run with the same text and no frame between them, so the second must
        // notice that the first is already sending.
        bar.QueryInputOnValueEndEdit("Any news?");
        bar.SendMessageBtnClick();
        road.StepUntil("the conversation again", () => road.Children(Messages).Count == 2 && Idle());
        road.Host.StepSeconds(0.5);
        road.Host.Click(Conversation + "SubmitQueryBtn");   // the field is empty again
        road.Host.StepSeconds(0.5);

        // Three submissions were logged, yet the store holds just the opening question and one
        // reply: the repeated one and the empty one sent nothing.
        var messages = road.Support().Read(Me, id)!;
        Assert.Equal(["Where are my chips?", "Any news?"], messages.Select(m => m.Question));
        Assert.Equal(["user", "user"], messages.Select(m => m.MessageBy));
        Assert.Equal("", road.Host.ReadText(Conversation + "MessageInput"));
        Assert.Equal(3, road.Host.Logs.Lines.Count(l => l.Text == "Submit Button Clicked"));   // and the empty one
    }

    [Fact]
    public async Task The_operators_answer_lights_the_footer_and_menu_dots_and_reading_it_clears_them()
    {
        var id = "";
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => id = r.Support().Ticket("Bonus"));
        Assert.False(road.Shows(FooterDot));
        // The operator's command line is run against the same data folder, after the lobby has
        // loaded. The lobby reply cannot have known of this answer, so the dots have to light from
        // what is fetched afterwards. An exit code of 0 means that the answer was stored.
        Assert.Equal(0, StandIn.Support.SupportCommand.Run("support-answer", ["--ticket", id, "--message", "Sent again.", "--data", road.StandInFolder],
            "", new Platform.Logging.Log(), TextWriter.Null));

        road.OpenSupport();
        Assert.True(road.Shows(FooterDot));
        Assert.True(road.Shows(SettingsDot));
        Assert.True(road.Shows($"{Rows}/{id}/redDotObj"));
        road.Host.Click($"{Rows}/{id}");
        road.StepUntil("the conversation", () => road.Shows(Conversation + "MessageScroll") && road.Children(Messages).Count == 2 && Idle());
        road.Host.Click(Conversation + "BackBtn");
        // Going back waits for requests to end as well, since the dots are judged on the list as
        // it stands afterwards.
        road.StepUntil("the list", () => road.Shows(List) && Idle());

        Assert.False(road.Shows(FooterDot));
        Assert.False(road.Shows(SettingsDot));
        Assert.False(road.Shows($"{Rows}/{id}/redDotObj"));
    }

    [Fact]
    public async Task In_a_slot_room_the_answer_lights_the_hud_and_menu_dots_and_reading_it_clears_them()
    {
        var id = "";
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => id = r.Support().Ticket("Bonus"));
        road.Game.EnterRoom("FRUITS ON FIRE");
        // The answer is written once the room is open, so the mark on the HUD cannot stem from
        // anything loaded on entry.
        road.Support().Answer(id, "Sent again.", DateTime.UtcNow);
        const string hudDot = "SlotHud/DefaultView/Left/SettingsButton/SupportMark";

        road.Host.Click("SlotHud/DefaultView/Left/SettingsButton");
        road.Host.StepSeconds(0.5);
        road.Host.Click(Settings + "SupportSystemButton");
        road.StepUntil("the support centre", () => road.Shows(List) && Idle());
        Assert.True(road.Shows(hudDot));
        Assert.True(road.Shows(SettingsDot));

        road.Host.Click($"{Rows}/{id}");
        road.StepUntil("the conversation", () => road.Shows(Conversation + "MessageScroll") && Idle());
        road.Host.Click(Conversation + "BackBtn");
        road.StepUntil("the list", () => road.Shows(List) && Idle());
        Assert.False(road.Shows(hudDot));
        Assert.False(road.Shows(SettingsDot));
        // A missing object might also count as not shown. That the HUD's manager still exists
        // shows the player is still in the room and the mark was really switched off.
        Assert.NotNull(GameOperationUIManager_Script.instance);
    }

    [Fact]
    public async Task Another_players_ticket_is_refused_and_stays_unread_for_its_owner()
    {
        var other = "";
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r =>
        {
            other = r.Support().Ticket("Not yours", owner: "64f0c0ffee0000000000aaaa");
            // The answer makes the flag "no", which gives the test something that a wrongly
            // accepted read would change.
            r.Support().Answer(other, "For the owner only", DateTime.UtcNow);
        });
        road.OpenSupport();

        // The request is made directly, because the player's own list has no row for this ticket.
        ApiCalling.instance!.FunctionToCallMessageOfEachTicket(other);
        road.StepUntil("the refusal", () => GameHost.ErrorPopUpShows);

        Assert.Equal(GenericPopUpPanelScript.ErrorReceived, GameHost.ErrorText);
        // Nothing of the other player's conversation may reach the shared state, and the list must
        // stay in view.
        Assert.Empty(AppSpecficData.instance!.mmessageOfA_Ticket_Data.data);
        Assert.True(road.Shows(List));
        Assert.Equal("no", road.Support().Tickets("64f0c0ffee0000000000aaaa").Single().UserViewed);
    }

    [Fact]
    public async Task A_create_the_operator_refuses_shows_the_error_text_and_keeps_the_form()
    {
        await using var road = await LobbyRoad.EnterAsync();
        road.OpenSupport();
        road.Host.Click(List + "NewTicketBtn");
        Fill(road, "Chips", "Gone");
        // Signed in elsewhere meanwhile: this device's session no longer counts.
        road.Players.Update(LobbyRoad.Player.Id, p => p with { SessionId = "a-session-of-another-device" });

        // The session changed only after the form was filled, so the refusal comes from the server
        // and not from the form's own check. The typed text must survive it, so that the player
        // can try again.
        road.Host.Click(Create + "CreateTicketBtn");
        road.StepUntil("the refusal", () => GameHost.ErrorPopUpShows);

        Assert.Equal(GenericPopUpPanelScript.ErrorReceived, GameHost.ErrorText);
        Assert.True(road.Shows(Create + "QueryTitle"));
        Assert.Equal(("Chips", "Gone"), (road.Host.ReadText(Create + "QueryTitle"), road.Host.ReadText(Create + "QueryDetails")));
        Assert.Empty(road.Support().Tickets(Me));
    }

    [Fact]
    public async Task A_conversation_reply_without_messages_leaves_the_list_in_view()
    {
        await using var road = await LobbyRoad.EnterAsync(beforeStart: r => r.Support().Ticket("Bonus"));
        road.OpenSupport();

        // The reply is handed straight to the response handler, without a request. It reports
        // success but carries an empty list, so the code 200 alone must not open the conversation
        // view.
        APIResponse.instance!.ResponseReceived(ApiCalling.CurrentAPIResponseEnum.MessageOfEachTicket,
            """{"api_Name":"message of a ticket","responseCode":"200","data":[]}""");
        road.Host.StepSeconds(0.5);

        Assert.True(road.Shows(List));
        Assert.False(road.Shows(Conversation + "MessageScroll"));
    }

    /// <summary>
    /// Needs the form in view, so callers press the new-ticket button first. It only types; sending
    /// is left to the caller.
    /// </summary>
    private static void Fill(LobbyRoad road, string title, string question)
    {
        road.Host.Type(Create + "QueryTitle", title);
        road.Host.Type(Create + "QueryDetails", question);
    }

    /// <summary>
    /// Joins eight copies with spaces, so "Thank you" becomes 79 characters. Three such messages
    /// are taller than the view, which the scroll checks depend on.
    /// </summary>
    private static string Long(string text) => string.Join(" ", Enumerable.Repeat(text, 8));
}
