using System.Net;
using StandIn.Players;
using StandIn.Realtime.Game;
using StandIn.Rest;
using StandIn.Tests.Realtime.Game;

namespace StandIn.Tests;

/// <summary>A store file that cannot serve is set aside under a ".damaged" name with one log line, and the stand-in starts afresh, also the next time.</summary>
public sealed class StoreDamageTests
{
    /// <summary>
    /// Pairs each of the four store files with each of the four damages, which makes 16 cases.
    /// </summary>
    public static TheoryData<string, string> Damages()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { PlayerStore.FileName, SeatStore.FileName, SettingsStore.FileName, StandIn.Support.SupportStore.FileName })
        foreach (var damage in new[] { "random bytes", "truncated", "a folder", "read-only" })
            data.Add(file, damage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_store_is_set_aside_and_started_afresh_on_both_starts(string file, string damage)
    {
        await using var scope = await StandInScope.StartAsync();
        // Seeded before the damage, so that the last assertion can tell whether Ada's record was
        // lost or kept.
        GameTable.Seed(scope, GameTable.Ada);
        await scope.StopAsync();
        var path = Path.Combine(scope.DataFolder, file);
        Damage(path, damage);

        await scope.StartAgainAsync();
        await AssertServesAsync(scope);
        await scope.StopAsync();
        await scope.StartAgainAsync();
        await AssertServesAsync(scope);

        var setAside = scope.Logs.Lines.Where(l => l.Text.Contains($"Stand-in store {file} cannot be used")).ToList();
        // One line over two starts: the second start must accept the file the first one created.
        Assert.Single(setAside);
        Assert.Contains($"set aside as {file}.damaged", setAside[0].Text);
        // The set-aside item is a directory in the "a folder" case, and File.Exists is false for
        // directories.
        Assert.True(File.Exists(path + ".damaged") || Directory.Exists(path + ".damaged"));
        Assert.True(File.Exists(path));
        // Ada is gone only if the player store was the damaged one; damage to another store must
        // leave her in place.
        Assert.Equal(file != PlayerStore.FileName, PlayerStore.Open(scope.DataFolder).Find(GameTable.Ada.Id) is not null);
    }

    private static void Damage(string path, string damage)
    {
        switch (damage)
        {
            case "random bytes":
                // A repeatable pattern, not true randomness: it begins 0, 138, 25, and the
                // remainder of 251 keeps each value within a byte.
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251)).ToArray());
                break;
            case "truncated":
                var bytes = File.ReadAllBytes(path);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 3)]);
                break;
            case "a folder":
                // A directory cannot be created while a file has its name.
                File.Delete(path);
                Directory.CreateDirectory(path);
                break;
            case "read-only":
                if (OperatingSystem.IsWindows()) File.SetAttributes(path, FileAttributes.ReadOnly);
                else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
        }
        // SQLite keeps these files beside a database; left behind, they could still hold pages of
        // the undamaged content. File.Delete does nothing if one is missing.
        foreach (var companion in new[] { "-wal", "-shm" }) File.Delete(path + companion);
    }

    /// <summary>The settings answer over REST, and a seeded player registers and books.</summary>
    private static async Task AssertServesAsync(StandInScope scope)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(scope.Server.BaseAddress, "v1/setting/get-data"));
        request.Headers.Add("apiKey", StandInScope.ApiKey);
        using var reply = await http.SendAsync(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);

        // New ids on each call, since a test comes here twice and the second player must not meet
        // the first one's record.
        var player = GameTable.Bob with { Id = Guid.NewGuid().ToString("N"), PlayerId = Guid.NewGuid().ToString("N") };
        GameTable.Seed(scope, player);
        await using var client = await GameClient.RegisterAsync(scope.Server, player);
        await client.SendAsync("gameRequest", GameTable.Join(player));
        await client.ExpectAsync("user_joined");
    }
}
