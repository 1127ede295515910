using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for store product naming, receipts, consumables, featured and hidden items.</summary>
public class ShopService : IShopService
{
}
