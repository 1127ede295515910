using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Key names of values parsed outside a documents file (a server reply read into documents), found from their
/// bytes as the file reader finds its own, so that a reply of hundreds of records decodes each distinct key
/// once. Replies are read on pool threads, so each thread keeps its own table; a table stops growing at a
/// bound, and names beyond it are decoded as they come.
/// </summary>
internal static class ReplyKeyNames
{
    internal const int MaxNames = 1024;

    private const int CachedNameLength = 64;

    [ThreadStatic]
    private static Utf8TextTable? names;

    public static string GetName(JsonProperty property)
    {
        var raw = JsonMarshal.GetRawUtf8PropertyName(property);
        var table = names ??= new Utf8TextTable();
        if (table.TryGet(raw, out var name))
        {
            return name;
        }

        name = property.Name;
        if (raw.Length <= CachedNameLength && table.Count < MaxNames && Ascii.IsValid(raw) && raw.IndexOf((byte)'\\') < 0)
        {
            table.Add(raw, name);
        }

        return name;
    }
}
