using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Schema;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// The documents of one documents file ("molds.json" or "client_molds.json"), by type text and then by
/// subtype: the one place where the game looks a document up, copies it, creates an empty one or lays a
/// server record over one. Types and subtypes compare ordinally; each type keeps its documents in file order.
/// </summary>
/// <remarks>
/// A load fills a fresh store and swaps it in only when the file was read; until then, and after a failed
/// load, lookups keep answering from the documents the manager already had. The store is replaced as a whole
/// reference, so a lookup on another thread sees either the old documents or the new ones, never a mixture.
/// </remarks>
public sealed partial class MoldManager : IMoldManager
{
    public const string DefaultMoldFileName = "molds.json";

    private volatile Dictionary<string, OrderedDictionary<string, JsonGameMold>> molds = NewStore();
    private StaticMoldManager staticMoldManager;
    private IMoldReader? reader;
    private JsonSchema? schema;
    private int schemaVersion;
    private int moldVersion;
    private string moldFileName = DefaultMoldFileName;
    private volatile MoldLoadingState loadingState = MoldLoadingState.Unloaded;

    // Set only on the staging manager that a reader is filling: the nested readers take documents of types
    // not built yet from it. A manager serving the game never has one, so a record merged on another thread
    // during a reload never reads the half-read file.
    private IMoldReader? fillingReader;

    public MoldManager()
        : this(StaticMoldManager.Instance)
    {
    }

    public MoldManager(StaticMoldManager staticMoldManager)
    {
        ArgumentNullException.ThrowIfNull(staticMoldManager, nameof(staticMoldManager));
        this.staticMoldManager = staticMoldManager;
    }

    public event EventHandler? MoldsUpdatedEvent;

    public event EventHandler? SchemaUpdatedEvent;

    public IMoldReader? GetMoldReader() => reader;

    public void SetMoldReader(IMoldReader? newReader) => reader = newReader;

    public StaticMoldManager GetStaticMoldManager() => staticMoldManager;

    public void SetStaticMoldManager(StaticMoldManager registry) =>
        staticMoldManager = registry ?? throw new ArgumentNullException(nameof(registry), "Static mold manager cannot be null");

    public string GetMoldsFileName() => moldFileName;

    public void SetMoldsFileName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            throw new ArgumentException("Invalid file name", nameof(name));
        }

        moldFileName = name;
    }

    public JsonSchema? GetSchema() => schema;

    public int GetSchemaVersion() => schemaVersion;

    public int GetMoldVersion() => moldVersion;

    public void SetMoldVersion(int version) => moldVersion = version;

    public MoldLoadingState GetMoldLoadingState() => loadingState;

    /// <summary>The type text that this manager's registry holds for a document class, or none.</summary>
    public string? GetType(Type? moldClass) => staticMoldManager.GetType(moldClass);

    /// <summary>The reader filling this manager while a documents file is read into it; none otherwise.</summary>
    internal IMoldReader? GetFillingReader() =>
        fillingReader is Reader.MoldReaderJson json ? json.OnThisThread() : fillingReader;

    /// <summary>Marks this manager as being filled by the reader; false when it already was.</summary>
    internal bool BeginFilling(IMoldReader filling)
    {
        if (fillingReader != null)
        {
            return true;
        }

        fillingReader = filling;
        return false;
    }

    internal void EndFilling() => fillingReader = null;

    private static Dictionary<string, OrderedDictionary<string, JsonGameMold>> NewStore() =>
        new(StringComparer.Ordinal);
}
