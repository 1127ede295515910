using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Services;

/// <summary>Brings the device's local notifications up to date with the player.</summary>
public static class PushNotificationUtils
{
    /// <summary>
    /// Cancels every local notification, then, when the player's active device takes pushes, has the push
    /// manager schedule them again: at once when the player is initialised, else when the session says it is.
    /// A failure is logged, never thrown.
    /// </summary>
    public static void RefreshNotifications()
    {
        try
        {
            GamePlatform.Services.LocalNotifications.CancelAll();
            if (Player.GetCurrentPlayer()?.GetActiveDevice() is not { PushEnabled: true })
            {
                return;
            }

            var session = GameClient.GetManager()?.GetGameSession();
            if (session is CoreGameSession core && core.IsPlayerInitialised())
            {
                Schedule();
                return;
            }

            if (session != null)
            {
                session.PlayerInitEvent += OnPlayerInit;
            }
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }

        void OnPlayerInit(object? sender, EventArgs args)
        {
            if (sender is IGameSession initialised)
            {
                initialised.PlayerInitEvent -= OnPlayerInit;
            }

            Schedule();
        }
    }

    private static void Schedule()
    {
        try
        {
            SharedPlayerUtils.GetServiceNoErrors<IPushService>()?.GetPushNotificationManager()?.OnPlayerAvailable();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
