namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The game's cache of location definitions.</summary>
public class ZorvikLocationCache : LocationCache
{
}
