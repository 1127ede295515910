using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Zorvikar.Client.Data.Documents.Reader;

public sealed partial class MoldReaderJson
{
    // Below this many documents a type is built on the calling thread: handing it out costs more than it saves.
    internal const int DefaultApartThreshold = 512;

    // The reader of the chunk this thread is building, if any.
    [ThreadStatic]
    private static MoldReaderJson? threadWorker;

    // Set on a worker's reader: the file's own reader, whose raw documents it shares (read only).
    private readonly MoldReaderJson? owner;

    // A worker's copies of the shared raw documents' entries, bound to its own tables.
    private Dictionary<RawMold, KeyValuePair<string, JsonData>[]>? workerEntries;

    // The readers of the chunks built so far from this file, free for the next chunk of any type: their tables
    // already hold the file's names and texts, which a reader of its own per chunk decoded again, type after
    // type, into tables made anew. They go with the file.
    private readonly ConcurrentBag<MoldReaderJson> idleWorkers = new();

    private MoldReaderJson(MoldReaderJson owner)
    {
        this.owner = owner;
        molds = owner.molds;
    }

    /// <summary>
    /// How many threads may parse a large file or build one large type; one parses the file whole and builds
    /// every type on the calling thread.
    /// </summary>
    internal int ApartWorkers { get; set; } = Math.Min(Environment.ProcessorCount, 4);

    /// <summary>The fewest documents a type needs to be built on several threads.</summary>
    internal int ApartThreshold { get; set; } = DefaultApartThreshold;

    internal bool IsWorker => owner != null;

    /// <summary>The reader this thread reads the file with: a chunk's own while it is built, else this one.</summary>
    internal MoldReaderJson OnThisThread() =>
        threadWorker is { } worker && ReferenceEquals(worker.owner, this) ? worker : this;

    internal KeyValuePair<string, JsonData>[] WorkerEntries(RawMold raw)
    {
        workerEntries ??= new Dictionary<RawMold, KeyValuePair<string, JsonData>[]>(ReferenceEqualityComparer.Instance);
        if (!workerEntries.TryGetValue(raw, out var entries))
        {
            entries = raw.ReadEntries(this);
            workerEntries.Add(raw, entries);
        }

        return entries;
    }

    /// <summary>
    /// Builds a large type's documents in contiguous chunks on a few threads, each chunk with its own reader
    /// and its log lines held back; the calling thread then stores the documents and writes the lines chunk
    /// by chunk, so the store, the log and a failure come out as a build in file order gives them. False when
    /// the type is left to that build: too small, or one of its documents looked for its own type meanwhile
    /// (which in file order would have found the documents before it).
    /// </summary>
    private bool TryBuildApart(MoldManager moldManager, IMoldCreator creator, string type, OrderedDictionary<string, RawMold> documents, RawMold? baseDocument)
    {
        var count = documents.Count;
        var workers = Math.Min(ApartWorkers, count / Math.Max(1, ApartThreshold / 4));
        if (IsWorker || count < ApartThreshold || workers < 2)
        {
            return false;
        }

        var chunks = new Chunk[workers];
        moldManager.BeginApart(type);
        using (var log = ChunkLog.Install())
        {
            Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, index =>
            {
                var start = (int)((long)count * index / workers);
                var end = (int)((long)count * (index + 1) / workers);
                chunks[index] = BuildChunk(moldManager, creator, type, documents, baseDocument, start, end);
            });
        }

        if (!moldManager.EndApart())
        {
            return false;
        }

        var reserved = false;
        foreach (var chunk in chunks)
        {
            var written = 0;
            for (var i = 0; i < chunk.documents.Count; i++)
            {
                written = chunk.log.WriteTo(written, chunk.marks[i]);
                if (!reserved)
                {
                    moldManager.Reserve(chunk.documents[i].type, count);
                    reserved = true;
                }

                moldManager.Add(chunk.documents[i]);
            }

            chunk.log.WriteTo(written, chunk.log.Count);
            chunk.failure?.Throw();
        }

        return true;
    }

    private Chunk BuildChunk(MoldManager moldManager, IMoldCreator creator, string type, OrderedDictionary<string, RawMold> documents, RawMold? baseDocument, int start, int end)
    {
        if (!idleWorkers.TryTake(out var worker))
        {
            worker = new MoldReaderJson(this);
        }

        var chunk = new Chunk(end - start);
        var previousWorker = threadWorker;
        threadWorker = worker;
        using var lines = ChunkLog.Collect(chunk.log);
        try
        {
            for (var i = start; i < end; i++)
            {
                var (subtype, raw) = documents.GetAt(i);
                chunk.documents.Add(worker.Build(moldManager, creator, type, subtype, raw, baseDocument));
                chunk.marks.Add(chunk.log.Count);
            }
        }
        catch (Exception exception)
        {
            chunk.failure = ExceptionDispatchInfo.Capture(exception);
        }
        finally
        {
            threadWorker = previousWorker;
            worker.members.PopTo(0);
            idleWorkers.Add(worker);
        }

        return chunk;
    }

    private sealed class Chunk(int capacity)
    {
        public readonly List<JsonGameMold> documents = new(capacity);

        // The number of log lines held when each document was done.
        public readonly List<int> marks = new(capacity);

        public readonly ChunkLog.Lines log = new();

        public ExceptionDispatchInfo? failure;
    }
}
