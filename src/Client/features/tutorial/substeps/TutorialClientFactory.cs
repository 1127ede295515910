using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Tutorial.Substeps;

/// <summary>Makes a new, empty substep document.</summary>
public delegate JsonGameMold ClientMoldConstructor();

/// <summary>Makes the action that plays a substep of a running tutorial.</summary>
public delegate ITutorialAction CreateTutorialConstructor(ClientTutorial tutorial, ClientTutorialMoldSubstep substep);

/// <summary>
/// The registry of substep kinds: from a substep's key to an empty document of its class, read while the client
/// documents are parsed, and from a document's exact class to the constructor of its action. The first
/// registration of a key or a class stays. The document table is complete once the registry exists and only
/// read after; the action table is written and read on the main thread.
/// </summary>
public sealed partial class TutorialClientFactory : IClientMoldFactory
{
    private static readonly ContextLocal<TutorialClientFactory> instance = new(static () => new TutorialClientFactory());

    // A test binds its stub actions here, for its own flow only, and leaves the client's table untouched.
    private static readonly AsyncLocal<Dictionary<Type, CreateTutorialConstructor>?> scoped = new();

    private readonly Dictionary<string, ClientMoldConstructor> constructors = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, CreateTutorialConstructor> actionConstructors = [];

    private TutorialClientFactory()
    {
        RegisterDocuments();
    }

    public static TutorialClientFactory Instance => instance.Value;

    /// <summary>The substep keys in the order of registration.</summary>
    public IReadOnlyCollection<string> Keys => constructors.Keys;

    /// <summary>
    /// Until the scope is disposed, action constructors registered and looked up in this flow are its own: a
    /// scope starts empty, and the client's table is neither read nor written.
    /// </summary>
    public static IDisposable BeginActionScope()
    {
        var previous = scoped.Value;
        scoped.Value = [];
        return new ActionScope(previous);
    }

    public void AddConstructor(string subtype, ClientMoldConstructor constructor) => constructors.TryAdd(subtype, constructor);

    public void AddActionConstructor(Type type, CreateTutorialConstructor constructor) => ActionTable().TryAdd(type, constructor);

    /// <summary>A new, empty document of the key's class, whatever the type; none for a key without one.</summary>
    public JsonGameMold? CreateClientMold(string? type, string? subtype) =>
        subtype != null && constructors.TryGetValue(subtype, out var constructor) ? constructor() : null;

    /// <summary>The action bound to exactly this document class (a derived class has its own), made for the substep; none otherwise.</summary>
    public ITutorialAction? CreateTutorialAction(Type type, ClientTutorial tutorial, ClientTutorialMoldSubstep substep) =>
        ActionTable().TryGetValue(type, out var constructor) ? constructor(tutorial, substep) : null;

    private Dictionary<Type, CreateTutorialConstructor> ActionTable() => scoped.Value ?? actionConstructors;

    private sealed class ActionScope(Dictionary<Type, CreateTutorialConstructor>? previous) : IDisposable
    {
        public void Dispose() => scoped.Value = previous;
    }
}
