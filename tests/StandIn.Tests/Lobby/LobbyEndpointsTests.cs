/*
 * Drives the lobby from outside, over HTTP for the dashboard and the content packages, and over a
 * game connection for the free-spin compensation. Each test starts its own scope and prepares
 * state by opening the player or award store on that scope's data folder, then reads the same
 * stores to see what the server booked. The compensation tests need the player seeded before the
 * game client registers. PostAsync serves the dashboard test, while the content test uses a plain
 * client without the API key.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Linq;
using StandIn.Lobby;
using StandIn.Players;
using StandIn.Realtime.Game;
using StandIn.Tests.Realtime.Game;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Lobby;

/// <summary>The lobby's side of the stand-in: the catalogue and "requestSite/dashboard", the content packages, and the compensation for unplayed free spins.</summary>
public sealed class LobbyEndpointsTests
{
    [Fact]
    public async Task The_dashboard_reports_the_player_bound_to_its_device_and_every_catalogue_slot_in_order()
    {
        await using var scope = await StandInScope.StartAsync();
        // The copy gets a device key because the dashboard has to report it back as "device_key";
        // the shared Ada stays unchanged for the other tests.
        PlayerStore.Open(scope.DataFolder).Add(Ada with { DeviceKey = "device-1" });

        var (status, reply) = await PostAsync(scope, "v1/requestSite/dashboard", "id=" + Ada.Id);
        // An unknown player is reported in the body's "responseMessage", so the HTTP status of
        // this second call is ignored.
        var (_, unknown) = await PostAsync(scope, "v1/requestSite/dashboard", "id=nobody");

        Assert.Equal(HttpStatusCode.OK, status);
        Assert.Equal(("dashboard", "200"), ((string?)reply["api_Name"], (string?)reply["responseMessage"]));
        var user = reply["data"]!["user_details"]!;
        Assert.Equal((Ada.Id, Ada.AvailableChips, "active", "device-1", "false"),
            ((string?)user["_id"], (long)user["available_chips"]!, (string?)user["user_status"], (string?)user["device_key"], (string?)user["user_block"]));
        var slots = (JArray)reply["data"]!["slot_details"]!;
        // The comparison covers order as well as spelling: adding, renaming or moving a slot in
        // the catalogue fails here.
        Assert.Equal(["VLM JACKPOTS", "FRUITS ON FIRE", "VISITING THE EARTH", "THE GRIND", "SPACE", "VELMORA ATHELETE", "CHRISTMAS", "HARVEST"],
            slots.Select(s => (string?)s["slot_name"]));
        // The id has to be the one SlotCatalog gives for the name, so the dashboard and other
        // users of the catalogue agree on it.
        Assert.All(slots, s => Assert.Equal(SlotCatalog.IdFor((string)s["slot_name"]!), (string?)s["_id"]));
        Assert.Empty((JArray)reply["data"]!["chkSupport"]!);
        Assert.Equal("404", (string?)unknown["responseMessage"]);
    }

    [Fact]
    public async Task The_content_catalogue_names_each_package_with_the_size_and_hash_it_is_served_with_and_nothing_else_is_served()
    {
        await using var scope = await StandInScope.StartAsync();
        using var http = new HttpClient();

        var catalogue = JObject.Parse(await http.GetStringAsync(new Uri(scope.Server.ContentCatalogAddress, "")));
        var entry = (JObject)((JArray)catalogue["packages"]!).Single(p => (string?)p["key"] == "SPACE");
        // The package's "file" is resolved against the catalogue's own address, as a client would
        // do it, so a wrong relative path in the catalogue makes the download fail.
        var bytes = await http.GetByteArrayAsync(new Uri(scope.Server.ContentCatalogAddress, (string)entry["file"]!));

        // Size and hash are taken from the bytes really received. A catalogue that describes a
        // different file from the one served fails on one of these two checks.
        Assert.Equal((long)entry["size"]!, bytes.Length);
        Assert.Equal((string?)entry["sha256"], Convert.ToHexStringLower(SHA256.HashData(bytes)));
        // None of these may be served: two database names, a partial download, and a climb out of
        // the folder. The slash is written as %2F because Uri would fold a plain "../" away before
        // the request is sent.
        foreach (var path in new[] { "content/lobby.db", "content/..%2Flobby.db", "content/space.zip.part", "content/players.db" })
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(scope.Server.BaseAddress, path))).StatusCode);
    }

    /// <summary>
    /// The 600,000 paid equals half the awarded spins, rounded down, times the bet: 7 spins give 3,
    /// and 3 × 200,000 = 600,000. Asking for 5,000,000 still pays that much, and with no award the
    /// request is answered but pays 0.
    /// </summary>
    [Theory]
    [InlineData(7, 200_000, "600000", 600_000)]
    [InlineData(7, 200_000, "5000000", 600_000)]
    [InlineData(0, 0, "600000", 0)]
    public async Task The_compensation_pays_at_most_what_the_record_of_awarded_free_spins_allows_and_only_once(
        int spins, long bet, string asked, long paid)
    {
        await using var scope = await StandInScope.StartAsync();
        Seed(scope, Ada);
        if (spins > 0) FreeSpinAwardStore.Open(scope.DataFolder).Award(Ada.Id, spins, bet);
        await using var ada = await GameClient.RegisterAsync(scope.Server, Ada);

        await ada.SendAsync("addChipsForFreeSpin", new JObject { ["user_id"] = Ada.Id, ["chips"] = asked });
        var first = await ada.ExpectAsync("free_spin_chips_added");
        // The same request goes out again. It still gets an answer, but the balance in it must
        // equal the first one, because the award has been used up.
        await ada.SendAsync("addChipsForFreeSpin", new JObject { ["user_id"] = Ada.Id, ["chips"] = asked });
        var second = await ada.ExpectAsync("free_spin_chips_added");

        Assert.Equal(Ada.AvailableChips + paid, (long)first["result"]!["own_details"]!["available_chips"]!);
        Assert.Equal(Ada.AvailableChips + paid, (long)second["result"]!["own_details"]!["available_chips"]!);
        // Reads the store as well, so a balance that is right in the answers but was not booked is
        // caught.
        Assert.Equal(Ada.AvailableChips + paid, PlayerStore.Open(scope.DataFolder).Find(Ada.Id)!.AvailableChips);
    }

    [Theory]
    [InlineData("-5")]
    [InlineData("12abc")]
    public async Task A_compensation_whose_chips_are_not_a_decimal_amount_is_refused_and_pays_nothing(string chips)
    {
        await using var scope = await StandInScope.StartAsync();
        Seed(scope, Ada);
        FreeSpinAwardStore.Open(scope.DataFolder).Award(Ada.Id, 10, 1000);
        await using var ada = await GameClient.RegisterAsync(scope.Server, Ada);

        await ada.SendAsync("addChipsForFreeSpin", new JObject { ["user_id"] = Ada.Id, ["chips"] = chips });
        await ada.ExpectNothingAsync(Ada);

        Assert.Equal(Ada.AvailableChips, PlayerStore.Open(scope.DataFolder).Find(Ada.Id)!.AvailableChips);
        // Redeeming afterwards shows that the refused request did not use up the award: 10 spins
        // at 1,000 still yield 5,000, even when the most a long can hold is asked for.
        Assert.Equal(5000, FreeSpinAwardStore.Open(scope.DataFolder).Redeem(Ada.Id, long.MaxValue));
    }

    /// <summary>
    /// Returns the HTTP status beside the parsed body, since the endpoints also report a code of
    /// their own inside the JSON. A body that is not a JSON object throws here and fails the test.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JObject Reply)> PostAsync(StandInScope scope, string path, string form)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, path));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        request.Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");
        using var reply = await http.SendAsync(request);
        return (reply.StatusCode, JObject.Parse(await reply.Content.ReadAsStringAsync()));
    }
}
