using System.Collections;
using Platform;

namespace Game.Core;

/// <summary>
/// Web request routines over the web stand-in: each sends one request when its caller runs it on the main loop,
/// waits for the answer and reports to its callback. No time-outs, retries or cache of its own.
/// </summary>
public static class APICallWebController
{
    /// <summary>GET of a picture; the image is null on any failure (the error text is logged).</summary>
    public static IEnumerator GetTexture(string url, Action<bool, Texture?>? callbackSuccess)
    {
        using var request = Web().Get(url).SendWebRequest();
        while (!request.isDone)
        {
            yield return null;
        }

        var ok = request.result == WebResult.Success;
        Texture? image = null;
        if (ok)
        {
            image = Texture.FromBytes(request.data);
            if (image is null)
            {
                ok = false;
                Log.Info("Failed to decode the picture of " + url);
            }
        }
        else
        {
            Log.Info(request.error ?? "no answer");
        }

        callbackSuccess?.Invoke(ok, image);
    }

    public static IEnumerator GetRequest(string uri, Action<bool, WebRequest>? actionSuccess) =>
        Run(Web().Get(uri), uri, actionSuccess);

    public static IEnumerator GetRequest(string uri, string header, string parrams, Action<bool, WebRequest>? actionSuccess)
    {
        var request = Web().Get(uri);
        request.SetRequestHeader(header, parrams);
        return Run(request, uri, actionSuccess);
    }

    /// <summary>POST of a body already written as a URL-encoded form.</summary>
    public static IEnumerator PostRequest(string uri, string postData, Action<bool, WebRequest>? actionSuccess)
    {
        var request = Web().Post(uri, System.Text.Encoding.UTF8.GetBytes(postData));
        request.SetRequestHeader("Content-Type", "application/x-www-form-urlencoded");
        return Run(request, uri, actionSuccess);
    }

    public static IEnumerator PostRequest(string uri, WebForm form, Action<bool, WebRequest>? actionSuccess) =>
        PostRequest(uri, null, null, form, actionSuccess);

    public static IEnumerator PostRequest(string uri, string? header, string? parrams, WebForm form, Action<bool, WebRequest>? actionSuccess)
    {
        var request = Web().Post(uri, form.Encode());
        request.SetRequestHeader("Content-Type", "application/x-www-form-urlencoded");
        if (header is not null)
        {
            request.SetRequestHeader(header, parrams ?? string.Empty);
        }

        return Run(request, uri, actionSuccess);
    }

    /// <summary>The name a log line gives a request: the text after the last "/" (query included).</summary>
    public static string PageOf(string uri)
    {
        var slash = uri.LastIndexOf('/');
        return slash < 0 ? uri : uri[(slash + 1)..];
    }

    private static IEnumerator Run(WebRequest request, string uri, Action<bool, WebRequest>? actionSuccess)
    {
        // The request is released when the callback returns, also when it throws.
        using (request)
        {
            request.SendWebRequest();
            while (!request.isDone)
            {
                yield return null;
            }

            var page = PageOf(uri);
            switch (request.result)
            {
                case WebResult.Success:
                    Log.Info(page + ":\nReceived: " + request.text);
                    break;
                case WebResult.ProtocolError:
                    Log.Error(page + ": HTTP Error: " + request.error);
                    break;
                default:
                    Log.Error(page + ": Error: " + request.error);
                    break;
            }

            actionSuccess?.Invoke(request.result == WebResult.Success, request);
        }
    }

    private static WebStandIn Web() => WebStandIn.Of(EngineHost.Current);
}
