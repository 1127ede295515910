using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Other alliances by uid; the six handed out last are kept, the current player's alliance always.</summary>
public class AllianceSystemCache : BaseSystemCache<AllianceContainer>
{
    public const int RefreshSeconds = 300;

    public AllianceSystemCache()
    {
        Limit = 6;
    }

    /// <summary>The alliance's container with the usual refresh time.</summary>
    public AllianceContainer GetContainer(long allianceUid) => GetContainer(allianceUid, RefreshSeconds);

    /// <summary>A uid below 1 is logged and still gets a container.</summary>
    public override AllianceContainer GetContainer(long uid, int refreshTime)
    {
        if (uid < 1)
        {
            FrameworkLogger.Error("Alliance UID is invalid");
        }

        AllianceContainer container = base.GetContainer(uid, refreshTime);
        container.UpdateLastAccess();
        return container;
    }

    /// <summary>Puts an alliance the client already has into its container.</summary>
    public void AddAlliance(Alliance? alliance)
    {
        if (alliance == null)
        {
            FrameworkLogger.Warning("Attempted to add null alliance to the alliance cache");
            return;
        }

        GetContainer(alliance.GetUniqueId(), RefreshSeconds).SetAlliance(alliance);
    }

    protected override AllianceContainer CreateContainer(long uid, int refreshTime)
    {
        Player? current = Player.GetCurrentPlayer();
        EvictLeastRecentlyUsed(container => container.LastAccess, current != null && current.HasAlliance() ? current.GetAllianceUid() : null);
        return new AllianceContainer(uid, refreshTime);
    }
}
