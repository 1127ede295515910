using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>What the server a command goes to is told beyond the action: its own price, and the level before an upgrade.</summary>
internal static class CommandEnvironment
{
    /// <summary>The server version whose upgrades take no "current_level".</summary>
    public const string UnsyncedServerVersion = "v10.0.0";

    /// <summary>Development, staging and test servers take the client's price; a live one prices on its own.</summary>
    public static bool SendsPremiumCost() =>
        GameClient.GetManager()?.GetGameInformationProvider()?.GetServerEnvironment().GetServerType() is { } type && type != ServerType.Live;

    /// <summary>Level syncing on, and for the structure and research upgrades a known server version other than the unsynced one.</summary>
    public static bool SendsCurrentLevel(bool checkVersion)
    {
        if (!SharedUpgradeDefines.SyncUpgradeLevels)
        {
            return false;
        }

        if (!checkVersion)
        {
            return true;
        }

        string? version = (GameClient.GetManager()?.GetGameInformationProvider() as GameInformation)?.GetServerVersion();
        return !string.IsNullOrEmpty(version) && !string.Equals(version, UnsyncedServerVersion, StringComparison.Ordinal);
    }
}
