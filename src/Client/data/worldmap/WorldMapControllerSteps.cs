using System.Numerics;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The map steps the event listener takes on the default world map: which view shows, moving the camera
/// home or to a place, putting cities away, and finding a landmark's object. A controller member of the
/// same name and parameters is called in place of each of these.
/// </summary>
internal static class WorldMapControllerSteps
{
    private const string ZoomDisabledWarning = "Ignoring zoom to location as world map controller is disabled";
    private const string ResetDisabledWarning = "Ignoring as world map controller is disabled";

    /// <summary>Whether the heads-up display shows the world map or the region view.</summary>
    public static bool IsViewingWorldMap(this CoreWorldMapController controller) =>
        HudStateManager.Instance?.CurrentState is HudState.WorldMap or HudState.RegionView;

    /// <summary>Moves the camera over the cell and loads what lies around it.</summary>
    public static void ZoomToTile(this DefaultWorldMapController controller, int x, int y)
    {
        if (!controller.IsActive())
        {
            FrameworkLogger.Warning(ZoomDisabledWarning);
            return;
        }

        PlaceCameraOver(controller, x, y);
        controller.LoadMap(x, y);
    }

    public static void ZoomToLocation(this DefaultWorldMapController controller, IRealmLocation location) =>
        controller.ZoomToTile(location.GetX(), location.GetY());

    /// <summary>Moves the camera over the current player's home city.</summary>
    public static void ZoomToHome(this DefaultWorldMapController controller)
    {
        if (Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            controller.ZoomToLocation(home);
        }
    }

    /// <summary>Places the camera over the home city at once, without loading.</summary>
    public static void ResetCameraToHome(this DefaultWorldMapController controller)
    {
        if (!controller.IsActive())
        {
            FrameworkLogger.Warning(ResetDisabledWarning);
            return;
        }

        if (Player.GetCurrentPlayer()?.GetHomeCity() is { } home)
        {
            PlaceCameraOver(controller, home.X, home.Y);
        }
    }

    /// <summary>Puts the shown cities away, once the controller has started.</summary>
    public static void DeactivateCities(this DefaultWorldMapController controller)
    {
        if (!controller.IsActive())
        {
            return;
        }

        foreach (var pool in controller.GetWorldMapObjectPoolManager().GetPools(RealmLocationType.City))
        {
            pool.DeactivateActiveObjects();
        }
    }

    /// <summary>The object of the shown chunks standing for the landmark of that subtype; none.</summary>
    public static LandmarkWorldObject? GetLandmark(this DefaultWorldMapController controller, string? landmarkSubtype) =>
        (controller.GetWorldBuilder() as DefaultWorldMapBuilder)?.GetLandmark<LandmarkWorldObject>(landmarkSubtype);

    /// <summary>The default map draws no territory borders of its own; a world view that does redraws them here.</summary>
    public static void TriggerTerritoryUpdate(this DefaultWorldMapController controller)
    {
    }

    /// <summary>The default map shows no effect where a city was destroyed; a world view that does plays it here.</summary>
    public static void DestroyedCity(this DefaultWorldMapController controller, int x, int y)
    {
    }

    // Keeps the camera's height and looks straight down on the cell's centre.
    private static void PlaceCameraOver(DefaultWorldMapController controller, int x, int y)
    {
        if (controller.cameraController?.GetCamera() is not { } camera)
        {
            return;
        }

        Vector3 centre = controller.GetWorldBuilder()?.GetWorldPositionCenter(x, y) ?? new Vector3(x + 0.5f, 0f, y + 0.5f);
        Vector3 position = camera.Transform.Position;
        camera.Transform.Position = new Vector3(centre.X, position.Y, centre.Z);
    }
}
