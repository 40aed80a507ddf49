using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Players;
using StandIn.Realtime.Game;
using StandIn.Rest;
using StandIn.Shop;

namespace StandIn.Tests.WheelOfChance;

/// <summary>
/// The operator's wheel: its own draw, one WC coin per save (10 granted at the start), the prizes
/// of the default settings credited once, forged saves refused, the map's completions and reset.
/// </summary>
public sealed class WheelEndpointsTests
{
    private const string Id = "64f0c0ffee0000000000e001";
    private const long StartChips = 1_000_000;

    private static async Task<StandInScope> StartAsync()
    {
        var scope = await StandInScope.StartAsync();
        // SessionId must equal the session header value that SendAsync sends, so change the two
        // together.
        PlayerStore.Open(scope.DataFolder).Add(new Player { Id = Id, PlayerId = "VLM-9", SessionId = "s", Name = "Wu", AvailableChips = StartChips });
        return scope;
    }

    /// <summary>
    /// Reads the balance from the store, not from a reply, so a prize that is reported but not
    /// stored fails the test.
    /// </summary>
    private static long Chips(StandInScope scope) => PlayerStore.Open(scope.DataFolder).Find(Id)!.AvailableChips;

    [Fact]
    public async Task Every_drawn_slice_is_credited_once_with_one_coin_spent_until_none_is_left()
    {
        await using var scope = await StartAsync();
        var list = (await SendAsync(scope, "wheel-category/list", "")).Reply["data"]!;
        var categories = (JArray)list["category"]!;
        Assert.Equal(14, categories.Count);
        Assert.Equal(10, (long)list["userDetails"]!["wc_coin"]!);
        var draw = (JObject)list["next_draw"]!;
        // The expected balances, moved forward each round from the drawn category and compared
        // with what the server reports.
        long coins = 10, chips = StartChips;
        var freeSpins = 0;
        // The number of rounds is not fixed, because a coin prize prolongs the loop.
        while (coins > 0)
        {
            // The slice is an index into the category array, so the order of the list matters.
            var category = (JObject)categories[(int)draw["slice"]!];
            // A value1 that is missing or not a whole number counts as 0.
            var (name, value) = ((string)category["name"]!, long.TryParse((string?)category["value1"], out var v) ? v : 0);
            var (status, reply) = name == "Earth"
                ? await SendAsync(scope, "wheel/save-map", Piece((string)draw["piece"]!))
                : await SendAsync(scope, "wheel/save-wheel-data", $"category_id={category["_id"]}&slot_id={draw["slot_id"]}");
            Assert.Equal(HttpStatusCode.OK, status);
            var data = reply["data"]!;
            // Each save costs one coin, even one that wins coins: with 10 coins, a prize of 3
            // leaves 10 - 1 + 3 = 12.
            coins += -1 + (name == "WC Coin" ? value : 0);
            // An Earth slice takes its chips from the reply's reward, so the check there is that
            // the balance moves by the amount reported.
            chips += name == "Chips" ? value : name == "Earth" ? (long)data["reward"]! : 0;
            if (name == "Slots") freeSpins += (int)value;
            // A map save puts the balances directly under data, while other saves nest them in
            // userDetails, with the coins under another name.
            Assert.Equal(coins, name == "Earth" ? (long)data["wc_coins"]! : (long)data["userDetails"]!["wheelOfchance"]!);
            Assert.Equal(chips, long.Parse((string)(name == "Earth" ? data : data["userDetails"]!)["available_chips"]!));
            draw = (JObject)data["next_draw"]!;
        }
        Assert.Equal(chips, Chips(scope));
        var slots = StandIn.Lobby.SlotCatalog.Open(scope.DataFolder).All();
        // Summed over all slots, since the drawn free spins may belong to different ones.
        Assert.Equal(freeSpins, slots.Sum(s => FreeSpinCreditStore.Open(scope.DataFolder).Credits(Id, s.Id).Sum(c => c.Spins)));

        // This sends the draw that is really pending, so the missing coin is the only thing left
        // to refuse it for.
        var refused = await SaveDrawnAsync(scope, categories, draw);
        Assert.Equal(HttpStatusCode.BadRequest, refused);
        Assert.Equal(chips, Chips(scope));
    }

