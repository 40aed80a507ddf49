/*
 * Exercises the store endpoints, which charge and sign, and the shop endpoints, which list and
 * credit, on one running server. A purchase takes two steps in a fixed order: ChargeAsync gets a
 * transaction id and receipt from the store, then CreditAsync hands both to the shop. Seeded
 * supplies a server with two known players, and balances are read back from PlayerStore. The
 * helpers all end in RawPostAsync, which adds the api key and the session of the player named in
 * the form.
 */
using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Rest;

namespace StandIn.Tests.Shop;

/// <summary>
/// The operator's shop and the store's servers together: package lists by family, deals with the
/// player's counts, and a credit only for a receipt the store signed, once per transaction.
/// </summary>
public sealed class ShopEndpointsTests
{
    /// <summary>
    /// The two players differ in id, session and balance, so a credit that reaches the wrong one
    /// shows up.
    /// </summary>
    private static readonly Player Buyer = new() { Id = "buyer-1", PlayerId = "VLM-1", SessionId = "s-1", AvailableChips = 1000 };
    private static readonly Player Other = new() { Id = "other-2", PlayerId = "VLM-2", SessionId = "s-2", AvailableChips = 0 };

    /// <summary>
    /// A family without packages, or an empty name, is not an error: the reply is OK, repeats the
    /// name it was given and holds an empty list.
    /// </summary>
    [Theory]
    [InlineData("chips", 6, "pk-chips-1")]
    [InlineData("xp", 3, "pk-xp-1")]
    [InlineData("combo", 3, "pk-combo-1")]
    [InlineData("special", 0, "")]
    [InlineData("", 0, "")]
    public async Task A_package_list_holds_its_family_in_shop_order_and_names_it(string family, int count, string first)
    {
        await using var scope = await StandInScope.StartAsync();

        var (status, reply) = await PostAsync(scope, "v1/setting/packages", $"package_type={family}");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(("package data", "package data.", family), (Text(reply, "api_Name"), Text(reply, "responseDetails"), (string)reply["data"]!["package_type"]!));
        var list = (JArray)reply["data"]!["package_data"]!;
        Assert.Equal(count, list.Count);
        // Reading the first element of an empty list would throw, so rows expecting no packages
        // skip this.
        if (count > 0) Assert.Equal(first, (string)list[0]["id"]!);
    }

    [Fact]
    public async Task A_signed_transaction_is_credited_once_and_asking_again_answers_with_the_same_credit()
    {
        await using var scope = await Seeded();
        var (transaction, receipt) = await ChargeAsync(scope, "vlm.chips.tier2", Buyer.Id);

        var first = await CreditAsync(scope, "pk-chips-2", Buyer.Id, transaction, receipt);
        var again = await CreditAsync(scope, "pk-chips-2", Buyer.Id, transaction, receipt);

        // tier 2 is on sale: 1,500,000 and 20 % more.
        Assert.Equal(("purchase package", "purchase data."), (Text(first, "api_Name"), Text(first, "responseDetails")));
        // 1,500,000 x 1.2 = 1,800,000, added to the 1,000 chips the buyer starts with.
        Assert.Equal(1000 + 1_800_000, (long)first["data"]!["available_chips"]!);
        Assert.Equal(transaction, (string)first["data"]!["transaction_id"]!);
        // The second reply must repeat the first one's data in full, balance included, so a client
        // that lost an answer can ask again.
        Assert.Equal(first["data"]!.ToString(), again["data"]!.ToString());
        Assert.Equal(1000 + 1_800_000, PlayerStore.Open(scope.DataFolder).Find(Buyer.Id)!.AvailableChips);
    }

