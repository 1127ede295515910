using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Upgrade values of the server configuration.</summary>
public static class SharedUpgradeDefines
{
    private static readonly ContextLocal<bool> syncUpgradeLevels = new(() => true);
    public static bool SyncUpgradeLevels { get => syncUpgradeLevels.Value; private set => syncUpgradeLevels.Value = value; }

    private static readonly ContextLocal<bool> useInitialTimeForHelps = new();

    /// <summary>Alliance help takes its share of the upgrade's length as the server first planned it, not as it is now.</summary>
    public static bool UseInitialTimeForHelps { get => useInitialTimeForHelps.Value; private set => useInitialTimeForHelps.Value = value; }

    public static void Init(ServerConfig config)
    {
        SyncUpgradeLevels = config.GetBoolean(ServerConfig.ClientSection, "sync_upgrade_levels", true);
        UseInitialTimeForHelps = config.GetBoolean(ServerConfig.GameSection, "use_initial_time_for_helps", false);
    }
}
