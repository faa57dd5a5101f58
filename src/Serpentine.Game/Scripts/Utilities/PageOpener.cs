using System.Collections;

namespace Serpentine.Game;

/// <summary>Opens a web page and answers whether a browser took it; when none does, one log line says so.</summary>
public static class PageOpener
{
    public static IEnumerator Open(string url, Action<bool> answered)
    {
        var opening = Application.OpenURL(url);
        if (!opening.IsCompleted)
            yield return new WaitUntil(() => opening.IsCompleted);
        var opened = opening.IsCompletedSuccessfully && opening.Result;
        if (!opened)
            Log.Warning($"no web browser opened {url}");
        answered(opened);
    }
}
