using System.Buffers;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Text.Json;

namespace Zorvikar.Client.Data.Documents.Reader;

public sealed partial class MoldReaderJson
{
    // Below this many bytes a part is not worth a thread of its own.
    internal const int DefaultSplitPartBytes = 1 << 20;

    // The pooled copies the parts of a split file are parsed from; they go back to the pool with the file.
    private readonly List<byte[]> rented = new();

    // The "_subtypes" objects cut out of a split file: where each stands, emptied, in its run of types, and
    // the parts its members were parsed in, in file order.
    private readonly List<SplitHole> holes = new();

    // Runs the parts' parses on the thread pool, no more at once than the file's workers.
    private TaskFactory parsers = Task.Factory;

    /// <summary>
    /// The fewest bytes of a part when the file is parsed on several threads; a file that gives no two parts
    /// is parsed whole on the calling thread.
    /// </summary>
    internal int SplitPartBytes { get; set; } = DefaultSplitPartBytes;

    /// <summary>How many parts the last file was parsed in; none when it was parsed whole.</summary>
    internal int SplitParts { get; private set; }

    /// <summary>
    /// Parses a large file on several threads. The root object's types are taken in runs of about a part's
    /// size, each run parsed as an object of its own; a large "_subtypes" object is left empty in its run and
    /// its members are parsed in runs the same way. The runs are found by a scan that follows strings and
    /// nesting only, and nothing is trusted from it: every part must parse and hold a member, and each emptied
    /// object must stand as a "_subtypes" object of a type in its run's parse. Then the parts, put back
    /// together, are the file, read as the same JSON with the same members in the same order. False when the
    /// file is not split, a part fails, or any of that does not hold: the caller parses the file whole, as if
    /// nothing was tried.
    /// </summary>
    private bool TryParseSplit(ReadOnlyMemory<byte> utf8, List<JsonElement> roots)
    {
        SplitParts = 0;
        var workers = ApartWorkers;
        if (IsWorker || workers < 2 || utf8.Length < 2 * (long)SplitPartBytes)
        {
            return false;
        }

        // About two parts per worker, so that parsing starts while the scan goes on and a slow thread
        // holds up little.
        var partBytes = Math.Max(SplitPartBytes, utf8.Length / (2 * workers));
        parsers = new TaskFactory(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, workers).ConcurrentScheduler);
        var runs = new List<SplitRun>();
        var ok = false;
        try
        {
            if (!FindRuns(utf8, partBytes, runs) || (runs.Count == 1 && holes.Count == 0))
            {
                return false;
            }

            // The last run is parsed here while the others finish.
            var last = runs[^1];
            last.parse = Task.FromResult(Parse(last.buffer.AsMemory(0, last.length), 0));
            var parts = 0;
            foreach (var run in runs)
            {
                run.document = run.parse!.GetAwaiter().GetResult();
                if (runs.Count > 1 && !HasMember(run.document))
                {
                    return false;
                }
            }

            foreach (var hole in holes)
            {
                foreach (var part in hole.parts)
                {
                    var document = part.GetAwaiter().GetResult();
                    hole.documents.Add(document);
                    if (!HasMember(document))
                    {
                        return false;
                    }

                    parts++;
                }
            }

            if (!FindHoles(runs))
            {
                return false;
            }

            foreach (var run in runs)
            {
                roots.Add(Keep(run.document!).RootElement);
            }

            foreach (var hole in holes)
            {
                hole.documents.ForEach(document => Keep(document));
            }

            SplitParts = runs.Count + parts;
            ok = true;
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
        finally
        {
            if (!ok)
            {
                foreach (var run in runs)
                {
                    Dispose(run.parse);
                }

                foreach (var hole in holes)
                {
                    hole.parts.ForEach(Dispose);
                }

                roots.Clear();
                holes.Clear();
                ReturnRented();
            }
        }
    }

