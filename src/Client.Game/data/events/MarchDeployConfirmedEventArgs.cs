using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Events;

/// <summary>The server accepted a march the player sent; carries the staging march it was set up from.</summary>
public class MarchDeployConfirmedEventArgs : MarchEventArgs
{
    public MarchDeployConfirmedEventArgs(Player? owner, March march, bool silent, StagingMarch stagingMarch)
        : base(owner, march, MarchEventType.MarchDeployConfirmed, silent)
    {
        this.stagingMarch = stagingMarch;
    }

    public readonly StagingMarch stagingMarch;
}
