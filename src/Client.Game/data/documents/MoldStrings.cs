using System.Collections.Concurrent;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// The shared pool of texts that name documents (subtypes and target subtypes): thousands of documents and
/// runtime objects that name one subtype hold one string. Reads take no lock, so documents read on the
/// loading thread and records read on the main thread share the pool.
/// </summary>
/// <remarks>
/// A document read from a documents file keeps the file's own text of its name, which is already one string
/// per document, and its copies carry that string; the texts that refer to documents are the ones pooled.
/// </remarks>
public static class MoldStrings
{
    private static readonly ConcurrentDictionary<string, string> pool = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> spans =
        pool.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The pooled instance equal to the text; none for none.</summary>
    public static string? Intern(string? text)
    {
        if (text == null)
        {
            return null;
        }

        return pool.TryGetValue(text, out var pooled) ? pooled : pool.GetOrAdd(text, text);
    }

    /// <summary>The pooled instance equal to the characters, making a string only for a text not seen before.</summary>
    public static string Intern(ReadOnlySpan<char> text)
    {
        if (spans.TryGetValue(text, out var pooled))
        {
            return pooled;
        }

        return Intern(new string(text))!;
    }
}
