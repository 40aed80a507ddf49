namespace Platform.Push;

/// <summary>
/// Push messaging as a game uses it: with token registration on, the service hands out a
/// registration token (<see cref="TokenReceived"/>) and then delivers the messages sent to it
/// (<see cref="MessageReceived"/>). Both notifications run on the main thread. Main thread only.
/// </summary>
public interface IPushMessaging
{
    /// <summary>Turned on, the service registers (once) and starts listening for messages.</summary>
    bool TokenRegistrationOnInitEnabled { get; set; }

    /// <summary>The registration token; a secret of this device: never logged.</summary>
    event Action<string>? TokenReceived;

    event Action<PushMessage>? MessageReceived;
}

/// <summary>One message: its id, sender, notification title and body, and data pairs.</summary>
public sealed record PushMessage(string MessageId, string From, string Title, string Body, IReadOnlyDictionary<string, string> Data);
