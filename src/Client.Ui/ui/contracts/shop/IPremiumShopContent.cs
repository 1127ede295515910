using Zorvikar.Client.Data.Model.Shops;

namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The premium shop's window content, which the HUD's currency header opens on one of its pages.</summary>
public interface IPremiumShopContent
{
    void Init(PremiumShopTabType tabType);
}
