#if DEVTOOLS
using Zorvikar.Client.Assets.Materials;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine;

namespace Zorvikar.Client.Devtools.Scenes;

/// <summary>Shades a sea creature with the waves of one kind of water when it starts, its lair turned to the sea.</summary>
public sealed class SeaCharacterTester : Component
{
    public SeaCharacter? seaCharacter;
    public WorldMapLairLocation? worldMapLairLocation;
    public WorldDefines.TileType tileType;

    protected override void Start()
    {
        worldMapLairLocation?.SetSeaVariant(true);
        if (seaCharacter == null)
        {
            return;
        }

        if (WorldMapResourceManager.Instance?.GetSeaWaveProperties(tileType) is { } waves)
        {
            seaCharacter.SetWaves(waves, WorldMapResourceManager.GetSeaWaveShoreScalar(tileType));
        }
        else
        {
            seaCharacter.ClearWaves();
        }
    }
}
#endif
