namespace Zorvikar.Client.Data.Events.Network;

/// <summary>
/// The processors of the pushed event types. The alliance, help, message, cache, reward, purchase, sale,
/// buff, teleport, contribution, saved-unit, return-home, rally, production and supply-shop processors are
/// registered here as they are built; until then their events are logged as unhandled.
/// </summary>
public static class NetProcessorInit
{
    public static void Init(NetProcessor netProcessor)
    {
        ArgumentNullException.ThrowIfNull(netProcessor);
    }
}
