using System.Collections.Concurrent;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Model.Utils.Formulas;

/// <summary>A carrier's combat attributes with its owner's modifiers, and when a dead carrier revives.</summary>
public static class SharedCarrierExtensions
{
    private const string ProtectionAttribute = "protection";
    private const string LoadAttribute = "load";
    private const string ReviveModifierStat = "carrier_revive_seconds_modifier";

    // The modifier stats' names, worded once for each attribute (and race): a battle reads them at every hit.
    private static readonly ConcurrentDictionary<string, string> CarrierModifiers = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<(string Race, string Attribute), string> RaceModifiers = new();

    /// <summary>
    /// The level's value of the attribute, raised by the owner's carrier modifier of that attribute and, except
    /// for protection, the owner's modifier of the carrier's race; 0 for a carrier without a level object at its level.
    /// </summary>
    public static double CalculateAttribute(this Carrier carrier, IPlayer? owner, string attributeSubtype)
    {
        if (carrier.GetLevelAt(carrier.Level) is not { } level)
        {
            return 0;
        }

        double factor = 1;
        if (owner != null)
        {
            factor = 1 + owner.GetStatValue(CarrierModifiers.GetOrAdd(attributeSubtype, static attribute => "carrier_" + attribute + "_modifier"), 0);
            if (carrier.Race != null && attributeSubtype != ProtectionAttribute)
            {
                string modifier = RaceModifiers.GetOrAdd((carrier.Race.Subtype ?? string.Empty, attributeSubtype), static key => key.Race + "_" + key.Attribute + "_modifier");
                factor += owner.GetStatValue(modifier, 0);
            }
        }

        return Math.Round(factor * level.GetAttributeValue(attributeSubtype), 5, MidpointRounding.AwayFromZero);
    }

    public static long GetLoad(this Carrier carrier) => (long)carrier.CalculateAttribute(ModelSession.GetCurrentPlayer(), LoadAttribute);

    /// <summary>The level's revive time scaled by the current player's modifier, rounded down; 0 without a player or a level.</summary>
    public static long CalculateReviveSeconds(this Carrier carrier)
    {
        if (ModelSession.GetCurrentPlayer() is not { } player)
        {
            return 0;
        }

        if (carrier.GetLevelAt(carrier.Level) is not { } level)
        {
            FrameworkLogger.Error("Missing carrier level");
            return 0;
        }

        return (long)Math.Floor(player.GetStatValue(ReviveModifierStat, 0) * level.ReviveSeconds);
    }

    /// <summary>The carrier is dead until its revive time has passed.</summary>
    public static void Kill(this Carrier carrier) => carrier.ReturnTimeStamp = TimerManager.GetServerTimeSeconds() + carrier.CalculateReviveSeconds();
}