    [Fact]
    public async Task An_xp_package_starts_the_players_xp_booster_once()
    {
        await using var scope = await Seeded();
        var (transaction, receipt) = await ChargeAsync(scope, "vlm.xp.tier2", Buyer.Id);
        // Taken before the credit, so that the unknown moment of the credit lies between this time
        // and the one read in the final check.
        var before = DateTime.UtcNow;

        await CreditAsync(scope, "pk-xp-2", Buyer.Id, transaction, receipt);
        await CreditAsync(scope, "pk-xp-2", Buyer.Id, transaction, receipt);

        // tier 2: 3 XP and 50 % more on sale (4) for 6 hours; asking again adds no hours.
        var bought = PlayerStore.Open(scope.DataFolder).Find(Buyer.Id)!;
        // 3 XP and 50 % more is 4.5, which is stored as the whole number 4.
        Assert.Equal(4, bought.BoostXp);
        // The booster must end six hours after a moment within the test. Had the second request
        // added its hours too, the end would be about twelve hours away and out of range.
        Assert.InRange(bought.BoostUntil, before.AddHours(6), DateTime.UtcNow.AddHours(6));
    }

    [Fact]
    public async Task The_transaction_decides_what_is_credited_not_the_package_the_form_names()
    {
        await using var scope = await Seeded();
        var (transaction, receipt) = await ChargeAsync(scope, "vlm.chips.tier1", Buyer.Id);

        var reply = await CreditAsync(scope, "pk-chips-6", Buyer.Id, transaction, receipt);

        // The form names pk-chips-6, but the charge was for tier 1, so the credit is that
        // product's 250,000.
        Assert.Equal(1000 + 250_000, (long)reply["data"]!["available_chips"]!);
    }

    /// <summary>
    /// Each function takes a genuine transaction and receipt and returns what is sent in their
    /// place. The first replaces the last two characters: an ending of 0 becomes 11 and any other
    /// ending becomes 00, so the last character differs whatever it was. The second row changes
    /// nothing but the player who claims the credit.
    /// </summary>
    public static TheoryData<string, Func<string, string, (string Transaction, string Receipt, string User)>> Forgeries => new()
    {
        { "a receipt whose signature was changed", (t, r) => (t, r[..^2] + (r[^1] == '0' ? "11" : "00"), Buyer.Id) },
        { "a receipt of another player's transaction", (t, r) => (t, r, Other.Id) },
        { "a receipt for another transaction id", (t, r) => ("T" + new string('0', 24), r, Buyer.Id) },
        { "no receipt", (t, _) => (t, "", Buyer.Id) },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_credit_without_a_receipt_the_store_signed_for_that_player_and_transaction_is_refused(string what,
        Func<string, string, (string Transaction, string Receipt, string User)> forge)
    {
        await using var scope = await Seeded();
        var (transaction, receipt) = await ChargeAsync(scope, "vlm.chips.tier1", Buyer.Id);
        var (t, r, user) = forge(transaction, receipt);

        // The request carries the session of the user it names, so the row with the other player
        // is not refused for a session that does not match.
        var reply = await CreditAsync(scope, "pk-chips-1", user, t, r, HttpStatusCode.Forbidden);

        // Assert.True takes a message, so a failure names the forgery that got through.
        Assert.True(Text(reply, "responseDetails") != "purchase data.", what);
        // Both balances are checked because a forged claim could pay either the buyer or the
        // player who makes the claim.
        Assert.Equal((1000L, 0L), (PlayerStore.Open(scope.DataFolder).Find(Buyer.Id)!.AvailableChips, PlayerStore.Open(scope.DataFolder).Find(Other.Id)!.AvailableChips));
    }

    [Fact]
    public async Task A_deal_can_be_bought_twice_and_the_counts_come_with_the_deals()
    {
        await using var scope = await Seeded();
        for (var i = 0; i < 2; i++)
        {
            // Every round needs a charge of its own, since a transaction that was already credited
            // adds nothing more.
            var (transaction, receipt) = await ChargeAsync(scope, "vlm.deal.tier1", Buyer.Id);
            await CreditAsync(scope, "dl-1", Buyer.Id, transaction, receipt);
        }
        var (third, thirdReceipt) = await ChargeAsync(scope, "vlm.deal.tier1", Buyer.Id);
        // The store still charges and signs the third purchase; it is the shop that enforces the
        // limit of two and answers with a conflict.
        await CreditAsync(scope, "dl-1", Buyer.Id, third, thirdReceipt, HttpStatusCode.Conflict);

        var (_, deals) = await PostAsync(scope, "v1/setting/special-deal-packagepackages", $"user_id={Buyer.Id}");
        Assert.Equal(("special deal data", "package data."), (Text(deals, "api_Name"), Text(deals, "responseDetails")));
        // The refused third attempt is not counted, and the two deals that were not bought stay at
        // 0.
        Assert.Equal([2, 0, 0], ((JArray)deals["data"]!["package_data"]!).Select(d => (int)d["purchased"]!));
        Assert.Equal(1000 + 2 * 2_000_000, PlayerStore.Open(scope.DataFolder).Find(Buyer.Id)!.AvailableChips);
    }

    [Fact]
    public async Task The_store_refuses_a_transaction_without_an_account_or_for_a_product_it_does_not_sell()
    {
        await using var scope = await Seeded();

        // The raw helper is used because only the status matters here and the body of a refusal
        // need not be JSON.
        Assert.Equal(HttpStatusCode.BadRequest, (await RawPostAsync(scope, "store/transactions", $"product_id=vlm.chips.tier1&user_id=")).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await RawPostAsync(scope, "store/transactions", $"product_id=vlm.free&user_id={Buyer.Id}")).Status);
        // The catalogue is read with a plain client, so it has to be available without the api
        // key.
        using var http = new HttpClient();
        var catalogue = JArray.Parse(await http.GetStringAsync(new Uri(scope.Server.BaseAddress, "store/products")));
        Assert.Contains(catalogue, p => (string)p["product_id"]! == "vlm.chips.tier1" && (string)p["price"]! == "$0.99");
    }

