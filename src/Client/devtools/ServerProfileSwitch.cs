using System.Text.RegularExpressions;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Services;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Devtools;

/// <summary>What the profile window checks before it stores an identity, and the switch to a stored one.</summary>
public static partial class ServerProfileSwitch
{
    public const string InvalidName = "Invalid Name";
    public const string InvalidKey = "Invalid Key";
    public const string InvalidHardwareId = "Invalid Hardware ID";
    public const string NotSetName = "The name is not set (required)";
    public const string NotSetKey = "The key is not set (required)";
    public const string FailedRegex = "This key is not valid (failed regex)";

    /// <summary>
    /// The trimmed profile the add panel's fields give, or the title and message of the box that refuses them;
    /// an empty hardware id is the device's own.
    /// </summary>
    public static (PlayerServerProfile? profile, (string title, string message)? refusal) Check(string? name, string? key, string? hwid, string? deviceHwid)
    {
        name = name?.Trim() ?? string.Empty;
        key = key?.Trim() ?? string.Empty;
        hwid = hwid?.Trim() ?? string.Empty;
        if (name.Length == 0)
        {
            return (null, (InvalidName, NotSetName));
        }

        if (key.Length == 0)
        {
            return (null, (InvalidKey, NotSetKey));
        }

        if (hwid.Length == 0)
        {
            hwid = deviceHwid ?? string.Empty;
        }

        if (!HardwareIdPattern().IsMatch(hwid))
        {
            return (null, (InvalidHardwareId, FailedRegex));
        }

        return KeyPattern().IsMatch(key) ? (new PlayerServerProfile(name, key, hwid), null) : (null, (InvalidKey, FailedRegex));
    }

    /// <summary>
    /// Takes on the profile's identity in memory only (the configuration file keeps the default one), forgets the
    /// analytics states of the old player, and reloads the game as after a lost call history.
    /// </summary>
    public static void LoadProfileAndRestart(PlayerServerProfile profile)
    {
        IGameManager? manager = GameClient.GetManager();
        if (manager?.GetGameInformationProvider() is GameInformation information)
        {
            information.LoginKey = profile.key;
            information.DeviceUID = profile.hwid;
        }

        Preferences.Save();
        AnalyticsEventsManager.Get().ResetStates();
        manager?.GetNetworkHandler().ThrowDesync(Error.CallHistoryLost, true, null, null);
    }

    [GeneratedRegex(@"^[A-Za-z0-9]{32}\z")]
    private static partial Regex KeyPattern();

    [GeneratedRegex(@"^[A-Za-z0-9-]{32,128}\z")]
    private static partial Regex HardwareIdPattern();
}
