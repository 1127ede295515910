using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Documents.Client.Substeps;

/// <summary>
/// The substep kinds a tutorial's steps and branches are read with: from a substep's key to an empty document of
/// its class. The first registration of a key stays. The table is complete once the factory exists and only read
/// after, also on the worker thread that parses the client documents; the tutorial binds each document class to
/// the action that plays it.
/// </summary>
public sealed partial class TutorialSubstepFactory : IClientMoldFactory
{
    private static readonly ContextLocal<TutorialSubstepFactory> instance = new(static () => new TutorialSubstepFactory());

    private readonly Dictionary<string, ClientMoldConstructor> constructors = new(StringComparer.Ordinal);

    private TutorialSubstepFactory()
    {
        RegisterDocuments();
    }

    public static TutorialSubstepFactory Instance => instance.Value;

    /// <summary>The substep keys in the order of registration.</summary>
    public IReadOnlyCollection<string> Keys => constructors.Keys;

    public void AddConstructor(string subtype, ClientMoldConstructor constructor) => constructors.TryAdd(subtype, constructor);

    /// <summary>A new, empty document of the key's class, whatever the type; none for a key without one.</summary>
    public JsonGameMold? CreateClientMold(string? type, string? subtype) =>
        subtype != null && constructors.TryGetValue(subtype, out var constructor) ? constructor() : null;
}
