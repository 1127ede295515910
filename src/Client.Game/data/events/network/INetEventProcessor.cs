namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Applies one pushed event type to the model, on the main thread.</summary>
public interface INetEventProcessor
{
    void HandleEvent(object? sender, AbstractNetworkEvent networkEvent);
}
