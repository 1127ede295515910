using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A cache of runtime objects converted from the documents of one kind.</summary>
public interface ICacheInstance
{
    void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager);

    void Clear();
}
