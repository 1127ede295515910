namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A cache of runtime objects of one kind, built from their documents (the research cache is one).</summary>
public class GameInstanceCache<T> : DocumentCache
    where T : class
{
}
