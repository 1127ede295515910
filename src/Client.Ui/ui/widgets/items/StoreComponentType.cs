using Zorvikar.Client.Ui.Presentation.Items;
namespace Zorvikar.Client.Ui.Widgets.Items;

/// <summary>What a shop row lets the player do with its item.</summary>
public enum StoreComponentType
{
    BuyAndUse = 0,
    BuyOnly = 1,
    UseOnly = 2,
}
