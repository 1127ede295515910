using System.Text;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// Splits a news text into its plain text and its bracket tags ("[url=...]Read more[/url]"). A tag is read
/// with what it encloses; a tag that is never closed ends the reading.
/// </summary>
public sealed class NewsContentParser
{
    private readonly List<NewsTag> tags = [];
    private readonly char openTagChar;
    private readonly char closingTagChar;
    private readonly string text;

    public NewsContentParser(string content)
        : this(content, '[', ']')
    {
    }

    public NewsContentParser(string content, char openTagChar, char closingTagChar)
    {
        ArgumentNullException.ThrowIfNull(content);
        this.openTagChar = openTagChar;
        this.closingTagChar = closingTagChar;
        ReadTags(content);
        text = RemoveTags(content);
    }

    public IReadOnlyList<NewsTag> Tags => tags;

    public string GetText() => text;

    /// <summary>The first tag of that name, ignoring case; null when there is none.</summary>
    public NewsTag? GetTag(string name)
    {
        foreach (NewsTag tag in tags)
        {
            if (string.Equals(tag.name, name, StringComparison.OrdinalIgnoreCase))
            {
                return tag;
            }
        }

        return null;
    }

    /// <summary>The run that starts at the first letter or digit and stops before "=" or white space; the whole text when it has no letter or digit.</summary>
    public static string GetName(string tagText)
    {
        int start = 0;
        while (start < tagText.Length && !char.IsLetterOrDigit(tagText[start]))
        {
            start++;
        }

        if (start == tagText.Length)
        {
            return tagText;
        }

        int end = start;
        while (end < tagText.Length && tagText[end] != '=' && !char.IsWhiteSpace(tagText[end]))
        {
            end++;
        }

        return tagText[start..end];
    }

    private void ReadTags(string content)
    {
        int position = 0;
        while (TryReadBracket(content, position, out int open, out int close))
        {
            string openingTag = content[(open + 1)..close];
            string name = GetName(openingTag);
            if (!TryFindClosingTag(content, close + 1, name, out int closingOpen, out int closingClose))
            {
                return;
            }

            tags.Add(new NewsTag(name, openingTag, content[(close + 1)..closingOpen], open, closingClose));
            position = closingClose;
        }
    }

    private bool TryFindClosingTag(string content, int from, string name, out int open, out int close)
    {
        while (TryReadBracket(content, from, out open, out close))
        {
            string inside = content[(open + 1)..close];
            int slash = inside.IndexOf('/', StringComparison.Ordinal);
            if (slash >= 0 && string.Equals(GetName(inside[(slash + 1)..]), name, StringComparison.Ordinal))
            {
                return true;
            }

            from = close + 1;
        }

        return false;
    }

    private bool TryReadBracket(string content, int from, out int open, out int close)
    {
        close = -1;
        open = from < content.Length ? content.IndexOf(openTagChar, from) : -1;
        if (open >= 0)
        {
            close = content.IndexOf(closingTagChar, open + 1);
        }

        return open >= 0 && close >= 0;
    }

    private string RemoveTags(string content)
    {
        if (tags.Count == 0)
        {
            return content;
        }

        var builder = new StringBuilder(content.Length);
        int kept = 0;
        foreach (NewsTag tag in tags)
        {
            builder.Append(content, kept, tag.start - kept);
            kept = tag.end + 1;
        }

        builder.Append(content, kept, content.Length - kept);
        return builder.ToString();
    }
}
