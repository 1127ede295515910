namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The named looks a cost panel puts on a stacked skinnable button.</summary>
public enum CostButtonStyle
{
    CostInstantComplete = 0,
    CostUpgrade = 1,
    CostResearch = 2,
    CostTrain = 3,
    CostRequestHelp = 4,
    CostFreeComplete = 5,
    CostSpeedUp = 6,
    CostUnlock = 7,
    CostDisabled = 8,
}
