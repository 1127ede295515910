using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Upgrade values of the server configuration.</summary>
public static class SharedUpgradeDefines
{
    public static bool SyncUpgradeLevels { get; private set; } = true;

    /// <summary>Alliance help takes its share of the upgrade's length as the server first planned it, not as it is now.</summary>
    public static bool UseInitialTimeForHelps { get; private set; }

    public static void Init(ServerConfig config)
    {
        SyncUpgradeLevels = config.GetBoolean(ServerConfig.ClientSection, "sync_upgrade_levels", true);
        UseInitialTimeForHelps = config.GetBoolean(ServerConfig.GameSection, "use_initial_time_for_helps", false);
    }
}
