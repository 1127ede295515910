/*
 * Gives its base class the one field to load and the failure message, then copies the reloaded
 * value into the player's alliance.
 */
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Reloads the gift-box experience of the player's alliance ("/alliance/load" of "cache_xp").</summary>
public class AllianceLoadCacheXPTask : AllianceFieldLoadTask
{
    private const string FieldToLoad = "cache_xp";

    public AllianceLoadCacheXPTask()
        : base(FieldToLoad, "Failed to receive alliance cache xp")
    {
    }

    protected override bool OnExecute() => true;

    protected override bool Apply(Player player, AllianceMold document)
    {
        // Without an alliance object on the player the value is dropped and the result is still
        // true.
        player.NetworkAlliance?.SetCacheXp(document.cache_xp);
        return true;
    }
}
