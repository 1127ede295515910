using Zorvikar.Client.Data.Model.Marches;

namespace Zorvikar.Client.Ui.Contracts.Tutorial;

/// <summary>The guided views of the world map the HUD starts: the camera taken to a place or along a march.</summary>
public interface IWorldViews
{
    /// <summary>Takes the camera to the tile of the realm, snapping or gliding, without selecting what stands there.</summary>
    void ViewLocation(long realmUid, int x, int y, bool snap);

    /// <summary>Glides the camera to the tile of the realm and selects what stands there.</summary>
    void SelectLocation(long realmUid, int x, int y);

    /// <summary>Takes the camera to the march and follows it, selecting nothing.</summary>
    void ViewMarch(March march);

    /// <summary>Snaps the camera to the march and selects it from the grid.</summary>
    void SelectMarch(March march);
}
