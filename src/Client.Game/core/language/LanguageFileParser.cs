using System.Text;
using Zorvikar.Client.Core.Resources;

namespace Zorvikar.Client.Core.Language;

/// <summary>
/// Scans a language file: one flat JSON object whose members are all strings. It is a scanner, not a JSON
/// reader: whatever lies between pairs is skipped, so a file that a general reader would refuse still
/// yields the pairs it holds.
/// </summary>
public static class LanguageFileParser
{
    /// <summary>Adds every key and text of the file to the language file, in file order; nothing for a null text.</summary>
    public static void ParseFile(LanguageFile languageFile, string? text)
    {
        ArgumentNullException.ThrowIfNull(languageFile);
        if (text == null)
        {
            return;
        }

        foreach (var (key, value) in ScannedTexts.Get(text))
        {
            languageFile.Add(key, value);
        }
    }

    // The pairs of the text in file order, up to the first fault.
    private static (string Key, string Value)[] Scan(string text)
    {
        var pairs = new List<(string Key, string Value)>();
        int position = text.IndexOf('{');
        if (position < 0)
        {
            return [];
        }

        position++;
        var buffer = new StringBuilder();
        while (position < text.Length)
        {
            // Between pairs only a double quote (a key) or the closing brace matters.
            char c = text[position++];
            if (c == '}')
            {
                break;
            }

            if (c != '"')
            {
                continue;
            }

            string? key = FileTextScanner.ReadUntil(text, ref position, buffer, '"', '"');
            if (key == null || !FileTextScanner.SkipTo(text, ref position, ':') || !FileTextScanner.SkipTo(text, ref position, '"'))
            {
                break;
            }

            string? value = FileTextScanner.ReadUntil(text, ref position, buffer, '"', '"');
            if (value == null)
            {
                break;
            }

            pairs.Add((key, value));
        }

        return [.. pairs];
    }

    /// <summary>
    /// The pairs of the few texts scanned last, found by comparing the texts whole. The program scans each of its
    /// language files once a start; a process that starts client after client (the tests) is handed the same texts by
    /// its servers every time, and comparing a text costs a small part of scanning it again. The pairs are strings
    /// only, and are added to each file afresh.
    /// </summary>
    private static class ScannedTexts
    {
        private const int Kept = 4;
        private static readonly Lock Gate = new();
        private static readonly List<(string Text, (string Key, string Value)[] Pairs)> Recent = [];

        public static (string Key, string Value)[] Get(string text)
        {
            lock (Gate)
            {
                foreach (var (kept, pairs) in Recent)
                {
                    if (string.Equals(kept, text, StringComparison.Ordinal))
                    {
                        return pairs;
                    }
                }
            }

            var scanned = Scan(text);
            lock (Gate)
            {
                Recent.RemoveAll(entry => string.Equals(entry.Text, text, StringComparison.Ordinal));
                Recent.Insert(0, (text, scanned));
                if (Recent.Count > Kept)
                {
                    Recent.RemoveAt(Recent.Count - 1);
                }
            }

            return scanned;
        }
    }
}
