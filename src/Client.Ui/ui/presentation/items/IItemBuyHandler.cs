namespace Zorvikar.Client.Ui.Presentation.Items;

/// <summary>A panel that buys items: how many, at what premium price, and what came of the purchase.</summary>
public interface IItemBuyHandler
{
    void OnBuySuccess();

    void OnBuyFail();

    int GetNumUsed();

    long GetCurrencyCost();
}
