using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Zorvikar.Client.Data.Documents.Reader;

public sealed partial class MoldReaderJson
{
    // Below this many documents a type is built on the calling thread: handing it out costs more than it saves.
    internal const int DefaultApartThreshold = 512;

    // The chunks a type built apart is cut into, per thread.
    private const int ChunksPerWorker = 4;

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
    /// every type on the calling thread. The loading screen waits on the documents and needs little else, so up
    /// to eight: on a 20 MB file the read took a fifth less with six or eight than with four, on a loaded machine.
    /// </summary>
    internal int ApartWorkers { get; set; } = Math.Min(Environment.ProcessorCount, 8);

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
    /// and its log lines held back. The calling thread builds chunks too and, as the chunks come in, puts their
    /// documents in file order into a store of the type's own; once every chunk is done, that store becomes the
    /// type's and the lines are written chunk by chunk, so the store, the log and a failure come out as a build
    /// in file order gives them. False when the type is left to that build: too small, or one of its documents
    /// looked for its own type meanwhile (which in file order would have found the documents before it).
    /// </summary>
    private bool TryBuildApart(MoldManager moldManager, IMoldCreator creator, string type, OrderedDictionary<string, RawMold> documents, RawMold? baseDocument)
    {
        var count = documents.Count;
        var smallest = Math.Max(1, ApartThreshold / 4);
        var workers = Math.Min(ApartWorkers, count / smallest);
        if (IsWorker || count < ApartThreshold || workers < 2)
        {
            return false;
        }

        // A few chunks per thread, so that the store of each overlaps the build of those after it and the last
        // one left to store is short.
        var build = new ApartBuild(this, moldManager, creator, type, documents, baseDocument, Math.Min(ChunksPerWorker * workers, count / smallest));
        moldManager.BeginApart(type);
        using (ChunkLog.Install())
        {
            build.Run(workers);
        }

        if (!moldManager.EndApart())
        {
            return false;
        }

        build.Publish();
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

    /// <summary>One large type built apart: its chunks, who builds which, and the store they are put in.</summary>
    private sealed class ApartBuild(MoldReaderJson reader, MoldManager moldManager, IMoldCreator creator, string type, OrderedDictionary<string, RawMold> documents, RawMold? baseDocument, int chunkCount)
    {
        private readonly Chunk?[] chunks = new Chunk?[chunkCount];

        // The documents stored, under the type of the first, and whether each was: one refused is a second of its
        // subtype, or of another type, and is left to the manager's own store in file order.
        private readonly List<bool> kept = new(documents.Count);
        private OrderedDictionary<string, JsonGameMold>? store;
        private string? storeType;
        private int next = -1;
        private int stored;

        // Set once a chunk that failed is stored: the documents after it are not, as a build in file order
        // never reaches them.
        private bool stopped;

        /// <summary>
        /// Builds the chunks on this thread and on up to <paramref name="workers"/> - 1 others, storing them in order
        /// meanwhile; returns once every chunk is built and stored. A helper that starts after every chunk was taken
        /// finds nothing to do, so none is waited for.
        /// </summary>
        public void Run(int workers)
        {
            for (var i = 1; i < workers; i++)
            {
                Task.Factory.StartNew(BuildWhileAny, CancellationToken.None, TaskCreationOptions.DenyChildAttach, TaskScheduler.Default);
            }

            // This thread never waits on a chunk that nobody has begun: it takes one itself instead.
            while (stored < chunks.Length)
            {
                if (Volatile.Read(ref chunks[stored]) is { } chunk)
                {
                    Store(chunk);
                    stored++;
                }
                else if (!TryBuildNext())
                {
                    lock (chunks)
                    {
                        while (Volatile.Read(ref chunks[stored]) == null)
                        {
                            Monitor.Wait(chunks);
                        }
                    }
                }
            }
        }

        /// <summary>Makes the stored documents the type's, then writes each chunk's lines and refusals in file order and throws its failure.</summary>
        public void Publish()
        {
            var whole = store != null && storeType != null && moldManager.TryPutStore(storeType, store);
            var index = 0;
            foreach (var chunk in chunks)
            {
                var written = 0;
                for (var i = 0; i < chunk!.documents.Count; i++, index++)
                {
                    written = chunk.log.WriteTo(written, chunk.marks[i]);
                    if (!whole)
                    {
                        // The type's store was there already: the documents join it one by one, as in file order.
                        moldManager.Add(chunk.documents[i]);
                    }
                    else if (!kept[index])
                    {
                        // Refused as a second of its subtype, which the manager logs as it refuses it again; or
                        // of another type, stored where it belongs.
                        moldManager.Add(chunk.documents[i]);
                    }
                }

                chunk.log.WriteTo(written, chunk.log.Count);
                chunk.failure?.Throw();
            }
        }

        private void BuildWhileAny()
        {
            while (TryBuildNext())
            {
            }
        }

        private bool TryBuildNext()
        {
            var index = Interlocked.Increment(ref next);
            if (index >= chunks.Length)
            {
                return false;
            }

            var start = (int)((long)documents.Count * index / chunks.Length);
            var end = (int)((long)documents.Count * (index + 1) / chunks.Length);
            Chunk chunk;
            try
            {
                chunk = reader.BuildChunk(moldManager, creator, type, documents, baseDocument, start, end);
            }
            catch (Exception exception)
            {
                // Beyond a document's build (which the chunk holds itself): the chunk still comes in, failed, so
                // that nobody waits for it.
                chunk = new Chunk(0) { failure = ExceptionDispatchInfo.Capture(exception) };
            }

            lock (chunks)
            {
                Volatile.Write(ref chunks[index], chunk);
                Monitor.PulseAll(chunks);
            }

            return true;
        }

        private void Store(Chunk chunk)
        {
            if (stopped)
            {
                return;
            }

            foreach (var document in chunk.documents)
            {
                store ??= new OrderedDictionary<string, JsonGameMold>(documents.Count, StringComparer.Ordinal);
                storeType ??= document.type;
                kept.Add(string.Equals(document.type, storeType, StringComparison.Ordinal) && store.TryAdd(document.subtype, document));
            }

            stopped = chunk.failure != null;
        }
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
