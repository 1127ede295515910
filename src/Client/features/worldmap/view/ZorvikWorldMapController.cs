using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.WorldMap.View;

/// <summary>
/// The game's world-map controller: the default world map with the world view's pools of cities, locations and
/// territory nodes, its marches, and a loading swirl that is only a flag until the heads-up display shows one.
/// </summary>
public sealed class ZorvikWorldMapController : DefaultWorldMapController
{
    private SceneObject? poolParent;

    /// <summary>Whether the loading swirl is asked for.</summary>
    public bool IsSwirlShown { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        WorldMapObjectPools.Register(GetWorldMapObjectPoolManager());
    }

    protected override void Start()
    {
        base.Start();
        SetPoolParentTransform();
    }

    /// <summary>Hangs the pooled objects under one node of the scene.</summary>
    public void SetPoolParentTransform()
    {
        poolParent ??= new SceneObject("World Map Objects");
        GetWorldMapObjectPoolManager().SetParentTransform(poolParent);
    }

    protected override void SetSwirlEnabled(bool enabled) => IsSwirlShown = enabled;

    protected override CoreWorldMapMarchController CreateMarchController() => new ZorvikWorldMapMarchController(this);
}
