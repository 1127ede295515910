/*
 * Finds the device a push task works on: it checks the player first, then the player's active
 * device, and if either is missing logs a warning under the caller's prefix and returns null.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>What every push task needs: a current player and its active device.</summary>
internal static class PushTaskChecks
{
    public static Device? ActiveDevice(string logPrefix)
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            FrameworkLogger.Warning(logPrefix + "Player is null");
            return null;
        }

        Device? device = player.GetActiveDevice();
        if (device == null)
        {
            FrameworkLogger.Warning(logPrefix + "No active device found");
        }

        return device;
    }
}
