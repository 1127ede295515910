using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Utils.Formulas;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Who holds the realm's capital landmark, whose holder's leader gives the realm's titles.</summary>
public static class SharedCapitalUtils
{
    /// <summary>
    /// Whether the location is the capital landmark, locked for its holder (controlled or still secured),
    /// with the alliance first in its control list.
    /// </summary>
    public static bool IsRealmLeaderLocationCapturedBy(Location? location, long allianceUid)
    {
        if (location == null || !location.IsCapitalLandmark() || location.LockTime < 1)
        {
            return false;
        }

        List<Model.Alliances.AllianceControl> control = location.GetAllianceControlList();
        return control.Count > 0 && control[0].Alliance == allianceUid;
    }
}
