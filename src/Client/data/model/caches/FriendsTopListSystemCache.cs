namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>The session's cache of friends' top lists.</summary>
public class FriendsTopListSystemCache : SystemCache
{
}
