using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Services;

/// <summary>
/// The app-services analytics: they learn who the player is and no game event. The id waits for the app
/// services to be ready and, like every other report, for the player's consent to data tracking.
/// </summary>
public sealed class FirebaseAnalyticsHandler : IAnalyticsHandler
{
    public static void CreateFirebaseHandler() =>
        AnalyticsEventsManager.CreateHandler(static () => new FirebaseAnalyticsHandler(), static handler => handler.UpdatePlayer());

    private void UpdatePlayer()
    {
        if (FirebaseManager.IsSupported && FirebaseManager.Instance.Initialized
            && GameClient.GetManager()?.GetLegalConsentProvider()?.HasDataTracking() == true
            && Player.GetCurrentPlayer() is { } player)
        {
            GamePlatform.Services.AppServices.SetAnalyticsUserId(player.UniqueId.ToString(CultureInfo.InvariantCulture));
        }
    }
}
