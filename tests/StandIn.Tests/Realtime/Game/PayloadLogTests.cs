/*
 * Sends one bad frame per case from a registered client, with a marker placed where a log line
 * might quote it, and then searches the whole log for that marker.
 */
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Realtime.Game;

/// <summary>Whatever a client sends, its text never reaches a log line: refusals and parser errors name the fault, not the payload.</summary>
public sealed class PayloadLogTests
{
    /// <summary>
    /// The rows spell this text out themselves, so change both together; otherwise the search below
    /// would look for something that was never sent.
    /// </summary>
    private const string Marker = "ZZmarkerZZ";

    [Theory]
    [InlineData("42[\"ZZmarkerZZ\",{}]")]
    [InlineData("42/ZZmarkerZZ,[\"adduser\",{}]")]
    [InlineData("42[\"adduser\",{ZZmarkerZZ}]")]
    [InlineData("42[\"adduser\",{\"a\":ZZmarkerZZ}]")]
    [InlineData("42[\"adduser\",\"x\"]ZZmarkerZZ")]
    [InlineData("42[\"adduser\",{\"user_id\":\"ZZmarkerZZ\",\"session_id\":\"ZZmarkerZZ\"}]")]
    [InlineData("42[\"gameRequest\",{\"user_id\":\"ZZmarkerZZ\"}]")]
    [InlineData("42[\"roomExists\",{\"user_id\":\"{ada}\",\"room_id\":\"ZZmarkerZZ\"}]")]
    [InlineData("42[\"gameLeave\",{\"user_id\":\"{ada}\",\"room_id\":\"ZZmarkerZZ\"}]")]
    [InlineData("42[\"gameRequestOnAddMember\",{\"user_id\":\"{ada}\",\"slot_id\":\"ZZmarkerZZ\",\"room_id\":\"ZZmarkerZZ\"}]")]
    [InlineData("42[\"gameSync\",{\"user_id\":\"{ada}\",\"chips_flag\":\"ZZmarkerZZ\"}]")]
    [InlineData("42[\"gameSync\",{\"user_id\":\"{ada}\",\"chips_flag\":\"loss\",\"chips_earned\":\"ZZmarkerZZ\"}]")]
    public async Task A_refused_or_malformed_packet_is_logged_without_its_text(string frame)
    {
        await using var scope = await StandInScope.StartAsync();
        Seed(scope, Ada);
        await using var ada = await GameClient.RegisterAsync(scope.Server, Ada);
        var lines = scope.Logs.Lines.Count;

        // Rows with {ada} carry the registered player's own id, so the fault lies in their other
        // fields and not in a foreign user.
        await ada.SendRawAsync(frame.Replace("{ada}", Ada.Id));
        // The acknowledgement must arrive on the same connection, so this also shows that a
        // malformed packet does not close it.
        await ada.ExpectNothingAsync(Ada);

        Assert.True(scope.Logs.Lines.Count > lines, "the refusal or the malformed packet was not logged");
        // Case is ignored so that a marker logged in lower or upper case is found too.
        Assert.DoesNotContain(scope.Logs.Lines, line => line.Text.Contains(Marker, StringComparison.OrdinalIgnoreCase));
    }
}
