namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The market's window content, which the HUD's items button opens on the player's inventory and the alliance's store page on its alliance store.</summary>
public interface IMarketContent
{
    void ShowInventory();

    void ShowAllianceStore();
}
