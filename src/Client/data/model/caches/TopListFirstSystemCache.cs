namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The session's cache of the leaders of top lists.</summary>
public class TopListFirstSystemCache : SystemCache
{
}
