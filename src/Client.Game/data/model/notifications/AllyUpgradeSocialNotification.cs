/*
 * Reads the upgraded structure's uid, then searches the current player's cities for the structure
 * itself while the report is being built. The uid, subtype text and position come from the report
 * alone, so they are there even when the search finds nothing.
 */
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A social report of an ally's upgrade of one of the player's structures.</summary>
public class AllyUpgradeSocialNotification : SocialNotification
{
    public readonly long structureUid;
    public readonly Structure? structure;
    public readonly string? stuctureSubtypeString;
    public readonly int outpostX;
    public readonly int outpostY;

    public AllyUpgradeSocialNotification(Notification notification)
        : base(notification)
    {
        structureUid = ParseLong("structure_uid", true);
        // Needs structureUid read first; the result is not refreshed later.
        structure = FindStructure(structureUid);
        stuctureSubtypeString = ParseString("structure_subtype");
        outpostX = ParseInt("city_x");
        outpostY = ParseInt("city_y");
    }

    private static Structure? FindStructure(long uid)
    {
        // No current player or no city list gives an empty loop, and so null.
        foreach (City city in Player.GetCurrentPlayer()?.GetCities() ?? [])
        {
            foreach (Structure candidate in city.GetStructures())
            {
                if (candidate.GetUniqueId() == uid)
                {
                    return candidate;
                }
            }
        }

        return null;
    }
}
