using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Territory;

/// <summary>The territory look the world-map resources load: a material per alignment and a block per supply state.</summary>
public interface ITerritoryMaterials
{
    bool TerritoryMaterialsLoaded { get; }

    /// <summary>Starts loading the materials; <see cref="TerritoryMaterialLoadComplete"/> tells when they are in.</summary>
    void Init()
    {
    }

    /// <summary>Told once, when the materials have loaded.</summary>
    event Action? TerritoryMaterialLoadComplete;

    Material? GetTerritoryMaterial(TerritoryAlignmentType alignment);

    MaterialPropertyBlock GetTerritoryPropertyBlock(bool hasSupply);
}
