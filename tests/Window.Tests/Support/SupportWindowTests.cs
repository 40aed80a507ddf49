using App;
using Casino.Core.Popups;
using Casino.Core.Scenes;
using Casino.Core.State;
using Platform.Logging;
using Platform.Objects;
using StandIn.Support;

namespace Window.Tests.Support;

/// <summary>
/// The settings menu and the support centre in a real window, played through X input by a signed-in
/// player of the embedded stand-in: a text page paged to its second paragraph, a ticket written in
/// the form, the operator's answer from the stand-in's command, the menu's dot, and the conversation
/// with a reply.
/// </summary>
public sealed class SupportWindowTests() : AppWindowWalk("window-support-")
{
    private const string Menu = "CommonPopUpsManager/SettingsPanelManager/MainPopUp/";
    private const string Views = "CommonPopUpsManager/SupportSectionAnimation/MainPopUp/SupportSystem/";
    private const string About = "CommonPopUpsManager/AboutPopUpManager/MainPopUp/";

    [WindowFact]
    public void A_player_pages_a_text_writes_to_support_sees_the_answer_dot_and_replies_in_the_conversation()
    {
        var names = new[] { "settings-menu", "settings-text-page", "support-create", "support-list", "settings-dot", "support-conversation", "support-reply" };
        var shots = names.ToDictionary(n => n, Screenshots.PathFor);
        (string Paragraph, int Messages, string Last) seen = default;
        Play(async script =>
        {
            await SkipFirstDailyBonus(script);

            await TapPath(script, "LobbyScreen/Footer/SettingsButton");
            await Settle(script, () => Shows(Menu));
            await Shot(script, shots["settings-menu"]);

            await TapPath(script, Menu + "AboutButton");
            await Settle(script, () => Shows(About + "NextBtn"));
            await TapPath(script, About + "NextBtn");
            // The next paragraph appears in the same text object, so no newly shown view marks the
            // page turn and a fixed pause stands before the read.
            await Task.Delay(400);
            seen.Paragraph = await script.OnMain(() => Find(About + "ScrollWindow/ContentText").GetComponent<Platform.UI.Widgets.Text>()!.Value);
            await Shot(script, shots["settings-text-page"]);
            await TapPath(script, About + "CloseBtn");
            // The menu's next button is tapped only after the closed page has had time to leave
            // the screen.
            await Task.Delay(1200);

            await TapPath(script, Menu + "SupportSystemButton");
            await Settle(script, () => Shows(Views + "TicketListPopUp/NewTicketBtn"));
            await TapPath(script, Views + "TicketListPopUp/NewTicketBtn");
            await Settle(script, () => Shows(Views + "CreateATicketPopUp/QueryTitle"));
            await TapPath(script, Views + "CreateATicketPopUp/QueryTitle");
            // Typing goes to the window, not to a named field, so the tap before it decides which
            // field receives the text.
            script.Window.Type("Chips missing after a big win");
            await TapPath(script, Views + "CreateATicketPopUp/QueryDetails");
            script.Window.Type("I won 2M on FRUITS ON FIRE but my balance did not change.");
            await Task.Delay(500);
            await Shot(script, shots["support-create"]);
            await TapPath(script, Views + "CreateATicketPopUp/CreateTicketBtn");
            // The player starts without tickets, so one live row means that the new ticket has
            // arrived in the list.
            await Settle(script, () => Rows().Count == 1);
            await Shot(script, shots["support-list"]);

            // The operator answers from the stand-in's command line while the game runs.
            var ticket = await script.OnMain(() => Rows()[0].Name);
            Assert.Equal(0, SupportCommand.Run(SupportCommand.AnswerName,
                ["--ticket", ticket, "--message", "Thanks for writing! The win is booked now; your chips are on your balance.", "--data", StandInFolder],
                "", new Log(), TextWriter.Null));
            // The list is closed and opened again before the row's dot is awaited, so the test
            // does not ask an already open list to refresh itself.
            await TapPath(script, Views + "TicketListPopUp/CloseBtn");
            await Task.Delay(1200);
            await TapPath(script, Menu + "SupportSystemButton");
            await Settle(script, () => Rows().Count == 1 && Shows($"{Views}TicketListPopUp/TicketScroll/ScrollContent/{ticket}/redDotObj"));
            await TapPath(script, Views + "TicketListPopUp/CloseBtn");
            await Task.Delay(1200);
            await Shot(script, shots["settings-dot"]);
            // The ticket has been listed but its conversation not yet opened, so the dot must
            // still show both on the menu's support button and on the lobby's settings button.
            Assert.True(await script.OnMain(() => Shows(Menu + "SupportSystemButton/RedDot_SupportObj") && Shows("LobbyScreen/Footer/SettingsButton/RedDot_SupportObj")));

            await TapPath(script, Menu + "SupportSystemButton");
            await Settle(script, () => Rows().Count == 1);
            await TapPath(script, $"{Views}TicketListPopUp/TicketScroll/ScrollContent/{ticket}");
            // Two messages are the player's question and the operator's answer; the reply sent
            // below makes three.
            await Settle(script, () => Messages() == 2);
            await Shot(script, shots["support-conversation"]);
            await TapPath(script, Views + "TicketMessagesStatus/MessageInput");
            script.Window.Type("Got them, thank you!");
            await TapPath(script, Views + "TicketMessagesStatus/SubmitQueryBtn");
            await Settle(script, () => Messages() == 3);
            await Shot(script, shots["support-reply"]);
            seen.Messages = await script.OnMain(Messages);
            // The last entry of the ticket's message data must be the typed reply, which checks
            // the content as well as the number of rows.
            seen.Last = await script.OnMain(() => AppSpecficData.instance!.mmessageOfA_Ticket_Data.data[^1].question);
        });
        Assert.StartsWith("Chips have no cash value", seen.Paragraph);
        Assert.Equal((3, "Got them, thank you!"), (seen.Messages, seen.Last));
        Assert.All(shots.Values, Screenshots.AssertNotBlank);
    }

    /// <summary>
    /// Gives the live ticket rows, or an empty list while the ticket list is hidden. Waiting for a
    /// count of 1 therefore also waits for the view itself. Children that are no longer alive are
    /// left out, so rows replaced by a refresh are not counted twice.
    /// </summary>
    private IReadOnlyList<GameObject> Rows() =>
        Shows(Views + "TicketListPopUp") ? Find(Views + "TicketListPopUp/TicketScroll/ScrollContent").Children.Where(c => c.IsAlive).ToList() : [];

    /// <summary>
    /// Counts as Rows does, with 0 while the conversation is hidden.
    /// </summary>
    private int Messages() =>
        Shows(Views + "TicketMessagesStatus") ? Find(Views + "TicketMessagesStatus/MessageScroll/ScrollContent").Children.Count(c => c.IsAlive) : 0;
}
