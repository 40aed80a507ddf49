using Platform.Hosting;
using Platform.Objects;
using Platform.Push;

namespace Casino.Login;

/// <summary>
/// The push-messaging registration, alive as long as the app: token registration on, and a log
/// line for the token's arrival and for each message's sender. The token itself is never logged
/// (it addresses this device) and is sent nowhere; messages cause nothing else.
/// </summary>
public sealed class Firebase_ManagerScript : Behaviour
{
    public static Firebase_ManagerScript? instance;

    public static Firebase_ManagerScript Create(Engine engine)
    {
        engine.CreateObject(nameof(Firebase_ManagerScript)).AddComponent<Firebase_ManagerScript>();
        return instance!;
    }

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        var push = Engine.GetService<IPushMessaging>();
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
        Engine.Disposing += () =>
        {
            push.TokenReceived -= OnTokenReceived;
            push.MessageReceived -= OnMessageReceived;
        };
        push.TokenRegistrationOnInitEnabled = true;
    }

    public void OnTokenReceived(string token) => Engine.Log.Info($"Received Registration Token: ({token.Length} characters, not shown)");

    public void OnMessageReceived(PushMessage e) => Engine.Log.Info("Received a new message from: " + Platform.Logging.LogClip.Clip(e.From, 80));
}
