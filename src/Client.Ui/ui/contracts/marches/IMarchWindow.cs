using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Contracts.Marches;

/// <summary>The march set-up the HUD's profile popup sends the player to (a march of a kind to a tile of a realm), and the alliance's windows to a march they staged.</summary>
public interface IMarchWindow
{
    /// <summary>Shows the set-up after its checks; true when it opened, false when a check showed its message instead.</summary>
    bool Open(MarchIntent intent, long realmUid, int x, int y);

    /// <summary>Shows the set-up of the staged march after its checks; true when it opened, false when a check showed its message instead.</summary>
    bool Open(StagingMarch staging);
}