    [Fact]
    public async Task A_category_slot_or_piece_other_than_the_drawn_one_is_refused_and_costs_nothing()
    {
        await using var scope = await StartAsync();
        var list = (await SendAsync(scope, "wheel-category/list", "")).Reply["data"]!;
        var categories = (JArray)list["category"]!;
        var slice = (int)list["next_draw"]!["slice"]!;
        // Skips the drawn slice: if slice 0 is drawn and holds chips, the next chips slice is
        // taken.
        var other = Enumerable.Range(0, 14).First(i => (string)categories[i]["name"]! == "Chips" && i != slice);
        var forged = new[]
        {
            ("wheel/save-wheel-data", $"category_id={categories[other]["_id"]}&slot_id="),
            ("wheel/save-wheel-data", "category_id=made-up&slot_id="),
            ("wheel/save-wheel-data", $"category_id={categories[4]["_id"]}&slot_id=not-a-slot"),
            ("wheel/save-map", "continent=Atlantis&ocean="),
        };
        // The map request is left out when Earth is drawn, so it tests a map save against a draw
        // of another kind.
        foreach (var (operation, form) in forged)
            if (operation != "wheel/save-map" || (string)categories[slice]["name"]! != "Earth")
                Assert.Equal(HttpStatusCode.BadRequest, (await SendAsync(scope, operation, form)).Status);
        // A refused save must also keep the pending draw; otherwise a player could swap an
        // unwanted slice by sending a wrong one.
        var again = (await SendAsync(scope, "wheel-category/list", "")).Reply["data"]!;
        Assert.Equal((10L, StartChips), ((long)again["userDetails"]!["wc_coin"]!, Chips(scope)));
        Assert.Equal(slice, (int)again["next_draw"]!["slice"]!);
    }

    [Fact]
    public async Task The_shop_s_wheel_coins_add_to_the_balance()
    {
        await using var scope = await StartAsync();
        var shop = ShopStore.Open(scope.DataFolder);
        var package = shop.Family("wheel").First();
        // Credits the package in the store directly, without a purchase request; the expected sum
        // reads the package's own amount, so a changed package does not break the test.
        shop.Credit(Id, "tx-1", package.InAppId, DateTime.UtcNow);
        var list = (await SendAsync(scope, "wheel-category/list", "")).Reply["data"]!;
        Assert.Equal(10 + package.Credit().WheelOfChance, (long)list["userDetails"]!["wc_coin"]!);
    }

    private static async Task<HttpStatusCode> SaveDrawnAsync(StandInScope scope, JArray categories, JObject draw)
    {
        var category = categories[(int)draw["slice"]!];
        return (string)category["name"]! == "Earth"
            ? (await SendAsync(scope, "wheel/save-map", Piece((string)draw["piece"]!))).Status
            : (await SendAsync(scope, "wheel/save-wheel-data", $"category_id={category["_id"]}&slot_id={draw["slot_id"]}")).Status;
    }

    /// <summary>
    /// Four keys are sent as a continent and any other key as an ocean, with the unused field left
    /// empty: "Asia" gives "continent=Asia&amp;ocean=".
    /// </summary>
    private static string Piece(string key) =>
        key is "North_SouthAmerica" or "Europe_SouthAfrica" or "Australia_Antartica" or "Asia" ? $"continent={key}&ocean=" : $"continent=&ocean={key}";

    /// <summary>
    /// The form is appended as it stands, so callers pass values that need no escaping. The body is
    /// parsed whatever the status, so a refusal without a JSON object throws here before its status
    /// can be asserted.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JObject Reply)> SendAsync(StandInScope scope, string operation, string form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, "v1/" + operation));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Headers.Add(PlayerSessionCheck.Header, "s");
        request.Content = new StringContent($"user_id={Id}&" + form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, JObject.Parse(await reply.Content.ReadAsStringAsync()));
    }
}
