namespace Zorvikar.Client.Features.Shop.Stores;

/// <summary>How the items window orders a store's items.</summary>
public enum SortType
{
    Default = 0,
    Price = 1,
}
