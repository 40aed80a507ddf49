using BenchmarkDotNet.Attributes;
using Casino.Net.Realtime;
using Casino.Slot.Hud;
using Casino.Social.Chat;
using Newtonsoft.Json.Linq;
using VLM.SocketIO;

namespace Benchmarks;

/// <summary>
/// A flood of 1,000 other players' chat lines into the slot room with the chat open, each through
/// the "message_received" handler, then the frame that shows them. The chat keeps its newest 200
/// lines and rows. Target: the whole flood and its frame within one 60 Hz frame (16.7 ms).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ChatFloodBenchmark
{
    public const int Lines = 1000;

    private SlotRoomHost _room = null!;
    private SocketIOEvent[] _flood = [];

    [GlobalSetup]
    public void Setup()
    {
        _room = SlotRoomHost.Start();
        GameOperationUIManager_Script.instance!.ChatBtnClickEvent();
        _room.Host.StepSeconds(1);
        _flood = Enumerable.Range(0, Lines).Select(i => new SocketIOEvent("message_received", new JObject
        {
            ["data"] = new JObject
            {
                ["status"] = "200",
                ["result"] = new JObject
                {
                    ["user_exist"] = true,
                    ["message_status"] = new JObject { ["sent_by_user_id"] = "other", ["name"] = "Flooder", ["text"] = $"line number {i} of the flood" },
                },
            },
        })).ToArray();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (SocketHandler.Instance!.ListOfSessionMessages.Count != ChatLines.MaxLines || ChatHolderScrolling.instance!.RowCount != ChatLines.MaxLines)
            throw new InvalidOperationException("The flood did not leave the newest 200 lines and rows.");
        _room.Dispose();
    }

    [Benchmark]
    public void FloodAndFrame()
    {
        var handler = SocketEventsHandler.instance!;
        foreach (var line in _flood) handler._OnMessage_ReceivedEvent(line);
        _room.Host.Step();
    }
}
