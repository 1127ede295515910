namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The cache of shared lists built from documents: rewards, VIP and carrier levels.</summary>
public class PlayerDataCache : DocumentCache
{
}
