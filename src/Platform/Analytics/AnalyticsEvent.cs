namespace Zorvikar.Platform.Analytics;

/// <summary>A named event with its properties in the order they were added; null when it has no map.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<KeyValuePair<string, object?>>? Properties);
