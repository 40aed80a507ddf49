using Casino.Tests.Net.Realtime.Handlers;
using Newtonsoft.Json.Linq;
using static Casino.Tests.Social.RoomPayloads;

namespace Casino.Tests.Social;

/// <summary>The handler stage in a joined slot room with other players seated, ready for taps.</summary>
internal static class SocialStage
{
    public static async Task<HandlerStage> RoomWithAsync(params JObject[] others)
    {
        var stage = await HandlerStage.StartAsync();
        await stage.DeliverAsync("user_joined", Joined(others));
        // The stage has no backend: the error panel of the block list's request would cover the room.
        stage.Game.Host.StepUntil("the block list's request to fail", () => stage.Game.Host.Logs.Lines.Any(l => l.Text.Contains("(ListBlockPlayer)")));
        stage.Game.Host.Find("LoadScene/SharedPanels/GeneralPopUpObject").SetActive(false);
        return stage;
    }
}
