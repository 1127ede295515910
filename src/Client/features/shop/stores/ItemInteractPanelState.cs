namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>The mode of the item pop-up and of its buttons.</summary>
public enum ItemInteractPanelState
{
    Buy = 0,
    Use = 1,
    BuyAndUse = 2,
    Donate = 3,
}
