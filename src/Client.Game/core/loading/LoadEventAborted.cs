namespace Zorvikar.Client.Core.Loading;

/// <summary>A loading step gave up.</summary>
public delegate void LoadEventAborted(bool critical);
