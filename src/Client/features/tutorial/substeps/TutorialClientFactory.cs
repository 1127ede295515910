using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Features.Tutorial.Substeps;

/// <summary>Makes the action that plays a substep of a running tutorial.</summary>
public delegate ITutorialAction CreateTutorialConstructor(ClientTutorial tutorial, ClientTutorialMoldSubstep substep);

/// <summary>
/// The actions of the substep kinds: from a substep document's exact class (the documents' own factory in data
/// makes them from their keys) to the constructor of its action. The first registration of a class stays. The
/// table is written and read on the main thread.
/// </summary>
public sealed class TutorialClientFactory
{
    private static readonly ContextLocal<TutorialClientFactory> instance = new(static () => new TutorialClientFactory());

    // A test binds its stub actions here, for its own flow only, and leaves the client's table untouched.
    private static readonly AsyncLocal<Dictionary<Type, CreateTutorialConstructor>?> scoped = new();

    private readonly Dictionary<Type, CreateTutorialConstructor> actionConstructors = [];

    private TutorialClientFactory()
    {
    }

    public static TutorialClientFactory Instance => instance.Value;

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

    public void AddActionConstructor(Type type, CreateTutorialConstructor constructor) => ActionTable().TryAdd(type, constructor);

    /// <summary>The action bound to exactly this document class (a derived class has its own), made for the substep; none otherwise.</summary>
    public ITutorialAction? CreateTutorialAction(Type type, ClientTutorial tutorial, ClientTutorialMoldSubstep substep) =>
        ActionTable().TryGetValue(type, out var constructor) ? constructor(tutorial, substep) : null;

    private Dictionary<Type, CreateTutorialConstructor> ActionTable() => scoped.Value ?? actionConstructors;

    private sealed class ActionScope(Dictionary<Type, CreateTutorialConstructor>? previous) : IDisposable
    {
        public void Dispose() => scoped.Value = previous;
    }
}
