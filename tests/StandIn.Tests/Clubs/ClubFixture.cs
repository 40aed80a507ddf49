using System.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using StandIn.Clubs;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Tests.Clubs;

/// <summary>A stand-in with players whose session is "s-" + their id, and the club calls they make.</summary>
internal sealed class ClubFixture : IAsyncDisposable
{
    private ClubFixture(StandInScope scope) => Scope = scope;

    public StandInScope Scope { get; }

    public PlayerStore Players => PlayerStore.Open(Scope.DataFolder);

    /// <summary>
    /// Logs to the scope's own log, so a test can look for store messages in Scope.Logs.
    /// </summary>
    internal ClubStore Clubs => ClubStore.Open(Scope.DataFolder, new Platform.Logging.Log(Scope.Logs));

    /// <summary>
    /// The clock comes first, so callers that name players without a clock have to pass null before
    /// them.
    /// </summary>
    public static async Task<ClubFixture> StartAsync(TimeProvider? clock = null, params string[] players)
    {
        var fixture = new ClubFixture(await StandInScope.StartAsync(clock: clock));
        foreach (var id in players) fixture.AddPlayer(id);
        return fixture;
    }

    public void AddPlayer(string id, long chips = 1_000_000) =>
        Players.Add(new Player { Id = id, PlayerId = "P-" + id, SessionId = "s-" + id, Name = "Name " + id, AvailableChips = chips });

    /// <summary>
    /// An unknown id fails here and is not reported as 0 chips.
    /// </summary>
    public long Chips(string id) => Players.Find(id)!.AvailableChips;

    /// <summary>Posts "club/<paramref name="path"/>" as <paramref name="actor"/> (null: no session header).</summary>
    public async Task<(HttpStatusCode Status, JObject Reply)> PostAsync(string? actor, string path, params (string Key, string Value)[] form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(Scope.Server.BaseAddress, "v1/club/" + path));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        if (actor is not null) request.Headers.Add(PlayerSessionCheck.Header, "s-" + actor);
        request.Content = new FormUrlEncodedContent(form.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)));
        using var reply = await http.SendAsync(request);
        var text = await reply.Content.ReadAsStringAsync();
        // By default Json.NET turns ISO date strings into date values, and reading them back as
        // text would change their form. Switched off, "…T10:00:00.000Z" reaches the tests exactly
        // as sent.
        return (reply.StatusCode, JsonConvert.DeserializeObject<JObject>(text, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })!);
    }

    /// <summary>Creates a club founded by <paramref name="founder"/>; returns its id.</summary>
    public async Task<string> CreateAsync(string founder, string name, string type = "open", string symbol = "Club3")
    {
        var (_, reply) = await PostAsync(founder, "create-club", CreateForm(founder, name, type, symbol));
        // The message is checked because the status is not enough: a taken name is also answered
        // with 200.
        Assert.Equal("success", (string)reply["message"]!);
        return (string)reply["data"]!["_id"]!;
    }

    public static (string, string)[] CreateForm(string founder, string name, string type = "open", string symbol = "Club3", string id = "") =>
        [("_id", id), ("club_name", name), ("club_description", "We spin"), ("club_symbol", symbol), ("club_guard", "guard-7"), ("invitation_type", type), ("created_by", founder)];

    /// <summary>An open club of <paramref name="leader"/> with the others joined in order.</summary>
    public async Task<string> ClubWithAsync(string leader, params string[] members)
    {
        // Club names are unique, so the leader's id in the name lets one test create clubs for
        // several leaders.
        var club = await CreateAsync(leader, "Club of " + leader);
        // Joins run one after another, which fixes who is the older member. Replies are ignored,
        // so a refused join shows only in a later check of roles or counts.
        foreach (var member in members) await PostAsync(member, "request-to-join", ("user_id", member), ("club_id", club), ("member_role", ""), ("request_sender", "player"));
        return club;
    }

    /// <summary>
    /// Null means the player is in no club.
    /// </summary>
    public string? RoleOf(string player) => Clubs.MembershipOf(player)?.Role;

    public ValueTask DisposeAsync() => Scope.DisposeAsync();
}
