using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

public sealed partial class MoldReaderJson
{
    // Below this many bytes a part is not worth a thread of its own.
    internal const int DefaultSplitPartBytes = 1 << 20;

    private static readonly SearchValues<byte> structureBytes = SearchValues.Create("\"{}[]"u8);
    private static readonly SearchValues<byte> stringEndBytes = SearchValues.Create("\"\\"u8);

    // The pooled copies the parts of a split file are parsed from; they go back to the pool with the file.
    private readonly List<byte[]> rented = new();

    // The "_subtypes" objects cut out of a split file: where each stood in the parsed remainder, and the
    // parts their members were parsed in, in file order.
    private readonly List<SplitHole> holes = new();

    /// <summary>
    /// The fewest bytes of a part when the file is parsed on several threads; a file that gives no two parts
    /// is parsed whole on the calling thread.
    /// </summary>
    internal int SplitPartBytes { get; set; } = DefaultSplitPartBytes;

    /// <summary>How many parts the last file was parsed in on other threads; none when it was parsed whole.</summary>
    internal int SplitParts { get; private set; }

    /// <summary>
    /// Parses a large file on several threads: the members of each large "_subtypes" object in runs of about
    /// a part's size, each run parsed as an object of its own, and the rest of the file with those objects
    /// left empty. The runs are found by a scan that follows strings and nesting only. Nothing is trusted
    /// from the scan: the remainder and every run must parse, every run must hold a member, and each emptied
    /// object must stand as a "_subtypes" object of a type in the remainder's parse; then the file, put back
    /// together, is the same JSON with the same members in the same order. Null when the file is not split,
    /// a part fails, or any of that does not hold: the caller parses the file whole, as if nothing was tried.
    /// </summary>
    private JsonDocument? TryParseSplit(ReadOnlyMemory<byte> utf8)
    {
        SplitParts = 0;
        var workers = ApartWorkers;
        if (IsWorker || workers < 2 || utf8.Length < 2 * (long)SplitPartBytes)
        {
            return null;
        }

        // About two parts per worker, so that parsing starts while the scan goes on and a slow thread
        // holds up little.
        var partBytes = Math.Max(SplitPartBytes, utf8.Length / (2 * workers));
        var cuts = new List<Cut>();
        var parses = new List<Task<JsonDocument>>();
        JsonDocument? remainder = null;
        var ok = false;
        try
        {
            if (!FindCuts(utf8.Span, partBytes, cuts, parses, utf8) || cuts.Count == 0)
            {
                return null;
            }

            var (buffer, length, openings) = CopyRemainder(utf8.Span, cuts);
            remainder = JsonDocument.Parse(buffer.AsMemory(0, length), documentOptions);
            var parts = new JsonDocument[parses.Count];
            for (var i = 0; i < parts.Length; i++)
            {
                parts[i] = parses[i].GetAwaiter().GetResult();
            }

            ok = CollectHoles(remainder, buffer, openings, cuts, parts);
            if (!ok)
            {
                return null;
            }

            foreach (var part in parts)
            {
                Keep(part);
            }

            SplitParts = parts.Length;
            return remainder;
        }
        catch (JsonException)
        {
            return null;
        }
        finally
        {
            if (!ok)
            {
                remainder?.Dispose();
                foreach (var parse in parses)
                {
                    try
                    {
                        parse.GetAwaiter().GetResult().Dispose();
                    }
                    catch (JsonException)
                    {
                        // A part that does not parse is one reason the file is parsed whole.
                    }
                }

                holes.Clear();
                ReturnRented();
            }
        }
    }

    /// <summary>
    /// Follows the file's strings and nesting to each "_subtypes" object of a type at the root, and cuts a
    /// large one after a member wherever a run has reached the part size; each run is handed to a parse on
    /// the thread pool as soon as it is found. False when the file does not start as an object.
    /// </summary>
    private bool FindCuts(ReadOnlySpan<byte> s, int partBytes, List<Cut> cuts, List<Task<JsonDocument>> parses, ReadOnlyMemory<byte> utf8)
    {
        var i = SkipBlanks(s, 0);
        if (i >= s.Length || s[i] != (byte)'{')
        {
            return false;
        }

        var depth = 0;
        var open = -1;
        var runStart = 0;
        var firstCut = 0;
        while (true)
        {
            // No object that starts past here can give two parts.
            if (open < 0 && s.Length - i < partBytes)
            {
                return true;
            }

            // The file ends inside a cut object: it is broken, and is left to the whole parse.
            var next = s[i..].IndexOfAny(structureBytes);
            if (next < 0)
            {
                return open < 0;
            }

            i += next;
            switch (s[i])
            {
                case (byte)'"':
                {
                    var start = i;
                    i = SkipString(s, i + 1);
                    if (i < 0)
                    {
                        return open < 0;
                    }

                    if (depth == 2 && open < 0 && s[start..i].SequenceEqual("\"_subtypes\""u8))
                    {
                        var colon = SkipBlanks(s, i);
                        var value = colon < s.Length && s[colon] == (byte)':' ? SkipBlanks(s, colon + 1) : -1;
                        if (value > 0 && value < s.Length && s[value] == (byte)'{')
                        {
                            open = value;
                            runStart = value + 1;
                            firstCut = cuts.Count;
                            depth = 3;
                            i = value + 1;
                        }
                    }

                    continue;
                }

                case (byte)'{':
                case (byte)'[':
                    depth++;
                    i++;
                    continue;
            }

            // A closing brace or bracket.
            depth--;
            i++;
            if (open < 0)
            {
                continue;
            }

            if (depth == 2)
            {
                // The end of the "_subtypes" object: its last run is a part only if an earlier one was cut.
                if (cuts.Count > firstCut)
                {
                    AddPart(cuts, parses, utf8, open, runStart, i - 1, last: true);
                }

                open = -1;
                continue;
            }

            if (depth == 3 && i - runStart >= partBytes)
            {
                var comma = SkipBlanks(s, i);
                if (comma < s.Length && s[comma] == (byte)',')
                {
                    AddPart(cuts, parses, utf8, open, runStart, comma, last: false);
                    runStart = comma + 1;
                    i = comma + 1;
                }
            }
        }
    }

