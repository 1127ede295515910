using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// Follows the collection of resources. Starting it hands the current player's currency buffer to whoever waits for
/// it (the developer keys that fake a collection); it subscribes nothing yet.
/// </summary>
public class ResourceCollectEventListener(Component? manager) : SystemEventListener(manager)
{
    public static event Action<CurrencySetEventBuffer>? CurrencySetEventBuffer;

    public override void Start()
    {
        if (Player.GetCurrentPlayer()?.CurrencySet.GetEventBuffer() is { } buffer)
        {
            CurrencySetEventBuffer?.Invoke(buffer);
        }
    }

    public override void End()
    {
    }
}
