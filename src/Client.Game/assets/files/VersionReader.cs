using System.Globalization;
using System.Text;

namespace Zorvikar.Client.Assets.Files;

/// <summary>
/// Reads a version text section by section: an optional prefix of letters and white space ("v", "Beta "),
/// then sections separated by ".". Server and client versions are compared with it.
/// </summary>
public sealed class VersionReader
{
    public const string separator = ".";

    private readonly string version;
    private readonly string prefix;
    private int position;

    public VersionReader(string? versionText)
    {
        string text = versionText ?? string.Empty;
        int end = 0;
        while (end < text.Length && (char.IsLetter(text[end]) || char.IsWhiteSpace(text[end])))
        {
            end++;
        }

        prefix = text[..end];
        version = text[end..];
    }

    public string Prefix => prefix;

    public int GetPosition() => position;

    /// <summary>The next section's value: 0 for an empty or unreadable section (once for an empty version), -1 after the last.</summary>
    public long ReadNextVersion() => GetValueFromSection(ReadNextVersionString());

    /// <summary>The next section's text: "" for an empty one (once for an empty version), null after the last.</summary>
    public string? ReadNextVersionString()
    {
        if (version.Length == 0)
        {
            if (position > 0)
            {
                return null;
            }

            position = 1;
            return string.Empty;
        }

        if (position > version.Length)
        {
            return null;
        }

        int end = version.IndexOf(separator, position, StringComparison.Ordinal);
        if (end < 0)
        {
            end = version.Length;
        }

        string section = version[position..end];
        position = end + 1;
        return section;
    }

    public static long GetMajorVersion(string? version) => new VersionReader(version).ReadNextVersion();

    public static long GetValueFromSection(string? section)
    {
        if (section == null)
        {
            return -1;
        }

        return long.TryParse(section, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
    }

    public static long AppendZeroes(long number, int count)
    {
        for (int i = 0; i < count; i++)
        {
            number *= 10;
        }

        return number;
    }

    /// <summary>The version with its last section increased by one, without the prefix; the text itself when it has no section.</summary>
    public static string? GetNextVersion(string? version)
    {
        var reader = new VersionReader(version);
        if (reader.version.Length == 0)
        {
            return version;
        }

        var sections = new List<string>();
        while (reader.ReadNextVersionString() is { } section)
        {
            sections.Add(section);
        }

        int last = sections.Count - 1;
        sections[last] = (GetValueFromSection(sections[last]) + 1).ToString(CultureInfo.InvariantCulture);
        var builder = new StringBuilder();
        for (int i = 0; i < sections.Count; i++)
        {
            if (i > 0)
            {
                builder.Append(separator);
            }

            builder.Append(sections[i]);
        }

        return builder.ToString();
    }

    /// <summary>True when the prefixes agree and the client's version is the server's or later, section by section.</summary>
    public static bool IsVersionValid(string? serverVersion, string? clientVersion) =>
        Compare(serverVersion, clientVersion, fractions: false);

    /// <summary>As <see cref="IsVersionValid"/>, with every section after the first read as the digits after a point ("1.5" is above "1.10").</summary>
    public static bool IsVersionFloatValid(string? serverVersion, string? clientVersion) =>
        Compare(serverVersion, clientVersion, fractions: true);

    private static bool Compare(string? serverVersion, string? clientVersion, bool fractions)
    {
        var server = new VersionReader(serverVersion);
        var client = new VersionReader(clientVersion);
        if (!string.Equals(server.prefix, client.prefix, StringComparison.Ordinal))
        {
            return false;
        }

        for (bool first = true; ; first = false)
        {
            string? serverSection = server.ReadNextVersionString();
            string? clientSection = client.ReadNextVersionString();
            if (serverSection == null && clientSection == null)
            {
                return true;
            }

            long serverValue = Math.Max(0, GetValueFromSection(serverSection));
            long clientValue = Math.Max(0, GetValueFromSection(clientSection));
            if (fractions && !first)
            {
                int digits = Math.Max(serverSection?.Length ?? 0, clientSection?.Length ?? 0);
                serverValue = AppendZeroes(serverValue, digits - (serverSection?.Length ?? 0));
                clientValue = AppendZeroes(clientValue, digits - (clientSection?.Length ?? 0));
            }

            if (serverValue != clientValue)
            {
                return clientValue > serverValue;
            }
        }
    }
}
