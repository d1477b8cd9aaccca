using System.Diagnostics.CodeAnalysis;

namespace Triform.Platform.Services;

/// <summary>Which outside addresses the game may hand to a browser.</summary>
public static class UrlRules
{
    public static bool IsWebAddress(string? url) => TryGetWebAddress(url, out _);

    /// <summary>An absolute http or https address with a host; anything else (files, scripts, mail) is refused.</summary>
    public static bool TryGetWebAddress(string? url, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (url == null || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(uri.Host)) return false;
        address = uri;
        return true;
    }
}
