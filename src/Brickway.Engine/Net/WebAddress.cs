namespace Brickway.Engine.Net;

/// <summary>Sorts an address into an HTTP(S) address or a local file path, or says why it is neither.</summary>
internal static class WebAddress
{
    public static bool TryParse(string? url, out Uri? http, out string? filePath, out string error)
    {
        http = null;
        filePath = null;
        error = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            error = "empty address";
            return false;
        }
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            filePath = FilePath(url["file:".Length..]);
            if (filePath != null) return true;
            error = $"not a local file address: {url}";
            return false;
        }
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            http = uri;
            return true;
        }
        error = $"unsupported address (only http, https and file): {url}";
        return false;
    }

    /// <summary>
    /// Accepts "file:///dir/a", "file://localhost/dir/a" and the "file:////dir/a" that gluing "file:///" to an
    /// absolute folder gives; percent escapes are decoded.
    /// </summary>
    private static string? FilePath(string rest)
    {
        if (rest.StartsWith("//localhost/", StringComparison.OrdinalIgnoreCase)) rest = rest["//localhost".Length..];
        else if (!rest.StartsWith("//", StringComparison.Ordinal)) return null;
        string path = Uri.UnescapeDataString(rest).TrimStart('/');
        if (path.Length == 0) return null;
        bool drive = path.Length >= 2 && char.IsAsciiLetter(path[0]) && path[1] == ':';
        return OperatingSystem.IsWindows() && drive ? path : "/" + path;
    }
}
