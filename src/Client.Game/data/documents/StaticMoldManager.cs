using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Documents;

/// <summary>
/// The registry of document types: for every type text its document class and creator. Filled once at
/// start-up on the main thread, then frozen; the frozen tables never change, so lookups from any thread need
/// no lock. Type texts compare ignoring case; when two creators share a text, the first registered wins.
/// </summary>
public sealed class StaticMoldManager
{
    private const int InitialCapacity = 128;

    private static readonly ContextLocal<StaticMoldManager?> instance = new();

    private List<TypeEntry>? typeEntries = new(InitialCapacity);
    private List<CreatorEntry>? creatorEntries = new(InitialCapacity);
    private TypeEntry[] typeLookup = [];
    private CreatorEntry[] creatorLookup = [];
    private FrozenDictionary<string, int> creatorIndexByText = FrozenDictionary<string, int>.Empty;

    // A registration adds its creator and its type entry at the same index, the type entry naming the creator's class:
    // the first registration of a class is at one index in both tables, so one index by class serves both.
    private FrozenDictionary<Type, int> indexByClass = FrozenDictionary<Type, int>.Empty;
    private volatile bool initialized;

    /// <summary>The calling client's registry of the server document types, filled at its start-up.</summary>
    public static StaticMoldManager Instance => instance.Value ??= new StaticMoldManager();

    public void AddMoldCreator(IMoldCreator creator)
    {
        ArgumentNullException.ThrowIfNull(creator);
        if (initialized || creatorEntries == null || typeEntries == null)
        {
            throw new InvalidOperationException("The registry is frozen: " + creator.GetMoldType());
        }

        var typeText = creator.GetMoldType();
        creatorEntries.Add(new CreatorEntry(typeText, creator));
        typeEntries.Add(new TypeEntry(creator.GetMoldClassType(), typeText));
    }

    public void MarkInitialized()
    {
        if (initialized)
        {
            return;
        }

        typeLookup = typeEntries!.ToArray();
        creatorLookup = creatorEntries!.ToArray();
        typeEntries = null;
        creatorEntries = null;

        // The tables are small and never change again: index the first registration of every text and class
        // once, so that the readers' many lookups by class do not rescan them. Answers equal a scan from the
        // first entry.
        var byText = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        var byClass = new Dictionary<Type, int>();
        for (var i = 0; i < creatorLookup.Length; i++)
        {
            byText.TryAdd(creatorLookup[i].type, i);
            byClass.TryAdd(typeLookup[i].type, i);
        }

        creatorIndexByText = byText.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
        indexByClass = byClass.ToFrozenDictionary();
        initialized = true;
    }

    public bool IsInitialized() => initialized;

    /// <summary>The creators in registration order; for tests of the creator lists.</summary>
    internal IReadOnlyList<IMoldCreator> GetMoldCreators() =>
        Array.ConvertAll(initialized ? creatorLookup : creatorEntries!.ToArray(), entry => entry.creator);

    public IMoldCreator? GetMoldCreator(string? typeText)
    {
        if (typeText == null)
        {
            return null;
        }

        if (initialized)
        {
            return creatorIndexByText.TryGetValue(typeText, out var index) ? creatorLookup[index].creator : null;
        }

        foreach (var entry in creatorEntries ?? [])
        {
            if (string.Equals(entry.type, typeText, StringComparison.OrdinalIgnoreCase))
            {
                return entry.creator;
            }
        }

        return null;
    }

    public IMoldCreator? GetMoldCreator(Type? moldClass)
    {
        if (moldClass == null)
        {
            return null;
        }

        if (initialized)
        {
            return indexByClass.TryGetValue(moldClass, out var index) ? creatorLookup[index].creator : null;
        }

        foreach (var entry in creatorEntries ?? [])
        {
            if (entry.creator.GetMoldClassType() == moldClass)
            {
                return entry.creator;
            }
        }

        return null;
    }

    /// <summary>The type text registered for a document class; none when it was never registered.</summary>
    public string? GetType(Type? moldClass)
    {
        if (moldClass == null)
        {
            return null;
        }

        if (initialized)
        {
            return indexByClass.TryGetValue(moldClass, out var index) ? typeLookup[index].typeText : null;
        }

        foreach (var entry in typeEntries ?? [])
        {
            if (entry.type == moldClass)
            {
                return entry.typeText;
            }
        }

        return null;
    }

    /// <summary>The type text and the creator of the same registration for a document class.</summary>
    public bool Get(Type? moldClass, [NotNullWhen(true)] out IMoldCreator? moldCreator, [NotNullWhen(true)] out string? typeText)
    {
        moldCreator = null;
        typeText = null;
        if (moldClass == null)
        {
            return false;
        }

        int index;
        if (initialized)
        {
            if (!indexByClass.TryGetValue(moldClass, out index))
            {
                return false;
            }

            typeText = typeLookup[index].typeText;
            moldCreator = creatorLookup[index].creator;
            return true;
        }

        // Lookups are made once the registry is frozen; one made while it is still being filled sees the
        // registrations so far.
        var types = typeEntries ?? [];
        index = types.FindIndex(entry => entry.type == moldClass);
        if (index < 0)
        {
            return false;
        }

        typeText = types[index].typeText;
        moldCreator = creatorEntries![index].creator;
        return true;
    }
}
