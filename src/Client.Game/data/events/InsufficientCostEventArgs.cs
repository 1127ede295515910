using Zorvikar.Client.Data.Model.Costs;

namespace Zorvikar.Client.Data.Events;

/// <summary>A cost the player could not pay, so that the shop or the currency window can be offered.</summary>
public sealed class InsufficientCostEventArgs : EventArgs
{
    public InsufficientCostEventArgs(Cost cost)
    {
        this.cost = cost;
    }

    public readonly Cost cost;
}
