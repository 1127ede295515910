namespace Zorvikar.Engine.Blueprints;

/// <summary>The blueprints of one engine by address, so that loading by address finds the code that builds the object.</summary>
public sealed class BlueprintRegistry
{
    private readonly Dictionary<string, Blueprint> byAddress = new(StringComparer.Ordinal);

    public int Count => byAddress.Count;

    /// <summary>All registered addresses.</summary>
    public IEnumerable<string> Addresses => byAddress.Keys;

    /// <summary>Registers a blueprint under an address; an address holds one blueprint.</summary>
    /// <exception cref="ArgumentException">Another blueprint already holds the address.</exception>
    public void Register(string address, Blueprint blueprint)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(blueprint);
        if (byAddress.TryGetValue(address, out var existing))
        {
            if (ReferenceEquals(existing, blueprint))
            {
                return;
            }

            throw new ArgumentException($"The address \"{address}\" already holds the blueprint \"{existing.Name}\".", nameof(address));
        }

        byAddress.Add(address, blueprint);
    }

    /// <summary>True when an address names a registered blueprint (the runtime key validity test).</summary>
    public bool Contains(string? address) => address is not null && byAddress.ContainsKey(address);

    public bool TryGet(string address, out Blueprint blueprint) => byAddress.TryGetValue(address, out blueprint!);

    /// <summary>The blueprint at an address, or null (with a logged error) when none is registered there.</summary>
    public Blueprint? Get(string address)
    {
        if (byAddress.TryGetValue(address, out var blueprint))
        {
            return blueprint;
        }

        EngineConsole.LogError($"No blueprint is registered at address \"{address}\".");
        return null;
    }

    /// <summary>The blueprint at an address as <typeparamref name="T"/>, or null when it is missing or of another kind.</summary>
    public T? Get<T>(string address) where T : Blueprint
    {
        var blueprint = Get(address);
        if (blueprint is null || blueprint is T)
        {
            return blueprint as T;
        }

        EngineConsole.LogError($"The blueprint at address \"{address}\" is a {blueprint.GetType().Name}, not a {typeof(T).Name}.");
        return null;
    }

    public bool Unregister(string address) => byAddress.Remove(address);
}
