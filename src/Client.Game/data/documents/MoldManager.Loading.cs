using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Framework.IO;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Documents;

public sealed partial class MoldManager
{
    /// <summary>Stores the schema (which may be absent; the version only with a schema) and tells the main thread.</summary>
    public void SetSchema(JsonSchema? newSchema, int version)
    {
        schema = newSchema;
        if (newSchema != null)
        {
            schemaVersion = version;
        }

        MessageQueue.Invoke(SchemaUpdatedEvent, newSchema);
    }

    /// <summary>Loads the manager's documents file from the data folder.</summary>
    public bool ParseMolds(IGameInformationProvider? provider) => ParseMolds(provider, static () => true);

    public bool ParseMolds(IGameInformationProvider? provider, Func<bool> mayPutInPlace)
    {
        string? path;
        try
        {
            path = provider?.GetDataStorePath(moldFileName);
        }
        catch (ArgumentException exception)
        {
            FrameworkLogger.Exception(exception);
            return false;
        }

        return ParseMolds(path, mayPutInPlace);
    }

    /// <summary>
    /// Reads a documents file into a fresh store and, when the file was read whole, puts it in place of the
    /// documents held so far and raises <see cref="MoldsUpdatedEvent"/> on this thread. A file that cannot be
    /// read, or that breaks off, gives false and keeps the documents the manager had; only a manager that had
    /// none takes what could be read of a broken file. Nothing is thrown to the loader.
    /// </summary>
    public bool ParseMolds(string? path) => ParseMolds(path, static () => true);

    /// <summary>
    /// The same, with the documents put in place only once <paramref name="mayPutInPlace"/> (asked after the build, and
    /// free to wait) agrees; when it refuses, the manager keeps what it had and the read gives false.
    /// </summary>
    public bool ParseMolds(string? path, Func<bool> mayPutInPlace)
    {
        ArgumentNullException.ThrowIfNull(mayPutInPlace);
        var fileReader = reader;
        if (fileReader == null)
        {
            return false;
        }

        var before = loadingState;
        loadingState = MoldLoadingState.Parsing;
        var bytes = ReadDocumentsFile(path);
        if (bytes == null)
        {
            loadingState = HeldState(before);
            return false;
        }

        var staging = new MoldManager(staticMoldManager)
        {
            reader = fileReader,
            schema = schema,
            schemaVersion = schemaVersion,
            moldFileName = moldFileName,
            fillingReader = fileReader,
        };

        bool complete;
        try
        {
            complete = fileReader.Parse(staging, bytes);
        }
        catch (Exception exception)
        {
            FrameworkLogger.Error("Unable to read documents file " + moldFileName);
            FrameworkLogger.Exception(exception);
            complete = false;
        }
        finally
        {
            staging.fillingReader = null;
        }

        if ((!complete && (molds.Count > 0 || staging.molds.Count == 0)) || !mayPutInPlace())
        {
            loadingState = HeldState(before);
            return false;
        }

        molds = staging.molds;
        loadingState = MoldLoadingState.Completed;
        MoldsUpdatedEvent?.Invoke(this, EventArgs.Empty);
        return complete;
    }

    public void FireMoldsUpdatedManually() => MoldsUpdatedEvent?.Invoke(this, EventArgs.Empty);

    public void Clear()
    {
        molds = NewStore();
        loadingState = MoldLoadingState.Unloaded;
    }

    // After a load that changed nothing: a manager that still holds documents is as loaded as before.
    private MoldLoadingState HeldState(MoldLoadingState before) =>
        molds.Count > 0 ? before : MoldLoadingState.Parsing;

    private byte[]? ReadDocumentsFile(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        try
        {
            return FileUtils.ReadFileSimple(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            FrameworkLogger.Exception(exception);
            return null;
        }
    }
}
