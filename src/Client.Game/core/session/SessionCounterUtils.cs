namespace Zorvikar.Client.Core.Session;

/// <summary>The current session's counters; without a manager or a session every call does nothing (and reads 0).</summary>
public static class SessionCounterUtils
{
    public static SessionCounters? GetCounters() => GameClient.GetManager()?.GetGameSession()?.GetSessionCounters();

    public static void AddToMap(string key, long value) => GetCounters()?.AddToMap(key, value);

    public static void Adjust(string key, long adjustment) => GetCounters()?.Adjust(key, adjustment);

    public static void Reset(string key) => GetCounters()?.Reset(key);

    public static long Get(string key) => GetCounters()?.Get(key) ?? 0;

    public static void AddListener(string key, CounterChangedEvent listener) => GetCounters()?.AddListener(key, listener);

    public static void RemoveListener(string key, CounterChangedEvent listener) => GetCounters()?.RemoveListener(key, listener);
}
