using System.Collections;
using Casino.Core.State;
using Platform.Net;

namespace Casino.Net.Rest;

// The transport routine: one exchange, its body handed to the router whatever the status.
public sealed partial class ApiCalling
{
    private const string FormContentType = "application/x-www-form-urlencoded";

    /// <summary>The header that binds a request to the signed-in player's session; a secret, never logged.</summary>
    public const string SessionHeader = "sessionId";

    /// <summary>Exchanges started and not yet answered.</summary>
    private int _inFlight;

    /// <summary>
    /// A new transport routine for <paramref name="webrequest_URL"/>, a GET when <paramref name="isGet"/>,
    /// otherwise a POST of the shared form as it stands. Start it on this manager: everything up to
    /// the send runs at once, so a later sender's form does not change this request. No timeout and
    /// no retry; a failed exchange hands an empty body to <see cref="FunctionToFetchData"/>.
    /// </summary>
    public IEnumerator FunctionToCallWebAPI(string webrequest_URL, bool isGet)
    {
        var shownUrl = "webrequest_URL " + RestLogMask.Url(webrequest_URL, _apiKey);
        Engine.Log.Info(shownUrl);
        var headers = new List<KeyValuePair<string, string>> { new("apiKey", _apiKey) };
        if (AppSpecficData.instance?.userLoginData.data.session_id is { Length: > 0 } session) headers.Add(new(SessionHeader, session));
        HttpRequest request;
        if (isGet)
        {
            request = _http.Get(webrequest_URL, headers);
        }
        else
        {
            Engine.Log.Info(shownUrl);
            headers.Add(new("Content-Type", FormContentType));
            request = _http.PostForm(webrequest_URL, form, headers);
        }
        _inFlight++;
        yield return request;
        _inFlight--;
        Engine.Log.Info(isGet
            ? "Web request error: " + RestLogMask.Body(request.Error, _apiKey)
            : "<color=blue>Received data: " + RestLogMask.Body(request.Text, _apiKey) + "</color>");
        FunctionToFetchData(request.Text);
    }
}
