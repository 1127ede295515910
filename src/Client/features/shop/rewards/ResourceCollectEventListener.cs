using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Follows the collection of resources. Starting it hands the current player's currency buffer to whoever waits for
/// it (the developer keys that fake a collection); it subscribes nothing yet.
/// </summary>
public class ResourceCollectEventListener(Component? manager) : SystemEventListener(manager)
{
    private static readonly ContextLocal<Action<CurrencySetEventBuffer>?> currencySetEventBuffer = new();

    /// <summary>Raised with the current player's currency buffer whenever a listener starts.</summary>
    public static event Action<CurrencySetEventBuffer>? CurrencySetEventBuffer
    {
        add => currencySetEventBuffer.Value += value;
        remove => currencySetEventBuffer.Value -= value;
    }

    public override void Start()
    {
        if (Player.GetCurrentPlayer()?.CurrencySet.GetEventBuffer() is { } buffer)
        {
            currencySetEventBuffer.Value?.Invoke(buffer);
        }
    }

    public override void End()
    {
    }
}
