using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Loading;

public partial class LoadGameProcess
{
    // Held while a read fills the game's document managers: a read that a later run begins waits for one that an
    // ended run left behind, so two never fill the same managers at once.
    private static readonly object DocumentsGate = new();

    /// <summary>
    /// Begins the run's read of the documents on the pool, once: the connection state has it begun, so that the
    /// documents are read while the connection is made and the snapshot travels. The state of the game data takes
    /// the read (<see cref="LoadingStateData.TakeDocuments"/>); a run that ends before leaves it to finish unheard.
    /// </summary>
    public static void BeginDocuments(LoadingStateData record)
    {
        var read = new DocumentsRead();
        if (record.KeepDocuments(read))
        {
            WorkItems.Queue(() => read.End(ReadDocuments(record)));
        }
    }

    /// <summary>
    /// [pool] The client schema and documents and the server schema and documents of the record's game manager. The
    /// client ones are read on a worker beside the server ones, whose build needs none of them; but the caches rebuilt
    /// as the server documents are put in place read the client documents, so the server documents wait for them
    /// there, and are not put in place when the client documents fail.
    /// </summary>
    private static DocumentsRead.Outcome ReadDocuments(LoadingStateData record)
    {
        lock (DocumentsGate)
        {
            var client = new ClientDocumentsRead(record);
            WorkItems.Queue(() => client.Run());
            DocumentsRead.Outcome server = Guarded(() => LoadServerMolds(record, () => client.Run() == DocumentsRead.Outcome.Loaded));
            DocumentsRead.Outcome clientRead = client.Run();
            return clientRead != DocumentsRead.Outcome.Loaded ? clientRead : server;
        }
    }

    /// <summary>A read that gives true, false (unparsable) or throws (failed, the exception logged).</summary>
    private static DocumentsRead.Outcome Guarded(Func<bool> read)
    {
        try
        {
            return read() ? DocumentsRead.Outcome.Loaded : DocumentsRead.Outcome.Unparsable;
        }
        catch (Exception exception)
        {
            FrameworkLogger.Exception(exception);
            return DocumentsRead.Outcome.Failed;
        }
    }

    /// <summary>The client schema and documents, when the version reply names both; a reply without them needs none.</summary>
    private static bool LoadClientMolds(LoadingStateData record)
    {
        HttpVersionResponse? version = record.GetVersionResponse();
        if (version == null || string.IsNullOrEmpty(version.client_schema) || string.IsNullOrEmpty(version.client_molds))
        {
            return true;
        }

        if (!TryReadManager(record, out IGameManager? manager))
        {
            return false;
        }

        LoadSchema(manager.GetClientMoldManager(), manager, ClientSchemaFileName, manager.ConfigFile?.GetClientSchemaVersionNumber() ?? 0);
        return LoadMoldManager(manager.GetClientMoldManager(), manager, manager.ConfigFile?.GetClientMoldVersionNumber() ?? 0);
    }

    /// <summary>The server schema and documents in a row; the documents are put in place once <paramref name="mayPutInPlace"/> agrees.</summary>
    private static bool LoadServerMolds(LoadingStateData record, Func<bool> mayPutInPlace)
    {
        if (!TryReadManager(record, out IGameManager? manager))
        {
            return false;
        }

        LoadSchema(manager.GetMoldManager(), manager, SchemaFileName, manager.ConfigFile?.GetSchemaVersionNumber() ?? 0);
        return TryReadManager(record, out manager)
            && LoadMoldManager(manager.GetMoldManager(), manager, manager.ConfigFile?.GetMoldVersionNumber() ?? 0, mayPutInPlace);
    }

    /// <summary>The schema file is parsed when the manager has none or one of another version; otherwise the loaded one stays.</summary>
    private static void LoadSchema(IMoldManager? molds, IGameManager manager, string fileName, int version)
    {
        if (molds == null || (molds.GetSchema() != null && molds.GetSchemaVersion() == version))
        {
            return;
        }

        IGameInformationProvider? provider = manager.GetGameInformationProvider();
        molds.SetSchema(SchemaParser.ParseSchema(provider?.GetDataStorePath(fileName)), version);
    }

    /// <summary>Documents of the same version are kept (a reload parses nothing); others are parsed from the manager's file.</summary>
    private static bool LoadMoldManager(IMoldManager? molds, IGameManager manager, int version) =>
        LoadMoldManager(molds, manager, version, static () => true);

    private static bool LoadMoldManager(IMoldManager? molds, IGameManager manager, int version, Func<bool> mayPutInPlace)
    {
        if (molds == null)
        {
            return false;
        }

        if (molds.HasMoldsLoaded() && molds.GetMoldVersion() == version)
        {
            FrameworkLogger.Message("Molds are up to date");
            return true;
        }

        // Documents held back because the client ones failed did parse: that failure is the client documents' to report.
        bool heldBack = false;
        if (!molds.ParseMolds(manager.GetGameInformationProvider(), () => mayPutInPlace() || !(heldBack = true)))
        {
            if (!heldBack)
            {
                FrameworkLogger.Error("Unable to parse molds!");
            }

            return false;
        }

        molds.SetMoldVersion(version);
        return true;
    }

    /// <summary>The record's game manager while it is not disposed.</summary>
    private static bool TryReadManager(LoadingStateData record, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IGameManager? manager)
    {
        manager = record.GetGameManager();
        return manager != null && !manager.IsDisposed();
    }

    /// <summary>
    /// The read of the client documents, made once: by a worker, or by the server documents' read when that wants the
    /// outcome before a worker took it up; whoever comes second waits for the outcome. So the read never waits on the
    /// pool while it holds <see cref="DocumentsGate"/>.
    /// </summary>
    private sealed class ClientDocumentsRead(LoadingStateData record)
    {
        private readonly object gate = new();
        private DocumentsRead.Outcome? outcome;

        public DocumentsRead.Outcome Run()
        {
            lock (gate)
            {
                return outcome ??= Guarded(() => LoadClientMolds(record));
            }
        }
    }
}
