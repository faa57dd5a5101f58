namespace Serpentine.Engine.Raylib;

/// <summary>
/// Decides which links may be handed to the system's URL opener:
/// only absolute http and https addresses, in their escaped form, with no quote characters.
/// </summary>
internal static class WebUrl
{
    const string AllowedPunctuation = "-._~:/?#[]@!$&()*+,;=%";

    public static bool TryNormalize(string? url, out string normalized)
    {
        normalized = "";
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo))
            return false;
        var text = uri.AbsoluteUri;
        foreach (var c in text)
            if (!char.IsAsciiLetterOrDigit(c) && !AllowedPunctuation.Contains(c))
                return false;
        normalized = text;
        return true;
    }
}
