namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The session's cache of top lists.</summary>
public class TopListSystemCache : SystemCache
{
}
