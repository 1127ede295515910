namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The cache of location definitions.</summary>
public abstract class LocationCache : DocumentCache
{
}
