using System.Globalization;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Platform.Analytics;

namespace Zorvikar.Client.Services;

/// <summary>
/// The product-analytics translation of the vocabulary: named events with their properties, revenue of the
/// successful store purchases with the running user totals, and the player's id. The service is asked for
/// on every call, never kept: it is the process's one instance.
/// </summary>
public sealed partial class AmplitudeHandler : IAnalyticsHandler
{
    private static IProductAnalytics Service => GamePlatform.Services.ProductAnalytics;

    /// <summary>Registers the handler on the first call; every call hands the service the current player.</summary>
    public static void CreateAmplitudeHandler() =>
        AnalyticsEventsManager.CreateHandler(static () => new AmplitudeHandler(), static handler => handler.UpdatePlayer());

    private void UpdatePlayer()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            Service.SetUserId(player.UniqueId.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void Log(string name, params KeyValuePair<string, object?>[] properties) => Service.LogEvent(name, properties);

    private static KeyValuePair<string, object?> P(string name, object? value) => new(name, value);
}
