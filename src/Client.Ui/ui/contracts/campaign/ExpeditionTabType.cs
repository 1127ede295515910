namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The tabs of the expedition chapter list.</summary>
public enum ExpeditionTabType
{
    Pellan = 0,
    Zuvorav = 1,
}
