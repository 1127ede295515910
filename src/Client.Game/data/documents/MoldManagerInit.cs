using Zorvikar.Client.Data.Documents.Reader;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// Builds the two document managers at start-up: the server manager on the client's server registry
/// ("molds.json") and the client manager on a registry of its own ("client_molds.json"). The creator lists
/// are the partial methods <see cref="AddMoldCreators"/> and <see cref="AddClientMoldCreators"/>, written
/// beside the document classes they register.
/// </summary>
public static partial class MoldManagerInit
{
    public const string ClientMoldFileName = "client_molds.json";

    private static readonly object initLock = new();

    public static MoldManager Init()
    {
        InitMoldCreators();
        var manager = new MoldManager(StaticMoldManager.Instance);
        manager.SetMoldReader(new MoldReaderJson());
        return manager;
    }

    /// <summary>Fills and freezes the server registry once.</summary>
    public static void InitMoldCreators()
    {
        lock (initLock)
        {
            var registry = StaticMoldManager.Instance;
            if (registry.IsInitialized())
            {
                return;
            }

            AddMoldCreators(registry);
            registry.MarkInitialized();
        }
    }

    public static MoldManager ClientInit()
    {
        var manager = new MoldManager(InitClientMoldCreators());
        manager.SetMoldReader(new MoldReaderJson());
        manager.SetMoldsFileName(ClientMoldFileName);
        return manager;
    }

    /// <summary>A new registry (never the shared one) with every client creator, frozen.</summary>
    public static StaticMoldManager InitClientMoldCreators()
    {
        var registry = new StaticMoldManager();
        AddClientMoldCreators(registry);
        registry.MarkInitialized();
        return registry;
    }

    static partial void AddMoldCreators(StaticMoldManager registry);

    static partial void AddClientMoldCreators(StaticMoldManager registry);
}
