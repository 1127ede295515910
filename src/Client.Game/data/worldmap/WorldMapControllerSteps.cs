
namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The map steps the event listener takes on the default world map that the controller leaves to a world view: finding a landmark's object and a destroyed city's effect.</summary>
internal static class WorldMapControllerSteps
{
    /// <summary>The object of the shown chunks standing for the landmark of that subtype; none.</summary>
    public static LandmarkWorldObject? GetLandmark(this DefaultWorldMapController controller, string? landmarkSubtype) =>
        (controller.GetWorldBuilder() as DefaultWorldMapBuilder)?.GetLandmark<LandmarkWorldObject>(landmarkSubtype);

    /// <summary>The default map shows no effect where a city was destroyed; a world view that does plays it here.</summary>
    public static void DestroyedCity(this DefaultWorldMapController controller, int x, int y)
    {
    }
}
