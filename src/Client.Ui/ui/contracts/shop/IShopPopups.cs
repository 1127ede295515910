namespace Zorvikar.Client.Ui.Contracts.Shop;

/// <summary>The shop's popups that other windows open when the player lacks something: premium currency, or a second queue.</summary>
public interface IShopPopups
{
    /// <summary>The buff of the second builder, whose offer opens when every builder is busy.</summary>
    const string BuildersQueue = "builders";

    /// <summary>The packs of the premium currency, as a popup over the window that asked.</summary>
    void ShowBuyPremiumCurrency();

    /// <summary>The offer of a second queue (the sale whose reward's first buff is <paramref name="queueBuff"/>), when there is one.</summary>
    void ShowQueueOffer(string queueBuff);
}
