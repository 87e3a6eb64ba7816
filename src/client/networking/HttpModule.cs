using System.Collections;

namespace Halvrin.Tavrune.Client.Networking;

/// <summary>The scripts' requests to web services. Only the code 200 is a success, and nothing is tried twice.</summary>
public static class HttpModule
{
    public const int TIME_OUT = 10;

    const string ContentType = "application/json; charset=utf-8";

    /// <summary>The services expect the body escaped as form data, although the header calls it JSON.</summary>
    public static void RequestPost(string url, string jsonParam, Action<string>? respondedCallback, Action<string>? errorCallback) =>
        Start(WebCall.Post(url, Uri.EscapeDataString(jsonParam), ContentType), respondedCallback, errorCallback);

    public static void RequestGet(string url, string jsonParam, Action<string>? respondedCallback, Action<string>? errorCallback) =>
        Start(new WebCall($"{url}?{jsonParam}") { Headers = { ["Content-Type"] = ContentType } }, respondedCallback, errorCallback);

    static void Start(WebCall request, Action<string>? onResponse, Action<string>? onError) =>
        GameEntry.Network.StartRoutine(Run(request, onResponse, onError));

    static IEnumerator Run(WebCall request, Action<string>? onResponse, Action<string>? onError)
    {
        using (request)
        {
            request.TimeoutSeconds = TIME_OUT;
            yield return request.Send();
            if (request.IsOk)
                onResponse?.Invoke(request.Text);
            else if (request.Result == WebResult.ConnectionError)
                onError?.Invoke(request.Error!);
            else
                onError?.Invoke($"Http request error, response code : {request.ResponseCode}");
        }
    }
}
