using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using RealmMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// The pools of one kind of realm location, one unbounded pool per blueprint and subtype, each of a template made the
/// first time the pair is met. A kind draws some of its locations with other blueprints than others, and some not at all.
/// </summary>
public class WorldMapPoolIdentifier<T> : IWorldMapObjectPoolIdentifier
    where T : Component, IWorldMapBlueprintObject, new()
{
    private readonly RealmLocationType poolType;
    private readonly Dictionary<(string Blueprint, string? Subtype), Blueprint> templates = [];
    private WorldMapObjectPoolManager? manager;
    private string? poolTypeName;

    public WorldMapPoolIdentifier(RealmLocationType poolType)
    {
        this.poolType = poolType;
    }

    public void GetObjectPool(RealmMap map, IRealmLocation location, Action<WorldMapObjectPool> onSuccess, Action onFail, int priority)
    {
        if (GetLoadedPool(map, location) is { } pool)
        {
            onSuccess(pool);
        }
        else
        {
            onFail?.Invoke();
        }
    }

    /// <summary>The templates are made here and not loaded, so the pool is at hand at once; none for a location not drawn.</summary>
    public WorldMapObjectPool? GetLoadedPool(RealmMap map, IRealmLocation location)
    {
        if (location.GetLocationType() != poolType)
        {
            FrameworkLogger.Error(poolType + " type mismatch for the object pool: " + location.GetLocationType() + " vs. " + poolType);
            return null;
        }

        if (GetBlueprint(location) is not { } blueprint)
        {
            return null;
        }

        string? subtype = (location as GameData)?.Subtype;
        if (!templates.TryGetValue((blueprint, subtype), out var template))
        {
            template = MakeTemplate(poolType + " " + blueprint + " " + (subtype ?? poolType.ToString()), blueprint);
            templates[(blueprint, subtype)] = template;
        }

        return manager?.CreatePool(this, template, 0);
    }

    public RealmLocationType GetPoolType() => poolType;

    public void SetManager(WorldMapObjectPoolManager value) => manager = value;

    public virtual bool IsCustomWorldMapObject(IRealmLocation location) => false;

    /// <summary>The template of the pool of a blueprint: an object of this kind's component.</summary>
    protected virtual Blueprint MakeTemplate(string name, string blueprint) => new WorldMapObjectBlueprint<T>(name, blueprint);

    /// <summary>The blueprint that draws the location; none for one that is not drawn.</summary>
    // The kind's name, written once: every location placed asks for it.
    protected virtual string? GetBlueprint(IRealmLocation location) => poolTypeName ??= poolType.ToString();
}
