/*
 * Lets readers look up a realm's grids by grid or tile position, where null means not stored
 * rather than empty.
 */
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Tasks;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>What the client knows of one realm, as its readers see it.</summary>
public interface IRealmCache
{
    long RealmUid { get; }

    Realm? Realm { get; }

    void SetRealm(Realm? realm);

    IReadOnlyList<RealmGridData> GetAll();

    RealmGridData? GetGridData(int gridX, int gridY);

    RealmGridData? GetGridDataFromTile(int tileX, int tileY);

    TerritoryTile? GetTerritoryFromTile(int tileX, int tileY);

    /// <summary>
    /// True drops grids and marches; false keeps expired grids readable until replaced.
    /// </summary>
    void Expire(bool clearCache);

    bool IsRequestingRealm();

    RealmRetrieveTask? RequestRealm();

    /// <summary>
    /// A grid arriving while the realm's map loads is held, so reads can miss it until then.
    /// </summary>
    void UpdateGridData(RealmGridData data);

    string GetRealmSubtype();

    WorldMap? GetWorldMap();

    RealmMarchCache GetMarchCache();

    string? GetRealmName();
}