    /// <summary>
    /// Follows the file's strings and nesting through the root object, cutting it after a type wherever a run
    /// has reached the part size, and each "_subtypes" object of a type after a member in the same way; each
    /// run but the root's last is handed to a parse on the thread pool as soon as it is found. The root's last
    /// run reaches to the file's end and is parsed on the calling thread once the scan is over, after the others
    /// have begun: over the file's last two parts the runs are cut at an eighth of the size, so that it is short
    /// (with whole parts to the end it was up to two parts, a third of the parse's time, on one thread). False
    /// when the file does not start as an object or ends inside a cut "_subtypes" object.
    /// </summary>
    private bool FindRuns(ReadOnlyMemory<byte> utf8, int wholeBytes, List<SplitRun> runs)
    {
        var s = utf8.Span;
        var i = SkipBlanks(s, 0);
        if (i >= s.Length || s[i] != (byte)'{')
        {
            return false;
        }

        var run = new SplitRun(i + 1);
        SplitHole? hole = null;
        var holeRunStart = 0;
        var depth = 0;
        var tailStart = s.Length - (2L * wholeBytes);
        var partBytes = wholeBytes;
        while (true)
        {
            if (i >= tailStart)
            {
                partBytes = Math.Max(1, wholeBytes / 8);
            }

            // No object that starts past here can give two parts.
            if (hole == null && s.Length - i < partBytes)
            {
                break;
            }

            i = NextStructure(s, i);
            if (i < 0)
            {
                break;
            }

            switch (s[i])
            {
                case (byte)'"':
                {
                    var start = i;
                    i = SkipString(s, i + 1);
                    if (i < 0)
                    {
                        // A string that does not end: the file is broken.
                        return false;
                    }

                    if (depth == 2 && hole == null && s[start..i].SequenceEqual("\"_subtypes\""u8))
                    {
                        var colon = SkipBlanks(s, i);
                        var value = colon < s.Length && s[colon] == (byte)':' ? SkipBlanks(s, colon + 1) : -1;
                        if (value > 0 && value < s.Length && s[value] == (byte)'{')
                        {
                            hole = new SplitHole(value);
                            holeRunStart = value + 1;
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
            if (hole != null && depth == 2)
            {
                // The end of the "_subtypes" object: it is cut out only if a run of it was cut before its end.
                if (hole.parts.Count > 0)
                {
                    hole.parts.Add(ParseMembers(utf8, holeRunStart, i - 1));
                    hole.close = i - 1;
                    run.holes.Add(hole);
                }

                hole = null;
            }
            else if (hole != null && depth == 3 && i - holeRunStart >= partBytes && At(s, i, (byte)',') is var comma and > 0)
            {
                // Noted with its first part, so that a scan given up still waits for its parses.
                if (hole.parts.Count == 0)
                {
                    holes.Add(hole);
                }

                hole.parts.Add(ParseMembers(utf8, holeRunStart, comma));
                holeRunStart = comma + 1;
                i = comma + 1;
            }
            else if (depth == 1 && run.Bytes(i) >= partBytes && At(s, i, (byte)',') is var end and > 0)
            {
                Close(utf8, run, runs, end, last: false);
                run = new SplitRun(end + 1);
                i = end + 1;
            }
        }

        if (hole != null)
        {
            return false;
        }

        Close(utf8, run, runs, s.Length, last: true);
        return true;
    }

    // The index of that byte if it is the next after blanks, else -1.
    private static int At(ReadOnlySpan<byte> s, int i, byte b)
    {
        i = SkipBlanks(s, i);
        return i < s.Length && s[i] == b ? i : -1;
    }

    /// <summary>
    /// Makes a run of the root's types an object of its own, each cut "_subtypes" object left empty: but for the
    /// last run, its parse copies it and parses it on the thread pool. The last run is copied here, to the file's
    /// end, closing brace and all; it is not copied at all when it is the whole file, which then is not split.
    /// </summary>
    private void Close(ReadOnlyMemory<byte> utf8, SplitRun run, List<SplitRun> runs, int end, bool last)
    {
        runs.Add(run);
        if (last && runs.Count == 1 && run.holes.Count == 0)
        {
            return;
        }

        var length = end - run.start + (last ? 1 : 2);
        foreach (var hole in run.holes)
        {
            length -= hole.close - hole.open - 1;
        }

        // Where each cut-out object opens in the copy is known before the copy is made: the copy itself is made
        // by the run's parse, on its own thread, so the scan goes on at once.
        var buffer = Rent(length);
        var at = 1;
        var from = run.start;
        foreach (var hole in run.holes)
        {
            at += hole.open + 1 - from;
            hole.buffer = buffer;
            hole.opening = at - 1;
            from = hole.close;
        }

        var holes = run.holes;
        var start = run.start;
        if (last)
        {
            CopyRun(utf8.Span, holes, start, end, buffer);
        }
        else
        {
            run.parse = parsers.StartNew(() =>
            {
                CopyRun(utf8.Span, holes, start, end, buffer);
                buffer[length - 1] = (byte)'}';
                return Parse(buffer.AsMemory(0, length), 0);
            });
        }

        run.buffer = buffer;
        run.length = length;
    }

    // Copies a run's bytes from its start up to end into its buffer after an opening brace, each cut-out object
    // left empty.
    private static void CopyRun(ReadOnlySpan<byte> s, List<SplitHole> holes, int start, int end, byte[] buffer)
    {
        buffer[0] = (byte)'{';
        var at = 1;
        var from = start;
        foreach (var hole in holes)
        {
            s[from..(hole.open + 1)].CopyTo(buffer.AsSpan(at));
            at += hole.open + 1 - from;
            from = hole.close;
        }

        s[from..end].CopyTo(buffer.AsSpan(at));
    }

    // Starts the parse of a run of a "_subtypes" object's members, as an object of its own.
    private Task<JsonDocument> ParseMembers(ReadOnlyMemory<byte> utf8, int start, int end)
    {
        var length = end - start + 2;
        var buffer = Rent(length);
        return parsers.StartNew(() =>
        {
            buffer[0] = (byte)'{';
            utf8.Span[start..end].CopyTo(buffer.AsSpan(1));
            buffer[length - 1] = (byte)'}';

            // The members stand two levels deeper in the file than in the run.
            return Parse(buffer.AsMemory(0, length), 2);
        });
    }

    private static JsonDocument Parse(ReadOnlyMemory<byte> utf8, int depthInFile) =>
        JsonDocument.Parse(utf8, documentOptions with { MaxDepth = documentOptions.MaxDepth - depthInFile });

    private static bool HasMember(JsonDocument document) => document.RootElement.EnumerateObject().MoveNext();

    /// <summary>True when each emptied object is found, once, as the "_subtypes" object of a type in its run's parse.</summary>
    private bool FindHoles(List<SplitRun> runs)
    {
        var found = 0;
        foreach (var run in runs)
        {
            if (run.holes.Count == 0)
            {
                continue;
            }

            foreach (var type in run.document!.RootElement.EnumerateObject())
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
        }

        return found == holes.Count;
    }

    /// <summary>The cut-out object that a "_subtypes" value of a run stands for, if it is one.</summary>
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
            if (Unsafe.AreSame(ref MemoryMarshal.GetReference(raw), ref hole.buffer![hole.opening]))
            {
                return hole;
            }
        }

        return null;
    }

    private static void Dispose(Task<JsonDocument>? parse)
    {
        try
        {
            parse?.GetAwaiter().GetResult().Dispose();
        }
        catch (JsonException)
        {
            // A part that does not parse is one reason the file is parsed whole.
        }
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

    // Between strings the scan looks at each byte in turn: there the structure comes every few bytes, where a
    // vectored search for the next one costs more to set up than it saves (on a 20 MB file, twice the time).
    // A string is searched sixteen bytes at a time for its closing quote: nearly every key and text ends within
    // the first sixteen, which takes one look instead of one per byte (on a 20 MB file, the scan in half the time).

    // The index of the next quote, brace or bracket from i; -1 when there is none.
    private static int NextStructure(ReadOnlySpan<byte> s, int i)
    {
        for (; i < s.Length; i++)
        {
            switch (s[i])
            {
                case (byte)'"':
                case (byte)'{':
                case (byte)'}':
                case (byte)'[':
                case (byte)']':
                    return i;
            }
        }

        return -1;
    }

    // The index just past the string's closing quote, from the index just past its opening one; -1 at the end.
    private static int SkipString(ReadOnlySpan<byte> s, int i)
    {
        if (Vector128.IsHardwareAccelerated)
        {
            var quote = Vector128.Create((byte)'"');
            var escape = Vector128.Create((byte)'\\');
            while (i <= s.Length - Vector128<byte>.Count)
            {
                var bytes = Vector128.Create(s.Slice(i, Vector128<byte>.Count));
                var found = (Vector128.Equals(bytes, quote) | Vector128.Equals(bytes, escape)).ExtractMostSignificantBits();
                if (found == 0)
                {
                    i += Vector128<byte>.Count;
                    continue;
                }

                i += BitOperations.TrailingZeroCount(found);
                if (s[i] == (byte)'"')
                {
                    return i + 1;
                }

                // The escaped byte is passed over with its escape.
                i += 2;
            }
        }

        for (; i < s.Length; i++)
        {
            var b = s[i];
            if (b == (byte)'"')
            {
                return i + 1;
            }

            if (b == (byte)'\\')
            {
                // The escaped byte is passed over with it.
                i++;
            }
        }

        return -1;
    }

    /// <summary>A run of the root object's types, from just past the brace or comma before it.</summary>
    private sealed class SplitRun(int start)
    {
        public readonly int start = start;
        public readonly List<SplitHole> holes = new();
        public byte[] buffer = [];
        public int length;
        public Task<JsonDocument>? parse;
        public JsonDocument? document;

        /// <summary>Its bytes up to there, without the cut-out objects.</summary>
        public int Bytes(int end)
        {
            var bytes = end - start;
            foreach (var hole in holes)
            {
                bytes -= hole.close - hole.open;
            }

            return bytes;
        }
    }

    /// <summary>A "_subtypes" object cut out of its run: its braces in the file, and where it opens in the run's copy.</summary>
    private sealed class SplitHole(int open)
    {
        public readonly int open = open;
        public readonly List<Task<JsonDocument>> parts = new();

        // The parts' parsed forms, once all of the file's have parsed.
        public readonly List<JsonDocument> documents = new();
        public int close;
        public byte[]? buffer;
        public int opening;
        public bool found;
    }
}
