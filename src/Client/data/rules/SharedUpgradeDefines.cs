using Zorvikar.Client.Core;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Upgrade values of the server configuration.</summary>
public static class SharedUpgradeDefines
{
    public static bool SyncUpgradeLevels { get; private set; } = true;

    public static void Init(ServerConfig config) =>
        SyncUpgradeLevels = config.GetBoolean(ServerConfig.ClientSection, "sync_upgrade_levels", true);
}
