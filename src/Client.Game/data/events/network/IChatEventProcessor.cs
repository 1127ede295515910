namespace Zorvikar.Client.Data.Events.Network;

/// <summary>Applies what a pushed chat line says to the model.</summary>
public interface IChatEventProcessor
{
    void HandleEvent(object? sender, EventArgs chatEvent);
}
