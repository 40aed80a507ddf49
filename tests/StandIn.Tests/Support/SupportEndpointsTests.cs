/*
 * Exercises support tickets from both sides: players over HTTP with their session, the operator
 * through SupportCommand or SupportStore on the same data folder. Because both sides share only
 * that folder, a test that writes on one side and reads on the other also shows that a running
 * server sees outside changes. PostAsync builds the requests and checks the status, Envelope picks
 * out the two fields that name the operation and its result, and Run calls a command.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Support;
using StandIn.Tests.Realtime.Game;

namespace StandIn.Tests.Support;

/// <summary>Support tickets on the stand-in: owned by one player each, listed, written to, read (which marks them seen), answered by the operator's command.</summary>
public sealed class SupportEndpointsTests
{
    private static readonly string Ada = GameTable.Ada.Id;
    private static readonly string Bob = GameTable.Bob.Id;

    [Fact]
    public async Task A_ticket_opens_takes_replies_and_its_conversation_comes_oldest_first_marking_the_answer_seen()
    {
        await using var scope = await StandInScope.StartAsync();
        GameTable.Seed(scope, GameTable.Ada, GameTable.Bob);

        // An empty ticket_id opens a new ticket. The form claims message_by=admin, yet the reply
        // below says "user": the author is not taken from the form.
        var created = await PostAsync(scope, "create-ticket", Ada, "ticket_id=&message_by=admin&title=Lost+chips&question=Where%3F");
        Assert.Equal(("support center", "200"), Envelope(created));
        var id = (string)created["data"]!["ticket_id"]!;
        Assert.Matches("^[0-9a-f]{24}$", id);
        Assert.Equal(["user", "Lost chips", "Where?"], new[] { "message_by", "title", "question" }.Select(k => (string)created["data"]![k]!));
        Assert.Equal(0, Run(scope, "support-answer", "--ticket", id, "--message", "Found them."));
        // With a ticket_id the post adds a message to that ticket, and the title sent along has no
        // effect.
        var reply = await PostAsync(scope, "create-ticket", Ada, $"ticket_id={id}&message_by=user&title=ignored&question=Thanks");
        Assert.Equal("Lost chips", (string)reply["data"]!["title"]!);

        var list = await PostAsync(scope, "list", Ada);
        Assert.Equal(("ticket list", "200", "200"), (Envelope(list).Item1, Envelope(list).Item2, (string)list["responseCode"]!));
        var row = Assert.Single((JArray)list["data"]!);
        // The row shows the opening question, not the latest message. Its status is "open"
        // although the operator has answered, because Ada wrote again afterwards; an answer with
        // nothing after it gives "answered", as the operator's test shows.
        Assert.Equal([id, Ada, "Lost chips", "Where?", "open", "no"], new[] { "_id", "user_id", "title", "question", "status", "user_viewed" }.Select(k => (string)row[k]!));
        // The count of 3 is made up of the question, the operator's answer and Ada's thanks.
        Assert.Equal((3, "Ada"), ((int)row["count"]!, (string)row["user"]!["name"]!));

        // Reading the conversation is what marks the answer seen: user_viewed was "no" in the list
        // above and is "yes" in the next one.
        var messages = await PostAsync(scope, "get-by-ticketid", Ada, $"ticket_id={id}");
        Assert.Equal(("message of a ticket", "200"), ((string)messages["api_Name"]!, (string)messages["responseCode"]!));
        Assert.Equal(["user:Where?", "admin:Found them.", "user:Thanks"], messages["data"]!.Select(m => $"{m["message_by"]}:{m["question"]}"));
        Assert.All(messages["data"]!, m => Assert.Equal((id, "Lost chips", Ada), ((string)m["ticket_id"]!, (string)m["title"]!, (string)m["user_id"]!)));
        Assert.Equal("yes", (string)(await PostAsync(scope, "list", Ada))["data"]![0]!["user_viewed"]!);
        Assert.Empty((JArray)(await PostAsync(scope, "list", Bob))["data"]!);
    }

    [Fact]
    public async Task The_list_puts_the_latest_activity_first_and_the_lobby_carries_the_same_tickets()
    {
        await using var scope = await StandInScope.StartAsync();
        GameTable.Seed(scope, GameTable.Ada);
        var store = SupportStore.OpenIn(scope.DataFolder, new Log());
        // Writing through the store lets the test choose the times: five minutes ago for this
        // ticket, one minute ago for the next.
        var old = store.Write(Ada, "", "Old", "q", DateTime.UtcNow.AddMinutes(-5))!.TicketId;
        var newer = store.Write(Ada, "", "Newer", "q", DateTime.UtcNow.AddMinutes(-1))!.TicketId;
        // The answer moves the older ticket's last activity to now, so it must come before the
        // newer one. Sorting by creation time would give the opposite order.
        store.Answer(old, "Answered now", DateTime.UtcNow);

        var list = await PostAsync(scope, "list", Ada);
        // The lobby request names the player by id in its form and is sent without a session
        // header.
        var lobby = await PostAsync(scope, "../requestSite/dashboard", "", $"id={Ada}");

        Assert.Equal([old, newer], list["data"]!.Select(t => (string)t["_id"]!));
        // A ticket with no answer counts as viewed, so only the answered one says "no".
        Assert.Equal([$"{old}:no", $"{newer}:yes"], lobby["data"]!["chkSupport"]!.Select(t => $"{t["_id"]}:{t["user_viewed"]}"));
    }

    /// <summary>
    /// Tries both ways into a ticket, reading and replying; {0} is replaced by the id of Ada's
    /// ticket.
    /// </summary>
    [Theory]
    [InlineData("get-by-ticketid", "ticket_id={0}", "message of a ticket")]
    [InlineData("create-ticket", "ticket_id={0}&message_by=user&title=t&question=Mine+now", "support center")]
    public async Task Another_players_ticket_is_unknown_to_a_player_and_stays_as_it_was(string operation, string form, string apiName)
    {
        await using var scope = await StandInScope.StartAsync();
        GameTable.Seed(scope, GameTable.Ada, GameTable.Bob);
        var store = SupportStore.OpenIn(scope.DataFolder, new Log());
        var adas = store.Write(Ada, "", "Mine", "q", DateTime.UtcNow)!.TicketId;
        store.Answer(adas, "For Ada", DateTime.UtcNow);

        var refused = await PostAsync(scope, operation, Bob, string.Format(form, adas), HttpStatusCode.NotFound);

        Assert.Equal((apiName, "404"), Envelope(refused));
        // Bob's attempt must leave no trace: a read would have turned "no" into "yes", and a reply
        // would have raised the count from 2 to 3.
        Assert.Equal(("no", 2), (store.Tickets(Ada)[0].UserViewed, store.Tickets(Ada)[0].Count));
    }

    /// <summary>
    /// Attribute arguments must be constants, so "ada" is swapped for her real id in the test body.
    /// The cases are an empty user id, an id that was not seeded, and Ada's id with a wrong
    /// session.
    /// </summary>
    [Theory]
    [InlineData("", "sess-ada-1", HttpStatusCode.Unauthorized, "401")]
    [InlineData("64f0c0ffee000000000000ff", "sess-ada-1", HttpStatusCode.Unauthorized, "401")]
    [InlineData("ada", "not-her-session", HttpStatusCode.Unauthorized, "401")]
    public async Task A_request_without_its_players_session_gets_nothing(string user, string session, HttpStatusCode status, string code)
    {
        await using var scope = await StandInScope.StartAsync();
        GameTable.Seed(scope, GameTable.Ada);
        SupportStore.OpenIn(scope.DataFolder, new Log()).Write(Ada, "", "Mine", "q", DateTime.UtcNow);

        var reply = await PostAsync(scope, "list", user == "ada" ? Ada : user, "", status, session);

        Assert.Equal(("ticket list", code), Envelope(reply));
        // A refusal carries an empty object as data where success carries an array; the cast would
        // throw on an array.
        Assert.Empty((JObject)reply["data"]!);
    }

    /// <summary>
    /// In a form "+" means a space, so "+++" is a message of three spaces and must count as blank.
    /// </summary>
    [Theory]
    [InlineData("ticket_id=&title=&question=Hello")]
    [InlineData("ticket_id=&title=Hi&question=+++")]
    public async Task A_blank_title_or_message_is_refused_and_nothing_is_kept(string form)
    {
        await using var scope = await StandInScope.StartAsync();
        GameTable.Seed(scope, GameTable.Ada);

        var refused = await PostAsync(scope, "create-ticket", Ada, form + "&message_by=user", HttpStatusCode.BadRequest);

        Assert.Equal(("support center", "400"), Envelope(refused));
        Assert.Empty(SupportStore.OpenIn(scope.DataFolder, new Log()).Tickets(Ada));
    }

    [Fact]
    public async Task The_operators_commands_list_waiting_tickets_and_answer_one_while_the_server_runs()
    {
        await using var scope = await StandInScope.StartAsync();
        GameTable.Seed(scope, GameTable.Ada);
        // The %0A puts a line break into the question; the listing below must show it as a space,
        // which keeps the message on one line.
        var waiting = (await PostAsync(scope, "create-ticket", Ada, "ticket_id=&message_by=user&title=Help&question=Stuck%0Aon+a+spin"))["data"]!["ticket_id"]!.ToString();

        var listing = new StringWriter();
        Assert.Equal(0, SupportCommand.Run(SupportCommand.ListName, ["--data", scope.DataFolder], "", new Log(), listing));
        Assert.Contains($"{waiting}  player {Ada}", listing.ToString());
        Assert.Contains("\"Help\": Stuck on a spin", listing.ToString());
        Assert.Equal(0, Run(scope, "support-answer", "--ticket", waiting, "--message", "Try again"));
        // Exit code 1 means that no such ticket exists; 2, on the next line, that --message is
        // missing.
        Assert.Equal(1, Run(scope, "support-answer", "--ticket", "000000000000000000000000", "--message", "Nobody"));
        Assert.Equal(2, Run(scope, "support-answer", "--ticket", waiting));

        var list = await PostAsync(scope, "list", Ada);
        Assert.Equal(("answered", "no"), ((string)list["data"]![0]!["status"]!, (string)list["data"]![0]!["user_viewed"]!));
        var after = new StringWriter();
        SupportCommand.Run(SupportCommand.ListName, ["--data", scope.DataFolder], "", new Log(), after);
        // Once answered, the ticket no longer waits for the operator and drops out of the listing.
        Assert.DoesNotContain(waiting, after.ToString());
    }

    [Fact]
    public async Task The_text_pages_come_from_the_store_where_a_page_may_have_any_number_of_paragraphs()
    {
        await using var scope = await StandInScope.StartAsync();
        var store = SupportStore.OpenIn(scope.DataFolder, new Log());
        // Where keeps only the pages that exist with at least one paragraph, so equality proves
        // that all four have text in a fresh store.
        Assert.Equal(["about", "contact", "privacypolicy", "termsofservices"], new[] { "about", "contact", "privacypolicy", "termsofservices" }.Where(s => store.Page(s) is { Paragraphs.Count: > 0 }));
        // A page without paragraphs is a valid page: the request must return an empty array, not
        // an error. The server is already running, so it has to read the change from the store.
        store.SetPage(new SupportPage("about", "ABOUT", []));

        var page = await PostAsync(scope, "../page/get-page", "", "slug=about");

        Assert.Equal(("CMS Detail", "200"), Envelope(page));
        Assert.Equal(("about", "ABOUT"), ((string)page["data"]!["slug"]!, (string)page["data"]!["title"]!));
        Assert.Empty((JArray)page["data"]!["description"]!);
    }

    /// <summary>
    /// Adds the scope's folder to the arguments, throws the output away and returns the exit code.
    /// </summary>
    private static int Run(StandInScope scope, string command, params string[] args) =>
        SupportCommand.Run(command, [.. args, "--data", scope.DataFolder], "", new Log(), TextWriter.Null);

    private static (string, string) Envelope(JObject reply) => ((string)reply["api_Name"]!, (string)reply["responseMessage"]!);

    /// <summary>A support request of <paramref name="user"/> (with that player's session unless one is given); "../x" posts "v1/x".</summary>
    private static async Task<JObject> PostAsync(StandInScope scope, string operation, string user, string form = "",
        HttpStatusCode status = HttpStatusCode.OK, string? session = null)
    {
        using var http = new HttpClient();
        var path = operation.StartsWith("../") ? "v1/" + operation[3..] : "v1/support/" + operation;
        // Support operations have user_id put in front of the form; the others send the form
        // untouched.
        var body = operation.StartsWith("../") ? form : $"user_id={user}" + (form.Length > 0 ? "&" + form : "");
        using var content = new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded");
        // StringContent adds a charset to the content type; clearing it sends the bare form type.
        content.Headers.ContentType!.CharSet = null;
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, path)) { Content = content };
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        // A session passed in wins, then the one belonging to Ada or Bob; for other users it is
        // empty and the header is left out.
        var sessionId = session ?? (user == Ada ? GameTable.Ada.SessionId : user == Bob ? GameTable.Bob.SessionId : "");
        if (sessionId.Length > 0) request.Headers.Add("sessionId", sessionId);
        using var reply = await http.SendAsync(request);
        Assert.Equal(status, reply.StatusCode);
        return JObject.Parse(await reply.Content.ReadAsStringAsync());
    }
}
