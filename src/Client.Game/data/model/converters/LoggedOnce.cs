namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>Remembers which values an error was already written for, so an error that fires on every call is written once per value.</summary>
public sealed class LoggedOnce<T>
    where T : notnull
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<T, bool> seen = new();

    /// <summary>True the first time a value is asked about.</summary>
    public bool First(T value) => seen.TryAdd(value, true);
}
