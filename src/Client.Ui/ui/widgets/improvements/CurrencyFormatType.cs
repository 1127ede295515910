/*
 * Selects the label and amount text of a currency comparison in ImprovementUtils.
 */
namespace Zorvikar.Client.Ui.Widgets;

public enum CurrencyFormatType
{
    Storage = 0,
    CurrencyLimit = 1,
    CurrencyProduction = 2,
    Reward = 3,
}
