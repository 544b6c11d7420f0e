namespace JusticeRoad.Engine;

/// <summary>Which links the game may hand to the desktop's browser opener.</summary>
public static class WebLink
{
    /// <summary>Only absolute http or https links with a host, without spaces or control
    /// characters. <paramref name="normalized"/> is the form to open.</summary>
    public static bool IsAllowed(string? url, out string normalized)
    {
        normalized = "";
        if (string.IsNullOrEmpty(url) || HasSpaceOrControl(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        normalized = uri.AbsoluteUri;
        return true;
    }

    static bool HasSpaceOrControl(string text)
    {
        foreach (char c in text)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return true;
        return false;
    }
}
