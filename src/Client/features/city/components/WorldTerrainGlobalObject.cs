using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City.Components;

/// <summary>The footprint of a large world-map terrain object: its pivot and the size of its square of tiles.</summary>
public sealed class WorldTerrainGlobalObject : Component
{
    public SceneObject? pivot;
    public int boundsSize = 12;

    /// <summary>Half the bounds size in whole tiles.</summary>
    public int Radius => boundsSize / 2;
}
