using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Other alliances by uid.</summary>
public class AllianceSystemCache : SystemCache
{
    public const int RefreshSeconds = 300;

    /// <summary>The entry of the alliance, created on first use; a uid below 1 is logged and still gets one.</summary>
    public SystemCacheEntry GetContainer(long allianceUid)
    {
        if (allianceUid < 1)
        {
            FrameworkLogger.Warning("Alliance UID is invalid");
        }

        return GetContainer(allianceUid, RefreshSeconds);
    }

    public void AddAlliance(Alliance alliance) => Put(alliance.GetUniqueId(), alliance, RefreshSeconds);
}
