namespace Zorvikar.Client.Data.Model.Currencies;

/// <summary>Where a change of a currency came from, so that views can tell collection and rewards apart.</summary>
public enum CurrencySource
{
    Default = 0,
    Collect = 1,
    Reward = 2,
    Item = 3,
}