    private void AddPart(List<Cut> cuts, List<Task<JsonDocument>> parses, ReadOnlyMemory<byte> utf8, int open, int start, int end, bool last)
    {
        var buffer = Rent(end - start + 2);
        cuts.Add(new Cut(open, end, last));
        parses.Add(Task.Run(() =>
        {
            buffer[0] = (byte)'{';
            utf8.Span[start..end].CopyTo(buffer.AsSpan(1));
            buffer[end - start + 1] = (byte)'}';

            // The run's members stand two levels deeper in the file than in the run.
            return JsonDocument.Parse(buffer.AsMemory(0, end - start + 2), documentOptions with { MaxDepth = documentOptions.MaxDepth - 2 });
        }));
    }

    // The file without the inside of each cut "_subtypes" object, and where each of those objects opens in it.
    private (byte[] Buffer, int Length, List<int> Openings) CopyRemainder(ReadOnlySpan<byte> s, List<Cut> cuts)
    {
        var from = 0;
        var spans = new List<(int Start, int End)>();
        foreach (var cut in cuts)
        {
            if (cut.last)
            {
                spans.Add((from, cut.open + 1));
                from = cut.end;
            }
        }

        spans.Add((from, s.Length));
        var length = 0;
        foreach (var (start, end) in spans)
        {
            length += end - start;
        }

        var buffer = Rent(length);
        var openings = new List<int>();
        var at = 0;
        foreach (var (start, end) in spans)
        {
            s[start..end].CopyTo(buffer.AsSpan(at));
            at += end - start;
            openings.Add(at - 1);
        }

        openings.RemoveAt(openings.Count - 1);
        return (buffer, length, openings);
    }

    /// <summary>
    /// Checks that every run holds a member and that each emptied object is found, once, as the "_subtypes"
    /// object of a type in the remainder's parse, and notes the runs of each; false otherwise.
    /// </summary>
    private bool CollectHoles(JsonDocument remainder, byte[] buffer, List<int> openings, List<Cut> cuts, JsonDocument[] parts)
    {
        foreach (var part in parts)
        {
            if (!part.RootElement.EnumerateObject().MoveNext())
            {
                return false;
            }
        }

        var first = 0;
        for (var i = 0; i < cuts.Count; i++)
        {
            if (cuts[i].last)
            {
                holes.Add(new SplitHole(buffer, openings[holes.Count], parts[first..(i + 1)]));
                first = i + 1;
            }
        }

        var root = remainder.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        var found = 0;
        foreach (var type in root.EnumerateObject())
        {
            if (type.Value.ValueKind != JsonValueKind.Object)
            {
                continue;
            }

            foreach (var property in type.Value.EnumerateObject())
            {
                if (property.NameEquals(subtypesIdentifier) && FindHole(property.Value) is { } hole && !hole.found)
                {
                    hole.found = true;
                    found++;
                }
            }
        }

        return found == holes.Count;
    }

    /// <summary>The cut-out object that a "_subtypes" value of the remainder stands for, if it is one.</summary>
    private SplitHole? FindHole(JsonElement value)
    {
        if (holes.Count == 0 || value.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var raw = JsonMarshal.GetRawUtf8Value(value);
        if (raw.Length != 2)
        {
            return null;
        }

        foreach (var hole in holes)
        {
            if (Unsafe.AreSame(ref MemoryMarshal.GetReference(raw), ref hole.buffer[hole.opening]))
            {
                return hole;
            }
        }

        return null;
    }

    private byte[] Rent(int length)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        rented.Add(buffer);
        return buffer;
    }

    private void ReturnRented()
    {
        foreach (var buffer in rented)
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        rented.Clear();
    }

    private static int SkipBlanks(ReadOnlySpan<byte> s, int i)
    {
        while (i < s.Length && s[i] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
        {
            i++;
        }

        return i;
    }

    // The index just past the string's closing quote, from the index just past its opening one; -1 at the end.
    private static int SkipString(ReadOnlySpan<byte> s, int i)
    {
        while (true)
        {
            var next = s[i..].IndexOfAny(stringEndBytes);
            if (next < 0)
            {
                return -1;
            }

            i += next;
            if (s[i] == (byte)'"')
            {
                return i + 1;
            }

            i += 2;
            if (i >= s.Length)
            {
                return -1;
            }
        }
    }

    // A run of members cut from the "_subtypes" object opening at open: it ends at end (a comma, or the
    // object's closing brace for its last run).
    private readonly record struct Cut(int open, int end, bool last);

    private sealed class SplitHole(byte[] buffer, int opening, JsonDocument[] parts)
    {
        public readonly byte[] buffer = buffer;
        public readonly int opening = opening;
        public readonly JsonDocument[] parts = parts;
        public bool found;
    }
}
