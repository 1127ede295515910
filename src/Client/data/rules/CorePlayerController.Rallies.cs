using Zorvikar.Client.Data.Model.Alliances;

namespace Zorvikar.Client.Data.Rules;

// The rallies of the player's alliance, kept for as long as the player stays in that alliance.
public abstract partial class CorePlayerController
{
    private AllianceRallyCache? rallyCache;

    /// <summary>
    /// The rally cache of the player's alliance, made on first use; none without a player or an alliance. A
    /// player who has moved to another alliance gets a new cache, so the old alliance's rallies are not shown.
    /// </summary>
    public virtual AllianceRallyCache? GetRallyCache()
    {
        if (Player is not { } owner || !owner.HasAlliance())
        {
            return null;
        }

        if (rallyCache == null || rallyCache.GetAllianceUid() != owner.GetAllianceUid())
        {
            rallyCache = new AllianceRallyCache(owner.GetAllianceUid());
        }

        return rallyCache;
    }
}
