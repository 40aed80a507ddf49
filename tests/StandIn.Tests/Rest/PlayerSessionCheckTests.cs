/*
 * Calls PlayerSessionCheck directly with a hand-built HttpContext and form, without a server. The
 * constructor stores two players, and the theory pairs a named player with a session header. A
 * pass returns the player and leaves response and log untouched; a refusal returns null, writes a
 * 401 reply and logs one line without either session id.
 */
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Primitives;
using Newtonsoft.Json.Linq;
using Platform.Logging;
using StandIn.Players;
using StandIn.Rest;
using static StandIn.Tests.Realtime.Game.GameTable;

namespace StandIn.Tests.Rest;

/// <summary>A request that changes a player's state acts only with that player's own session in its "sessionId" header.</summary>
public sealed class PlayerSessionCheckTests : IDisposable
{
    /// <summary>
    /// A new GUID gives each test its own folder, which Dispose deletes with all its contents.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "standin-session-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _logs = new();
    private readonly PlayerSessionCheck _check;

    public PlayerSessionCheckTests()
    {
        var players = PlayerStore.Open(_folder);
        players.Add(Ada);
        // Bob is stored too, so his session is a real one that merely belongs to the wrong player.
        players.Add(Bob);
        _check = new PlayerSessionCheck(players, new Log(_logs));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("ada", "ada", true)]
    [InlineData("ada", "bob", false)]
    [InlineData("ada", "", false)]
    [InlineData("ada", null, false)]
    [InlineData("", "ada", false)]
    [InlineData("nobody", "ada", false)]
    public async Task Only_the_named_players_own_session_passes(string named, string? header, bool passes)
    {
        // Other values pass through unchanged: "" sends an empty header, while null sends none.
        var context = Request(header switch { "ada" => Ada.SessionId, "bob" => Bob.SessionId, _ => header });
        // "nobody" becomes an id that was not added to the store.
        var form = new FormCollection(new Dictionary<string, StringValues> { ["user_id"] = named switch { "ada" => Ada.Id, "" => "", _ => "64f0c0ffee00000000000000" } });

        var player = await _check.PlayerAsync(context, form, "edit profile");

        Assert.Equal(passes ? Ada.Id : null, player?.Id);
        if (passes)
        {
            Assert.Equal(StatusCodes.Status200OK, context.Response.StatusCode);
            Assert.Empty(_logs.Lines);
            return;
        }
        Assert.Equal(StatusCodes.Status401Unauthorized, context.Response.StatusCode);
        var reply = JObject.Parse(Encoding.UTF8.GetString(((MemoryStream)context.Response.Body).ToArray()));
        Assert.Equal(("edit profile", "401", PlayerSessionCheck.RefusedText), ((string?)reply["api_Name"], (string?)reply["responseMessage"], (string?)reply["message"]));
        var line = Assert.Single(_logs.Lines).Text;
        Assert.DoesNotContain(Bob.SessionId, line);
        Assert.DoesNotContain(Ada.SessionId, line);
    }

    private static DefaultHttpContext Request(string? session)
    {
        var context = new DefaultHttpContext();
        // DefaultHttpContext discards its response body by default; a MemoryStream lets the test
        // read the refusal back.
        context.Response.Body = new MemoryStream();
        if (session is not null) context.Request.Headers[PlayerSessionCheck.Header] = session;
        return context;
    }
}
