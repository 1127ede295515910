using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>The camera over the world map and the builder of the tiles it looks at.</summary>
public interface ICameraController
{
    /// <summary>The engine camera; none while the map has no camera.</summary>
    Camera? GetCamera();

    /// <summary>The builder of the shown realm; none while no realm is built.</summary>
    IWorldBuilder? GetWorldBuilder();
}
