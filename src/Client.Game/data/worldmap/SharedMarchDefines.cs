using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>March values of the server configuration.</summary>
public static partial class SharedMarchDefines
{
    private const string CombatSection = "combat";

    private static readonly ContextLocal<MarchIntent[]?> hostileIntents = new();

    private static readonly ContextLocal<double> minimumRallyContribution = new();

    /// <summary>The smallest share of a rally's capacity, in percent, that a joining member must bring.</summary>
    public static double MinimumRallyContribution { get => minimumRallyContribution.Value; private set => minimumRallyContribution.Value = value; }

    /// <summary>The intents the server counts as hostile; none until the configuration names them.</summary>
    public static IReadOnlyList<MarchIntent>? HostileIntents => hostileIntents.Value;

    public static void Init(ServerConfig config)
    {
        MinimumRallyContribution = config.GetDouble(ServerConfig.GameSection, "minimum_rally_contrib", 0d);

        // A configuration without the list leaves the last one in place.
        var intents = config.GetIntegerArray(CombatSection, "hostile_intents", null);
        if (intents != null)
        {
            hostileIntents.Value = Array.ConvertAll(intents, static intent => (MarchIntent)intent);
        }
    }

    public const double DefaultMarchSpeedMultiplier = 0.9;

    // The cells a minute of the marches whose speed the server fixes, when it names none.
    public const int MarchScoutSpeed = 40;
    public const int MarchDeliverySpeed = 4;
    public const int MarchRallySpeed = 3;
    public const int MarchCollectSpeed = 10;

    private const string CarriersSection = "carriers";

    /// <summary>Carriers count for a march's speed.</summary>
    public static bool CarriersAttributes => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CarriersSection, "attributes", false), false, false);

    /// <summary>A rally's loot is split among its members.</summary>
    public static bool SplitRallyRewards => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CombatSection, "split_rally_rewards", false), false, false);

    /// <summary>Every carrier slot is open whatever the player's march maximum.</summary>
    public static bool CarriersOptional => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CarriersSection, "optional", false), false, false);

    /// <summary>A busy carrier may be upgraded.</summary>
    public static bool UpgradeCarrierInUse => Rules.SharedPlayerUtils.Read(config => config.GetBoolean(CarriersSection, "upgrade_in_use", false), false, false);

    /// <summary>
    /// The global march speed multiplier, "march_speed" of the game section; 0.9 by default, and a value that is
    /// not a positive number counts as 0.9 too, since the march duration divides by it.
    /// </summary>
    public static double GetConfigMarchSpeedMultiplier()
    {
        var configured = Rules.SharedPlayerUtils.Read(config => config.GetDouble("march_speed", DefaultMarchSpeedMultiplier), DefaultMarchSpeedMultiplier, DefaultMarchSpeedMultiplier);
        return configured > 0 && !double.IsInfinity(configured) ? configured : DefaultMarchSpeedMultiplier;
    }

    /// <summary>Whether the server counts the intent as hostile; false for every intent while it has named none.</summary>
    public static bool IsHostileIntent(MarchIntent intent) => hostileIntents.Value is { } intents && Array.IndexOf(intents, intent) >= 0;
}
