using System.Collections.Concurrent;

namespace Zorvikar.Client.Core.Session;

/// <summary>
/// The session's services by type. A service is stored under its own run-time class and found by any
/// class or interface it fits; the first lookup by a base type stores it again under that type.
/// </summary>
public class ServicesContainer
{
    private readonly ConcurrentDictionary<Type, object> services = new();

    /// <summary>Stores the service under its run-time class; a second service of that class is ignored.</summary>
    public void AddService<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        services.TryAdd(service.GetType(), service);
    }

    /// <summary>The service stored under T, else the first that fits T (then aliased under T); null when none fits.</summary>
    public T? GetService<T>()
        where T : class
    {
        if (services.TryGetValue(typeof(T), out object? exact))
        {
            return exact as T;
        }

        object? found = FindFitting(typeof(T));
        if (found == null)
        {
            return null;
        }

        // Add-if-absent: a concurrent lookup that aliased first wins, and both callers get its answer.
        return services.GetOrAdd(typeof(T), found) as T;
    }

    public bool RemoveService<T>()
        where T : class => RemoveService(typeof(T));

    /// <summary>Removes the entry stored under the type, else the first entry that fits it.</summary>
    public bool RemoveService(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (services.TryRemove(type, out _))
        {
            return true;
        }

        foreach (KeyValuePair<Type, object> entry in services)
        {
            if (type.IsAssignableFrom(entry.Key))
            {
                return services.TryRemove(entry.Key, out _);
            }
        }

        return false;
    }

    private object? FindFitting(Type type)
    {
        foreach (KeyValuePair<Type, object> entry in services)
        {
            if (type.IsAssignableFrom(entry.Key))
            {
                return entry.Value;
            }
        }

        return null;
    }
}
