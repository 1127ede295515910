namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>What the items window's action panel offers for the selected item.</summary>
public enum ActionButtonState
{
    None = 0,
    Buy = 1,
    Use = 2,
}
