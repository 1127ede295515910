namespace Zorvikar.Platform;

/// <summary>
/// Masks secrets (tokens, receipts, codes, keys, device ids) before a call is recorded or logged:
/// the record shows that the value was there, never the value.
/// </summary>
public static class PlatformSecret
{
    public const string Masked = "<masked>";
    public const string Empty = "<empty>";
    public const string None = "null";

    public static string Mask(string? secret) => secret switch
    {
        null => None,
        "" => Empty,
        _ => Masked,
    };

    /// <summary>
    /// A URL with its query and fragment masked: links that open the application may carry
    /// sign-in codes or tokens there, while scheme, host and path are what a reader needs.
    /// </summary>
    public static string MaskUrl(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            return Mask(url);
        }

        var cut = url.IndexOfAny(['?', '#']);
        return cut < 0 ? url : url[..cut] + "?" + Masked;
    }
}
