using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>
/// Base of the caches built from documents: it records whether it has been built. The caches fill
/// their own lookups from the documents of their kind.
/// </summary>
public abstract class DocumentCache : IDataCache
{
    public bool IsInitialised { get; private set; }

    /// <summary>How many times the cache has been rebuilt.</summary>
    public int InitCount { get; private set; }

    public virtual void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager)
    {
        IsInitialised = true;
        InitCount++;
    }

    public virtual void Clear() => IsInitialised = false;
}
