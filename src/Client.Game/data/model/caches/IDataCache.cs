using Zorvikar.Client.Data.Documents;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>A cache built from the document managers, emptied and rebuilt whenever the server documents are reloaded.</summary>
public interface IDataCache
{
    void Init(IMoldManager? moldManager, IMoldManager? clientMoldManager);

    void Clear();
}
