using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>An alliance's territory node on the world map.</summary>
public sealed class WorldMapTerritoryNodeObject : WorldMapTerritoryNodePoolable, IWorldMapBlueprintObject
{
    /// <summary>The blueprint this object was made from.</summary>
    public string? Blueprint { get; private set; }

    public void SetBlueprint(string blueprint) => Blueprint = blueprint;

    protected override void Awake()
    {
        base.Awake();
        WorldMapPlaceholderArt.Dress(SceneObject, WorldMapPlaceholderArt.Landmark, WorldMapPlaceholderArt.TerritoryNode);
    }

    public override void Activate()
    {
    }

    public override void Deactivate() => SceneObject.SetActive(false);

    public override bool IgnoreCameraBounds() => false;

    public override void UpdateTick()
    {
    }

    public override void SetTerritoryNode(TerritoryNode value) => node = value;
}
