namespace Zorvikar.Client.Assets.Files;

/// <summary>One bracket tag of a news text: its name, the text of its opening tag, what it encloses and where it stood.</summary>
public sealed class NewsTag
{
    private const string InsecureScheme = "http://";
    private const string SecureScheme = "https://";

    public NewsTag(string name, string openingTag, string innerText, int start, int end)
    {
        this.name = name;
        this.openingTag = openingTag;
        this.innerText = innerText;
        this.start = start;
        this.end = end;
    }

    public readonly string name;

    /// <summary>The text between the brackets of the opening tag ("url=https://...").</summary>
    public readonly string openingTag;

    public readonly string innerText;

    /// <summary>The index of the opening bracket.</summary>
    public readonly int start;

    /// <summary>The index of the closing tag's closing bracket.</summary>
    public readonly int end;

    /// <summary>The tag's address (after "=" in the opening tag, else its inner text) on https; null for an empty opening tag.</summary>
    public string? GetSecureUrlFromNewsTag()
    {
        if (string.IsNullOrEmpty(openingTag))
        {
            return null;
        }

        int equals = openingTag.IndexOf('=', StringComparison.Ordinal);
        return GetSecureUrlFromText(equals >= 0 ? openingTag[(equals + 1)..] : innerText);
    }

    public static string GetSecureUrlFromText(string text)
    {
        string url = text.Trim();
        return url.StartsWith(InsecureScheme, StringComparison.OrdinalIgnoreCase) ? SecureScheme + url[InsecureScheme.Length..] : url;
    }
}
