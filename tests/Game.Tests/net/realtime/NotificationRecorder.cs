/*
 * Finds the public static delegate fields of SocketHandler by their type and hooks a handler onto
 * each, so a test sees which notification was raised, by field name, and with what. OfEvents and
 * OfAcks fill a recorder through Add, which remembers each pair of field and handler; Dispose
 * takes those same handlers off again. The fields are static, so a recorder that isn't disposed
 * keeps hearing later games.
 */
using System.Reflection;
using Casino.Net.Realtime;
using Newtonsoft.Json.Linq;
using VLM.SocketIO;

namespace Casino.Tests.Net.Realtime;

/// <summary>Adds a handler to every static notification of <see cref="SocketHandler"/> of one kind, and removes them again.</summary>
internal sealed class NotificationRecorder : IDisposable
{
    private readonly List<(FieldInfo Field, Delegate Handler)> _added = new();

    /// <summary>The 40 server-event notifications, by field name.</summary>
    public static FieldInfo[] EventFields => Fields(typeof(SocketHandler.SocketEventReceived));

    /// <summary>The 7 acknowledgement-error notifications, by field name.</summary>
    public static FieldInfo[] AckFields => Fields(typeof(SocketHandler.AckReceived));

    public static NotificationRecorder OfEvents(Action<string, SocketIOEvent> seen)
    {
        var recorder = new NotificationRecorder();
        foreach (var field in EventFields)
            recorder.Add(field, new SocketHandler.SocketEventReceived(received => seen(field.Name, received)));
        return recorder;
    }

    public static NotificationRecorder OfAcks(Action<string, JArray> seen)
    {
        var recorder = new NotificationRecorder();
        foreach (var field in AckFields)
            recorder.Add(field, new SocketHandler.AckReceived(ack => seen(field.Name, ack)));
        return recorder;
    }

    public void Dispose()
    {
        // Delegate.Remove takes off just this recorder's handler and gives null when no other is
        // left, which puts an empty field back to empty.
        foreach (var (field, handler) in _added) field.SetValue(null, Delegate.Remove((Delegate?)field.GetValue(null), handler));
    }

    private void Add(FieldInfo field, Delegate handler)
    {
        // Combine accepts a null field and appends, so the recorder runs after handlers that were
        // there before it.
        field.SetValue(null, Delegate.Combine((Delegate?)field.GetValue(null), handler));
        _added.Add((field, handler));
    }

    private static FieldInfo[] Fields(Type type) =>
        typeof(SocketHandler).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType == type).ToArray();
}
