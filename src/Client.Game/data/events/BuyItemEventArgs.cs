/*
 * Describes one purchase by item subtype, quantity, cost index, location and action type. The
 * caller's eventType, handed to the base, tells the stages apart, so the same fields serve a
 * delivery, a confirmation and a refusal.
 */
using Zorvikar.Client.Data.Model.Items;

namespace Zorvikar.Client.Data.Events;

/// <summary>An item bought: delivered, confirmed by the server, or refused.</summary>
public class BuyItemEventArgs : ItemEventArgs
{
    public BuyItemEventArgs(ItemEventType eventType, string? itemSubtype, int quantity, int costIndex, ActionLocation location, ActionType actionType)
        : base(eventType)
    {
        ItemSubtype = itemSubtype;
        Quantity = quantity;
        CostIndex = costIndex;
        Location = location;
        ActionType = actionType;
    }

    public string? ItemSubtype { get; }

    public int Quantity { get; }

    public int CostIndex { get; }

    public ActionLocation Location { get; }

    public ActionType ActionType { get; }
}
