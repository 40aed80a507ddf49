using Newtonsoft.Json.Linq;
using Platform.Hosting;
using Platform.Logging;
using Platform.Net;
using Platform.Objects;
using Platform.Storage;
using Platform.Timing;

namespace Platform.Push;

/// <summary>
/// Push messaging for desktops and tests against a push endpoint (the <c>PushEndpointUrl</c>
/// setting): "register" (POST) answers a <c>token</c>, kept in the data folder's "push-token" so a
/// device keeps its token across starts; then "messages" (POST with the token) is asked every
/// <see cref="PollSeconds"/> and answers the messages waiting for it, each delivered once
/// (<c>message_id</c>, <c>from</c>, <c>title</c>, <c>body</c>, <c>data</c>). A failed
/// registration is logged once and tried again at the next start.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public const string TokenFileName = "push-token";
    public const float PollSeconds = 2f;

    private readonly Engine _engine;
    private readonly string _endpoint;
    private bool _enabled;
    private string _token = "";

    public LocalPushMessaging(Engine engine, string endpoint)
    {
        _engine = engine;
        _endpoint = endpoint.EndsWith('/') ? endpoint : endpoint + "/";
    }

    public event Action<string>? TokenReceived;

    public event Action<PushMessage>? MessageReceived;

    public bool TokenRegistrationOnInitEnabled
    {
        get => _enabled;
        set
        {
            if (value && !_enabled) Register();
            _enabled = value;
        }
    }

    private Log Log => _engine.Log;

    private HttpService Http => _engine.GetService<HttpService>();

    private DataFolder Folder => _engine.GetService<DataFolder>();

    private void Register()
    {
        if (KeptToken() is { Length: > 0 } kept)
        {
            Registered(kept);
            return;
        }
        var request = Http.PostForm(_endpoint + "register", new UrlEncodedForm());
        request.Completed += _ =>
        {
            if (Read(request)?["token"] is JValue { Type: JTokenType.String } token && ((string)token!).Length > 0)
            {
                AtomicFile.WriteAllText(Folder.PathOf(TokenFileName), (string)token!, ownerOnly: true);
                Registered((string)token!);
            }
            else Log.Warning($"<color=red>Push messaging: no registration token ({(request.Error.Length > 0 ? request.Error : "unreadable reply")})</color>");
        };
    }

    /// <summary>The token kept by an earlier start; a folder in its place or an unreadable file is set aside.</summary>
    private string KeptToken()
    {
        if (Folder.IsFolder(TokenFileName))
        {
            Log.Warning($"<color=red>Push messaging: a folder stands where the token is kept; set aside as {Folder.SetAside(TokenFileName)}</color>");
            return "";
        }
        try
        {
            return Folder.Exists(TokenFileName) ? File.ReadAllText(Folder.PathOf(TokenFileName)).Trim() : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"<color=red>Push messaging: the kept token does not read ({e.GetType().Name}); set aside as {Folder.SetAside(TokenFileName)}</color>");
            return "";
        }
    }

    private void Registered(string token)
    {
        _token = token;
        TokenReceived?.Invoke(token);
        var poller = _engine.CreateObject(nameof(LocalPushMessaging));
        _engine.DontDestroyOnLoad(poller);
        poller.AddComponent<Poller>().Run(this);
    }

    private IEnumerator<object?> Poll()
    {
        while (true)
        {
            yield return new WaitForSeconds(PollSeconds);
            var request = Http.PostForm(_endpoint + "messages", new UrlEncodedForm().Add("token", _token));
            yield return request;
            if (Read(request) is not { } reply) continue;
            foreach (var message in (reply["messages"] as JArray ?? []).OfType<JObject>()) MessageReceived?.Invoke(Message(message));
        }
    }

    private static PushMessage Message(JObject m) => new(
        m["message_id"]?.ToString() ?? "", m["from"]?.ToString() ?? "", m["title"]?.ToString() ?? "", m["body"]?.ToString() ?? "",
        (m["data"] as JObject)?.Properties().ToDictionary(p => p.Name, p => p.Value.ToString()) ?? new Dictionary<string, string>());

    private static JObject? Read(HttpRequest request)
    {
        if (request.IsNetworkError || request.IsHttpError) return null;
        try
        {
            return JToken.Parse(request.Text) as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Runs the poll on a frame of its own, across scene loads.</summary>
    private sealed class Poller : Behaviour
    {
        public void Run(LocalPushMessaging push) => StartCoroutine(push.Poll());
    }
}
