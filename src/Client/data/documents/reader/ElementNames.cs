using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

/// <summary>
/// Key names of elements viewed without a documents reader (pushed events, replies read as parsed values),
/// found from their bytes so that a name met in every element of a batch is decoded once per thread.
/// </summary>
/// <remarks>
/// The names come from a peer, so the table stops taking new ones at <see cref="MaxNames"/>: a stream of
/// distinct keys then costs a string each, as it did before, and never grows the table.
/// </remarks>
internal static class ElementNames
{
    public const int MaxNames = 1024;

    // One table per thread: records are read on the main thread and on loading workers alike.
    [ThreadStatic]
    private static Utf8TextTable? names;

    public static string Get(JsonProperty property)
    {
        var raw = JsonMarshal.GetRawUtf8PropertyName(property);
        var table = names ??= new Utf8TextTable();
        if (table.TryGet(raw, out var name))
        {
            return name;
        }

        // An escaped name's bytes are not its characters; a long one is rare enough to decode each time.
        if (raw.Length > MoldReaderJson.CachedNameLength || !MoldReaderJson.IsPlain(raw))
        {
            return property.Name;
        }

        name = Encoding.ASCII.GetString(raw);
        if (table.Count < MaxNames)
        {
            table.Add(raw, name);
        }

        return name;
    }
}
