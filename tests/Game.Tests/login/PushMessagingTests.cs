using Platform.Push;
using Platform.Storage;
using StandIn.Social;

namespace Casino.Tests.Login;

/// <summary>The game's push registration against the stand-in's push endpoint, across a restart.</summary>
[Collection(GameCollection.Name)]
public sealed class PushMessagingTests
{
    [Fact]
    public async Task The_game_registers_once_keeps_its_token_and_logs_each_message_sender_but_never_the_token()
    {
        await using var road = await LoginRoad.StartAsync();
        var folder = road.Host.Engine.GetService<DataFolder>();
        road.Host.StepUntil("the push token", () => road.Host.Logs.Contains("Received Registration Token"), 600);
        var token = File.ReadAllText(folder.PathOf(LocalPushMessaging.TokenFileName));
        var social = SocialStore.Open(road.StandInFolder, new Platform.Logging.Log());

        Assert.True(social.Send(token, "VLM Team", "Hi", "Free chips!", "{}"));
        road.Host.StepUntil("the message", () => road.Host.Logs.Contains("Received a new message from: VLM Team"), 900);

        road.Restart();
        // Restart replaces road.Host, so this waits for the new host to report its token.
        road.Host.StepUntil("the push token after the restart", () => road.Host.Logs.Contains("Received Registration Token"), 600);
        Assert.Equal(token, File.ReadAllText(folder.PathOf(LocalPushMessaging.TokenFileName)));
        // A second device here would mean that the restart registered again instead of using the
        // kept token.
        Assert.Single(social.Devices());
        Assert.True(social.Send(token, "Night Shift", "", "", "{}"));
        road.Host.StepUntil("the message after the restart", () => road.Host.Logs.Contains("Received a new message from: Night Shift"), 900);
        Assert.DoesNotContain(road.Host.Logs.Lines, l => l.Text.Contains(token));
    }
}
