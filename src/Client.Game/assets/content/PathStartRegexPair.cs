namespace Zorvikar.Client.Assets.Content;

/// <summary>A path start and a pattern, used where a collection is authored.</summary>
public readonly record struct PathStartRegexPair(string targetPathStart, string regexPattern);
