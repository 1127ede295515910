using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using RealmMap = Zorvikar.Client.Data.WorldMap.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// The pools of one kind of realm location, one unbounded pool per subtype, each of a template made the
/// first time the subtype is met.
/// </summary>
public sealed class WorldMapPoolIdentifier<T> : IWorldMapObjectPoolIdentifier
    where T : Component, new()
{
    private readonly RealmLocationType poolType;
    private readonly Dictionary<string, Blueprint> templates = new(StringComparer.Ordinal);
    private WorldMapObjectPoolManager? manager;
    private Blueprint? untyped;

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
            onFail();
        }
    }

    /// <summary>The templates are made here and not loaded, so the pool is always at hand.</summary>
    public WorldMapObjectPool? GetLoadedPool(RealmMap map, IRealmLocation location)
    {
        string? subtype = (location as GameData)?.Subtype;
        Blueprint? template = subtype == null ? untyped : templates.GetValueOrDefault(subtype);
        if (template == null)
        {
            template = new WorldMapObjectBlueprint<T>(poolType + " " + (subtype ?? poolType.ToString()));
            if (subtype == null)
            {
                untyped = template;
            }
            else
            {
                templates[subtype] = template;
            }
        }

        return manager?.CreatePool(this, template, 0);
    }

    public RealmLocationType GetPoolType() => poolType;

    public void SetManager(WorldMapObjectPoolManager value) => manager = value;

    public bool IsCustomWorldMapObject(IRealmLocation location) => false;
}
