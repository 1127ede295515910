namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The cache of unit definitions.</summary>
public class UnitCache : DocumentCache
{
}
