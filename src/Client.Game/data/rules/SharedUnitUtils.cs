using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Rules;

/// <summary>The rules of troop production.</summary>
public static partial class SharedUnitUtils
{
    public const string HospitalTimeMultiplierSection = "costs";
    public const string HospitalTimeMultiplierKey = "hospital_time_multiplier";

    /// <summary>
    /// Seconds to train (or heal) that many troops of a kind: the build cost of one divided by the player's speed
    /// modifier for the kind, in the hospital times the server's hospital multiplier, for the whole quantity,
    /// rounded up and never below 1. A modifier that is missing or not a positive number counts as 1, so that a
    /// player without the stat never divides by zero.
    /// </summary>
    public static long CalculateProductionTimeSeconds(string? unitTypeSubtype, int buildCost, long quantity, bool withReductions, bool hospital)
    {
        double speed = 1;
        if (withReductions)
        {
            var stat = ModelSession.GetCurrentPlayer()?.CalculateStat(unitTypeSubtype + "_" + (hospital ? "hospital" : "produce") + "_speed_modifier", 0);
            if (stat != null)
            {
                speed = stat.CalculateValue();
            }

            if (!(speed > 0) || double.IsInfinity(speed))
            {
                speed = 1;
            }
        }

        double seconds = buildCost / speed;
        if (hospital)
        {
            seconds *= ModelSession.GetServerConfig()?.GetDouble(HospitalTimeMultiplierSection, HospitalTimeMultiplierKey, 0) ?? 0;
        }

        return Math.Max(1, (long)Math.Ceiling(seconds * quantity));
    }

    public static long CalculateProductionTimeSeconds(Unit unit, bool withReductions, bool hospital) =>
        CalculateProductionTimeSeconds(unit.UnitType?.Subtype, unit.BuildCost, unit.Quantity, withReductions, hospital);
}
