using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Contracts.Marches;

/// <summary>The march windows the world map's ring opens: the set-up of a staged march, and the recall and the speed-up of a running one.</summary>
public interface IMarchActionWindows
{
    /// <summary>Shows the set-up for the staged march after its checks; false when a message was shown in its place.</summary>
    bool OpenSetUp(StagingMarch staging);

    /// <summary>Shows the march's recall window; false without the window.</summary>
    bool OpenRecall(March march);

    /// <summary>Shows the march's speed-up window; false without the window.</summary>
    bool OpenSpeedUp(March march);
}
