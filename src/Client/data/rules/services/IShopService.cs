namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about store product naming, receipts, consumables, featured and hidden items.</summary>
public interface IShopService
{
}
