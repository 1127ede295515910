using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Ui.Contracts.WorldMap;

/// <summary>The scene's manager that holds the waves of each kind of water, which the city's water overlays move with.</summary>
public interface ISeaWaveSource
{
    /// <summary>The waves of the water type; none for ground and waterfalls.</summary>
    SeaWaveProperties? GetSeaWaveProperties(WorldDefines.TileType tileType);
}
