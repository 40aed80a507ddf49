using Casino.Core.Popups;
using Casino.Net.Realtime;

namespace VLM.SocketIO;

/// <summary>
/// How every send operation sends: one red log line with the values (ids masked), the payload
/// with the event's keys in order, and the acknowledgement handed to the event's error
/// notification. A send neither tests <see cref="isConnected"/> nor waits; while the link is
/// down the event is dropped with a warning and the registration after the next connection
/// takes over.
/// </summary>
public sealed partial class SocketHandler
{
    /// <summary>The lost-room popup of the slot scene's game popups.</summary>
    public const int LostRoomPopUp = 15;

    private void Send(ClientEvent ev, params string[] values)
    {
        Engine.Log.Info($"<color=red>{ev.Name}: {LogMask.Values(ev.Keys, values)}</color>");
        SendQuietly(ev, values);
    }

    private void SendQuietly(ClientEvent ev, params string[] values) => Emit(ev.Name, ev.Payload(values), ev.Acknowledged);

    /// <summary>Arms the room-check watchdog; a check sent while it is armed restarts the count.</summary>
    private void ArmRoomCheck()
    {
        cur_EventresponseTime = 0;
        isRoomExistTimerCall = true;
    }

    private static bool LostRoomPopUpShowing() =>
        GamePopUpManager.instance is { } manager && manager.GamePopUpUILists.Count > LostRoomPopUp
        && manager.GamePopUpUILists[LostRoomPopUp] is { ActiveSelf: true };
}
