using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>A unit subtype of a combat report, merged over its owners, with how many of it died.</summary>
public class CombatDisplayUnit
{
    public readonly Unit unit;
    public readonly long deathCount;

    public CombatDisplayUnit(Unit unit, long deathCount)
    {
        this.unit = unit;
        this.deathCount = deathCount;
    }

    public bool IsSurvivor() => unit.Quantity - deathCount > 0;
}
