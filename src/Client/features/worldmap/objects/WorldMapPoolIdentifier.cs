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

    public WorldMapPoolIdentifier(RealmLocationType poolType)
    {
        this.poolType = poolType;
    }

    public void GetObjectPool(RealmMap map, IRealmLocation location, Action<WorldMapObjectPool> onSuccess, Action onFail, int priority)
    {
        string subtype = (location as GameData)?.Subtype ?? poolType.ToString();
        if (!templates.TryGetValue(subtype, out Blueprint? template))
        {
            template = new WorldMapObjectBlueprint<T>(poolType + " " + subtype);
            templates[subtype] = template;
        }

        if (manager?.CreatePool(this, template, 0) is { } pool)
        {
            onSuccess(pool);
        }
        else
        {
            onFail();
        }
    }

    public RealmLocationType GetPoolType() => poolType;

    public void SetManager(WorldMapObjectPoolManager value) => manager = value;

    public bool IsCustomWorldMapObject(IRealmLocation location) => false;
}
