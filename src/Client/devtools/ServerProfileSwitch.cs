using System.Text.RegularExpressions;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Services;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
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
    public const string NewPlayerName = "New Player";

    // The reload that a switch raises starts the client over on a new context, whose game information is read again
    // from "config.json"; the switched identity, and the renaming it may wait for, are carried over it.
    private static readonly ContextLocal<Switched?> switched = new(survivesReload: true);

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
        bool rename = switched.Value is { } pending && pending.Rename && profile.IsIdentity(pending.Key, pending.Hwid);
        switched.Value = new Switched(profile.key, profile.hwid, rename);
        CoreGameSession.SetIdentityOverride(OnSessionLoading);
        if (manager?.GetGameInformationProvider() is GameInformation information)
        {
            Apply(information);
        }

        Preferences.Save();
        AnalyticsEventsManager.Get().ResetStates();
        manager?.GetNetworkHandler().ThrowDesync(Error.CallHistoryLost, true, null, null);
    }

    /// <summary>
    /// Once the next player is loaded, names a profile still called "New Player" (or unnamed) after the server's
    /// player; arranged before the switch to it.
    /// </summary>
    public static void ArrangeRenaming(PlayerServerProfile profile)
    {
        if (string.IsNullOrEmpty(profile.name) || profile.name == NewPlayerName)
        {
            switched.Value = new Switched(profile.key, profile.hwid, true);
            CoreGameSession.SetIdentityOverride(OnSessionLoading);
        }
    }

    /// <summary>
    /// Gives a game session starting after a switch the switched identity, which wins over the one in "config.json",
    /// and arranges the renaming of its profile once the session's player is initialised.
    /// </summary>
    public static void OnSessionLoading(GameInformation information, IGameSession session)
    {
        if (switched.Value is not { } current)
        {
            return;
        }

        Apply(information);
        if (!current.Rename)
        {
            return;
        }

        switched.Value = current with { Rename = false };
        void OnPlayerInit(object? sender, EventArgs e)
        {
            session.PlayerInitEvent -= OnPlayerInit;
            RenameFromPlayer(current.Key, current.Hwid, Player.GetCurrentPlayer()?.GetName());
        }

        session.PlayerInitEvent += OnPlayerInit;
    }

    /// <summary>Names the stored profile of that identity after its player, unless the name is missing or only digits.</summary>
    public static void RenameFromPlayer(string? key, string? hwid, string? name)
    {
        if (string.IsNullOrEmpty(name) || CommonTextUtils.IsNumeric(name))
        {
            return;
        }

        // The store of the session before the reload went with its context; the file holds what it saved.
        PlayerServerProfileManager store = PlayerServerProfileManager.Get();
        store.Load();
        if (store.GetProfile(key, hwid) is { } profile)
        {
            profile.SetName(name);
            store.Save();
        }
    }

    /// <summary>Makes the profile's identity the one a cold start uses, in "config.json"; the running game keeps its own.</summary>
    public static void SetDefault(PlayerServerProfile profile)
    {
        IGameManager? manager = GameClient.GetManager();
        if (manager is null)
        {
            return;
        }

        ConfigFile config = manager.ConfigFile ??= new ConfigFile();
        config.Hwid = profile.hwid;
        config.Key = profile.key;
        if (manager.GetGameInformationProvider()?.GetDataStorePath(ConfigFile.ConfigFileName) is { } path)
        {
            ConfigFile.Save(config, path);
        }
    }

    /// <summary>
    /// Fills an empty login key or hardware id of the running game from "config.json", warning when that has none
    /// either.
    /// </summary>
    public static void CompleteIdentityFromConfig()
    {
        if (GameInformation.Get() is not { } information)
        {
            return;
        }

        ConfigFile? config = GameClient.GetManager()?.ConfigFile;
        if (string.IsNullOrEmpty(information.LoginKey))
        {
            if (string.IsNullOrEmpty(config?.Key))
            {
                LogUtils.LogWarning("Game Info and Config 'key' empty.");
            }
            else
            {
                information.LoginKey = config.Key;
            }
        }

        if (string.IsNullOrEmpty(information.DeviceUID))
        {
            if (string.IsNullOrEmpty(config?.Hwid))
            {
                LogUtils.LogWarning("Game Info and Config 'hwid' empty.");
            }
            else
            {
                information.DeviceUID = config.Hwid;
            }
        }
    }

    /// <summary>
    /// An attention box with Cancel and Ok over the developer windows, which stay open beneath it; <paramref name="onOk"/>
    /// runs on Ok only.
    /// </summary>
    public static NotificationWindow? Confirm(string title, string message, Action onOk)
    {
        NotificationWindow? box = NotificationWindow.ShowCriticalPopup(title, message, NotificationBoxStyle.Attention,
            NotificationBoxResult.Cancel, NotificationBoxResult.Ok);
        if (box is not null)
        {
            box.ResultEvent += (_, result) =>
            {
                if (result == NotificationBoxResult.Ok)
                {
                    onOk();
                }
            };
        }

        return box;
    }

    /// <summary>An error box with Ok over the developer windows, which stay open beneath it with what was typed.</summary>
    public static NotificationWindow? Refuse(string title, string message) =>
        NotificationWindow.ShowCriticalPopup(title, message, NotificationBoxStyle.Error, NotificationBoxResult.Ok);

    private static void Apply(GameInformation information)
    {
        if (switched.Value is { } current)
        {
            information.LoginKey = current.Key;
            information.DeviceUID = current.Hwid;
        }
    }

    [GeneratedRegex(@"^[A-Za-z0-9]{32}\z")]
    private static partial Regex KeyPattern();

    [GeneratedRegex(@"^[A-Za-z0-9-]{32,128}\z")]
    private static partial Regex HardwareIdPattern();

    private sealed record Switched(string? Key, string? Hwid, bool Rename);
}