    /// <summary>
    /// The caller must dispose of the returned scope. The players are added once the server is
    /// running, through a store on its data folder.
    /// </summary>
    private static async Task<StandInScope> Seeded()
    {
        var scope = await StandInScope.StartAsync();
        var players = PlayerStore.Open(scope.DataFolder);
        players.Add(Buyer);
        players.Add(Other);
        return scope;
    }

    /// <summary>
    /// Fails the test at once if the store refuses the charge or answers for another product, so a
    /// later credit check is not blamed for it.
    /// </summary>
    private static async Task<(string Transaction, string Receipt)> ChargeAsync(StandInScope scope, string product, string user)
    {
        var (status, body) = await RawPostAsync(scope, "store/transactions", $"product_id={product}&user_id={user}");
        Assert.Equal(HttpStatusCode.OK, status);
        var reply = JObject.Parse(body);
        Assert.Equal(product, (string)reply["product_id"]!);
        return ((string)reply["transaction_id"]!, (string)reply["receipt"]!);
    }

    /// <summary>
    /// The receipt is escaped so that form decoding gives back the same text; a plus sign, for
    /// example, would otherwise arrive as a space. The expected status is checked here, so callers
    /// testing a refusal must pass it.
    /// </summary>
    private static async Task<JObject> CreditAsync(StandInScope scope, string package, string user, string transaction, string receipt,
        HttpStatusCode expected = HttpStatusCode.OK)
    {
        var form = $"package_id={package}&user_id={user}&transaction_id={transaction}&receipt={Uri.EscapeDataString(receipt)}";
        var (status, reply) = await PostAsync(scope, "v1/requestSite/purchase/package", form);
        Assert.Equal(expected, status);
        return reply;
    }

    private static async Task<(HttpStatusCode Status, JObject Reply)> PostAsync(StandInScope scope, string path, string form)
    {
        var (status, body) = await RawPostAsync(scope, path, form);
        return (status, JObject.Parse(body));
    }

    /// <summary>
    /// Returns the body as text for replies that may not be JSON. A form that names neither player,
    /// such as a package list or an empty user_id, is sent without a session header.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Body)> RawPostAsync(StandInScope scope, string path, string form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, path));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        // Each request carries the session of the player its form names, as the game sends it.
        if (new[] { Buyer, Other }.FirstOrDefault(p => form.Contains($"user_id={p.Id}")) is { } named)
            request.Headers.Add(PlayerSessionCheck.Header, named.SessionId);
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, await reply.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// A missing, null or non-string field reads as an empty string, so a comparison fails with a
    /// plain difference instead of an exception.
    /// </summary>
    private static string Text(JObject reply, string key) => reply[key] is JValue { Type: JTokenType.String } value ? (string)value! : "";
}
