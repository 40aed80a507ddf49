using System.Collections;
using Platform.Drawing;
using Platform.Facebook;
using Platform.Hosting;
using Platform.Net;
using Platform.Settings;
using Platform.Timing;

namespace Casino.Login;

/// <summary>
/// Facebook pictures as every screen gets them: <see cref="Fetch"/> asks the configured app-token
/// source for a token and waits for its reply (at most <see cref="TokenTimeoutSeconds"/>), then
/// downloads the large picture of a Facebook id from the Graph with that token; <see cref="Download"/>
/// takes a picture address as it is. Each routine keeps its own token: no address is built with an
/// empty token or another routine's. The callback runs only with a picture; a failure is one log
/// line, so whatever showed before stays. Neither tokens nor addresses with tokens are logged.
/// </summary>
public static class FacebookPicture
{
    public const float TokenTimeoutSeconds = 15f;

    /// <summary>The name of every Facebook picture, as the sign-up sends it and the social screens test it.</summary>
    public const string SpriteName = "UserPic";

    /// <summary>Start on a behaviour: the large picture of <paramref name="facebookId"/>, handed to <paramref name="shown"/> when it arrived.</summary>
    public static IEnumerator Fetch(Engine engine, string facebookId, Action<Sprite> shown)
    {
        if (facebookId.Length == 0)
        {
            engine.Log.Warning("<color=red>Facebook picture: no Facebook id; nothing is fetched</color>");
            yield break;
        }
        var token = new AppToken();
        yield return token.Fetch(engine);
        if (token.Value.Length == 0) yield break;
        yield return Download(engine, Address(engine, facebookId, token.Value), shown);
    }

    /// <summary>Start on a behaviour: the picture at <paramref name="url"/>, handed to <paramref name="shown"/> when it arrived and decoded.</summary>
    public static IEnumerator Download(Engine engine, string url, Action<Sprite> shown)
    {
        var request = engine.GetService<HttpService>().GetImage(url);
        yield return request;
        if (request.Image is not { } image)
        {
            engine.Log.Warning($"<color=red>Facebook picture not downloaded ({(request.Error.Length > 0 ? request.Error : "no image")}); the picture shown stays</color>");
            yield break;
        }
        shown(Sprite.FromImage(SpriteName, image));
    }

    /// <summary>The Graph address of a Facebook id's large picture with an app token.</summary>
    public static string Address(Engine engine, string facebookId, string token) =>
        GraphBase(engine) + Uri.EscapeDataString(facebookId) + "/picture?type=large&access_token=" + Uri.EscapeDataString(token);

    /// <summary>The Graph base address of the settings, ending in "/".</summary>
    public static string GraphBase(Engine engine)
    {
        var graph = engine.GetService<AppSettings>().FacebookGraphUrl;
        return graph.EndsWith('/') ? graph : graph + "/";
    }

    /// <summary>One routine's app access token: "" until its own reply has arrived with one.</summary>
    public sealed class AppToken
    {
        public string Value { get; private set; } = "";

        /// <summary>True once the reply came or the wait ran out.</summary>
        public bool Done { get; private set; }

        /// <summary>Asks the token source and waits for the reply or the time-out; either way a failure is logged (the token never is).</summary>
        public IEnumerator Fetch(Engine engine)
        {
            var answered = false;
            var source = engine.GetService<GameSettings>().FacebookAppTokenSource;
            engine.GetService<IFacebook>().API(source, result =>
            {
                answered = true;
                if (result.Error.Length == 0 && result.ResultDictionary?["access_token"]?.ToString() is { Length: > 0 } token) Value = token;
                else engine.Log.Warning($"<color=red>Facebook app token not received ({(result.Error.Length > 0 ? result.Error : "no access_token")})</color>");
            });
            var deadline = engine.Time.TimeAsDouble + TokenTimeoutSeconds;
            yield return new WaitUntil(() => answered || engine.Time.TimeAsDouble >= deadline);
            if (!answered) engine.Log.Warning($"<color=red>Facebook app token: no reply within {TokenTimeoutSeconds} s; no picture is fetched</color>");
            Done = true;
        }
    }
}
