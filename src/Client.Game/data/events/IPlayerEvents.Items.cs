namespace Zorvikar.Client.Data.Events;

public partial interface IPlayerEvents
{
    /// <summary>An item was used; the shop, inventory and reward views listen.</summary>
    void InvokeItemEvent(ItemEventArgs args);

    /// <summary>A timer was shortened.</summary>
    void InvokeBoostEvent(BoostEventArgs args);

    /// <summary>Another player arrived from the server, with how that player stands to the current one.</summary>
    void InvokePlayerUpdateEvent(PlayerUpdateEventArgs args);
}
