namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>The pages of the alliance items window; only the store is built.</summary>
public enum AllianceItemsTabType
{
    Store = 0,
    Inventory = 1,
}
