using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Services;

/// <summary>
/// Test groups and switches read by key: each registered source is asked in turn and the first that knows
/// the key answers. An unknown key, or no source at all, reads false or 0, never an exception.
/// </summary>
public sealed class ABTestManager : IABTestHandler
{
    private static readonly ContextLocal<ABTestManager?> instance = new(survivesReload: true, perClient: true);
    private readonly List<IABTestHandler> handlers = [];

    private ABTestManager()
    {
    }

    public static ABTestManager Get() => instance.Value ??= new ABTestManager();

    /// <summary>Appends without looking for duplicates and initialises the source.</summary>
    public void AddAnalyticsHandler(IABTestHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
        handler.Init();
    }

    /// <summary>Whether a source of exactly this type is registered; a subclass does not count.</summary>
    public bool HasHandler<T>()
        where T : IABTestHandler => handlers.Exists(handler => handler.GetType() == typeof(T));

    public void Init()
    {
    }

    public bool GetBool(string variableName) => TryGetBool(variableName, out bool value) && value;

    public long GetLong(string variableName) => TryGetLong(variableName, out long value) ? value : 0;

    public bool TryGetBool(string variableName, out bool value)
    {
        foreach (IABTestHandler handler in handlers)
        {
            if (handler.TryGetBool(variableName, out value))
            {
                return true;
            }
        }

        value = false;
        return false;
    }

    public bool TryGetLong(string variableName, out long value)
    {
        foreach (IABTestHandler handler in handlers)
        {
            if (handler.TryGetLong(variableName, out value))
            {
                return true;
            }
        }

        value = 0;
        return false;
    }
}
