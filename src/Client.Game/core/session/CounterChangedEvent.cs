namespace Zorvikar.Client.Core.Session;

/// <summary>A session counter took a new value.</summary>
public delegate void CounterChangedEvent(string key, long value);
