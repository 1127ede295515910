namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Called with each object a search finds.</summary>
public delegate void SearchResult<in T>(T found);
