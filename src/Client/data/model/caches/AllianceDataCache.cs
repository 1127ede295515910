namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The cache of alliance levels and data.</summary>
public class AllianceDataCache : DocumentCache
{
}
