namespace Zorvikar.Client.Core.Loading;

/// <summary>A loading step finished; the result may be empty.</summary>
public delegate void LoadEventComplete(object? result);
